/*
 * Checks that RoutineRunner and TweenRunner take their time from the clock passed to them. A
 * SteppedClock moves only when a test steps it, while a TestWorld runs its own frames beside it,
 * so any progress made on engine time shows up. Routines are followed through the list that
 * Counting fills, tweens through the variable they write to.
 */
using System.Collections;
using static Shoal.Tests.Routines.RoutineTimingTests;

namespace Shoal.Tests.Core;

/// <summary>The routine and tween runners go by the clock they are given, not by the engine's frames.</summary>
public sealed class HandedInClockTests
{
    [Theory]
    [InlineData(WaitKind.NextFrame)]
    [InlineData(WaitKind.GameSeconds)]
    [InlineData(WaitKind.RealSeconds)]
    public void ARoutineOnAStoppedClockStandsStillWhileTheEngineRuns(WaitKind kind)
    {
        using var test = new TestWorld();
        var clock = new SteppedClock();
        var runner = new RoutineRunner(clock);
        var host = new GameObject("Host").AddComponent<Marker>();
        var steps = new List<int>();
        object? wait = kind switch
        {
            WaitKind.GameSeconds => new WaitForSeconds(0.5f),
            WaitKind.RealSeconds => new WaitForSecondsRealtime(0.5f),
            _ => null,
        };
        // Start already runs the routine to its first yield, which puts the 0 in the list before
        // the clock has moved.
        runner.Start(host, Counting(steps, wait));

        for (var frame = 0; frame < 120; frame++)
        {
            test.Step();
            runner.Step();
        }

        Assert.Equal([0], steps);
        Assert.Equal(1, runner.Count);

        // Moved on, it resumes by its own time: a frame for a frame wait, half a second for the others.
        var frames = 0;
        // The limit of 100 turns a routine that never resumes into a failed assertion instead of
        // an endless loop.
        while (steps.Count == 1 && frames < 100)
        {
            clock.Step(0.1f);
            runner.Step();
            frames++;
        }

        // With 0.1 s a step, a half-second wait ends on the fifth step, and a frame wait on the
        // first.
        Assert.Equal(kind == WaitKind.NextFrame ? 1 : 5, frames);
    }

    [Fact]
    public void ARoutineIsSteppedOnceAFrameOfItsClockHoweverOftenTheRunnerSteps()
    {
        using var test = new TestWorld();
        var clock = new SteppedClock();
        var runner = new RoutineRunner(clock);
        var host = new GameObject("Host").AddComponent<Marker>();
        var steps = new List<int>();
        runner.Start(host, Counting(steps, null));

        clock.Step(0.1f);
        runner.Step();
        // The clock has not moved since the last call, so this step must not resume the routine a
        // second time.
        runner.Step();
        clock.Stop();
        runner.Step();

        Assert.Equal([0, 1], steps);
    }

    [Fact]
    public void ATweenOnAStoppedClockHoldsItsStartAndMovesOnlyByItsClock()
    {
        using var test = new TestWorld();
        var clock = new SteppedClock();
        var runner = new TweenRunner(clock);
        var value = 2f;
        // Goes evenly from 2 to 4 in one second, so 0.25 s gives 2 + 2 * 0.25 = 2.5, and the
        // remaining 0.75 s lands on exactly 4 and completes it.
        var tween = runner.Add(new FloatTween(() => value, v => value = v, 4f, 1f)).SetEase(Ease.Linear);

        for (var frame = 0; frame < 120; frame++)
        {
            test.Step();
            runner.Advance();
        }

        Assert.Equal(2f, value);
        Assert.True(tween.IsActive);

        clock.Step(0.25f);
        runner.Advance();
        Assert.Equal(2.5f, value, 5);

        clock.Step(0.75f);
        runner.Advance();
        Assert.Equal(4f, value);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void AnUnscaledTweenGoesByTheClocksUnscaledTime()
    {
        using var test = new TestWorld();
        var clock = new SteppedClock();
        var runner = new TweenRunner(clock);
        float scaled = 0f, unscaled = 0f;
        runner.Add(new FloatTween(() => scaled, v => scaled = v, 1f, 1f)).SetEase(Ease.Linear);
        runner.Add(new FloatTween(() => unscaled, v => unscaled = v, 1f, 1f)).SetEase(Ease.Linear).SetUnscaledTime();

        // Game time stands still while real time moves on half a second, as in a paused game; only
        // the tween set to unscaled time may follow.
        clock.Step(0f, unscaledSeconds: 0.5f);
        runner.Advance();

        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 5);
    }

    /// <summary>
    /// Adds one number each time it is resumed and never ends, so the length of the list tells how
    /// often the runner has stepped it. A null wait means until the next frame.
    /// </summary>
    private static IEnumerator Counting(List<int> steps, object? wait)
    {
        for (var i = 0; ; i++)
        {
            steps.Add(i);
            yield return wait;
        }
    }
}
