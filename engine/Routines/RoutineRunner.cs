using System.Collections;

namespace Shoal;

/// <summary>
/// Steps the timed routines of every host, once per frame after the per-frame calls. A routine's
/// first step runs inside its start call; later steps run in the first frame whose wait is over.
/// A routine that runs to its end resumes the routine waiting for it; one that is stopped ends its
/// waiters too. A stopped routine abandons the operation it waits for (a web request is aborted),
/// and a routine that ends for good (its host deactivated or destroyed, every routine of its host
/// stopped, or a routine it depends on stopped) is disposed, so its clean-up runs. A single routine stopped by its handle or
/// routine object keeps its state, so starting that object again carries on after its last wait.
/// Waits are measured by the clock the runner is given (the engine's game clock); on a clock that
/// stands still nothing resumes.
/// </summary>
internal sealed class RoutineRunner
{
    // Waits of whole frames add up float frame times, so a wait that ends "on" a frame must not be
    // missed by rounding.
    private const double TimeTolerance = 1e-5;

    private readonly List<Coroutine> _running = new();
    private readonly IClock _clock;
    private bool _hasEnded;

    public RoutineRunner(IClock clock) => _clock = clock;

    public int Count => _running.Count;

    public Coroutine Start(Component host, IEnumerator routine)
    {
        var coroutine = new Coroutine(host, routine);
        if (host._destroyed || host._destroying)
        {
            Log.Warning($"Coroutine couldn't be started because the {host.GetType().Name} on '{host.Owner?.Name}' is destroyed!", host.Owner);
            return coroutine;
        }

        if (!host.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{host.Owner?.Name}' is inactive!", host.Owner);
            return coroutine;
        }

        coroutine.IsRunning = true;
        host._routineCount++;
        _running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    public void Stop(Component host, Coroutine coroutine)
    {
        if (coroutine.IsRunning && ReferenceEquals(coroutine.Host, host))
        {
            End(coroutine, stopped: true, dispose: false);
        }
    }

    public void Stop(Component host, IEnumerator routine)
    {
        if (host._routineCount == 0)
        {
            return;
        }

        for (var i = 0; i < _running.Count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning && ReferenceEquals(coroutine.Host, host) && ReferenceEquals(coroutine.Routine, routine))
            {
                End(coroutine, stopped: true, dispose: false);
            }
        }
    }

    public void StopAll(Component host)
    {
        if (host._routineCount == 0)
        {
            return;
        }

        for (var i = 0; i < _running.Count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning && ReferenceEquals(coroutine.Host, host))
            {
                End(coroutine, stopped: true, dispose: true);
            }
        }
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next frame.</summary>
    public void Step() => Step(_clock.FrameCount, _clock.GameTime, _clock.UnscaledTime);

    // The clock is read once, apart from the loop, as it stands still during the step.
    private void Step(int frame, double gameTime, double unscaledTime)
    {
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var coroutine = _running[i];
            if (coroutine.IsRunning && coroutine.LastStepFrame != frame && IsDue(coroutine, gameTime, unscaledTime))
            {
                Advance(coroutine);
            }
        }

