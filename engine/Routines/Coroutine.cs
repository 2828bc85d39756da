using System.Collections;

namespace Shoal;

/// <summary>
/// Handle of one running timed routine. A routine yields null (next frame), a
/// <see cref="WaitForSeconds"/>, a <see cref="WaitUntil"/> or <see cref="WaitWhile"/>, an
/// <see cref="AsyncOperation"/>, another handle, or a nested routine to run and wait for.
/// </summary>
public sealed class Coroutine
{
    internal Coroutine(Component host, IEnumerator routine)
    {
        Host = host;
        Routine = routine;
    }

    public Component Host { get; }

    public IEnumerator Routine { get; }

    /// <summary>False once the routine has ended or was stopped.</summary>
    public bool IsRunning { get; internal set; }

    internal RoutineWait Wait { get; set; }

    internal double ResumeAt { get; set; }

    internal Func<bool>? Condition { get; set; }

    internal AsyncOperation? Operation { get; set; }

    internal Coroutine? Child { get; set; }

    /// <summary>The child is a nested routine this one started, not a handle it waits for.</summary>
    internal bool OwnsChild { get; set; }

    /// <summary>The routine that waits for this one to end, resumed in the same frame it does.</summary>
    internal Coroutine? Waiter { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    /// <summary>It ended by being stopped, not by running to its end; its waiters end with it.</summary>
    internal bool WasStopped { get; set; }

    /// <summary>Inside its own step, where disposing the routine object would do nothing.</summary>
    internal bool Stepping { get; set; }

    /// <summary>Its routine object is to be disposed once the step it was stopped in returns.</summary>
    internal bool DisposeAfterStep { get; set; }

    /// <summary>Runs the routine object's clean-up (its finally blocks); a failing one is logged.</summary>
    internal void DisposeRoutine()
    {
        if (Routine is not IDisposable disposable)
        {
            return;
        }

        try
        {
            disposable.Dispose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Host.Owner);
        }
    }
}
