using System.Globalization;
using Quorin.UI;
using Shoal;

namespace ReefRush;

/// <summary>
/// The HUD bar of the run: how far the player's fish is from the start to the finish line, with
/// its current level at the left end and the next level at the right. Shown while the level is played.
/// </summary>
public sealed class RunProgress : Component, IUpdatable
{
    // Level numbers as texts, made once, so a level gained builds no string.
    private static readonly string[] Numbers = MakeNumbers(9);

    /// <summary>What the next level's badge says once the fish is at the top level.</summary>
    public const string MaxText = "MAX";

    public ProgressBar? progressBar;
    public GameObject? content;
    public TextLabel? currentLevelText;
    public TextLabel? nextLevelText;

    private GameC? _game;
    private Fish? _fish;
    private float _startZ;
    private float _finishZ;
    private int _shownState = -1;

    public void Update()
    {
        var fish = _fish;
        if (fish == null || progressBar is null)
        {
            return;
        }

        var length = _finishZ - _startZ;
        var progress = length > 0f ? (fish.Transform.Position.Z - _startZ) / length : 0f;
        progressBar.SetFillNow(Math.Clamp(progress, 0f, 1f));
        if (fish.state != _shownState)
        {
            _shownState = fish.state;
            SetText(currentLevelText, fish.state);
            if (fish.state >= FishShapes.Levels)
            {
                if (nextLevelText is not null)
                {
                    nextLevelText.Text = Texts.Get(TextKeys.HudMax);
                }
            }
            else
            {
                SetText(nextLevelText, fish.state + 1);
            }
        }
    }

    protected override void Start()
    {
        content?.SetActive(false);
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStart += Show;
            _game.OnFinishTriggered += Hide;
            _game.OnLevelStartLoading += HideOnLoad;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelStart -= Show;
            _game.OnFinishTriggered -= Hide;
            _game.OnLevelStartLoading -= HideOnLoad;
            _game = null;
        }
    }

    private void Show()
    {
        _fish = EngineObject.FindObjectOfType<Fish>();
        var finish = EngineObject.FindObjectOfType<FinishObject>();
        if (_fish == null || finish == null)
        {
            return;
        }

        _startZ = _fish.Transform.Position.Z;
        _finishZ = finish.Transform.Position.Z;
        _shownState = -1;
        progressBar?.SetFillNow(0f);
        content?.SetActive(true);
    }

    private void Hide()
    {
        _fish = null;
        content?.SetActive(false);
    }

    private void HideOnLoad(int level) => Hide();

    private static void SetText(TextLabel? label, int number)
    {
        if (label is not null && number >= 0 && number < Numbers.Length)
        {
            label.Text = Numbers[number];
        }
    }

    private static string[] MakeNumbers(int count)
    {
        var numbers = new string[count];
        for (var i = 0; i < count; i++)
        {
            numbers[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return numbers;
    }
}
