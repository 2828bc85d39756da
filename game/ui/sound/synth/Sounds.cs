using Shoal;

namespace ReefRush;

/// <summary>
/// The game's sounds, made by code and looked up by name. They are all made together the first
/// time any is asked for (call <see cref="Load"/> at start-up to do it then), and shared after.
/// </summary>
public static partial class Sounds
{
    public const string Eat = "eat";
    public const string Push = "push";
    public const string LevelUp = "levelup";
    public const string Coin = "coin";
    public const string Merge = "merge";
    public const string Button = "button";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string SharkHit = "shark_hit";
    public const string FishHit = "fish_hit";
    public const string Music = "music";

    public static readonly IReadOnlyList<string> Names = [Eat, Push, LevelUp, Coin, Merge, Button, Win, Lose, SharkHit, FishHit, Music];

    private static readonly Lazy<Dictionary<string, AudioClip>> Clips = new(Make);

    /// <summary>Makes every sound now, so that the first play costs nothing.</summary>
    public static void Load() => _ = Clips.Value;

    /// <summary>The clip of that name; names are compared exactly.</summary>
    public static AudioClip Get(string name) =>
        TryGet(name, out var clip)
            ? clip
            : throw new ArgumentException($"There is no sound named '{name}'; the sounds are: {string.Join(", ", Names)}.", nameof(name));

    public static bool TryGet(string name, out AudioClip clip) => Clips.Value.TryGetValue(name, out clip!);

    private static Dictionary<string, AudioClip> Make()
    {
        var clips = new Dictionary<string, AudioClip>(StringComparer.Ordinal)
        {
            [Eat] = MakeEat(),
            [Push] = MakePush(),
            [LevelUp] = MakeLevelUp(),
            [Coin] = MakeCoin(),
            [Merge] = MakeMerge(),
            [Button] = MakeButton(),
            [Win] = MakeWin(),
            [Lose] = MakeLose(),
            [SharkHit] = MakeSharkHit(),
            [FishHit] = MakeFishHit(),
            [Music] = MakeMusic(),
        };
        return clips;
    }
}
