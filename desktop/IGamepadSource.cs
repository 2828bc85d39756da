using System.Numerics;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>Where the host reads gamepads from: Raylib in the game, a script in the tests.</summary>
internal interface IGamepadSource
{
    /// <summary>How many pads can be plugged in at once (slots 0 to Slots - 1).</summary>
    int Slots { get; }

    bool IsAvailable(int pad);

    string Name(int pad);

    bool IsDown(int pad, GamepadButton button);

    /// <summary>The left stick as the pad reports it, each axis -1..1, x to the right and y up.</summary>
    Vector2 LeftStick(int pad);

    /// <summary>Runs both motors at <paramref name="strength"/> (0..1) for a while.</summary>
    void Rumble(int pad, float strength, float seconds);
}
