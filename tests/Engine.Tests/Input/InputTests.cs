/*
 * Checks how pointer, key and text reports from the host become the input state that game code
 * reads. Reports go in through test.Input at any time between frames; a frame then latches them,
 * and the static Shoal.Input shows the result until the next frame. Physics steps have their own
 * view, so a press still reaches a step when its own frame has none. The static class is written
 * in full because plain Input would mean this namespace.
 */
using System.Numerics;

namespace Shoal.Tests.Input;

public sealed class InputTests
{
    // What the host reports before each frame ("down", "up", "move"), and what each frame then sees:
    // P pressed this frame, H held, R released this frame.
    [Theory]
    [InlineData(new[] { "down", "", "up", "" }, new[] { "PH-", "-H-", "--R", "---" })]
    [InlineData(new[] { "down up", "" }, new[] { "P-R", "---" })]
    [InlineData(new[] { "down up down", "", "up" }, new[] { "PHR", "-H-", "--R" })]
    [InlineData(new[] { "down", "up down", "" }, new[] { "PH-", "PHR", "-H-" })]
    [InlineData(new[] { "down down", "up up" }, new[] { "PH-", "--R" })]
    [InlineData(new[] { "up", "move" }, new[] { "---", "---" })]
    public void PointerStateIsLatchedOncePerFrame(string[] reports, string[] seen)
    {
        using var test = new TestWorld();
        var actual = new List<string>();
        foreach (var report in reports)
        {
            // An empty report yields no actions, so that frame runs with no new input.
            foreach (var action in report.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (action)
                {
                    case "down":
                        test.Input.PointerDown(new Vector2(10, 10));
                        break;
                    case "up":
                        test.Input.PointerUp(new Vector2(10, 10));
                        break;
                    case "move":
                        test.Input.PointerMoved(new Vector2(20, 20));
                        break;
                }
            }

            // The reports are latched here, so the flags are read after the step. In "down up
            // down" the pointer ends down and both edges are kept, which gives "PHR".
            test.Step();
            actual.Add(PointerFlags());
        }

        Assert.Equal(seen, actual);
    }

    [Fact]
    public void ThePressIsVisibleInThePhysicsStepsAndTheUpdatesOfItsFrame()
    {
        using var test = new TestWorld();
        var probe = new GameObject("A").AddComponent<Probe>();
        // A component gets no FixedUpdate in its first frame, so one frame passes before the
        // handlers are set.
        test.Step();
        var inStep = "";
        var inUpdate = "";
        probe.OnFixedUpdate = _ => inStep = PointerFlags();
        probe.OnUpdate = _ => inUpdate = PointerFlags();

        // Tap runs the frame itself, with press and release both inside it; held is therefore
        // false while pressed and released are true.
        test.Driver.Tap(new Vector2(100, 200));

        Assert.Equal("P-R", inStep);
        Assert.Equal("P-R", inUpdate);
        Assert.Equal(new Vector2(100, 200), Shoal.Input.PointerPosition);
    }

    [Fact]
    public void APressInAFrameTooShortForAStepReachesTheNextFramesStepOnce()
    {
        using var test = new TestWorld();
        var probe = new GameObject("A").AddComponent<Probe>();
        test.Step();
        var pressesSeenBySteps = 0;
        // Counts the steps that see the press, so both a lost press and one shown twice would
        // fail.
        probe.OnFixedUpdate = _ => pressesSeenBySteps += Shoal.Input.PointerPressed ? 1 : 0;

        // Frames of 1/120 s: one physics step every second frame.
        test.Driver.FrameTimeSeconds = 1f / 120f;
        test.Driver.Run(2);
        test.Driver.Tap(new Vector2(10, 10));
        // The tap falls in a frame without a step: the update side has seen it, the steps have
        // not.
        Assert.Equal(0, pressesSeenBySteps);

        test.Driver.Run(1);
        Assert.Equal(1, pressesSeenBySteps);
        // For updates the press ended with its own frame, even though the step in this later frame
        // still saw it.
        Assert.False(Shoal.Input.PointerPressed);

        // Four more frames bring two more steps, and neither may see the press again.
        test.Driver.Run(4);
        Assert.Equal(1, pressesSeenBySteps);
    }

