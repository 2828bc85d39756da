using Quorin.UI;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// Watches the level loop from the outside and raises <see cref="ScreenShown"/> once a screen has
/// come up and settled: loading, the game canvas, the start panel, the run with the HUD, the
/// finish, the win and the lose screen, the merge board while a fish is carried over a place it
/// would go to, each test ad once its close button shows, the settings panel and the pause popup
/// over whatever they cover, and each tutorial hint once. Call it after each engine frame.
/// </summary>
public sealed class ScreenWatcher
{
    public const string Loading = "loading";
    public const string GameCanvas = "game-canvas";
    public const string StartPanel = "start-panel";
    public const string Board = "board";
    public const string Run = "run";
    public const string Finish = "finish";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string InterstitialAd = "ad-interstitial";
    public const string RewardedAd = "ad-rewarded";
    public const string Settings = "settings";
    public const string Pause = "pause";
    public const string MoreSettings = "settings-more";
    public const string Keys = "settings-keys";

    // Frames a screen must hold before it counts: the run and the finish get time to show something.
    private const int SettleFrames = 2;
    private const int RunFrames = 120;
    private const int FinishFrames = 30;

    // A hint gets time to move its hand and type its words.
    private const int HintFrames = 40;

    private string? _candidate;
    private int _frames;
    private string? _overShown;
    private bool _boardShown;
    private readonly HashSet<string> _hintsShown = new();
    private string? _hint;
    private int _hintFrames;

    /// <summary>The last screen raised other than an ad, or null before the first.</summary>
    public string? Current { get; private set; }

    public void AfterFrame()
    {
        WatchHints();
        var screen = Find();
        if (screen != _candidate)
        {
            _candidate = screen;
            _frames = 0;
        }

        _frames++;
        if (screen is null || _frames < FramesFor(screen))
        {
            return;
        }

        // The board shows once a level, at its first fish carried over the game canvas, which stays the screen under it.
        if (screen == Board)
        {
            if (!_boardShown)
            {
                _boardShown = true;
                ScreenShown.Raise(screen);
            }

            return;
        }

        if (screen == Loading)
        {
            _boardShown = false;
        }

        // An ad, the settings or the pause comes up over a screen and leaves it as it was: the
        // screen is not new again after it.
        if (screen is InterstitialAd or RewardedAd or Settings or Pause or MoreSettings or Keys)
        {
            if (screen != _overShown)
            {
                _overShown = screen;
                ScreenShown.Raise(screen);
            }

            return;
        }

        _overShown = null;
        if (screen == Current)
        {
            return;
        }

        Current = screen;
        ScreenShown.Raise(screen);
    }

    private static int FramesFor(string screen) => screen switch
    {
        Run => RunFrames,
        Finish => FinishFrames,

        // The built-in player closes an ad as soon as its close button shows.
        InterstitialAd or RewardedAd => 1,
        _ => SettleFrames,
    };

    private string? Find()
    {
        var ad = EngineObject.FindObjectOfType<TestAdCard>();
        if (ad?.Current is { } show && ad.VisibleCloseButton is not null)
        {
            return show.Rewarded ? RewardedAd : InterstitialAd;
        }

        if (EngineObject.FindObjectOfType<SettingsUI>() is { IsOpen: true })
        {
            return EngineObject.FindObjectOfType<KeyRemapUI>() is { IsOpen: true } ? Keys
                : EngineObject.FindObjectOfType<MoreSettingsUI>() is { IsOpen: true } ? MoreSettings : Settings;
        }

        if (EngineObject.FindObjectOfType<PausePopup>() is { CurrentState: Popup.State.Shown })
        {
            return Pause;
        }

        var fader = EngineObject.FindObjectOfType<SceneFaderUI>();
        if (fader?.fadeImage is { } image && image.Color.A >= 0.99f)
        {
            return Loading;
        }

        if (fader?.fadeImage is { } clearing && clearing.Color.A > 0.01f)
        {
            return null;
        }

        if (Shows(EngineObject.FindObjectOfType<WinUI>()))
        {
            return Win;
        }

        if (Shows(EngineObject.FindObjectOfType<LoseUI>()))
        {
            return Lose;
        }

        var fish = EngineObject.FindObjectOfType<Fish>();
        if (fish is not null && fish._finishing)
        {
            return Finish;
        }

        if (fish is not null && fish._controlling)
        {
            return Run;
        }

        var plane = EngineObject.FindObjectOfType<FadePlane>();
        if (plane?.canvasGroup is { } group && group.Alpha > 0.01f)
        {
            return null;
        }

        if (Current == GameCanvas && EngineObject.FindObjectOfType<MergeField>()?.Carried is { TargetPlace: not null })
        {
            return Board;
        }

        var start = EngineObject.FindObjectOfType<StartPanel>();
        if (start?.startPanel is { } panel && panel.ActiveInHierarchy)
        {
            return StartPanel;
        }

        var game = EngineObject.FindObjectOfType<ReefRush.GameCanvas>();
        return game?.startGame is { } button && button.IsInteractable() ? GameCanvas : null;
    }

    /// <summary>A hint is in plain view that has not had its picture yet.</summary>
    public bool HintWaits => _hint is not null && !_hintsShown.Contains(_hint);

    private static string? HintName(TutorialItem? item) => item switch
    {
        Tutorial_DragToMove => "hint-drag",
        Tutorial_TapToPlay when item.Transform.Parent?.GameObject.GetComponent<Tutorial_BoardGuide>() is not null => "hint-buy",
        Tutorial_HoldToMove => "hint-hold",
        Tutorial_TapToPlay => "hint-tap",
        Tutorial_Swipe => "hint-swipe",
        _ => null,
    };

    private static bool FaderClear() =>
        EngineObject.FindObjectOfType<SceneFaderUI>()?.fadeImage is not { } image || image.Color.A <= 0.01f;

    private void WatchHints()
    {
        string? hint = null;

        // Only a hint in plain view counts: not behind the fader, an ad card or a panel.
        var covered = EngineObject.FindObjectOfType<TestAdCard>()?.Current is not null
            || EngineObject.FindObjectOfType<SettingsUI>() is { IsOpen: true }
            || EngineObject.FindObjectOfType<PausePopup>() is { CurrentState: not Popup.State.Hidden };
        if (!covered && FaderClear())
        {
            // The typed words are an item too, shown beside a hint; the hint names the picture.
            foreach (var item in EngineObject.FindObjectsOfType<TutorialItem>())
            {
                hint ??= HintName(item);
            }
        }

        if (hint != _hint)
        {
            _hint = hint;
            _hintFrames = 0;
        }

        if (hint is not null && ++_hintFrames == HintFrames && _hintsShown.Add(hint))
        {
            ScreenShown.Raise(hint);
        }
    }

    private static bool Shows(BaseEndScreenUI? screen) =>
        screen?.content is { } content && content.ActiveInHierarchy && screen.canvasGroup is { } group && group.Alpha >= 0.99f;
}
