using Shoal;

namespace ReefRush;

/// <summary>
/// The finish pads' labels say the fish level each pad stands for; when the fish crosses the line,
/// the pad of its level lights up, so the steps read as the level reached and not as a reward.
/// </summary>
public sealed class FinishPadLabels : Component
{
    /// <summary>Entry i labels the pad of fish level i + 1.</summary>
    public List<TextLabel> labels = new();

    public Color reachedColor = Color.FromHex("#FFD23F");
    public float reachedScale = 1.5f;

    private GameC? _game;

    /// <summary>The fish level whose pad is lit, or 0 before the finish.</summary>
    public int Reached { get; private set; }

    /// <summary>Lights the pad of <paramref name="fishLevel"/>.</summary>
    public void Reach(int fishLevel)
    {
        var index = fishLevel - 1;
        if (index < 0 || index >= labels.Count || Reached == fishLevel)
        {
            return;
        }

        Reached = fishLevel;
        var label = labels[index];
        label.Color = reachedColor;
        label.FontSize *= reachedScale;
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnFinishTriggered += OnFinish;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnFinishTriggered -= OnFinish;
            _game = null;
        }
    }

    private void OnFinish()
    {
        var fish = EngineObject.FindObjectOfType<Fish>();
        if (fish != null)
        {
            Reach(fish.state);
        }
    }
}
