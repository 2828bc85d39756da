using System.Numerics;
using Raylib_cs;
using PadButton = Shoal.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace ReefRush.Desktop;

/// <summary>
/// Gamepads through Raylib, whose windowing library carries its own mapping database, so a pad it
/// knows reads the same whatever its make: south is the lower face button, and so on.
/// </summary>
internal sealed class RaylibGamepadSource : IGamepadSource
{
    // Raylib's own limit of pads.
    public int Slots => 4;

    public bool IsAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public string Name(int pad) => Raylib.GetGamepadName_(pad);

    public bool IsDown(int pad, PadButton button) => Raylib.IsGamepadButtonDown(pad, ToRaylib(button));

    // Raylib's y grows downwards, as the screen's does.
    public Vector2 LeftStick(int pad) =>
        new(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));

    public void Rumble(int pad, float strength, float seconds) => Raylib.SetGamepadVibration(pad, strength, strength, seconds);

    private static RaylibButton ToRaylib(PadButton button) => button switch
    {
        PadButton.South => RaylibButton.RightFaceDown,
        PadButton.East => RaylibButton.RightFaceRight,
        PadButton.West => RaylibButton.RightFaceLeft,
        PadButton.North => RaylibButton.RightFaceUp,
        PadButton.DPadUp => RaylibButton.LeftFaceUp,
        PadButton.DPadDown => RaylibButton.LeftFaceDown,
        PadButton.DPadLeft => RaylibButton.LeftFaceLeft,
        PadButton.DPadRight => RaylibButton.LeftFaceRight,
        PadButton.LeftShoulder => RaylibButton.LeftTrigger1,
        PadButton.RightShoulder => RaylibButton.RightTrigger1,
        PadButton.Select => RaylibButton.MiddleLeft,
        PadButton.Start => RaylibButton.MiddleRight,
        _ => RaylibButton.Unknown,
    };
}
