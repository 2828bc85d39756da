/*
 * Maps a TransformValue to the transform property it selects, with one read and write pair for
 * vectors and one for rotations. TransformVectorTween reads its start value once through
 * ReadVector, then passes the same TransformValue to WriteVector on each render, so both switches
 * must cover the same cases.
 */
using System.Numerics;

namespace Shoal;

/// <summary>
/// Reads and writes a <see cref="TransformValue"/> of a transform: what the shortcut tweens hold
/// instead of a getter and a setter, so that setting one up makes no closures.
/// </summary>
internal static class TransformValues
{
    public static Vector3 ReadVector(Transform transform, TransformValue value) => value switch
    {
        TransformValue.Position => transform.Position,
        TransformValue.LocalPosition => transform.LocalPosition,
        TransformValue.LocalScale => transform.LocalScale,
        _ => throw NotAVector(value),
    };

    public static void WriteVector(Transform transform, TransformValue value, Vector3 vector)
    {
        switch (value)
        {
            case TransformValue.Position:
                transform.Position = vector;
                break;
            case TransformValue.LocalPosition:
                transform.LocalPosition = vector;
                break;
            case TransformValue.LocalScale:
                transform.LocalScale = vector;
                break;
            default:
                throw NotAVector(value);
        }
    }

    /// <summary>
    /// Every value but LocalRotation selects the world rotation and none is rejected, so callers
    /// must pass a rotation value.
    /// </summary>
    public static Quaternion ReadRotation(Transform transform, TransformValue value) =>
        value == TransformValue.LocalRotation ? transform.LocalRotation : transform.Rotation;

    /// <summary>
    /// Tests the value as ReadRotation does; otherwise a rotation read in one space would be
    /// written in the other.
    /// </summary>
    public static void WriteRotation(Transform transform, TransformValue value, Quaternion rotation)
    {
        if (value == TransformValue.LocalRotation)
        {
            transform.LocalRotation = rotation;
        }
        else
        {
            transform.Rotation = rotation;
        }
    }

    /// <summary>
    /// Returned, not thrown, so that the throw can stand in a switch expression's arm.
    /// </summary>
    private static ArgumentOutOfRangeException NotAVector(TransformValue value) =>
        new(nameof(value), value, "Not a vector value of a transform.");
}
