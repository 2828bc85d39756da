using System.Collections;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>Waits <paramref name="time"/> seconds, then calls <paramref name="action"/> (a wait of 0 still lasts until the next frame).</summary>
    public static IEnumerator WaitAndDo(float time, Action action)
    {
        yield return new WaitForSeconds(time);
        action();
    }

    /// <summary>Waits for the next frame, then calls <paramref name="action"/>.</summary>
    public static IEnumerator DoAfterNextFrame(Action action)
    {
        yield return null;
        action();
    }

    public static CoroutineItem WaitAndDoCoroutine(Component host, float time, Action action) =>
        new(host, WaitAndDo(time, action));

    public static CoroutineChainItem WaitAndDoCoroutine(Component host, float time, Action action, bool chianHead = false) =>
        new(host, WaitAndDo(time, action), chianHead);

    public static CoroutineItem DoAfterNextFrameCoroutine(Component host, Action action) =>
        new(host, DoAfterNextFrame(action));

    public static CoroutineChainItem DoAfterNextFrameCoroutine(Component host, Action action, bool chianHead = false) =>
        new(host, DoAfterNextFrame(action), chianHead);
}