    [Fact]
    public void PointerDeltaIsTheMoveSinceThePreviousFrame()
    {
        using var test = new TestWorld();
        var deltas = new List<Vector2>();

        // The first report has no earlier position to measure from, so the delta is zero and not a
        // jump from the origin.
        test.Input.PointerMoved(new Vector2(10, 20));
        test.Step();
        deltas.Add(Shoal.Input.PointerDelta);
        // Only the last position of a frame counts: (15,18) - (10,20) = (5,-2), whatever lay
        // between.
        test.Input.PointerMoved(new Vector2(12, 40));
        test.Input.PointerMoved(new Vector2(15, 18));
        test.Step();
        deltas.Add(Shoal.Input.PointerDelta);
        test.Step();
        deltas.Add(Shoal.Input.PointerDelta);
        // A press carries a position as well and moves the pointer without a separate move report:
        // (5,8) - (15,18) = (-10,-10).
        test.Input.PointerDown(new Vector2(5, 8));
        test.Step();
        deltas.Add(Shoal.Input.PointerDelta);

        Assert.Equal(new[] { Vector2.Zero, new Vector2(5, -2), Vector2.Zero, new Vector2(-10, -10) }, deltas);
        Assert.Equal(new Vector2(5, 8), Shoal.Input.PointerPosition);
    }

    [Fact]
    public void ADragHoldsThePointerAndMovesItEveryFrame()
    {
        using var test = new TestWorld();
        var probe = new GameObject("A").AddComponent<Probe>();
        var frames = new List<string>();
        probe.OnUpdate = _ => frames.Add($"{PointerFlags()} {Shoal.Input.PointerDelta.X}");

        // Three moves take five frames: one for the press, three of 10 units each, and one for the
        // release, which does not move.
        test.Driver.Drag(new Vector2(0, 0), new Vector2(30, 0), 3);

        Assert.Equal(new[] { "PH- 0", "-H- 10", "-H- 10", "-H- 10", "--R 0" }, frames);
    }

    // Key reports before each frame ("+A" down, "-A" up) and what each frame sees of A: D down this
    // frame, H held, U up this frame.
    [Theory]
    [InlineData(new[] { "+A", "", "-A", "" }, new[] { "DH-", "-H-", "--U", "---" })]
    [InlineData(new[] { "+A -A", "" }, new[] { "D-U", "---" })]
    [InlineData(new[] { "+A +A", "-A -A" }, new[] { "DH-", "--U" })]
    [InlineData(new[] { "+B", "-B" }, new[] { "---", "---" })]
    public void KeysGoDownAndUpOncePerFrame(string[] reports, string[] seen)
    {
        using var test = new TestWorld();
        var actual = new List<string>();
        foreach (var report in reports)
        {
            foreach (var action in report.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The sign is the action and the letter the key. B is there to show that another
                // key leaves A's state alone.
                var key = action[1] == 'A' ? Key.A : Key.B;
                if (action[0] == '+')
                {
                    test.Input.KeyDown(key);
                }
                else
                {
                    test.Input.KeyUp(key);
                }
            }

            test.Step();
            // Repeated downs or ups change nothing once the key is in that state, so "+A +A" gives
            // a single "DH-".
            actual.Add(string.Concat(
                Shoal.Input.GetKeyDown(Key.A) ? "D" : "-",
                Shoal.Input.GetKey(Key.A) ? "H" : "-",
                Shoal.Input.GetKeyUp(Key.A) ? "U" : "-"));
        }

        Assert.Equal(seen, actual);
    }

    [Fact]
    public void TypedCharactersLastOneFrame()
    {
        using var test = new TestWorld();

        test.Input.CharTyped('h');
        test.Input.CharTyped('i');
        test.Step();
        // The text is taken before the next frame, which has to leave it empty.
        var first = Shoal.Input.TypedCharacters.ToString();
        test.Step();

        Assert.Equal("hi", first);
        Assert.Equal("", Shoal.Input.TypedCharacters.ToString());
    }

    /// <summary>
    /// Gives one fixed place to each flag, with a dash for false. It reads the state at the moment
    /// of the call, so inside a FixedUpdate it shows what that step sees.
    /// </summary>
    private static string PointerFlags() => string.Concat(
        Shoal.Input.PointerPressed ? "P" : "-",
        Shoal.Input.PointerHeld ? "H" : "-",
        Shoal.Input.PointerReleased ? "R" : "-");
}
