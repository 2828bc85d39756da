using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A fish on the track with a random level: it swims forward once the level has started, shows its
/// level, and is tinted green while the player's fish may eat it and red while it may not.
/// </summary>
public sealed partial class EnemyFish : Component, ITriggerEnterHandler
{
    private static readonly Color Edible = new(0f, 1f, 0f, 1f);
    private static readonly Color Inedible = new(1f, 0f, 0f, 1f);

    public float moveSpeed;
    public float minSpeed;
    public float maxSpeed;
    public Image? image;
    public Transform? canvasTransform;
    public int level;
    public int state;
    public List<FishState> fishStates = new();
    public Transform? objectToScale;
    public Vector3 minScale;
    public Vector3 maxScale;
    public TextLabel? levelText;
    public float yVal;

    /// <summary>How far either side of the track's middle the fish may swim when it gives way.</summary>
    public float laneClampX = 3f;

    /// <summary>Sideways speed, units per second, while the fish swims out of the player's lane.</summary>
    public float giveWaySpeed = 4f;

    /// <summary>Clearance kept between the two bodies once the fish has given way.</summary>
    public float giveWayMargin = 0.6f;

    /// <summary>A fish drifting up past the finish is gone once it rises above this height.</summary>
    public float ceilingY = 4f;

    // Where the fish is heading across the track after a push-back; null while it keeps its lane.
    private float? _giveWayX;
    private bool _leaving;

    // The mover this enemy registered with, so that it leaves the same list without a lookup.
    private FishesMover? _mover;

    // The player's fish, found once; after it is gone the tint simply stays.
    private Fish? _player;

    /// <summary>Draws the level and sets the look and the speed from it.</summary>
    public void Init()
    {
        SetSkin();
        SetScale();
        SetSpeed();
        SetColor();
        UpdateText();
    }

    /// <summary>Draws the level and shows the skins of that level.</summary>
    public void SetSkin()
    {
        state = GetStateForLevel();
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

    public void SetScale()
    {
        if (objectToScale is not null)
        {
            objectToScale.LocalScale = minScale + ((maxScale - minScale) * LevelFraction());
        }
    }

    public void SetSpeed() => moveSpeed = minSpeed + ((maxSpeed - minSpeed) * LevelFraction());

    /// <summary>Green while the player's fish is at this level or above (equal levels are edible), red otherwise.</summary>
    public void SetColor()
    {
        var player = Player();
        if (player is null || image is null)
        {
            return;
        }

        image.Color = player.state >= state ? Edible : Inedible;
    }

    public void UpdateText()
    {
        if (levelText is not null)
        {
            levelText.Text = state.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A level from 1 to one below the number of skins, stored in <see cref="level"/> too.</summary>
    public int GetStateForLevel()
    {
        level = GameRandom.Range(1, fishStates.Count);
        return level;
    }

    /// <summary>One frame of swimming; past the finish line the fish also drifts up.</summary>
    public void Move()
    {
        // The drift is per frame on purpose: past the finish the fish leave the view quickly.
        Transform.Position += (Transform.Up * yVal) + (Transform.Forward * moveSpeed * Time.DeltaTime);
        SwimAside();
        SetColor();

        // Risen out of the water the fish would hang in the sky over the finish: it has left the level.
        if (yVal > 0f && !_leaving && Transform.Position.Y > ceilingY)
        {
            _leaving = true;
            Destroy(GameObject);
        }
    }

    /// <summary>
    /// After pushing the player's fish back, swims across the track far enough that a body of
    /// <paramref name="otherRadius"/> at <paramref name="otherX"/> passes it: a fish that is not
    /// steered is never held up for ever.
    /// </summary>
    public void GiveWay(float otherX, float otherRadius)
    {
        var clearance = otherRadius + BodyRadius() + giveWayMargin;
        var left = otherX - clearance;
        var right = otherX + clearance;
        var x = Transform.Position.X;

        // The nearer free side, unless the track ends there.
        var preferLeft = x <= otherX;
        if (preferLeft && left < -laneClampX)
        {
            preferLeft = false;
        }
        else if (!preferLeft && right > laneClampX)
        {
            preferLeft = true;
        }

        _giveWayX = Math.Clamp(preferLeft ? left : right, -laneClampX, laneClampX);
    }

    /// <summary>One frame of straight swimming, without drift or tint.</summary>
    public void FinishMove() => Transform.Position += Transform.Forward * moveSpeed * Time.DeltaTime;

    /// <summary>Starts the drift past the finish, for scene animations and events.</summary>
    public void Fihish() => yVal = 0.2f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(FinishObject.FinishTag))
        {
            yVal = 0.2f;
        }
    }

    protected override void Start()
    {
        yVal = 0f;
        _mover = FishesMover.Instance;
        _mover?.enemies.Add(this);
        Init();
    }

    protected override void OnDestroy()
    {
        if (_mover is not null)
        {
            SameReference.Remove(_mover.enemies, this);
            _mover = null;
        }
    }

    private void SwimAside()
    {
        if (_giveWayX is not float target)
        {
            return;
        }

        var position = Transform.Position;
        var step = giveWaySpeed * Time.DeltaTime;
        var offset = target - position.X;
        if (MathF.Abs(offset) <= step)
        {
            Transform.Position = position with { X = target };
            _giveWayX = null;
            return;
        }

        Transform.Position = position with { X = position.X + (MathF.Sign(offset) * step) };
    }

    private float BodyRadius()
    {
        var sphere = GetComponent<SphereCollider>();
        return sphere is null ? 0f : sphere.Radius;
    }

    private float LevelFraction() => Math.Clamp((state - 1) / 7f, 0f, 1f);

    private Fish? Player()
    {
        if (_player is null)
        {
            _player = Fish.Instance;
        }

        // A destroyed fish compares equal to null; it is not looked up again.
        return _player == null ? null : _player;
    }
}
