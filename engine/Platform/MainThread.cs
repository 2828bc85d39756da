using System.Collections.Concurrent;

namespace Shoal;

/// <summary>
/// Hands work from background threads (web requests) back to the frame loop, which runs it at the
/// end of the frame, so that game code only ever runs on the main thread.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    /// <summary>Queues an action for the end of the current or next frame. Safe from any thread.</summary>
    public static void Post(Action action) => Queue.Enqueue(action);

    internal static void RunPending()
    {
        // Work posted while draining waits for the next frame, so a loop of posts cannot stall a frame.
        var count = Queue.Count;
        for (var i = 0; i < count && Queue.TryDequeue(out var action); i++)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    internal static void Clear() => Queue.Clear();
}
