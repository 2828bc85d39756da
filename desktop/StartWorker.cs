namespace ReefRush.Desktop;

/// <summary>
/// Runs start-up work on a background thread of its own while the main thread opens the window. Not
/// on the thread pool: its first use costs the main thread 2-4 ms before the first frame, a thread
/// about 0.5 ms.
/// </summary>
internal static class StartWorker
{
    /// <summary>Starts <paramref name="work"/> now; the task ends with its result or with the exception it threw.</summary>
    public static Task<T> Run<T>(string name, Func<T> work)
    {
        var done = new TaskCompletionSource<T>();
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                // Handed over whole: the waiting thread rethrows it as it was thrown.
                done.SetException(exception);
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        thread.Start();
        return done.Task;
    }
}
