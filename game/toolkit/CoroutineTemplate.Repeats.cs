using System.Collections;
using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// Counted repeat that waits first: <paramref name="action"/>(i) one interval after the start and
    /// after each further interval; <paramref name="onEnd"/> in the same step as the last action.
    /// </summary>
    public static IEnumerator Repeat(int repetitions, float interval, Action<int> action, Action? onEnd = null)
    {
        var i = 0;
        if (i >= repetitions)
        {
            onEnd?.Invoke();
            yield break;
        }

        var wait = new WaitForSeconds(interval);
        yield return wait;
        while (true)
        {
            action(i);
            i++;
            if (i >= repetitions)
            {
                onEnd?.Invoke();
                yield break;
            }

            yield return wait;
        }
    }

    /// <summary>
    /// Counted repeat that acts first: <paramref name="action"/>(0) inside the start call, then a random
    /// wait between interval.X and interval.Y after each action; <paramref name="onEnd"/> one wait after the last.
    /// </summary>
    public static IEnumerator Repeat(int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        ActThenWait(false, repetitions, interval.X, interval.Y, true, action, onEnd);

    /// <summary>Endless repeat: <paramref name="action"/>(i) inside the start call and after every interval, until stopped.</summary>
    public static IEnumerator Repeat(float interval, Action<int> action) =>
        ActThenWait(true, 0, interval, interval, false, action, null);

    /// <summary>Endless repeat with a random wait between interval.X and interval.Y, drawn anew each time.</summary>
    public static IEnumerator Repeat(Vector2 interval, Action<int> action) =>
        ActThenWait(true, 0, interval.X, interval.Y, true, action, null);

    public static CoroutineItem RepeatCoroutine(Component host, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(repetitions, interval, action, onEnd));

    public static CoroutineChainItem RepeatCoroutine(Component host, bool chainHead, int repetitions, float interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(repetitions, interval, action, onEnd), chainHead);

    public static CoroutineItem RepeatCoroutine(Component host, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(repetitions, interval, action, onEnd));

    public static CoroutineChainItem RepeatCoroutine(Component host, bool chainHead, int repetitions, Vector2 interval, Action<int> action, Action? onEnd = null) =>
        new(host, Repeat(repetitions, interval, action, onEnd), chainHead);

    public static CoroutineItem RepeatCoroutine(Component host, float interval, Action<int> action) =>
        new(host, Repeat(interval, action));

    public static CoroutineChainItem RepeatCoroutine(Component host, bool chainHead, float interval, Action<int> action) =>
        new(host, Repeat(interval, action), chainHead);

    public static CoroutineItem RepeatCoroutine(Component host, Vector2 interval, Action<int> action) =>
        new(host, Repeat(interval, action));

    public static CoroutineChainItem RepeatCoroutine(Component host, bool chainHead, Vector2 interval, Action<int> action) =>
        new(host, Repeat(interval, action), chainHead);

    // The act-then-wait order shared by the counted (min, max) repeat and both endless repeats. A
    // fixed interval reuses one wait and draws nothing from the global generator.
    private static IEnumerator ActThenWait(bool endless, int repetitions, float min, float max, bool random, Action<int> action, Action? onEnd)
    {
        var i = 0;
        var fixedWait = random ? null : new WaitForSeconds(min);
        while (true)
        {
            if (!endless && i >= repetitions)
            {
                onEnd?.Invoke();
                yield break;
            }

            action(i);
            yield return fixedWait ?? new WaitForSeconds(GameRandom.Range(min, max));
            if (i < int.MaxValue)
            {
                i++;
            }
        }
    }
}
