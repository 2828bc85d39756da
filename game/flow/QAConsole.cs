using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// The testers' level console: a button opens a panel where a level number is typed and jumped to
/// through the normal level load. The button itself stays hidden until <see cref="showKey"/> is pressed.
/// </summary>
public sealed class QAConsole : Component, IUpdatable
{
    /// <summary>Highest level number accepted, so that the wins that follow still count up within range.</summary>
    public const int MaxLevel = 999_999;

    // 0 is a level number too: the level mapping sends it to the last level.
    private const int MinLevel = 0;

    public Button? showQAConsoleButton;
    public GameObject? qaPanel;
    public InputField? levelInputField;
    public Button? loadLevelButton;

    /// <summary>Where a refused number is explained to the tester; optional.</summary>
    public TextLabel? messageLabel;

    /// <summary>Shows and hides the console's button (a scene value).</summary>
    public Key showKey = Key.BackQuote;

    internal bool isOpen;

    public void OpenConsole()
    {
        isOpen = !isOpen;
        qaPanel?.SetActive(isOpen);
    }

    /// <summary>Stores the typed level number and loads it; a number that is refused changes nothing.</summary>
    public void LoadLevel()
    {
        var text = levelInputField?.Text ?? "";
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level))
        {
            Refuse($"\"{text}\" is not a level number: type a whole number from {MinLevel} to {MaxLevel}.");
            return;
        }

        if (level < MinLevel || level > MaxLevel)
        {
            Refuse($"There is no level {level}: type a whole number from {MinLevel} to {MaxLevel}.");
            return;
        }

        var game = GameC.Instance;
        if (game == null || SaveLoadSystem.Instance == null)
        {
            Refuse("The game has not started yet, so no level can be loaded.");
            return;
        }

        ShowMessage("");
        isOpen = false;
        qaPanel?.SetActive(false);
        SLS.Data.Game.Level.Value = level;
        game.LoadLevel();
    }

    public void Update()
    {
        // The key may also be typed into the level field.
        if (!Input.GetKeyDown(showKey) || (levelInputField is not null && levelInputField.IsFocused))
        {
            return;
        }

        var button = showQAConsoleButton?.GameObject;
        if (button is null)
        {
            return;
        }

        var show = !button.ActiveSelf;
        button.SetActive(show);
        if (!show && isOpen)
        {
            OpenConsole();
        }
    }

    protected override void Start()
    {
        loadLevelButton?.OnClick.AddListener(LoadLevel);
        showQAConsoleButton?.OnClick.AddListener(OpenConsole);
    }

    protected override void OnDestroy()
    {
        loadLevelButton?.OnClick.RemoveListener(LoadLevel);
        showQAConsoleButton?.OnClick.RemoveListener(OpenConsole);
    }

    private void Refuse(string message)
    {
        Log.Warning("[QAConsole] " + message, this);
        ShowMessage(message);
    }

    private void ShowMessage(string message)
    {
        if (messageLabel is not null)
        {
            messageLabel.Text = message;
        }
    }
}
