using System.Globalization;
using System.Numerics;
using System.Reactive.Disposables;
using Shoal;

namespace ReefRush;

/// <summary>
/// The player's fish: swims forward once the level starts, slides sideways and yaws with the swerve
/// input, grows by eating fish of its level or below, and at the finish either wins or fights the
/// shark. Its body scale and skin follow its level 1 to 8.
/// </summary>
public sealed partial class Fish : MonoSingleton<Fish>, IUpdatable, ITriggerEnterHandler
{
    public float forwardSpeed;
    public float horizontalSpeed;
    public float rotationSpeed;
    public SwerveInputSystem? swerveInputSystem;
    public Transform? playerTransform;
    public Transform? rotationTransform;
    public float clampX;
    public List<FishState> fishStates = new();
    public int state;
    public GameObject? canvasObject;
    public TextLabel? stateText;
    public TextLabel? progressText;
    public GameObject? finishCanvas;
    public int fishCounts;
    public Transform? objectToScale;
    public Vector3 minScale;
    public Vector3 maxScale;
    public GameObject? blood;

    internal bool _controlling;
    internal bool _canScale;
    internal int _hp;

    /// <summary>The fish's hit points at the start of the shark fight.</summary>
    public const int MaxHp = 7;

    /// <summary>Hit points left in the shark fight, for the health bars.</summary>
    public int Hp => _hp;
    internal float _time;
    internal readonly CompositeDisposable _disposables = new();

    // Set when the finish run begins: from then on nothing hands control back to the player.
    internal bool _finishing;

    private GameC? _game;

    /// <summary>Starts swimming; the level has started.</summary>
    public void StartPlay() => _controlling = true;

    /// <summary>At level end: ends the fight input and the fish's routines and hides the fight overlay.</summary>
    public void End(bool qwe)
    {
        _disposables.Clear();
        StopAllCoroutines();
        finishCanvas?.SetActive(false);
    }

    public void SetSkin()
    {
        for (var i = 0; i < fishStates.Count; i++)
        {
            fishStates[i].fishSkinObject?.SetActive(false);
        }

        for (var i = 0; i < fishStates.Count; i++)
        {
            if (fishStates[i].state == state)
            {
                fishStates[i].fishSkinObject?.SetActive(true);
            }
        }
    }

    public void CheckScale()
    {
        if (rotationTransform is null)
        {
            return;
        }

        var t = Math.Clamp((state - 1) / 7f, 0f, 1f);
        rotationTransform.LocalScale = minScale + ((maxScale - minScale) * t);
    }

    public void UpdateText()
    {
        if (stateText is not null)
        {
            stateText.Text = CountText(state, -1);
        }

        if (progressText is not null)
        {
            // A top-level fish has no level left to grow into.
            progressText.Text = state >= FishShapes.Levels ? Texts.Get(TextKeys.HudMax) : CountText(fishCounts, TryGetNeedVal(state, out var needVal) ? needVal : -1);
        }
    }

    // The counts a run shows, made once each: a text per eat would be garbage per eat. A top-level
    // fish's count has no end, so the texts kept are capped.
    private const int MaxCountTexts = 4096;

    // The counts of every level up to a need this big are made with the fish, before the run.
    private const int MaxPreparedNeed = 1000;

    /// <summary>Makes the count texts the run can show: below each level's need, plus what one eat can carry over.</summary>
    private void PrepareCountTexts()
    {
        var carried = GrowthPoints(1);
        for (var level = 1; level < FishShapes.Levels; level++)
        {
            carried = Math.Max(carried, GrowthPoints(level));
        }

        for (var level = 1; level <= FishShapes.Levels; level++)
        {
            CountText(level, -1);

            // A top-level fish shows no count.
            if (level < FishShapes.Levels && level < fishStates.Count && fishStates[level].needVal is var need and > 0 and <= MaxPreparedNeed)
            {
                for (var count = 0; count < need + carried; count++)
                {
                    CountText(count, need);
                }
            }
        }
    }

    private static string CountText(int count, int need)
    {
        var texts = EngineServices.Current.GetOrAdd<CountTexts>().ByCounts;
        if (!texts.TryGetValue((count, need), out var text))
        {
            var counts = count.ToString(CultureInfo.InvariantCulture);
            text = need >= 0 ? counts + "/" + need.ToString(CultureInfo.InvariantCulture) : counts;
            if (texts.Count < MaxCountTexts)
            {
                texts[(count, need)] = text;
            }
        }

        return text;
    }

    void IUpdatable.Update()
    {
        Move();
        if (_canScale)
        {
            CheckScale();
        }
    }

    protected override void OnEnable()
    {
        // Each activation takes the best merged level as it is now (the board may have raised it).
        state = SLS.Data.Game.MaxFishLevel.Value;
        SetSkin();
        CheckScale();
        UpdateText();
        fishCounts = 0;
    }

    protected override void Start()
    {
        _hp = MaxHp;
        _canScale = true;
        _endEat = EndEat;
        _endPushBack = EndPushBack;
        PrepareCountTexts();
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStart += StartPlay;
            _game.OnLevelEnd += End;
        }

        // From the second level on the merge board comes first; the gameplay layout shows the fish again.
        if (SLS.Data.Game.Level.Value >= 2)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelStart -= StartPlay;
            _game.OnLevelEnd -= End;
            _game = null;
        }

        _disposables.Dispose();
    }

    // Every level from 1 to 8 must have its entry; a scene without one gets a clear error, not a crash.
    private bool TryGetNeedVal(int level, out int needVal)
    {
        if (level >= 0 && level < fishStates.Count)
        {
            needVal = fishStates[level].needVal;
            return true;
        }

        Log.Error($"[Fish] fishStates has no entry for level {level}; the level scene must give one for every level from 1 to 8.", this);
        needVal = 0;
        return false;
    }

    private sealed class CountTexts
    {
        public readonly Dictionary<(int Count, int Need), string> ByCounts = new();
    }
}
