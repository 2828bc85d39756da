using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// Moves the transform to <paramref name="target"/> in <paramref name="space"/>; only the selected
    /// components move, the others keep whatever the transform holds at each step. Starts from the
    /// position read now, when the routine is built. Called with a transform first this is the
    /// builder, not a starter: the starters take the host component first.
    /// </summary>
    public static IEnumerator MoveTo(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var local = space != Space.World;
        var from = PositionIn(transform, space);
        return Base(time, from, target, v =>
        {
            if (local)
            {
                transform.LocalPosition = Select(transform.LocalPosition, v, scaleAxes);
            }
            else
            {
                transform.Position = Select(transform.Position, v, scaleAxes);
            }
        }, onEnd, settings);
    }

    /// <summary>
    /// Scales the transform's local scale to <paramref name="target"/>; unselected components keep
    /// their current values. Called with a transform first this is the builder, not a starter.
    /// </summary>
    public static IEnumerator ScaleTo(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return Base(time, transform.LocalScale, target, v => transform.LocalScale = Select(transform.LocalScale, v, scaleAxes), onEnd, settings);
    }

    /// <summary>
    /// Turns the transform to the Euler angles <paramref name="target"/> (degrees, interpolated as
    /// plain numbers, no wrapping); unselected components stay at the angles read now, when the
    /// routine is built.
    /// </summary>
    public static IEnumerator Rotate(Transform transform, Vector3 target, float time, Axis scaleAxes = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var local = space != Space.World;
        var start = EulerAnglesIn(transform, space);
        return Base(time, start, target, v =>
        {
            var angles = Select(start, v, scaleAxes);
            if (local)
            {
                transform.LocalEulerAngles = angles;
            }
            else
            {
                transform.EulerAnglesDegrees = angles;
            }
        }, onEnd, settings);
    }

    /// <summary>Takes the graphic's colour (all four channels) from its colour now to <paramref name="to"/>.</summary>
    public static IEnumerator ChangeColor(float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Base(time, graphic.Color, to, c => graphic.Color = c, onEnd, settings);
    }

    /// <summary>The components of <paramref name="value"/> that <paramref name="axis"/> selects, the rest from <paramref name="current"/>.</summary>
    internal static Vector3 Select(Vector3 current, Vector3 value, Axis axis) => axis switch
    {
        Axis.X => current with { X = value.X },
        Axis.Y => current with { Y = value.Y },
        Axis.Z => current with { Z = value.Z },
        Axis.XY => value with { Z = current.Z },
        Axis.XZ => value with { Y = current.Y },
        Axis.YZ => value with { X = current.X },
        _ => value,
    };

    private static Vector3 PositionIn(Transform transform, Space space) =>
        space != Space.World ? transform.LocalPosition : transform.Position;

    private static Vector3 EulerAnglesIn(Transform transform, Space space) =>
        space != Space.World ? transform.LocalEulerAngles : transform.EulerAnglesDegrees;
}
