using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The "+N" that floats up over the fish for each fish eaten and fades, then goes back to its pool.
/// It rides along with the fish; with reduced motion it stays in place and only fades.
/// </summary>
public sealed class FloatingPoints : PoolObject, IUpdatable
{
    /// <summary>Texts of the points a fish is worth, made once: showing one makes no new string.</summary>
    private static readonly string[] Texts = Enumerable.Range(0, 65).Select(n => "+" + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public TextLabel? label;
    public CanvasGroup? group;

    /// <summary>How far the number rises, in world units.</summary>
    public float rise = 1.4f;

    public float duration = 0.8f;

    private Transform? _target;
    private Vector3 _offset;
    private Vector3 _lastTargetPosition;
    private float _elapsed;
    private bool _still;

    /// <summary>True while the number shows; false once it has gone back to its pool.</summary>
    public bool IsShowing => _target is not null;

    /// <summary>The height risen so far, in world units.</summary>
    public float Risen { get; private set; }

    /// <summary>Shows <paramref name="points"/> at <paramref name="offset"/> from <paramref name="target"/>, following it.</summary>
    public void Show(Transform target, Vector3 offset, int points)
    {
        _target = target;
        _offset = offset;
        _lastTargetPosition = target.Position;
        _elapsed = 0f;
        _still = SettingsData.ReduceMotion;
        Risen = 0f;
        if (label is not null)
        {
            label.Text = points >= 0 && points < Texts.Length ? Texts[points] : "+" + points.ToString(CultureInfo.InvariantCulture);
        }

        Place(0f);
    }

    public override void OnObjectReuse()
    {
        base.OnObjectReuse();
        _target = null;
    }

    public void Update()
    {
        if (_target is null)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        var k = Math.Clamp(_elapsed / duration, 0f, 1f);
        if (k >= 1f)
        {
            _target = null;
            Destroy();
            return;
        }

        Place(k);
    }

    private void Place(float k)
    {
        if (_target != null)
        {
            _lastTargetPosition = _target.Position;
        }

        var eased = 1f - ((1f - k) * (1f - k));
        Risen = _still ? 0f : rise * eased;
        Transform.Position = _lastTargetPosition + _offset + new Vector3(0f, Risen, 0f);

        // A quick pop in size as it appears, kept off with reduced motion.
        var pop = _still || k > 0.2f ? 1f : 1f + (0.4f * (1f - (k / 0.2f)));
        Transform.LocalScale = new Vector3(FeelTemplates.PointsScale * pop);
        if (group is not null)
        {
            group.Alpha = k < 0.6f ? 1f : 1f - ((k - 0.6f) / 0.4f);
        }
    }
}
