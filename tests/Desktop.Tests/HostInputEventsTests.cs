/*
 * Checks how HostInputEvents merges several reports of the same press or release into one ordered
 * list of edges for each frame. Sample plays a frame written as short tokens: it calls BeginFrame
 * and then makes one report for each token. The tests then read Edges, ask KeyWentDown, or pass
 * the edges to the engine with FeedTo, so the reports of a frame have to come before any of these.
 */
using ReefRush.Demo;
using ReefRush.Desktop.Tests.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests;

public sealed class HostInputEventsTests
{
    // What the host saw in each frame, and the presses and releases it makes of them. Raylib's
    // per-frame edges: P pressed, R released. The watcher's button events in order: d down over the
    // window, o down outside it, u up. Raylib's key queue: q+KEY still down, q-KEY up again; its key
    // edges: k+KEY pressed, k-KEY released.
    [Theory]
    [InlineData(new[] { "d u", "" }, new[] { "pointer down, pointer up", "" })]
    [InlineData(new[] { "P d", "", "R u" }, new[] { "pointer down", "", "pointer up" })]
    [InlineData(new[] { "d", "P", "u", "R" }, new[] { "pointer down", "", "pointer up", "" })]
    [InlineData(new[] { "P", "", "" }, new[] { "pointer down", "", "" })]
    [InlineData(new[] { "R", "u" }, new[] { "", "" })]
    [InlineData(new[] { "o u", "o" }, new[] { "", "" })]
    [InlineData(new[] { "P d", "u d" }, new[] { "pointer down", "pointer up, pointer down" })]
    [InlineData(new[] { "d u d u" }, new[] { "pointer down, pointer up, pointer down, pointer up" })]
    [InlineData(new[] { "q-F12", "" }, new[] { "F12 down, F12 up", "" })]
    [InlineData(new[] { "q+A k+A", "", "k-A" }, new[] { "A down", "", "A up" })]
    [InlineData(new[] { "q+A k+A", "q+A" }, new[] { "A down", "A up, A down" })]
    [InlineData(new[] { "q-A q-A" }, new[] { "A down, A up, A down, A up" })]
    [InlineData(new[] { "k+A", "k-A" }, new[] { "A down", "A up" })]
    [InlineData(new[] { "q-F11 d u" }, new[] { "F11 down, F11 up, pointer down, pointer up" })]
    public void PressesAndReleasesComeOutOnceAndInOrder(string[] frames, string[] expected)
    {
        // One instance serves all frames because it remembers what is down. In the case d, P, u, R
        // the watcher's d gives the pointer down, P in the next frame adds nothing, u gives the
        // pointer up and the late R adds nothing either.
        var events = new HostInputEvents();
        var actual = new List<string>();
        foreach (var frame in frames)
        {
            Sample(events, frame);
            // Read after all tokens of the frame. A frame without edges gives an empty string, so
            // an edge that comes a frame early or late fails the comparison.
            actual.Add(string.Join(", ", events.Edges.ToArray()));
        }

        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData("q-F12", true)]
    [InlineData("q+F12 k+F12", true)]
    [InlineData("k+F12", true)]
    [InlineData("k-F12", false)]
    [InlineData("q-F11", false)]
    public void AHostKeyCountsWhenItWentDownThisFrameHoweverBriefly(string frame, bool wentDown)
    {
        var events = new HostInputEvents();

        Sample(events, frame);

        // A release alone does not count, nor does another key. A key that is already up again, as
        // in q-F12, does.
        Assert.Equal(wentDown, events.KeyWentDown(Key.F12));
    }

    [Fact]
    public void AClickWithinOneFrameReachesTheDemosToggleButton()
    {
        using var run = new DemoWorldRun();
        var toggle = run.ButtonRect(DemoScreen.HideText).Center;
        var events = new HostInputEvents();
        // These two frames are numbers 0 and 1 and run without the script. The script then sees
        // frames 2, 3 and 4, so the click comes in the third one and the shapes are still shown
        // after the next two.
        run.Driver.Run(2);
        run.Driver.Script = (frame, feed) =>
        {
            Sample(events, frame == 4 ? "d u" : "");
            // Runs in each scripted frame, also in those without edges, with the pointer resting
            // on the toggle throughout.
            events.FeedTo(feed, toggle, includePointer: true);
        };

        run.Driver.Run(2);
        Assert.True(run.Controls.ShapesShown);

        run.Driver.Run(1);
        Assert.False(run.Controls.ShapesShown);
        Assert.False(Shoal.Input.PointerHeld);
    }

    private static void Sample(HostInputEvents events, string frame)
    {
        // Needed even for an empty frame, so that the edges of the frame before are not reported
        // again.
        events.BeginFrame();
        // Dropping empty entries turns an empty string into a frame with no reports.
        foreach (var token in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (token[0])
            {
                case 'P':
                    events.PointerEdges(pressed: true, released: false);
                    break;
                case 'R':
                    events.PointerEdges(pressed: false, released: true);
                    break;
                // The three letters share one report: d is down inside the window, o is down
                // outside it, and u is up with the cursor inside.
                case 'd' or 'o' or 'u':
                    events.PointerWatched(down: token[0] != 'u', cursorInWindow: token[0] != 'o');
                    break;
                case 'q':
                    // The sign is the second character and the key's name follows it: q+F12
                    // reports F12 as still down, q-F12 as up again.
                    events.KeyQueued(Enum.Parse<Key>(token[2..]), downNow: token[1] == '+');
                    break;
                case 'k':
                    events.KeyEdges(Enum.Parse<Key>(token[2..]), pressed: token[1] == '+', released: token[1] == '-');
                    break;
            }
        }
    }
}
