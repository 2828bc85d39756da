namespace Shoal;

/// <summary>How a rotation tween reads its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>To the target angles, each axis the short way round (never more than 180 degrees).</summary>
    Fast,

    /// <summary>To the target angles, each axis by the plain difference, so full turns are made.</summary>
    FastBeyond360,

    /// <summary>Turns by the angles about the world (or, for a local rotation, the parent's) axes, added to the current rotation.</summary>
    WorldAxisAdd,

    /// <summary>Turns by the angles about the object's own axes, added to the current rotation.</summary>
    LocalAxisAdd,
}
