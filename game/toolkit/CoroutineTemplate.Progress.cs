using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    private static readonly Func<float, float, float, float> LerpFloat = static (from, to, k) => ((to - from) * k) + from;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (from, to, k) => Color.LerpUnclamped(from, to, k);
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (from, to, k) => from + ((to - from) * k);
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (from, to, k) => from + ((to - from) * k);
    private static readonly Func<Quaternion, Quaternion, float, Quaternion> LerpQuaternion = static (from, to, k) => Quaternion.Lerp(from, to, k);

    /// <summary>
    /// The progress routine: hands k = curve(progress) to <paramref name="action"/> every frame while
    /// progress runs from 0 to 1 over <paramref name="time"/> seconds, ending on exactly curve(1) (or,
    /// ping-ponging, back down to exactly curve(0)); then <paramref name="onEnd"/>, then the interval
    /// wait, and again from the start when repeating. Null settings mean fresh defaults.
    /// </summary>
    public static IEnumerator Base(float time, Action<float>? action = null, Action? onEnd = null, Settings? settings = null)
    {
        settings ??= new Settings();
        if (settings.delay > 0f)
        {
            if (settings.invokeOnceBeforeDelay)
            {
                action?.Invoke(settings.curve.Evaluate(0f));
            }

            yield return new WaitForSeconds(settings.delay);
        }

        while (true)
        {
            var t = 0f;
            while (t < time)
            {
                action?.Invoke(settings.curve.Evaluate(t / time));
                yield return null;
                t += Time.DeltaTime;
            }

            if (!settings.pingPong)
            {
                action?.Invoke(settings.curve.Evaluate(1f));
            }
            else
            {
                var a = time;
                while (a > 0f)
                {
                    action?.Invoke(settings.curve.Evaluate(a / time));
                    yield return null;
                    a -= Time.DeltaTime;
                }

                action?.Invoke(settings.curve.Evaluate(0f));
            }

            onEnd?.Invoke();
            yield return new WaitForSeconds(settings.interval);
            if (!settings.repeat)
            {
                yield break;
            }
        }
    }

    public static IEnumerator Base(float time, float from, float to, Action<float> action, Action? onEnd = null, Settings? settings = null) =>
        Typed(time, from, to, LerpFloat, action, onEnd, settings);

    public static IEnumerator Base(float time, Color from, Color to, Action<Color> action, Action? onEnd = null, Settings? settings = null) =>
        Typed(time, from, to, LerpColor, action, onEnd, settings);

    public static IEnumerator Base(float time, Vector2 from, Vector2 to, Action<Vector2> action, Action? onEnd = null, Settings? settings = null) =>
        Typed(time, from, to, LerpVector2, action, onEnd, settings);

    public static IEnumerator Base(float time, Vector3 from, Vector3 to, Action<Vector3> action, Action? onEnd = null, Settings? settings = null) =>
        Typed(time, from, to, LerpVector3, action, onEnd, settings);

    /// <summary>Normalised component-wise interpolation, unclamped (taking the shorter way round).</summary>
    public static IEnumerator Base(float time, Quaternion from, Quaternion to, Action<Quaternion> action, Action? onEnd = null, Settings? settings = null) =>
        Typed(time, from, to, LerpQuaternion, action, onEnd, settings);

    // from and to are fixed here, when the routine is built; the closure is made once, not per frame.
    private static IEnumerator Typed<TValue>(float time, TValue from, TValue to, Func<TValue, TValue, float, TValue> lerp, Action<TValue> action, Action? onEnd, Settings? settings) =>
        Base(time, k => action(lerp(from, to, k)), onEnd, settings);
}
