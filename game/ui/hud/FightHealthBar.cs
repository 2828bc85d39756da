using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// One side's health in the shark fight: the fill drops at once at each bite, a pale trail drains
/// after it, the bar flashes and a "-1" rises from it. Strings are made when the maximum is first
/// seen, so following the fight allocates nothing.
/// </summary>
public sealed class FightHealthBar : Component
{
    public Image? fill;
    public Image? trail;
    public Image? flash;
    public TextLabel? count;
    public TextLabel? hit;

    /// <summary>The trail waits this long after a bite, then drains at <see cref="trailDrainPerSecond"/> of the bar.</summary>
    public float trailDelaySeconds = 0.25f;
    public float trailDrainPerSecond = 0.6f;
    public float flashSeconds = 0.3f;
    public float hitSeconds = 0.8f;
    /// <summary>How far the number moves up as it fades; a negative one sinks.</summary>
    public float hitRise = 80f;

    private string[] _counts = [];
    private int _hp = -1;
    private int _max;
    private float _trail = 1f;
    private float _sinceHit = float.PositiveInfinity;
    private Vector2? _hitHome;

    /// <summary>The hit points the bar shows.</summary>
    public int Shown => _hp;

    /// <summary>Bites seen since the bar first followed its side.</summary>
    public int HitsSeen { get; private set; }

    public float TrailFill => _trail;

    /// <summary>Follows one side's hit points; <paramref name="deltaSeconds"/> moves the trail, flash and number.</summary>
    public void Follow(int hp, int max, float deltaSeconds)
    {
        max = Math.Max(1, max);
        if (max != _max)
        {
            SetMax(max);
        }

        if (_hp < 0)
        {
            _hp = hp;
            _trail = Fraction(hp);
            ShowCount();
        }
        else if (hp != _hp)
        {
            if (hp < _hp)
            {
                HitsSeen += _hp - hp;
                _sinceHit = 0f;
            }

            _hp = hp;
            ShowCount();
        }
        else
        {
            _sinceHit += deltaSeconds;
        }

        var target = Fraction(_hp);
        if (fill is not null)
        {
            fill.FillAmount = target;
        }

        if (_trail < target || _sinceHit >= trailDelaySeconds)
        {
            _trail = _trail < target ? target : MathF.Max(target, _trail - (trailDrainPerSecond * deltaSeconds));
        }

        if (trail is not null)
        {
            trail.FillAmount = _trail;
        }

        ShowHit();
    }

    /// <summary>Forgets the side followed, for the next fight.</summary>
    public void Restart()
    {
        _hp = -1;
        _sinceHit = float.PositiveInfinity;
        HitsSeen = 0;
        ShowHit();
    }

    private float Fraction(int hp) => Math.Clamp(hp / (float)_max, 0f, 1f);

    private void SetMax(int max)
    {
        _max = max;
        _counts = new string[max + 1];
        for (var i = 0; i <= max; i++)
        {
            _counts[i] = i.ToString(CultureInfo.InvariantCulture) + "/" + max.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void ShowCount()
    {
        if (count is not null)
        {
            count.Text = _counts[Math.Clamp(_hp, 0, _max)];
        }
    }

    private void ShowHit()
    {
        var flashLeft = 1f - Math.Clamp(_sinceHit / flashSeconds, 0f, 1f);
        if (flash is not null)
        {
            flash.Color = flash.Color.WithAlpha(flashLeft * 0.85f);
        }

        if (hit is null)
        {
            return;
        }

        var rect = (RectTransform)hit.Transform;
        _hitHome ??= rect.AnchoredPosition;
        var progress = Math.Clamp(_sinceHit / hitSeconds, 0f, 1f);
        var visible = _sinceHit < hitSeconds;
        hit.Color = hit.Color.WithAlpha(visible ? 1f - (progress * progress) : 0f);
        hit.OutlineColor = hit.OutlineColor.WithAlpha(visible ? 1f - (progress * progress) : 0f);
        rect.AnchoredPosition = _hitHome.Value + new Vector2(0f, hitRise * progress);
    }
}
