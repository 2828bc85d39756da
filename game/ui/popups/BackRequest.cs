using Framework;
using Shoal;

namespace ReefRush;

/// <summary>
/// The back key (Esc unless the player chose another) or the pad's east button: closes the top popup, else the settings' top page, else
/// pauses a run; the pause key (P) and the pad's start button pause and resume. The window losing focus during a run
/// pauses it too. While the world plays the arrows and Space steer and tap, so the keyboard's focus
/// rests.
/// </summary>
public sealed class BackRequest : SingletonComponent<BackRequest>, IUpdatable
{
    private GameC? _game;
    private bool _running;

    // Looked up when a run starts rather than every frame.
    private SettingsUI? _settings;

    /// <summary>A level has started and not yet ended.</summary>
    public bool IsRunning => _running;

    /// <summary>What the host calls when its window loses focus; the pause opens in the next frame.</summary>
    public static void WindowLostFocus() => EngineServices.Current.GetOrAdd<FocusLoss>().Lost = true;

    public void Update()
    {
        var focus = EngineServices.Current.GetOrAdd<FocusLoss>();
        if (focus.Lost)
        {
            focus.Lost = false;
            OnFocusLost();
        }

        // A key being chosen for an action is only that.
        if (KeyRemapUI.TakesKeys)
        {
            UIFocus.Suspended = true;
            return;
        }

        if (Input.GetKeyDown(KeyBindings.For(KeyAction.Back)) || Input.GetButtonDown(GamepadButton.East))
        {
            Back();
        }
        else if (Input.GetButtonDown(GamepadButton.Start) || Input.GetKeyDown(KeyBindings.For(KeyAction.Pause)))
        {
            PauseOrResume();
        }

        UIFocus.Suspended = WorldPlays();
    }

    /// <summary>A run is going on with nothing over it and time running.</summary>
    public bool WorldPlays()
    {
        if (!_running || Time.TimeScale <= 0f)
        {
            return false;
        }

        if (PopupManager.Exists() && PopupManager.Instance!.activePopups.Count > 0)
        {
            return false;
        }

        return _settings is null || _settings == null || !_settings.IsOpen;
    }

    public void Back()
    {
        if (MergeField.Instance is { } board && board.CancelKeyCarry())
        {
            return;
        }

        if (PopupManager.Exists() && PopupManager.Instance!.CloseActivePopup())
        {
            return;
        }

        var settings = FindObjectOfType<SettingsUI>();
        if (settings is not null && settings.IsOpen)
        {
            // A page over the settings goes back to the page under it.
            if (FindObjectOfType<KeyRemapUI>() is { IsOpen: true } keys)
            {
                keys.Close();
            }
            else if (FindObjectOfType<MoreSettingsUI>() is { IsOpen: true } more)
            {
                more.Close();
            }
            else
            {
                settings.CloseSettings();
            }

            return;
        }

        Pause();
    }

    public void OnFocusLost()
    {
        if (PopupManager.Exists() && PopupManager.Instance!.activePopups.Count > 0)
        {
            return;
        }

        Pause();
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game is null)
        {
            return;
        }

        _game.OnLevelStart += OnLevelStart;
        _game.OnLevelEnd += OnLevelEnd;
        _game.OnLevelStartLoading += OnLevelLoading;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_game is not null)
        {
            _game.OnLevelStart -= OnLevelStart;
            _game.OnLevelEnd -= OnLevelEnd;
            _game.OnLevelStartLoading -= OnLevelLoading;
        }
    }

    private void PauseOrResume()
    {
        var pause = FindObjectOfType<PausePopup>();
        if (pause is not null && PopupManager.Exists() && PopupManager.Instance!.activePopups.Contains(pause))
        {
            pause.Resume();
            return;
        }

        Pause();
    }

    private void Pause()
    {
        if (_running && PopupManager.Exists())
        {
            PopupManager.Instance!.Show(nameof(PopupIDs.PausePopup));
        }
    }

    private void OnLevelStart()
    {
        _running = true;
        _settings = FindObjectOfType<SettingsUI>();
    }

    private void OnLevelEnd(bool won) => _running = false;

    private void OnLevelLoading(int level) => _running = false;

    // Set by the host between frames and taken in the next one, so the pause opens inside the frame's work.
    private sealed class FocusLoss
    {
        public bool Lost;
    }
}
