namespace Shoal;

/// <summary>Gamepad buttons by where they sit, so every make of pad reads the same (south is A on most, cross on some).</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
    LeftShoulder,
    RightShoulder,
    Select,
    Start,
}
