using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The buttons the built-in player presses to go through the screens, found as a player sees them:
/// a button counts once it is interactable and fully faded in, and each is pressed once, unless
/// the press never became a click (something over it took it).
/// </summary>
public sealed class ScreenButtons
{
    private readonly List<Button> _buttons = new();
    private readonly HashSet<Button> _clicked = new();
    private readonly Dictionary<Button, Action> _listeners = new();

    /// <summary>The buttons of a loaded level, before its run: the game canvas's, then the start panel's.</summary>
    public void FindLevelButtons()
    {
        Clear();
        Add(EngineObject.FindObjectOfType<GameCanvas>(includeInactive: true)?.startGame);
        Add(EngineObject.FindObjectOfType<StartPanel>(includeInactive: true)?.startGame);
    }

    /// <summary>The buttons of the end screens.</summary>
    public void FindEndButtons()
    {
        Clear();
        Add(EngineObject.FindObjectOfType<WinUI>(includeInactive: true)?.continueButton);
        Add(EngineObject.FindObjectOfType<LoseUI>(includeInactive: true)?.restartButton);
    }

    /// <summary>The first button that shows, can be pressed and has not been clicked; null when none.</summary>
    public Button? Showing()
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (button != null && !_clicked.Contains(button) && button.IsInteractable() && IsFullyShown(button))
            {
                return button;
            }
        }

        return null;
    }

    public void Clear()
    {
        foreach (var (button, listener) in _listeners)
        {
            if (button != null)
            {
                button.OnClick.RemoveListener(listener);
            }
        }

        _listeners.Clear();
        _buttons.Clear();
        _clicked.Clear();
    }

    private static bool IsFullyShown(Button button) =>
        button.TargetGraphic is { } graphic && graphic.IsActiveAndEnabled && graphic.DrawColor.A >= 0.99f * graphic.Color.A * button.NormalColor.A;

    private void Add(Button? button)
    {
        if (button == null || _listeners.ContainsKey(button))
        {
            return;
        }

        void Clicked() => _clicked.Add(button);
        button.OnClick.AddListener(Clicked);
        _listeners.Add(button, Clicked);
        _buttons.Add(button);
    }
}
