using ReefRush;
using Shoal;

namespace UI;

/// <summary>The level label and the HUD's restart button.</summary>
public sealed class LevelUI : BaseUIBehaviour
{
    public TextLabel? levelText;
    /// <summary>The key of the label's text in the language tables; its {0} is the level.</summary>
    public string levelFormat = TextKeys.HudLevel;
    public Button? restartButton;

    private int _shownLevel = 1;

    /// <summary>The last initialised level label; none before the game's start has finished. Each engine has its own.</summary>
    public static LevelUI? Instance
    {
        get => EngineServices.Current.GetOrAdd<Slot>().Instance;
        private set => EngineServices.Current.GetOrAdd<Slot>().Instance = value;
    }

    public override void Init()
    {
        Instance = this;
        restartButton?.OnClick.AddListener(OnRestartButtonClicked);

        // In a landscape window the restart button goes to the window's top left corner.
        if (restartButton?.Transform is RectTransform restart)
        {
            restart.AnchorsToScreenEdges = true;
        }
        Texts.Changed += ShowLevelAgain;
        var game = GameC.Instance;
        if (game != null)
        {
            game.OnLevelLoaded += OnLevelLoaded;
            game.OnLevelStartLoading += OnLevelStartLoading;
        }
    }

    public void OnLevelStartLoading(int levelNumber)
    {
        if (restartButton is not null)
        {
            restartButton.Interactable = false;
        }
    }

    public void OnLevelLoaded(int levelNumber)
    {
        // From stored level 2 on, the label is switched off at each load. SetLevel below still
        // writes its text, so ActivateText can bring it back with the current number.
        if (SLS.Data.Game.Level.Value >= 2)
        {
            levelText?.GameObject.SetActive(false);
        }

        if (restartButton is not null)
        {
            restartButton.Interactable = true;
        }

        SetLevel(levelNumber);
    }

    public void SetLevel(int levelNumber)
    {
        _shownLevel = levelNumber;
        if (levelText is not null)
        {
            levelText.Text = Texts.Format(levelFormat, levelNumber);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Texts.Changed -= ShowLevelAgain;
    }

    private void ShowLevelAgain() => SetLevel(_shownLevel);

    public void ActivateText() => levelText?.GameObject.SetActive(true);

    public void OnRestartButtonClicked() => GameC.Instance?.RestartLevel();

    private sealed class Slot
    {
        public LevelUI? Instance;
    }
}
