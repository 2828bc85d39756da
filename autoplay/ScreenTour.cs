using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// A run that goes through every screen of the level loop once for a look: levels 1 and 2 played
/// and won (with each level's hint, and in the first run the pause and the settings over it), then
/// level 3 with a top-level fish whose player holds back in the shark fight, so that it is lost. It is over once the lose screen has shown. It raises the best fish level in the saved game
/// it plays on, so it belongs in a data folder of its own.
/// </summary>
public sealed class ScreenTour : IAutoplay
{
    // Frames the last screen stays up before the run ends.
    private const int LastScreenFrames = 30;

    private readonly AutoPlayer _player;
    private GameC? _game;
    private int _wins;
    private int _framesAfterLose;

    // 0: not yet, 1: the pause asked for, 2: the settings asked for, 3 and 4: their second page and keys page asked for, 5: done.
    private int _overlayStep;
    private string? _lastShown;
    private int _shownFrame = -1;

    public ScreenTour(AutoPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        _player = player;

        // A hint goes at the player's first touch: the player waits until its picture is taken.
        player.WaitWhile = () => Watcher.HintWaits;
    }

    public ScreenWatcher Watcher { get; } = new();

    public bool IsOver => _framesAfterLose >= LastScreenFrames;

    public void Attach(GameC game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _player.Attach(game);
        _game = game;
        game.OnLevelWin += CountWin;
        game.OnLevelStartLoading += PrepareLevel;
        ScreenShown.Shown += Remember;
    }

    public void BeforeFrame(InputFeed input) => _player.BeforeFrame(input);

    public void Detach()
    {
        _player.Detach();
        if (_game is null)
        {
            return;
        }

        _game.OnLevelWin -= CountWin;
        _game.OnLevelStartLoading -= PrepareLevel;
        ScreenShown.Shown -= Remember;
        _game = null;
    }

    public void AfterFrame()
    {
        Watcher.AfterFrame();
        ShowOverlays();
        if (Watcher.Current == ScreenWatcher.Lose)
        {
            _framesAfterLose++;
        }
    }

    private void CountWin() => _wins++;

    // Once, in the first run: the pause as the player's back key opens it, the settings from the
    // pause's button, then back to the run. Each step waits for the picture of the last.
    private void ShowOverlays()
    {
        // The picture of a screen raised in this frame is taken after it is drawn: not yet.
        if (Time.FrameCount == _shownFrame)
        {
            return;
        }

        switch (_overlayStep)
        {
            case 0 when Watcher.Current == ScreenWatcher.Run:
                BackRequest.Instance?.Back();
                _overlayStep = 1;
                break;
            case 1 when _lastShown == ScreenWatcher.Pause:
                EngineObject.FindObjectOfType<PausePopup>()?.OpenSettings();
                _overlayStep = 2;
                break;
            case 2 when _lastShown == ScreenWatcher.Settings:
                EngineObject.FindObjectOfType<MoreSettingsUI>()?.Open();
                _overlayStep = 3;
                break;
            case 3 when _lastShown == ScreenWatcher.MoreSettings:
                EngineObject.FindObjectOfType<KeyRemapUI>()?.Open();
                _overlayStep = 4;
                break;
            case 4 when _lastShown == ScreenWatcher.Keys:
                EngineObject.FindObjectOfType<SettingsUI>()?.CloseSettings();
                EngineObject.FindObjectOfType<PausePopup>()?.Resume();
                _overlayStep = 5;
                break;
        }
    }

    private void Remember(string screen)
    {
        _lastShown = screen;
        _shownFrame = Time.FrameCount;
    }

    private void PrepareLevel(int level)
    {
        // The first levels are won, for their hints; the third is lost.
        if (_wins < 2)
        {
            return;
        }

        // The fish takes the best level when it shows itself, which is after this load.
        SLS.Data.Game.MaxFishLevel.Value = 8;
        _player.HoldBackInFight = true;
    }
}