        if (_hasEnded)
        {
            _hasEnded = false;
            _running.RemoveAll(IsEnded);
        }
    }

    private static bool IsEnded(Coroutine coroutine) => !coroutine.IsRunning;

    private bool IsDue(Coroutine coroutine, double gameTime, double unscaledTime)
    {
        switch (coroutine.Wait)
        {
            case RoutineWait.NextFrame:
                return true;
            case RoutineWait.GameSeconds:
                return gameTime + TimeTolerance >= coroutine.ResumeAt;
            case RoutineWait.RealSeconds:
                return unscaledTime + TimeTolerance >= coroutine.ResumeAt;
            case RoutineWait.Until:
            case RoutineWait.While:
                bool holds;
                try
                {
                    holds = coroutine.Condition!();
                }
                catch (Exception exception)
                {
                    // The condition is the routine's own code: failing, it ends the routine like a failing step.
                    Log.Exception(exception, coroutine.Host.Owner);
                    End(coroutine, stopped: false, dispose: true);
                    return false;
                }

                return coroutine.Wait == RoutineWait.Until ? holds : !holds;
            case RoutineWait.Operation:
                return coroutine.Operation!.IsDone;
            case RoutineWait.Routine:
                // A second waiter on one routine is not linked to it, so it learns of a stop here.
                if (coroutine.Child!.WasStopped)
                {
                    End(coroutine, stopped: true, dispose: true);
                    return false;
                }

                return !coroutine.Child.IsRunning;
            default:
                return true;
        }
    }

    private void Advance(Coroutine coroutine)
    {
        coroutine.LastStepFrame = _clock.FrameCount;

        // Whatever it waited for is over; from here on it is running, not waiting.
        if (coroutine.Child is { } child && ReferenceEquals(child.Waiter, coroutine))
        {
            child.Waiter = null;
        }

        coroutine.Child = null;
        coroutine.OwnsChild = false;
        coroutine.Stepping = true;
        bool more;
        try
        {
            more = coroutine.Routine.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, coroutine.Host.Owner);
            more = false;
        }
        finally
        {
            coroutine.Stepping = false;
        }

        if (!coroutine.IsRunning)
        {
            // Stopped from inside its own step (by itself, or by deactivating its host).
            if (coroutine.DisposeAfterStep)
            {
                coroutine.DisposeAfterStep = false;
                coroutine.DisposeRoutine();
            }

            return;
        }

        if (!more)
        {
            End(coroutine, stopped: false, dispose: false);
            return;
        }

        BeginWait(coroutine, coroutine.Routine.Current);
    }

    private void BeginWait(Coroutine coroutine, object? instruction)
    {
        coroutine.Condition = null;
        coroutine.Operation = null;
        coroutine.Child = null;
        coroutine.OwnsChild = false;
        switch (instruction)
        {
            case WaitForSeconds seconds:
                coroutine.Wait = RoutineWait.GameSeconds;
                coroutine.ResumeAt = _clock.GameTime + seconds.Seconds;
                break;
            case WaitForSecondsRealtime seconds:
                coroutine.Wait = RoutineWait.RealSeconds;
                coroutine.ResumeAt = _clock.UnscaledTime + seconds.Seconds;
                break;
            case WaitUntil until:
                coroutine.Wait = RoutineWait.Until;
                coroutine.Condition = until.Condition;
                break;
            case WaitWhile whileHolds:
                coroutine.Wait = RoutineWait.While;
                coroutine.Condition = whileHolds.Condition;
                break;
            case AsyncOperation operation:
                coroutine.Wait = operation.IsDone ? RoutineWait.NextFrame : RoutineWait.Operation;
                coroutine.Operation = operation;
                break;
            case Coroutine child:
                WaitForChild(coroutine, child);
                break;
            case IEnumerator nested:
                WaitForChild(coroutine, Start(coroutine.Host, nested));
                coroutine.OwnsChild = coroutine.Child is not null;
                break;
            default:
                coroutine.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    private void WaitForChild(Coroutine coroutine, Coroutine child)
    {
        if (child.WasStopped)
        {
            End(coroutine, stopped: true, dispose: true);
            return;
        }

        if (!child.IsRunning)
        {
            coroutine.Wait = RoutineWait.NextFrame;
            return;
        }

        coroutine.Wait = RoutineWait.Routine;
        coroutine.Child = child;
        child.Waiter = coroutine;
    }

    private void End(Coroutine coroutine, bool stopped, bool dispose)
    {
        coroutine.IsRunning = false;
        coroutine.WasStopped = stopped;
        coroutine.Host._routineCount--;
        _hasEnded = true;

        if (stopped && coroutine.Wait == RoutineWait.Operation && !coroutine.Operation!.IsDone)
        {
            coroutine.Operation.Abandon();
        }

        if (dispose)
        {
            if (coroutine.Stepping)
            {
                coroutine.DisposeAfterStep = true;
            }
            else
            {
                coroutine.DisposeRoutine();
            }
        }

        // A nested routine is part of the routine that runs it, so it ends with it.
        if (coroutine.OwnsChild && coroutine.Child is { IsRunning: true } child)
        {
            child.Waiter = null;
            End(child, stopped: true, dispose: true);
        }

        coroutine.OwnsChild = false;

        var waiter = coroutine.Waiter;
        coroutine.Waiter = null;
        if (waiter is null || !waiter.IsRunning || !ReferenceEquals(waiter.Child, coroutine))
        {
            return;
        }

        if (stopped)
        {
            // What the waiter was waiting for will never happen.
            End(waiter, stopped: true, dispose: true);
        }
        else if (waiter.LastStepFrame != _clock.FrameCount && !waiter.Host._destroyed && waiter.Host.GameObject.ActiveInHierarchy)
        {
            // A routine waiting for this one carries on in the same frame.
            Advance(waiter);
        }
    }
}
