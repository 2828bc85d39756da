namespace Shoal;

/// <summary>The kind of device the player used last, so hints and the focus show what it needs.</summary>
public enum InputDevice
{
    Pointer,
    Keyboard,
    Gamepad,
}
