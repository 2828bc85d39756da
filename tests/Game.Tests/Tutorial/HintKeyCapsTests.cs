/*
 * Plays whole game runs and checks that the key names in the hints and on the keys page follow the
 * player's bindings and language. The tests reach the menus by tapping buttons found by object
 * name, send keys through Press, and read the labels under a hint's DeviceHint through Captions.
 * Texts.Use is static, so Dispose sets English again after each test.
 */
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

/// <summary>The hints picture the player's own keys, named in the language in use.</summary>
public sealed class HintKeyCapsTests : IDisposable
{
    public void Dispose() => Texts.Use(Languages.English);

    [Fact]
    public void TheSteeringHintShowsTheKeysChosenOnTheKeysPageAndOnlyThoseEndIt()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        run.Tap(Named(SettingsBuilder.GearName));
        run.Tap(Named("More Button"));
        run.Tap(Named("Keys Button"));
        Choose(run, "SteerLeft Key", Key.J);
        Choose(run, "SteerRight Key", Key.L);
        // One Escape for each of the three pages opened above, so the run is back at the level
        // before it is played.
        for (var page = 0; page < 3; page++)
        {
            Press(run, Key.Escape);
        }

        var loop = new LevelLoop(run);
        loop.PlayToStartPanel();
        loop.StartLevel();
        run.Driver.RunSeconds(1f);
        var hint = Assert.IsType<Tutorial_DragToMove>(Assert.Single(Showing()));
        Press(run, Key.Tab);
        Assert.Equal(["J", "L"], Captions(hint));

        // The arrows no longer steer, so they leave the hint up; the chosen key is what it asks for.
        Press(run, Key.Left);
        Assert.True(hint.GameObject.ActiveSelf);
        Press(run, Key.J);
        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHintOnScreenFollowsAKeyChangedAndALanguageChosenLayingItsCapsOutAnew()
    {
        using var run = new GameRun(autoplay: false, level: 3);
        run.RunUntilLevelLoaded(3);
        run.Driver.RunSeconds(1f);
        var hint = Assert.IsType<Tutorial_TapToPlay>(Assert.Single(Showing()));
        Press(run, Key.Tab);
        Assert.Equal(["Space"], Captions(hint));
        var narrow = Cap(hint).SizeDelta.X;

        Assert.True(KeyBindings.TryBind(SLS.Data.Settings, KeyAction.Confirm, Key.RightShift, out _));
        // The new binding gets a frame to reach the hint, but the language changes below are
        // checked with no frame between, so they must relabel it at once.
        run.Step();
        Assert.Equal(["Right Shift"], Captions(hint));
        Assert.True(Cap(hint).SizeDelta.X > narrow, "the cap did not grow with its name");
        // A lone cap has to stay at x 0 after growing, which a layout kept from the narrower name
        // could miss.
        Assert.Equal(0f, Cap(hint).AnchoredPosition.X);

        Texts.Use("de");
        Assert.Equal(["Umschalt rechts"], Captions(hint));
        Texts.Use("ru");
        Assert.Equal(["Правый Shift"], Captions(hint));
    }

    [Fact]
    public void TheKeysPageNamesKeysAsTheLanguageDoesAndShowsArrowsAsPrinted()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        Texts.Use("fr");
        run.Tap(Named(SettingsBuilder.GearName));
        run.Tap(Named("More Button"));
        run.Tap(Named("Keys Button"));
        var keys = EngineObject.FindObjectOfType<KeyRemapUI>()!;

        Assert.Equal(["←", "→", "Espace", "Échap", "P"], keys.keyCaptions.Select(caption => caption.Text));
    }

    private static void Choose(GameRun run, string button, Key key)
    {
        // The tap picks the binding to change, and a frame passes before the key that becomes its
        // new value goes down.
        run.Tap(Named(button));
        run.Step();
        Press(run, key);
    }

    /// <summary>
    /// Down and up get a frame each, so the game can see the key held before it is released.
    /// </summary>
    private static void Press(GameRun run, Key key)
    {
        run.Engine.Input.KeyDown(key);
        run.Step();
        run.Engine.Input.KeyUp(key);
        run.Step();
    }

    /// <summary>
    /// The cap is the parent of the hint's only key label. Single throws for a hint with two keys,
    /// such as the steering one.
    /// </summary>
    private static RectTransform Cap(TutorialItem hint) =>
        (RectTransform)hint.GetComponent<DeviceHint>()!.keys!.GetComponentsInChildren<TextLabel>(includeInactive: true).Single().Transform.Parent!;

    /// <summary>
    /// Inactive labels count too, so a match here does not prove that the keys are visible.
    /// </summary>
    private static string[] Captions(TutorialItem hint) =>
        hint.GetComponent<DeviceHint>()!.keys!.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(label => label.Text).ToArray();

    private static List<TutorialItem> Showing() =>
        EngineObject.FindObjectsOfType<TutorialItem>().Where(item => item is not Tutorial_BoardGuide and not Tutorial_TypeText).ToList();

    /// <summary>
    /// Throws unless exactly one button found has the name, so the page that holds it must be open
    /// first.
    /// </summary>
    private static Button Named(string name) => EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == name);
}
