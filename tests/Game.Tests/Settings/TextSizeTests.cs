/*
 * Follows the text size from the stored percentage to the drawn captions. The tests that run a
 * game load a level, open the second settings page through OpenMorePage and tap the size button,
 * which steps from 100 to 125 to 150 and back. The others work on SettingsData alone. Tests that
 * switch the language put English back in a finally block, even when a check fails.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class TextSizeTests
{
    [Fact]
    public void TheTextSizeButtonStepsRoundTheSizesAndEveryTextOnScreenFollowsAtOnce()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var more = OpenMorePage(run);
        var back = Caption("Back Button");
        var box = back.RectTransform!.Rect.Size;
        // Measured at 100 % before any tap. The same box is used for each later measurement, so
        // the ratio shows the text scale alone.
        var laidOut = back.ResolveFontSize(box);

        var seen = new List<(string Shown, int Saved, float Scale, float Back)>();
        // Three taps go once round, so the last entry also shows that the text shrinks back to its
        // first size.
        for (var i = 0; i < 3; i++)
        {
            run.Tap(Named("Text Size Button"));
            seen.Add((more.textSize!.Text, SLS.Data.Settings.TextSize.Value, TextScale.Current, back.ResolveFontSize(box) / laidOut));
        }

        Assert.Equal([("125 %", 125, 1.25f, 1.25f), ("150 %", 150, 1.5f, 1.5f), ("100 %", 100, 1f, 1f)], seen);
    }

    [Fact]
    public void TheChosenSizeIsSavedAndTakenAgainAtTheNextStartBeforeTheSettingsAreOpened()
    {
        using var folder = new TempFolder();
        using (var first = new GameRun(autoplay: false, dataFolder: folder.Path))
        {
            first.RunUntilLevelLoaded(1);
            OpenMorePage(first);
            first.Tap(Named("Text Size Button"));
            first.Tap(Named("Text Size Button"));
            first.Step();
        }

        using var second = new GameRun(autoplay: false, dataFolder: folder.Path);
        second.RunUntilLevelLoaded(1);

        Assert.Equal(150, SLS.Data.Settings.TextSize.Value);
        Assert.Equal(1.5f, TextScale.Current);
        var more = OpenMorePage(second);
        Assert.Equal("150 %", more.textSize!.Text);
    }

    [Fact]
    public void TheSizeReadsInTheLanguageInUse()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        Texts.Use("tr");
        try
        {
            var more = OpenMorePage(run);
            run.Tap(Named("Text Size Button"));

            // Turkish has the percent sign in front and no space, so the number's format must
            // follow the language, not only the label.
            Assert.Equal("%125", more.textSize!.Text);
            Assert.Equal("Yazı boyutu", Caption("Text Size Label").Text);
        }
        finally
        {
            Texts.Use(Languages.English);
        }
    }

    // The privacy button is 560 wide as laid out, 740 at most; "Конфиденциальность" needs more room than "Privacy policy".
    [Theory]
    [InlineData(Languages.English, 150, false)]
    [InlineData("ru", 100, false)]
    [InlineData("ru", 125, true)]
    [InlineData("ru", 150, true)]
    public void AButtonWidensOnlyAsFarAsItsCaptionNeedsToTakeTheWholeTextSize(string language, int textSize, bool wider)
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        Texts.Use(language);
        try
        {
            OpenMorePage(run);
            // No tap for 100, one for 125, two for 150. A row with a size outside the cycle would
            // never leave this loop.
            while (SLS.Data.Settings.TextSize.Value != textSize)
            {
                run.Tap(Named("Text Size Button"));
            }

            var privacy = UIObject.RectOf(Named("Privacy Button").GameObject);
            var caption = privacy.GameObject.GetComponentInChildren<TextLabel>()!;
            var drawn = caption.ResolveFontSize(caption.RectTransform!.Rect.Size);

            Assert.Equal(wider, privacy.SizeDelta.X > 560f);
            Assert.InRange(privacy.SizeDelta.X, 560f, 740f);
            // The drawn size must be the caption's full size times the scale: a maximum of 40, for
            // instance, gives 50 at 125. Anything smaller would mean that the text was shrunk to
            // fit the button.
            Assert.Equal(caption.FontSizeMax * textSize / 100f, drawn, 0.01f);
        }
        finally
        {
            Texts.Use(Languages.English);
        }
    }

    /// <summary>
    /// 130 is not rounded to the nearest offered size; like 0 and -150 it goes back to 100.
    /// </summary>
    [Theory]
    [InlineData(130, 100, true)]
    [InlineData(0, 100, true)]
    [InlineData(-150, 100, true)]
    [InlineData(125, 125, false)]
    [InlineData(150, 150, false)]
    public void ASavedSizeTheGameDoesNotOfferGoesBackTo100WithOneWarning(int saved, int expected, bool warns)
    {
        using var world = new TestWorld();
        var settings = new SettingsData();
        settings.TextSize.value = saved;

        settings.RepairTextSize();

        Assert.Equal(expected, settings.TextSize.Value);
        Assert.Equal(warns ? 1 : 0, world.LogLines.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// From 130, which is not in the cycle, the step leads to 100, just as it does from the last
    /// size.
    /// </summary>
    [Theory]
    [InlineData(100, 125)]
    [InlineData(125, 150)]
    [InlineData(150, 100)]
    [InlineData(130, 100)]
    public void TheSwitchStepsToTheNextSizeRoundToTheFirst(int from, int expected) =>
        Assert.Equal(expected, SettingsData.NextTextSize(from));

    /// <summary>
    /// Asserts that the page is open, so a tap that missed fails here and not later in the caller.
    /// </summary>
    private static MoreSettingsUI OpenMorePage(GameRun run)
    {
        run.Tap(Named(SettingsBuilder.GearName));
        run.Tap(Named("More Button"));
        var more = EngineObject.FindObjectOfType<MoreSettingsUI>()!;
        Assert.True(more.IsOpen);
        return more;
    }

    /// <summary>
    /// Searches all found rectangles, not only buttons, and takes the label on the match or beneath
    /// it.
    /// </summary>
    private static TextLabel Caption(string name) =>
        EngineObject.FindObjectsOfType<RectTransform>().Single(rect => rect.GameObject.Name == name).GameObject.GetComponentInChildren<TextLabel>()!;

    private static Button Named(string name) => EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);
}
