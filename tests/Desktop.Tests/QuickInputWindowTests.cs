using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Tests;

/// <summary>
/// A click and a key press and released before the window's next event poll, sent through the X
/// server as a fast mouse or keyboard would: Raylib's own state sees nothing of either.
/// </summary>
[Collection(RealXInputCollection.Name)]
public sealed class QuickInputWindowTests
{
    private const int F12Symbol = 0xFFC9;

    [WindowFact]
    public void AClickWithinOnePollReachesTheHostAsAPressAndARelease()
    {
        var seen = TestDisplay.Run(540, 960, () =>
        {
            using var input = RaylibInput.Open();
            var window = Raylib.GetWindowPosition();
            XTest.Run(display => XTest.MovePointer(display, (int)window.X + 270, (int)window.Y + 480));
            PollFor(input, frames: 5);
            XTest.Run(display =>
            {
                XTest.Button(display, down: true);
                XTest.Button(display, down: false);
            });
            return PollFor(input, frames: 20);
        });

        Assert.Equal(["pointer down", "pointer up"], seen);
    }

    [WindowFact]
    public void AKeyTappedWithinOnePollCountsForTheHostsKeys()
    {
        var (seen, wentDown) = TestDisplay.Run(540, 960, () =>
        {
            using var input = RaylibInput.Open();
            PollFor(input, frames: 5);
            XTest.Run(display =>
            {
                XTest.Key(display, F12Symbol, down: true);
                XTest.Key(display, F12Symbol, down: false);
            });
            var wentDown = false;
            var seen = PollFor(input, frames: 20, () => wentDown |= input.KeyWentDown(Key.F12));
            return (seen, wentDown);
        });

        Assert.Equal(["F12 down", "F12 up"], seen);
        Assert.True(wentDown);
    }

    /// <summary>Runs the host's per-frame poll a number of times, a few milliseconds apart, and returns every edge it made.</summary>
    private static List<string> PollFor(RaylibInput input, int frames, Action? eachFrame = null)
    {
        var seen = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            Thread.Sleep(5);
            Raylib.PollInputEvents();
            input.Poll();
            eachFrame?.Invoke();
            foreach (var edge in input.Edges)
            {
                seen.Add(edge.ToString());
            }
        }

        return seen;
    }
}
