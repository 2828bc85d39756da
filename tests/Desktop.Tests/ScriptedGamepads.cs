/*
 * Plays the part of real gamepads as an IGamepadSource: a test sets names, held buttons and stick
 * positions through PlugIn, Hold and Tilt, and they are read back through the interface's members.
 * State lasts until the test changes it, and rumble requests go into a list for checking.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Tests;

/// <summary>Four gamepad slots a test plugs pads into, presses and tilts, as Raylib would report them.</summary>
internal sealed class ScriptedGamepads : IGamepadSource
{
    /// <summary>
    /// A null name means an empty slot; IsAvailable tests just that.
    /// </summary>
    private readonly string?[] _names = new string?[4];
    private readonly HashSet<(int, GamepadButton)> _down = new();
    private readonly Vector2[] _sticks = new Vector2[4];

    public List<(int Pad, float Strength, float Seconds)> Rumbles { get; } = new();

    public int Slots => 4;

    public void PlugIn(int pad, string name = "Test Pad") => _names[pad] = name;

    /// <summary>
    /// Clears the slot's buttons and stick too, so a pad plugged in later starts at rest.
    /// </summary>
    public void Unplug(int pad)
    {
        _names[pad] = null;
        _down.RemoveWhere(entry => entry.Item1 == pad);
        _sticks[pad] = Vector2.Zero;
    }

    public void Hold(int pad, GamepadButton button, bool down = true)
    {
        if (down)
        {
            _down.Add((pad, button));
        }
        else
        {
            _down.Remove((pad, button));
        }
    }

    public void Tilt(int pad, Vector2 stick) => _sticks[pad] = stick;

    public bool IsAvailable(int pad) => _names[pad] is not null;

    public string Name(int pad) => _names[pad] ?? "";

    public bool IsDown(int pad, GamepadButton button) => _down.Contains((pad, button));

    public Vector2 LeftStick(int pad) => _sticks[pad];

    public void Rumble(int pad, float strength, float seconds) => Rumbles.Add((pad, strength, seconds));
}
