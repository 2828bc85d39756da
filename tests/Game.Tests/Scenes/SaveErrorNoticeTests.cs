/*
 * Drives the real save path into failure and damage, and reads what the on-screen label says about
 * it. Write failures are forced by putting a folder where the store's temporary file belongs, and
 * load failures by starting the game from broken saved text. All the messages appear in ordinary
 * text labels, so the tests find them by how their text begins. The frames stepped between actions
 * matter, because saving, retrying and refreshing the label happen as the world runs.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

/// <summary>The player learns once that progress cannot be saved, while the game goes on trying.</summary>
public sealed class SaveErrorNoticeTests
{
    [Fact]
    public void AFailingSaveIsShownOnceAndTheNoticeGoesWhenSavingWorksAgain()
    {
        using var run = new GameRun(autoplay: false);
        run.World.Step(5);
        Assert.Null(Notice());

        // A folder where the store's temporary file must go makes every write fail.
        var blocker = Path.Combine(run.DataFolder, $"preferences.json.{Environment.ProcessId}.tmp");
        Directory.CreateDirectory(blocker);
        // Changing a value first gives the save something new to write.
        SLS.Data.Game.Coins.Value += 5;
        SLS.Save();
        run.World.Step(2);

        var notice = Notice();
        Assert.NotNull(notice);
        Assert.Equal(SaveErrorNotice.SaveFailedText(run.Engine.Preferences.SaveError!), notice.Text);
        Assert.Single(run.LogLines.Messages(LogLevel.Error), line => line.Contains("Could not save preferences", StringComparison.Ordinal));

        run.World.Step(10);
        // Ten more frames must leave the very same label up, not a second one or a rebuilt one.
        Assert.Same(notice, Notice());

        // Retries wait longer after each failure, a couple of seconds at the most.
        Directory.Delete(blocker);
        // At 60 frames a second, 180 frames are three seconds, longer than the longest wait
        // between retries.
        Assert.True(run.World.RunUntil(() => !run.Engine.Preferences.IsDirty, maxFrames: 180));
        // The notice needs a frame after the successful write to take itself down.
        run.World.Step();
        Assert.Null(Notice());

        // A second failure is logged and counted, but the player has been told already.
        Directory.CreateDirectory(blocker);
        SLS.Data.Game.Coins.Value += 5;
        SLS.Save();
        run.World.Step(3);
        Assert.Null(Notice());
        // One failure is counted from each time the folder was in the way, although only the first
        // was shown.
        Assert.Equal(2, run.Engine.Preferences.SaveErrors);
    }

    /// <summary>
    /// The first text is valid JSON with a fractional coin count, so the game is repaired and keeps
    /// level 4. The second is cut short and cannot be read, so play starts again at level 1.
    /// </summary>
    [Theory]
    [InlineData("{\"Game\":{\"Level\":{\"value\":4},\"Coins\":{\"value\":1.5}}}", "Part of your saved game was damaged and has been repaired", 4)]
    [InlineData("{\"Game\":", "Your saved game could not be read, so a new game was started.", 1)]
    public void ARepairedOrResetGameIsToldOnScreenWithWhereItsCopyIs(string savedText, string told, int level)
    {
        using var run = new GameRun(autoplay: false, savedText: savedText);
        run.World.Step(5);

        var notice = EngineObject.FindObjectsOfType<TextLabel>().Single(label => label.Text.StartsWith(told, StringComparison.Ordinal));
        Assert.Contains(Path.Combine(run.DataFolder, SaveAside.FolderName), notice.Text);
        Assert.Equal(level, SLS.Data.Game.Level.Value);
        Assert.True(notice.GameObject.ActiveInHierarchy);

        // Turns the notice's seconds into frames at 60 a second, with five more as slack.
        run.World.Step((int)(SaveErrorNotice.LoadNoticeSeconds * 60) + 5);
        Assert.False(notice.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheNoticesReadInTheLanguageInUseWithTheirPathsAndFollowASwitch()
    {
        using var run = new GameRun(autoplay: false, savedText: "{\"Game\":");
        try
        {
            run.World.Step(5);
            var notice = EngineObject.FindObjectsOfType<TextLabel>().Single(label => label.Text.StartsWith("Your saved game could not be read", StringComparison.Ordinal));

            // The label was found before the switch, so its text must change in place.
            Texts.Use("de");
            Assert.StartsWith("Dein Spielstand konnte nicht gelesen werden", notice.Text, StringComparison.Ordinal);
            Assert.Contains(Path.Combine(run.DataFolder, SaveAside.FolderName), notice.Text);

            // The system's own words about the failed write are put in as they come.
            Directory.CreateDirectory(Path.Combine(run.DataFolder, $"preferences.json.{Environment.ProcessId}.tmp"));
            SLS.Data.Game.Coins.Value += 5;
            SLS.Save();
            run.World.Step(2);
            // The save failure takes over the label that held the load notice.
            Assert.Equal("Dein Fortschritt kann nicht gespeichert werden: " + run.Engine.Preferences.SaveError, notice.Text);

            Texts.Use("pl");
            Assert.Equal("Nie można zapisać postępów: " + run.Engine.Preferences.SaveError, notice.Text);
        }
        finally
        {
            // The language is static and outlives this run, so it is put back even when an
            // assertion fails.
            Texts.Use(Languages.English);
        }
    }

    /// <summary>
    /// Builds the failure text with no reason and uses it as a prefix, so the notice is found
    /// whatever the error says. Gives null when no label begins that way.
    /// </summary>
    private static TextLabel? Notice() =>
        EngineObject.FindObjectsOfType<TextLabel>().FirstOrDefault(label => label.Text.StartsWith(SaveErrorNotice.SaveFailedText(""), StringComparison.Ordinal));
}
