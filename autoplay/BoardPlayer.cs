using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Plays the merge board as a finger would, through the engine's input: taps the fish button while
/// the coins and a free place allow, then drags equal fish onto each other, finding screen points
/// with the main camera, until no pair is left; then <see cref="Done"/> turns true.
/// </summary>
public sealed class BoardPlayer
{
    /// <summary>Frames a carried fish is steered before it is let go.</summary>
    private const int CarryFrames = 6;

    /// <summary>Frames to let a drop settle (the tweens of a move or a merge) before the next move.</summary>
    private const int SettleFrames = 16;

    /// <summary>Drags that may miss in a row before the player gives up on the board.</summary>
    private const int MissLimit = 4;

    private Step _step = Step.Choose;
    private int _frames;
    private int _misses;
    private Vector2 _pointer;
    private MergeFish? _carried;
    private MergeFish? _target;
    private int _fishBefore;

    private enum Step
    {
        Choose,
        ReleaseTap,
        Carry,
        Settle,
        Done,
    }

    public bool Done => _step == Step.Done;

    /// <summary>Moves the pointer for the coming frame.</summary>
    public void BeforeFrame(InputFeed input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var field = MergeField.Instance;
        var camera = Camera.Main;
        if (field is null || camera is null)
        {
            _step = Step.Done;
            return;
        }

        switch (_step)
        {
            case Step.Choose:
                Choose(input, field, camera);
                break;
            case Step.ReleaseTap:
                input.PointerUp(_pointer);
                Wait(2);
                break;
            case Step.Carry:
                Carry(input, camera);
                break;
            case Step.Settle:
                if (--_frames <= 0)
                {
                    CountMiss(field);
                    _step = Step.Choose;
                }

                break;
        }
    }

    /// <summary>
    /// The pointer position that brings a carried fish over <paramref name="target"/>, one correction
    /// from where it is now: the screen offset between the fish and the spot above the target at the
    /// fish's height.
    /// </summary>
    public static Vector2 AimAt(Camera camera, Vector2 pointer, Vector3 fish, Vector3 target)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var want = camera.WorldToScreenPoint(new Vector3(target.X, fish.Y, target.Z));
        var now = camera.WorldToScreenPoint(fish);
        return pointer + new Vector2(want.X - now.X, want.Y - now.Y);
    }

    /// <summary>The screen point of a fish's body, where a finger picks it up.</summary>
    public static Vector2 ScreenPointOf(Camera camera, MergeFish fish)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(fish);
        var body = fish.GetComponent<Collider>()?.Bounds.Center ?? fish.Transform.Position;
        var screen = camera.WorldToScreenPoint(body);
        return new Vector2(screen.X, screen.Y);
    }

    private void Choose(InputFeed input, MergeField field, Camera camera)
    {
        var data = SLS.Data.Game;
        var buy = EngineObject.FindObjectOfType<AddFishButton>()?.button;
        var raise = EngineObject.FindObjectOfType<AddIncomeButton>()?.button;

        // Coins that cannot buy a fish buy income, so that every purchase of the shop is played.
        if ((data.Coins.Value >= data.FishPrice.Value && field.CheckPlaces() && TapShop(input, buy))
            || (data.Coins.Value >= data.IncomePrice.Value && TapShop(input, raise)))
        {
            return;
        }

        if (_misses >= MissLimit || !FindPair(field, out var carried, out var target))
        {
            _step = Step.Done;
            return;
        }

        _carried = carried;
        _target = target;
        _fishBefore = field.characters.Count;
        _pointer = ScreenPointOf(camera, carried);
        input.PointerDown(_pointer);
        _frames = CarryFrames;
        _step = Step.Carry;
    }

    private bool TapShop(InputFeed input, Button? button)
    {
        if (button is null || !button.IsActiveAndEnabled)
        {
            return false;
        }

        _pointer = UIObject.RectOf(button.GameObject).GetScreenRect().Center;
        input.PointerDown(_pointer);
        _step = Step.ReleaseTap;
        return true;
    }

    private void Carry(InputFeed input, Camera camera)
    {
        if (_carried is null || _carried == null || _target is null || _target == null)
        {
            input.PointerUp(_pointer);
            Wait(SettleFrames);
            return;
        }

        if (--_frames > 0)
        {
            _pointer = AimAt(camera, _pointer, _carried.Transform.Position, _target.Transform.Position);
            input.PointerMoved(_pointer);
            return;
        }

        input.PointerUp(_pointer);
        Wait(SettleFrames);
    }

    private void Wait(int frames)
    {
        _frames = frames;
        _step = Step.Settle;
    }

    private void CountMiss(MergeField field)
    {
        if (_target is null)
        {
            return;
        }

        // A merge leaves one fish fewer on the board; anything else was a miss.
        _misses = field.characters.Count < _fishBefore ? 0 : _misses + 1;
        _carried = null;
        _target = null;
    }

    /// <summary>Two resting fish of one level that can still merge, the lowest level first.</summary>
    private static bool FindPair(MergeField field, out MergeFish carried, out MergeFish target)
    {
        carried = null!;
        target = null!;
        var fish = field.characters;
        for (var level = 0; level < MergeFish.TopLevel; level++)
        {
            MergeFish? first = null;
            for (var i = 0; i < fish.Count; i++)
            {
                var candidate = fish[i];
                if (candidate == null || candidate.level != level || candidate.place is null)
                {
                    continue;
                }

                if (first is null)
                {
                    first = candidate;
                    continue;
                }

                carried = candidate;
                target = first;
                return true;
            }
        }

        return false;
    }
}
