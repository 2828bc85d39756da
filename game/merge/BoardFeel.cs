using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// What the board does for the eye and ear: the place under a carried fish lights up when a drop
/// there would move or merge, a merge pops with a burst, a new best fish rings on the pedestal, and
/// buys and merges ask for their sounds through <see cref="OnSound"/>.
/// </summary>
public sealed class BoardFeel : Component, IUpdatable
{
    public const string MergeSound = Sounds.Merge;
    public const string CoinSound = Sounds.Coin;
    public const string BestSound = Sounds.LevelUp;

    private const float PopDelaySeconds = 0.2f;
    private const float PopSeconds = 0.35f;
    private const float BurstSeconds = 0.45f;

    public MergeField? field;
    public AddFishButton? fishButton;
    public AddIncomeButton? incomeButton;

    /// <summary>Template of one burst (bubbles that fly out and shrink), copied at each merge.</summary>
    public GameObject? burstTemplate;

    /// <summary>Template of the ring shown around the pedestal for a new best fish.</summary>
    public GameObject? ringTemplate;

    private Place? _lit;

    /// <summary>Raised with the name of a sound to play; the sound manager serves it.</summary>
    public event Action<string>? OnSound;

    public void Update()
    {
        var target = field?.Carried?.TargetPlace;
        if (ReferenceEquals(target, _lit))
        {
            return;
        }

        Light(_lit, false);
        Light(target, true);
        _lit = target;
    }

    protected override void Start()
    {
        if (GetComponent<LandscapeShop>() is null)
        {
            var shop = GameObject.AddComponent<LandscapeShop>();
            shop.fish = fishButton?.button?.Transform as RectTransform;
            shop.income = incomeButton?.button?.Transform as RectTransform;
        }

        if (field is not null)
        {
            field.OnMerged += Merged;
            field.OnNewBest += NewBest;
            for (var i = 0; i < field.places.Count; i++)
            {
                Light(field.places[i], false);
            }
        }

        if (fishButton is not null)
        {
            fishButton.OnBought += Bought;
        }

        if (incomeButton is not null)
        {
            incomeButton.OnBought += Bought;
        }
    }

    protected override void OnDestroy()
    {
        if (field is not null)
        {
            field.OnMerged -= Merged;
            field.OnNewBest -= NewBest;
        }

        if (fishButton is not null)
        {
            fishButton.OnBought -= Bought;
        }

        if (incomeButton is not null)
        {
            incomeButton.OnBought -= Bought;
        }
    }

    private static void Light(Place? place, bool on)
    {
        if (place?.spriteObject is { } highlight && highlight.ActiveSelf != on)
        {
            highlight.SetActive(on);
        }
    }

    private void Merged(MergeFish fish)
    {
        // After the grow-in, so the two scale animations do not fight.
        fish.Transform.PunchScale(new Vector3(0.35f), PopSeconds, 6, 0.6f).SetDelay(PopDelaySeconds);
        Play(MergeSound);
        if (burstTemplate is not null && fish.place is not null)
        {
            var burst = Instantiate(burstTemplate, fish.place.Transform);
            burst.Transform.LocalPosition = Place.FishSpot;
            burst.SetActive(true);
            for (var i = 0; i < burst.Transform.ChildCount; i++)
            {
                var bubble = burst.Transform.GetChild(i);
                bubble.LocalMove(bubble.LocalPosition * 3.5f, BurstSeconds);
                bubble.Scale(0f, BurstSeconds).SetEase(Ease.InQuad);
            }

            Destroy(burst, BurstSeconds);
        }
    }

    private void NewBest(MergeFish top)
    {
        Play(BestSound);
        var pedestal = field?.topPlatform;
        if (ringTemplate is null || pedestal is null)
        {
            return;
        }

        var ring = Instantiate(ringTemplate, pedestal);
        ring.Transform.LocalPosition = MergeField.TopFishSpot;
        ring.Transform.LocalScale = new Vector3(0.4f);
        ring.SetActive(true);
        ring.Transform.Scale(1.6f, 0.5f).SetEase(Ease.OutBack);
        Destroy(ring, 0.6f);
    }

    private void Bought() => Play(CoinSound);

    private void Play(string sound)
    {
        SoundManager.PlaySound(sound);
        OnSound?.Invoke(sound);
    }
}
