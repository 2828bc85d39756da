/*
 * Remaps keys through the settings pages as a player would, with real taps and key presses.
 * OpenKeysPage walks from the gear to the keys page. Tapping an action's button then makes the
 * page wait for a key, and the next press is either refused with a message or stored. Each press
 * is held for a frame and released for a frame, so that the game sees both edges.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class KeyRemapTests
{
    /// <summary>
    /// The first two keys already belong to other actions and the message names the owner. The last
    /// two cannot be given to any action.
    /// </summary>
    [Theory]
    [InlineData(KeyAction.Pause, Key.Right, "Already used by Steer right")]
    [InlineData(KeyAction.Back, Key.Space, "Already used by Confirm / bite")]
    [InlineData(KeyAction.SteerLeft, Key.Tab, "That key is kept by the game")]
    [InlineData(KeyAction.Confirm, Key.Enter, "That key is kept by the game")]
    public void AKeyTakenOrKeptIsRefusedWithAWordAndNothingChanges(KeyAction action, Key key, string word)
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var keys = OpenKeysPage(run);
        // Read before the attempt, so the check holds whatever the default key is.
        var before = SLS.Data.Settings.KeyCell(action).Value;

        run.Tap(Named(action + " Key"));
        run.Step();
        run.Engine.Input.KeyDown(key);
        run.Step();
        run.Engine.Input.KeyUp(key);
        run.Step();

        Assert.Equal(word, keys.message!.Text);
        Assert.Equal(before, SLS.Data.Settings.KeyCell(action).Value);
        // A refusal does not end the wait, so the player can press another key straight away.
        Assert.Equal(action, keys.Waiting);
        Assert.True(keys.IsOpen, "the key closed the page");
    }

    [Fact]
    public void AFreeKeyIsTakenShownAndSavedAndConfirmFollowsIt()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var keys = OpenKeysPage(run);

        run.Tap(Named("Confirm Key"));
        // The captions are indexed by the action's number, so their order must match the enum.
        Assert.Equal("Press a key", keys.keyCaptions[(int)KeyAction.Confirm].Text);
        run.Step();
        run.Engine.Input.KeyDown(Key.J);
        run.Step();
        run.Engine.Input.KeyUp(Key.J);
        run.Step();

        Assert.Null(keys.Waiting);
        Assert.Equal("J", keys.keyCaptions[(int)KeyAction.Confirm].Text);
        Assert.Equal((int)Key.J, SLS.Data.Settings.KeyConfirm.Value);
        // The stored setting alone is not enough: the input layer must use the new key for taps as
        // well.
        Assert.Equal(Key.J, Input.TapKey);
    }

    [Fact]
    public void TheBackKeyGoesBackOnePageAtATime()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var keys = OpenKeysPage(run);
        var more = EngineObject.FindObjectOfType<MoreSettingsUI>()!;
        var settings = EngineObject.FindObjectOfType<SettingsUI>()!;

        var open = new List<(bool, bool, bool)>();
        for (var i = 0; i < 3; i++)
        {
            run.Engine.Input.KeyDown(Key.Escape);
            run.Step();
            run.Engine.Input.KeyUp(Key.Escape);
            run.Step();
            open.Add((keys.IsOpen, more.IsOpen, settings.IsOpen));
        }

        // Each press closes only the innermost open page: first the keys, then the further
        // settings, then the settings themselves.
        Assert.Equal([(false, true, true), (false, false, true), (false, false, false)], open);
    }

    /// <summary>
    /// Opens the three pages in order, since each button is reached from the page before it.
    /// </summary>
    private static KeyRemapUI OpenKeysPage(GameRun run)
    {
        run.Tap(Named(SettingsBuilder.GearName));
        run.Tap(Named("More Button"));
        run.Tap(Named("Keys Button"));
        var keys = EngineObject.FindObjectOfType<KeyRemapUI>()!;
        Assert.True(keys.IsOpen);
        return keys;
    }

    /// <summary>
    /// Button names must be unique in the scene, because Single throws on none as well as on two.
    /// </summary>
    private static Button Named(string name) => EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);
}
