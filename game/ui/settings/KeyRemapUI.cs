using Shoal;

namespace ReefRush;

/// <summary>
/// The keys page: one button per action showing its key. Pressing one waits for the next key and
/// gives it to the action, or refuses it with a word when the game keeps it or another action has
/// it; the pad's east button or a second press of the button stops the wait.
/// </summary>
public sealed class KeyRemapUI : Component, IUpdatable
{
    /// <summary>The size of a key's name on its button; one sign (an arrow, a letter) is drawn larger, as on a key cap.</summary>
    public const float NameSize = 50f;

    private const float SignSize = 72f;

    public GameObject? page;
    public TextLabel[] keyCaptions = new TextLabel[5];
    public TextLabel? message;

    private KeyAction? _waiting;
    private int _waitFrom;

    /// <summary>A key is being chosen: it goes to the action and nowhere else.</summary>
    public static bool TakesKeys => Choosing.TakesKeys;

    // The engine's: the back request stays quiet while a key is being chosen.
    private static KeyChoice Choosing => EngineServices.Current.GetOrAdd<KeyChoice>();

    public bool IsOpen => page is not null && page.ActiveSelf;

    public KeyAction? Waiting => _waiting;

    public void Open()
    {
        StopWaiting();
        ShowMessage("");
        ShowKeys();
        page?.SetActive(true);
    }

    public void Close()
    {
        StopWaiting();
        page?.SetActive(false);
    }

    public void OnKeyClick(KeyAction action)
    {
        if (_waiting == action)
        {
            StopWaiting();
            ShowKeys();
            return;
        }

        ShowKeys();
        _waiting = action;
        Choosing.TakesKeys = true;
        // The key or press that chose the button is not the key chosen.
        _waitFrom = Time.FrameCount + 1;
        Caption(keyCaptions[(int)action], Texts.Get(TextKeys.KeysPressAKey));
        ShowMessage("");
    }

    void IUpdatable.Update()
    {
        if (_waiting is not { } action || Time.FrameCount < _waitFrom)
        {
            return;
        }

        if (Input.GetButtonDown(GamepadButton.East))
        {
            StopWaiting();
            ShowKeys();
            return;
        }

        for (var key = Key.A; key <= Key.F12; key++)
        {
            if (!Input.GetKeyDown(key))
            {
                continue;
            }

            if (KeyBindings.TryBind(SLS.Data.Settings, action, key, out var refusal))
            {
                StopWaiting();
                ShowKeys();
                ShowMessage("");
            }
            else
            {
                ShowMessage(refusal!);
            }

            return;
        }
    }

    protected override void OnDisable()
    {
        StopWaiting();
        page?.SetActive(false);
    }

    private void StopWaiting()
    {
        _waiting = null;
        Choosing.TakesKeys = false;
    }

    private void ShowKeys()
    {
        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause; a++)
        {
            if (keyCaptions[(int)a] is { } caption)
            {
                Caption(caption, KeyCaps.Of(KeyBindings.For(a)));
            }
        }
    }

    private static void Caption(TextLabel caption, string text)
    {
        caption.Text = text;
        ScreenStyle.ShrinksToFit(caption, text.Length == 1 ? SignSize : NameSize);
    }

    private void ShowMessage(string text)
    {
        if (message is not null)
        {
            message.Text = text;
        }
    }

    private sealed class KeyChoice
    {
        public bool TakesKeys;
    }
}
