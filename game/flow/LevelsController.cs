using Shoal;

namespace ReefRush;

/// <summary>
/// Turns the stored level number into a level that exists (numbers past the last level wrap around,
/// over all levels or from <see cref="levelOffset"/> on) and hands it to the level provider on the
/// same object, relaying the provider's report that the level is loaded.
/// </summary>
public sealed class LevelsController : MonoSingleton<LevelsController>
{
    /// <summary>Leading levels played only once; after the last level play goes on from levelOffset + 1 (a scene value).</summary>
    public int levelOffset;

    private ILevelProvider? levelProvider;

    // The controller subscribed to, so that teardown can unsubscribe without a singleton lookup.
    private GameC? _game;

    public event Action? OnLevelLoadingStart;

    public event Action? OnLevelLoaded;

    public int LevelsCount => levelProvider?.LevelsCount ?? 0;

    /// <summary>Finds a missing provider and keeps <see cref="levelOffset"/> within the levels; call after changing the settings.</summary>
    public void OnValidate()
    {
        levelProvider ??= GetComponent<ILevelProvider>();

        // Lower bound last, so that a controller without levels keeps an offset of 0.
        levelOffset = Math.Min(levelOffset, LevelsCount - 1);
        levelOffset = Math.Max(levelOffset, 0);
    }

    protected override void Awake()
    {
        base.Awake();
        levelProvider = GetComponent<ILevelProvider>();
        if (levelProvider is null)
        {
            Log.Warning("Провайдер не выбран! Так это не работает", this);
            return;
        }

        levelProvider.OnLevelLoaded += RelayLevelLoaded;
    }

    protected override void Start()
    {
        var game = GameC.Instance;
        if (game == null)
        {
            return;
        }

        _game = game;
        game.OnLevelStartLoading += LoadLevel;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_game is not null)
        {
            _game.OnLevelStartLoading -= LoadLevel;
            _game = null;
        }

        if (levelProvider is not null)
        {
            levelProvider.OnLevelLoaded -= RelayLevelLoaded;
        }
    }

    /// <summary>The stored level number mapped onto the existing levels.</summary>
    internal int AdjustLevelNumber(int levelNumber)
    {
        var count = LevelsCount;
        if (levelNumber > count && levelOffset >= 1)
        {
            var r = Remainder(levelNumber - levelOffset, count - levelOffset);
            return r != 0 ? levelOffset + r : count;
        }

        var remainder = Remainder(levelNumber, count);
        return remainder != 0 ? remainder : count;
    }

    internal void Reload()
    {
        EventRaiser.Raise(OnLevelLoadingStart, this);
        levelProvider?.Reload();
    }

    // Truncating, like %, but a remainder by 0 leaves x as it is instead of throwing.
    private static int Remainder(int x, int y) => y == 0 ? x : x % y;

    private void LoadLevel(int levelNumber)
    {
        EventRaiser.Raise(OnLevelLoadingStart, this);
        levelProvider?.LoadLevel(AdjustLevelNumber(levelNumber));
    }

    private void RelayLevelLoaded() => EventRaiser.Raise(OnLevelLoaded, this);
}
