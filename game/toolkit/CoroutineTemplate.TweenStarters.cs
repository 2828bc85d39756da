/*
 * Starts move, scale, rotate, colour and alpha tweens on a host component. Each starter, directly
 * or through a fuller overload, has a builder make the routine and then wraps it with the host: in
 * a CoroutineItem, or in a CoroutineChainItem where a chainHead flag is given. The builders read
 * the starting value during the call, so start and target are both fixed before the item exists,
 * even for a chain link that runs later. Parameter order and types tell the absolute, relative and
 * builder overloads apart, so a new form must not blur them.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

// Starters without a transform animate the host's own. The relative forms (x, y, z or a value)
// compute their target now, from the transform's current value.
public static partial class CoroutineTemplate
{
    /// <summary>
    /// Absolute form: target goes to the builder unchanged. The inner call has a Transform first
    /// and so binds to the builder that returns the routine, not back to a starter.
    /// </summary>
    public static CoroutineItem MoveTo(Component host, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(host.Transform, target, time, axis, space, onEnd, settings));

    /// <summary>
    /// The bool after the host selects this overload whatever its value: passing false still gives
    /// a chain item, only one that is not the head.
    /// </summary>
    public static CoroutineChainItem MoveTo(Component host, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(host.Transform, target, time, axis, space, onEnd, settings), chainHead);

    /// <summary>
    /// The host only runs the routine here; the transform that moves may belong to another object.
    /// A null transform throws in the builder, before an item is created.
    /// </summary>
    public static CoroutineItem MoveTo(Component host, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem MoveTo(Component host, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(transform, target, time, axis, space, onEnd, settings), chainHead);

    /// <summary>
    /// Relative form, told from the absolute one by time coming straight after the host. Offsets
    /// left out are 0, so x = 3 alone takes (1, 2, 0) to (4, 2, 0).
    /// </summary>
    public static CoroutineItem MoveTo(Component host, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, time, host.Transform, x, y, z, axis, space, onEnd, settings);

    public static CoroutineChainItem MoveTo(Component host, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        MoveTo(host, chainHead, time, host.Transform, x, y, z, axis, space, onEnd, settings);

    /// <summary>
    /// The offset is added to the position read in the same space the builder moves in; reading it
    /// in another space would mix world and local values. An offset on a component that axis leaves
    /// out has no effect, since the builder skips that component.
    /// </summary>
    public static CoroutineItem MoveTo(Component host, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(transform, PositionIn(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings));

    /// <summary>
    /// Links built together do not add up: with x at 0, two links of x = 1 both get start 0 and
    /// target 1, because neither waits for the other before reading the position. To go on to 2,
    /// build the second once the first has ended.
    /// </summary>
    public static CoroutineChainItem MoveTo(Component host, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, MoveTo(transform, PositionIn(transform, space) + new Vector3(x, y, z), time, axis, space, onEnd, settings), chainHead);

    /// <summary>
    /// Takes no space because the builder works on the local scale. The target replaces the scale
    /// rather than multiplying it: a target of 2 shrinks an object now at 3.
    /// </summary>
    public static CoroutineItem ScaleTo(Component host, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        new(host, ScaleTo(host.Transform, target, time, axis, onEnd, settings));

    public static CoroutineChainItem ScaleTo(Component host, bool chainHead, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        new(host, ScaleTo(host.Transform, target, time, axis, onEnd, settings), chainHead);

    public static CoroutineItem ScaleTo(Component host, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        new(host, ScaleTo(transform, target, time, axis, onEnd, settings));

    public static CoroutineChainItem ScaleTo(Component host, bool chainHead, Transform transform, Vector3 target, float time, Axis axis = Axis.ALL, Action? onEnd = null, Settings? settings = null) =>
        new(host, ScaleTo(transform, target, time, axis, onEnd, settings), chainHead);

    /// <summary>
    /// Absolute angles, handed to the Rotate builder as they are. Since angles are interpolated as
    /// plain numbers, going from 350 to 10 turns back through 340 degrees; the relative Rotate
    /// starters suit a short turn across 360.
    /// </summary>
    public static CoroutineItem RotateTo(Component host, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(host.Transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem RotateTo(Component host, bool chainHead, float time, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(host.Transform, target, time, axis, space, onEnd, settings), chainHead);

    public static CoroutineItem RotateTo(Component host, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(transform, target, time, axis, space, onEnd, settings));

    public static CoroutineChainItem RotateTo(Component host, bool chainHead, float time, Transform transform, Vector3 target, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(transform, target, time, axis, space, onEnd, settings), chainHead);

    /// <summary>
    /// Relative, unlike RotateTo: value is added to the current angles.
    /// </summary>
    public static CoroutineItem Rotate(Component host, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.Transform, value, axis, space, onEnd, settings);

    public static CoroutineChainItem Rotate(Component host, bool chainHead, float time, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, host.Transform, value, axis, space, onEnd, settings);

    /// <summary>
    /// The sum is not wrapped, which keeps the direction and size of the turn: 350 plus 20 gives a
    /// target of 370, a turn of 20 degrees forward, and 360 gives a full circle.
    /// </summary>
    public static CoroutineItem Rotate(Component host, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(transform, EulerAnglesIn(transform, space) + value, time, axis, space, onEnd, settings));

    /// <summary>
    /// As with the relative moves, the angles are read when the link is built, so earlier links
    /// that have not run yet are not counted in.
    /// </summary>
    public static CoroutineChainItem Rotate(Component host, bool chainHead, float time, Transform transform, Vector3 value, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        new(host, Rotate(transform, EulerAnglesIn(transform, space) + value, time, axis, space, onEnd, settings), chainHead);

    /// <summary>
    /// Packs the three angles into a vector for the value form, so the same adding and axis rules
    /// apply.
    /// </summary>
    public static CoroutineItem Rotate(Component host, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, host.Transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    public static CoroutineChainItem Rotate(Component host, bool chainHead, float time, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, host.Transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    public static CoroutineItem Rotate(Component host, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, time, transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    public static CoroutineChainItem Rotate(Component host, bool chainHead, float time, Transform transform, float x = 0f, float y = 0f, float z = 0f, Axis axis = Axis.ALL, Space space = Space.World, Action? onEnd = null, Settings? settings = null) =>
        Rotate(host, chainHead, time, transform, new Vector3(x, y, z), axis, space, onEnd, settings);

    /// <summary>
    /// The graphic need not belong to the host, which only runs the routine. All four channels are
    /// written at each step, alpha included.
    /// </summary>
    public static CoroutineItem ChangeColor(Component host, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        new(host, ChangeColor(time, graphic, to, onEnd, settings));

    public static CoroutineChainItem ChangeColor(Component host, bool chainHead, float time, Graphic graphic, Color to, Action? onEnd = null, Settings? settings = null) =>
        new(host, ChangeColor(time, graphic, to, onEnd, settings), chainHead);

    /// <summary>Fades the graphic's alpha to <paramref name="to"/>; red, green and blue are held at their values now.</summary>
    public static CoroutineItem ChangeAlpha(Component host, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        new(host, ChangeColor(time, graphic, WithAlphaOf(graphic, to), onEnd, settings));

    /// <summary>
    /// Red, green and blue are captured when the link is built and written at each step. Built
    /// together with an earlier link that turns a white graphic red, this one goes back to white
    /// and fades that.
    /// </summary>
    public static CoroutineChainItem ChangeAlpha(Component host, bool chainHead, float time, Graphic graphic, float to, Action? onEnd = null, Settings? settings = null) =>
        new(host, ChangeColor(time, graphic, WithAlphaOf(graphic, to), onEnd, settings), chainHead);

    /// <summary>
    /// Gives a changed copy and leaves the graphic alone: (0.2, 0.4, 0.6, 1) with alpha 0.5 becomes
    /// (0.2, 0.4, 0.6, 0.5). Alpha is not clamped here.
    /// </summary>
    private static Color WithAlphaOf(Graphic graphic, float alpha)
    {
        // Needed although the ChangeColor builder checks too: this runs first, as its result is an
        // argument of that call, and it reads the colour.
        ArgumentNullException.ThrowIfNull(graphic);
        return graphic.Color with { A = alpha };
    }
}
