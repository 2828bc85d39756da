/*
 * Checks where the game's window opens: the size and place chosen on a first start, the correction
 * of a remembered place against the present monitors, and the storing of that place in the
 * preferences. The first two call WindowPlacement with plain boxes and a minimum of 270 by 480, so
 * they need no display. The last goes through a real preferences file.
 */
using Shoal;

namespace ReefRush.Desktop.Tests;

public sealed class WindowPlacementTests
{
    /// <summary>
    /// Fractions are dropped, height first: 90 % of 768 is 691, 9/16 of that is 388, and the left
    /// edge is (1366 - 388) / 2 = 489. The work area's own corner is added, as in 27 + (773 - 695)
    /// / 2 = 66. Centring the minimum on a smaller screen may give a negative top: (400 - 480) / 2
    /// = -40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1366, 768, 388, 691, 489, 38)] // a laptop: 90 % of the height, in the middle
    [InlineData(0, 0, 1920, 1080, 546, 972, 687, 54)]
    [InlineData(0, 27, 1280, 773, 390, 695, 445, 66)] // a work area below a 27-pixel top panel
    [InlineData(1920, 0, 1080, 1920, 972, 1728, 1974, 96)] // a portrait second monitor
    [InlineData(0, 0, 400, 1200, 360, 640, 20, 280)] // a narrow screen: 90 % of the width sets the size
    [InlineData(0, 0, 320, 400, 270, 480, 25, -40)] // smaller than the minimum: the minimum
    public void TheFirstWindowIsPortraitAtMost90PercentOfTheWorkAreaAndCentred(int x, int y, int w, int h, int width, int height, int left, int top)
    {
        var box = WindowPlacement.FirstStart(new ScreenBox(x, y, w, h), 270, 480);
        Assert.Equal(new ScreenBox(left, top, width, height), box);
    }

    [Theory]
    [InlineData("on the first monitor", 100, 50, 500, 900, 100, 50, 500, 900)]
    [InlineData("on the second monitor", 2000, 100, 600, 1000, 2000, 100, 600, 1000)]
    [InlineData("off to the right of every monitor", 5000, 100, 500, 900, 0, 0, 0, 0)]
    [InlineData("above every monitor", 100, -2000, 500, 900, 0, 0, 0, 0)]
    [InlineData("taller than its monitor", 0, 0, 700, 3000, 0, 0, 700, 1080)]
    [InlineData("smaller than the minimum", 10, 10, 50, 50, 10, 10, 270, 480)]
    [InlineData("no size", 10, 10, 0, 0, 0, 0, 0, 0)]
    public void ARememberedWindowOffEveryMonitorIsIgnored(string what, int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        // The monitors stand side by side, covering x from 0 to 1919 and from 1920 to 2999, so a
        // window at x = 5000 touches neither.
        ScreenBox[] monitors = [new(0, 0, 1920, 1080), new(1920, 0, 1080, 1920)];
        // An expected width of 0 stands for no box at all, since attribute arguments cannot hold a
        // ScreenBox.
        ScreenBox? expected = ew == 0 ? null : new ScreenBox(ex, ey, ew, eh);
        Assert.True(expected == WindowPlacement.Remembered(new ScreenBox(x, y, w, h), monitors, 270, 480), what);
    }

    [Fact]
    public void TheWindowIsRememberedInThePreferencesAcrossRuns()
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "preferences.json");
        var first = new PreferenceStore(path);
        Assert.Null(WindowMemory.Load(first));

        new WindowMemory(new ScreenBox(-5, 40, 600, 1000), FullScreen: true).Save(first);
        first.FlushNow();

        // A second store on the same path has to read the file, so this proves the values reached
        // the disk, the negative left edge included.
        Assert.Equal(new WindowMemory(new ScreenBox(-5, 40, 600, 1000), true), WindowMemory.Load(new PreferenceStore(path)));
    }
}
