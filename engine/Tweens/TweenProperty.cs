namespace Shoal;

/// <summary>
/// The property of its target that a shortcut tween animates. Two tweens of one property would
/// fight, so a tween that starts ends the running ones whose property it wholly takes over: a move
/// of the whole position ends a move along x, a colour tween ends a fade, but a move along x leaves
/// a whole move running (the later writer has x).
/// </summary>
[Flags]
internal enum TweenProperty
{
    /// <summary>Not known (a tween through a getter and setter): it neither replaces nor is replaced.</summary>
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,

    /// <summary>The position, world or local alike: both move the same object.</summary>
    Position = PositionX | PositionY | PositionZ,
    Rotation = 8,
    Scale = 16,

    /// <summary>A colour's red, green and blue.</summary>
    Color = 32,
    Alpha = 64,
    FillAmount = 128,
    AnchoredPosition = 256,
}
