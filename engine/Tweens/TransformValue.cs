namespace Shoal;

/// <summary>The value of a transform that a move, jump, rotation or scale tween writes.</summary>
internal enum TransformValue
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
}
