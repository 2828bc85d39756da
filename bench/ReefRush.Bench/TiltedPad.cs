using System.Numerics;
using ReefRush.Desktop;
using Shoal;

namespace ReefRush.Bench;

/// <summary>One pad in slot 0, its stick held down and its D-pad pressed and let go in turn.</summary>
internal sealed class TiltedPad : IGamepadSource
{
    public bool DPadDown { get; set; }

    public int Slots => 4;

    public bool IsAvailable(int pad) => pad == 0;

    public string Name(int pad) => "Bench Pad";

    public bool IsDown(int pad, GamepadButton button) => DPadDown && button == GamepadButton.DPadDown;

    public Vector2 LeftStick(int pad) => new(0.05f, -0.9f);

    public void Rumble(int pad, float strength, float seconds)
    {
    }
}
