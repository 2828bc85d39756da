using System.Numerics;

namespace Shoal.Tests.Input;

/// <summary>Presses as the physics steps see them, at frame rates above and at the step rate.</summary>
public sealed class StepInputTests
{
    // Taps of different lengths (0 = pressed and released within one frame) and gaps between them,
    // so that presses fall at every phase of the steps, two of them sometimes within one step.
    private static readonly (int HeldFrames, int GapFrames)[] Taps =
    [
        (0, 1), (0, 2), (1, 1), (0, 3), (2, 1), (0, 1), (0, 5), (1, 2), (0, 4), (3, 1),
        (0, 2), (0, 1), (1, 3), (0, 6), (2, 2), (0, 1), (0, 3), (1, 1), (0, 2), (0, 7),
    ];

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    public void EveryTapReachesThePhysicsStepsExactlyOnceAtAnyFrameRate(int framesPerSecond)
    {
        using var test = new TestWorld();
        var host = new GameObject("Fish").AddComponent<Probe>();
        test.Step();
        var presses = 0;
        var releases = 0;
        using var steps = host.FixedUpdateAsObservable().Subscribe(_ =>
        {
            presses += Shoal.Input.PointerPressed ? 1 : 0;
            releases += Shoal.Input.PointerReleased ? 1 : 0;
        });
        test.Driver.FrameTimeSeconds = 1f / framesPerSecond;

        foreach (var (heldFrames, gapFrames) in Taps)
        {
            test.Input.PointerDown(new Vector2(50, 50));
            if (heldFrames > 0)
            {
                test.Driver.Run(heldFrames);
            }

            test.Input.PointerUp(new Vector2(50, 50));
            test.Driver.Run(gapFrames);
        }

        // Long enough for the steps to catch up with every tap.
        test.Driver.RunSeconds(0.5f);

        Assert.Equal(Taps.Length, presses);
        Assert.Equal(Taps.Length, releases);
    }

    [Fact]
    public void ALongFrameShowsItsPressToOneStepOnly()
    {
        using var test = new TestWorld();
        var probe = new GameObject("Fish").AddComponent<Probe>();
        test.Step();
        var seen = new List<bool>();
        probe.OnFixedUpdate = _ => seen.Add(Shoal.Input.PointerPressed);
        test.Driver.FrameTimeSeconds = 3f / 60f;

        test.Driver.Tap(new Vector2(10, 10));
        test.Driver.Run(1);

        Assert.Equal([true, false, false, false, false, false], seen);
    }

    [Fact]
    public void ATapWhileGameTimeStandsStillIsNotPlayedIntoTheStepsAfterwards()
    {
        using var test = new TestWorld();
        var probe = new GameObject("Fish").AddComponent<Probe>();
        test.Step();
        var presses = 0;
        probe.OnFixedUpdate = _ => presses += Shoal.Input.PointerPressed ? 1 : 0;

        Time.TimeScale = 0f;
        try
        {
            test.Driver.Tap(new Vector2(10, 10));
            test.Driver.Run(3);
        }
        finally
        {
            Time.TimeScale = 1f;
        }

        test.Driver.Run(3);
        Assert.Equal(0, presses);
    }
}
