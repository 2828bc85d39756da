using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Tests;

/// <summary>
/// The one window every in-process window test draws into, opened on first use and kept until the
/// test process ends, with all its work done on one thread of its own. Opening and closing a window
/// per test made the graphics library crash now and then while it set itself up again, and the
/// windowing library wants one thread for all of it anyway. The work runs with the caller's engine
/// and log captures, so tests on several threads can share the window one piece of work at a time.
/// </summary>
public static class TestDisplay
{
    private static readonly BlockingCollection<WorkItem> Queue = new();
    private static readonly Lock Gate = new();
    private static Thread? _thread;

    /// <summary>Runs <paramref name="work"/> on the window's thread with the window at the given size, and returns its result.</summary>
    public static T Run<T>(int width, int height, Func<T> work)
    {
        StartThread();
        var context = EngineContext.Capture();
        var item = new WorkItem(width, height, () =>
        {
            using var entered = context.Enter();
            return work()!;
        });
        Queue.Add(item);
        item.Done.Wait();
        if (item.Failure is not null)
        {
            ExceptionDispatchInfo.Throw(item.Failure);
        }

        return (T)item.Result!;
    }

    public static void Run(int width, int height, Action work) => Run<object?>(width, height, () =>
    {
        work();
        return null;
    });

    private static void StartThread()
    {
        lock (Gate)
        {
            if (_thread is not null)
            {
                return;
            }

            // A background thread: the process may end with the window still open.
            _thread = new Thread(Serve) { IsBackground = true, Name = "Test display" };
            _thread.Start();
        }
    }

    private static void Serve()
    {
        var open = false;
        foreach (var item in Queue.GetConsumingEnumerable())
        {
            try
            {
                if (!open)
                {
                    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
                    Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
                    Raylib.InitWindow(item.Width, item.Height, "Reef Rush tests");
                    Assert.True(Raylib.IsWindowReady(), "The test window did not open.");
                    open = true;
                }

                Resize(item.Width, item.Height);
                item.Result = item.Work();
            }
            catch (Exception exception)
            {
                item.Failure = exception;
            }
            finally
            {
                item.Done.Set();
            }
        }
    }

    private static void Resize(int width, int height)
    {
        if (HasSize(width, height))
        {
            return;
        }

        Raylib.SetWindowSize(width, height);

        // Raylib takes the new size at once, but its drawing area follows with the window's event,
        // which a presented frame collects: until then a frame is drawn into the old size's corner
        // (a world test right after the 64 x 64 icon test was). So wait for the drawing area too.
        for (var i = 0; i < 30 && !HasSize(width, height); i++)
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        }

        Assert.True(HasSize(width, height),
            $"The test window stayed {Raylib.GetScreenWidth()} x {Raylib.GetScreenHeight()} (drawing area {Raylib.GetRenderWidth()} x {Raylib.GetRenderHeight()}) instead of {width} x {height}.");
    }

    private static bool HasSize(int width, int height) =>
        Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height
        && Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height;

    private sealed class WorkItem(int width, int height, Func<object> work)
    {
        public int Width { get; } = width;

        public int Height { get; } = height;

        public Func<object> Work { get; } = work;

        public ManualResetEventSlim Done { get; } = new();

        public object? Result { get; set; }

        public Exception? Failure { get; set; }
    }
}
