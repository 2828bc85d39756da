/*
 * Wraps each Base progress routine in an item, with a plain and a chain starter per value type.
 * Plain items and chain heads start inside the constructor, so without a delay the action has
 * already run when the starter returns. Other chain items stay idle until linked with Then.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// A time of 0 skips the frame loop: the action gets curve(1) once, or curve(0) when
    /// ping-ponging, and onEnd follows in the same step.
    /// </summary>
    public static CoroutineItem LerpCoroutine(Component host, float time, Action<float>? action = null, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, action, onEnd, settings));

    /// <summary>
    /// A repeating routine never ends, so a step linked after it never starts.
    /// </summary>
    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, Action<float>? action = null, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, action, onEnd, settings), chainHead);

    /// <summary>
    /// The blend is unclamped: from 10 to 20, a curve value of 0.25 gives 12.5 and 1.2 gives 22.
    /// </summary>
    public static CoroutineItem LerpCoroutine(Component host, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Component host, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Component host, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings), chainHead);

    public static CoroutineItem LerpCoroutine(Component host, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings));

    /// <summary>
    /// The end points are fixed by this call, not when a linked step's turn comes, so a current
    /// position passed here may be outdated by then.
    /// </summary>
    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings), chainHead);

    /// <summary>
    /// A turn of 270 degrees runs as 90 degrees the other way.
    /// </summary>
    public static CoroutineItem LerpCoroutine(Component host, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings));

    public static CoroutineChainItem LerpCoroutine(Component host, bool chainHead, float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        new(host, Base(time, from, to, action, onEnd, settings), chainHead);
}
