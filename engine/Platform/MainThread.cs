using System.Collections.Concurrent;

namespace Shoal;

/// <summary>
/// Hands work from background threads (web requests) back to the frame loop, which runs it at the
/// end of the frame, so that game code only ever runs on the main thread. Each engine has its own
/// queue; a background thread posts through the <see cref="Target"/> taken on the main thread.
/// </summary>
public static class MainThread
{
    /// <summary>The queue of the engine on the calling thread, for posting to it later from any thread.</summary>
    public static Action<Action> Target => FacadeState.Active.MainThreadQueue.Enqueue;

    /// <summary>Queues an action for the end of the current or next frame of the engine on the calling thread.</summary>
    public static void Post(Action action) => FacadeState.Active.MainThreadQueue.Enqueue(action);

    internal static void RunPending()
    {
        // Work posted while draining waits for the next frame, so a loop of posts cannot stall a frame.
        var queue = FacadeState.Active.MainThreadQueue;
        if (queue.IsEmpty)
        {
            return;
        }

        var count = queue.Count;
        for (var i = 0; i < count && queue.TryDequeue(out var action); i++)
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
}
