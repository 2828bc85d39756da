using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The merge board: its places, the fish on them in the order they were made (which is the order
/// they are saved in), and the display copy of the best fish on the pedestal. Writes the saved board
/// whenever its fish change, together with their count, so that one save holds the whole change.
/// </summary>
public sealed class MergeField : MonoSingleton<MergeField>, IUpdatable
{
    /// <summary>World angles of every fish set on the board, so they all face the camera alike.</summary>
    public static readonly Vector3 FishAngles = new(0f, 43.6f, 0f);

    /// <summary>How high the display fish stands on the pedestal.</summary>
    public static readonly Vector3 TopFishSpot = new(0f, 4f, 0f);

    private const float GrowSeconds = 0.2f;

    public List<Place> places = new();
    public List<MergeFish> charactersToSpawn = new();
    public List<MergeFish> characters = new();
    public MergeFish? topFish;
    public Transform? topPlatform;

    /// <summary>Raised with the new fish after two fish merged.</summary>
    public event Action<MergeFish>? OnMerged;

    /// <summary>Raised with the new display fish after a merge made a new best fish.</summary>
    public event Action<MergeFish>? OnNewBest;

    /// <summary>Raised with the bought fish.</summary>
    public event Action<MergeFish>? OnAdded;

    /// <summary>The fish a finger is carrying now, if any; nothing else on the board reacts meanwhile.</summary>
    public DragAndDrop? Carried { get; internal set; }

    public bool CheckPlaces()
    {
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].empty)
            {
                return true;
            }
        }

        return false;
    }

    public void AddCharacter(int lv)
    {
        var place = FirstFreePlace();
        if (place is null || !HasTemplate(lv))
        {
            return;
        }

        var data = SLS.Data.Game;
        data.FishCount.Value += 1;
        var fish = NewFish(charactersToSpawn[lv], place.Transform);
        place.Spawn(fish);
        CheckAdd(fish);
        SetGuysData();
        OnAdded?.Invoke(fish);
    }

    public void Merge(Place place, int lv)
    {
        ArgumentNullException.ThrowIfNull(place);
        if (!HasTemplate(lv))
        {
            Log.Warning($"[MergeField] No fish template for level {lv}; the merge is skipped.", GameObject);
            return;
        }

        var data = SLS.Data.Game;
        data.FishCount.Value -= 1;
        var fish = NewFish(charactersToSpawn[lv], place.Transform);
        CheckAdd(fish);
        place.Spawn(fish);
        SetGuysData();
        OnMerged?.Invoke(fish);
        if (data.MaxFishLevel.Value - 1 < lv)
        {
            data.MaxFishLevel.Value += 1;
            SpawnTopFish(data.MaxFishLevel.Value);
            if (topFish is not null)
            {
                OnNewBest?.Invoke(topFish);
            }
        }
    }

    public void SpawnTopFish(int lv)
    {
        if (topFish is not null && topFish != null)
        {
            Destroy(topFish.GameObject);
        }

        topFish = null;
        if (!HasTemplate(lv - 1) || topPlatform is null)
        {
            return;
        }

        var copy = Instantiate(charactersToSpawn[lv - 1]);
        var drag = copy.GetComponent<DragAndDrop>();
        if (drag is not null)
        {
            Destroy(drag);
        }

        copy.Transform.EulerAnglesDegrees = FishAngles;
        copy.Transform.Scale(Vector3.One, GrowSeconds);
        copy.Transform.SetParent(topPlatform);
        copy.Transform.LocalPosition = TopFishSpot;
        topFish = copy;
    }

    public void CheckAdd(MergeFish character) => characters.Add(character);

    /// <summary>Takes a fish that is about to go (merged into another) off the saved board at once, not when it is destroyed.</summary>
    public void Remove(MergeFish character) => characters.Remove(character);

    /// <summary>Lays the saved fish out on the first places in saved order, as many as fit, with one warning for the rest.</summary>
    public void InitCharacters()
    {
        var data = SLS.Data.Game;
        var saved = data.FishCount.Value;
        var readable = Math.Clamp(saved, 0, data.fishes.Length);
        var built = 0;
        var unknownLevels = 0;
        for (var i = 0; i < readable && built < places.Count; i++)
        {
            var lv = data.fishes[i].FishLv.Value;
            if (!HasTemplate(lv))
            {
                unknownLevels++;
                continue;
            }

            var fish = NewFish(charactersToSpawn[lv], places[built].Transform);
            CheckAdd(fish);
            places[built].Spawn(fish);
            built++;
        }

        if (built != saved)
        {
            Log.Warning($"[MergeField] The saved board lists {saved} fish but only {built} fit ({places.Count} places, {unknownLevels} unknown levels); the board keeps {built} in saved order.", GameObject);
            data.FishCount.Value = built;
            SetGuysData();
        }
    }

    public void RemoveNull()
    {
        for (var i = characters.Count - 1; i >= 0; i--)
        {
            if (characters[i] == null)
            {
                characters.RemoveAt(i);
            }
        }
    }

    public void SetGuysData()
    {
        var fishes = SLS.Data.Game.fishes;
        var count = Math.Min(characters.Count, fishes.Length);
        for (var i = 0; i < count; i++)
        {
            fishes[i].FishLv.Value = characters[i].level;
        }
    }

    public void CheckPlace()
    {
        for (var i = 0; i < places.Count; i++)
        {
            if (!HasFishChild(places[i].Transform))
            {
                places[i].empty = true;
            }
        }
    }

    void IUpdatable.Update()
    {
        RemoveNull();
        CheckPlace();
    }

    /// <summary>Puts back a fish the keyboard or a pad is carrying; false when none is.</summary>
    public bool CancelKeyCarry()
    {
        if (Carried is not { IsKeyCarried: true } carried)
        {
            return false;
        }

        carried.CancelCarry();
        return true;
    }

    protected override void Start()
    {
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].GetComponent<PlaceFocus>() is null)
            {
                places[i].GameObject.AddComponent<PlaceFocus>();
            }
        }

        InitCharacters();
        var best = SLS.Data.Game.MaxFishLevel.Value;
        if (!HasTemplate(best - 1))
        {
            Log.Warning($"[MergeField] The saved best fish level {best} is not a board level; the pedestal shows level 1.", GameObject);
            best = 1;
        }

        SpawnTopFish(best);
    }

    private static bool HasFishChild(Transform place)
    {
        for (var i = 0; i < place.ChildCount; i++)
        {
            if (place.GetChild(i).GameObject.GetComponent<MergeFish>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    private bool HasTemplate(int lv) => lv >= 0 && lv < charactersToSpawn.Count && charactersToSpawn[lv] is not null;

    private Place? FirstFreePlace()
    {
        for (var i = 0; i < places.Count; i++)
        {
            if (places[i].empty)
            {
                return places[i];
            }
        }

        return null;
    }

    /// <summary>The common placement: a copy at the scene root, turned, growing to full size, then moved under the place.</summary>
    private static MergeFish NewFish(MergeFish template, Transform place)
    {
        var fish = Instantiate(template);
        fish.Transform.EulerAnglesDegrees = FishAngles;
        fish.Transform.Scale(Vector3.One, GrowSeconds);
        fish.Transform.SetParent(place);
        return fish;
    }
}
