/*
 * Drives the QA console inside a running FlowEngine and checks what it shows, stores, loads and
 * logs. Each test calls Open first: it builds the main scene through the BuildMain callback, which
 * leaves the new console in _console for the Console and Panel properties to read. The tests then
 * click buttons, press the debug key or call the console directly. They compare the open flag with
 * the panel's active state, and use a journal mark to look only at what happened after the action.
 */
using Shoal;

namespace ReefRush.Tests.Flow;

public sealed class QAConsoleTests
{
    /// <summary>
    /// Filled by the callback in Open while the scene is built. xUnit makes a new instance of the
    /// class for each test, so no console carries over from one test to the next.
    /// </summary>
    private QAConsole? _console;

    private QAConsole Console => _console ?? throw new InvalidOperationException("The main scene was not built.");

    private GameObject Panel => Console.qaPanel!;

    [Fact]
    public void TheButtonOpensAndClosesThePanel()
    {
        using var fx = Open();

        Console.showQAConsoleButton!.OnClick.Invoke();
        Assert.True(Console.isOpen);
        Assert.True(Panel.ActiveSelf);

        Console.showQAConsoleButton.OnClick.Invoke();
        Assert.False(Console.isOpen);
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void TheDebugKeyShowsTheButtonAndHidingItClosesThePanel()
    {
        using var fx = Open();
        var button = Console.showQAConsoleButton!.GameObject;
        Assert.False(button.ActiveSelf);

        PressKey(fx);
        Assert.True(button.ActiveSelf);

        // Opened by a direct call, so that the next key press has an open panel to close along
        // with the button.
        Console.OpenConsole();
        PressKey(fx);
        Assert.False(button.ActiveSelf);
        Assert.False(Console.isOpen);
        Assert.False(Panel.ActiveSelf);
    }

    [Fact]
    public void TheDebugKeyTypedIntoTheFieldLeavesTheButtonAlone()
    {
        using var fx = Open();
        PressKey(fx);
        Console.OpenConsole();
        // With the field focused, the key counts as typing. Without this line the press would hide
        // the button and close the panel, as in the test above.
        Console.levelInputField!.Focus();

        PressKey(fx);

        Assert.True(Console.showQAConsoleButton!.GameObject.ActiveSelf);
        Assert.True(Console.isOpen);
    }

    /// <summary>
    /// In these rows the scene follows the last digit of the number: 12 gives Level 2 and 999999
    /// gives Level 9, while 0 gives Level 10. The progress keeps the number itself, not the mapped
    /// one. Spaces around it and a leading sign are accepted, and "-0" is stored as 0.
    /// </summary>
    [Theory]
    [InlineData("7", 7, "Level 7")]
    [InlineData(" 12 ", 12, "Level 2")]
    [InlineData("+3", 3, "Level 3")]
    [InlineData("999999", 999_999, "Level 9")]
    [InlineData("0", 0, "Level 10")]
    [InlineData("-0", 0, "Level 10")]
    public void ANumberIsStoredAsTypedAndLoadedThroughTheMapping(string typed, int stored, string scene)
    {
        using var fx = Open();
        Console.OpenConsole();
        Console.levelInputField!.Text = typed;
        var mark = fx.Journal.Count;

        Console.loadLevelButton!.OnClick.Invoke();

        Assert.False(Console.isOpen);
        Assert.False(Panel.ActiveSelf);
        Assert.Equal(stored, fx.Progress.Level.Value);
        // No frame has run since the click, so both announcements must come from within the click
        // itself.
        Assert.Equal([$"loading({stored})", "levels:loading"], fx.Journal.WhatSince(mark));
        fx.RunUntilLoaded();
        // Read only after the frames have run, because the saved game is written at the end of a
        // frame and not in the click.
        Assert.Equal(stored, fx.Stored.Game.Level.Value);
        Assert.Equal([scene], fx.LoadedLevels);
        Assert.Equal("", Console.messageLabel!.Text);
    }

    /// <summary>
    /// There are two kinds of refusal. Text that does not parse is quoted back, and that includes
    /// 99999999999, which is too big for a 32-bit integer. A number that parses but lies outside 0
    /// to 999999 is named without quotes, and 1000000 is the first one past the top.
    /// </summary>
    [Theory]
    [InlineData("abc", "\"abc\" is not a level number: type a whole number from 0 to 999999.")]
    [InlineData("", "\"\" is not a level number: type a whole number from 0 to 999999.")]
    [InlineData("3.5", "\"3.5\" is not a level number: type a whole number from 0 to 999999.")]
    [InlineData("7a", "\"7a\" is not a level number: type a whole number from 0 to 999999.")]
    [InlineData("99999999999", "\"99999999999\" is not a level number: type a whole number from 0 to 999999.")]
    [InlineData("-1", "There is no level -1: type a whole number from 0 to 999999.")]
    [InlineData("-2", "There is no level -2: type a whole number from 0 to 999999.")]
    [InlineData("1000000", "There is no level 1000000: type a whole number from 0 to 999999.")]
    public void ARefusedNumberIsExplainedAndChangesNothing(string typed, string message)
    {
        using var fx = Open();
        // No row types 4, so a refused entry that still reached the progress would show.
        fx.Progress.Level.Value = 4;
        Console.OpenConsole();
        Console.levelInputField!.Text = typed;
        var mark = fx.Journal.Count;

        Console.loadLevelButton!.OnClick.Invoke();
        // Gives a load that starts late a few frames to reach the journal before it is checked to
        // be empty.
        fx.Step(5);

        Assert.Equal(4, fx.Progress.Level.Value);
        Assert.Empty(fx.Journal.WhatSince(mark));
        Assert.True(Console.isOpen);
        Assert.True(Panel.ActiveSelf);
        Assert.Equal(typed, Console.levelInputField.Text);
        Assert.Equal(message, Console.messageLabel!.Text);
        var warning = Assert.Single(fx.LogLines.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("[QAConsole] " + message, warning.Message);
        Assert.Same(Console, warning.Context);
    }

    [Fact]
    public void AGoodNumberAfterARefusedOneClearsTheMessage()
    {
        using var fx = Open();
        Console.OpenConsole();
        Console.levelInputField!.Text = "x";
        Console.LoadLevel();
        // Proves there was a message, so that the empty label below means it was cleared.
        Assert.NotEqual("", Console.messageLabel!.Text);

        Console.levelInputField.Text = "2";
        Console.LoadLevel();

        Assert.Equal("", Console.messageLabel.Text);
        Assert.Equal(2, fx.Progress.Level.Value);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that a second call counts as a
    /// new press and not as the same one still held.
    /// </summary>
    private static void PressKey(FlowEngine fx)
    {
        fx.Engine.Input.KeyDown(Key.BackQuote);
        fx.Step();
        fx.Engine.Input.KeyUp(Key.BackQuote);
        fx.Step();
    }

    private FlowEngine Open() =>
        new FlowEngine(new FlowSetup { BuildMain = _ => _console = BuildConsole() }).Started();

    // The debug canvas as the main scene holds it: the button hidden, the panel closed.
    private static QAConsole BuildConsole()
    {
        var canvas = UIObject.CreateCanvas("DebugCanvas");
        var show = UIObject.Create("QAConsoleButton", canvas.Transform);
        show.SetActive(false);
        var panel = UIObject.Create("QAPanel", canvas.Transform);
        panel.SetActive(false);
        // The console has its own object outside the canvas, so hiding the button or the panel
        // does not deactivate it.
        var console = new GameObject("QAConsole").AddComponent<QAConsole>();
        console.showQAConsoleButton = show.AddComponent<Button>();
        console.qaPanel = panel;
        console.levelInputField = UIObject.Create("LevelField", panel.Transform).AddComponent<InputField>();
        console.loadLevelButton = UIObject.Create("LoadButton", panel.Transform).AddComponent<Button>();
        console.messageLabel = UIObject.Create("Message", panel.Transform).AddComponent<TextLabel>();
        return console;
    }
}
