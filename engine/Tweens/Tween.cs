using System.Numerics;

namespace Shoal;

/// <summary>
/// Handle of one tween: a value animated from what it is when the tween starts (after its delay) to
/// an end value, or a <see cref="Shoal.Sequence"/> of tweens. Options are set with the fluent methods
/// of <see cref="TweenOptions"/>. A handle stays valid after its tween ended (a tween is reused only
/// when it was made recyclable), so killing a finished tween is harmless. A tween whose target has
/// been destroyed stops silently. A shortcut's tween owns its target's property: when it starts
/// (after its delay) it ends, without their callbacks, the running tweens whose property it takes
/// over (see <see cref="TweenProperty"/>), so two moves of one object never fight. Punches, shakes
/// and added turns add up instead: they neither end other tweens nor are ended by them. Tweens
/// inside a sequence belong to it and end with it.
/// </summary>
public abstract partial class Tween
{
    // Frame times add up in float; an end that falls "on" a frame must not slip to the next one.
    internal const double TimeTolerance = 1e-5;

    private TweenPhase _phase;
    private double _position;
    private double _elapsed;
    private float _delay;
    private int _loops = 1;
    private int _pass;
    private float _progress;
    private bool _started;
    private bool _atStart;
    private bool _paused;

    private protected Tween(float durationSeconds)
    {
        Duration = CheckedDuration(durationSeconds);
    }

    /// <summary>The object animated (a transform, a UI component, or any id object); null if none was given.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds of one pass, without delay or loops.</summary>
    public float Duration { get; private protected set; }

    public float Delay => _delay;

    /// <summary>Number of passes; -1 loops until killed.</summary>
    public int Loops => _loops;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Ease.OutQuad;

    /// <summary>True when the end value is an offset from the start value.</summary>
    public bool IsRelative { get; private set; }

    /// <summary>True when the tween runs by the host's clock, ignoring the time scale.</summary>
    public bool UsesUnscaledTime { get; internal set; }

    /// <summary>False once the tween has completed or was killed.</summary>
    public bool IsActive => _phase == TweenPhase.Running;

    /// <summary>Active and not paused (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !_paused;

    public bool IsComplete => _phase == TweenPhase.Completed;

    /// <summary>True once the delay is over and the start values have been read.</summary>
    public bool IsStarted => _started;

    /// <summary>Seconds played since the delay ended, over all passes.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Plain progress through the current pass, 0 to 1 (running back down in a back-and-forth pass).</summary>
    public float Progress => _progress;

    internal Sequence? Parent { get; set; }

    /// <summary>The runner that advances the tween; it ends the tweens this one replaces.</summary>
    internal TweenRunner? Runner { get; set; }

    /// <summary>The object whose <see cref="Property"/> the tween animates (a shortcut's target).</summary>
    internal object? PropertyOwner { get; private set; }

    internal TweenProperty Property { get; private set; }

    /// <summary>Adds onto its property instead of owning it (punches, shakes, added turns).</summary>
    internal bool AddsUp { get; private set; }

    /// <summary>Seconds into the pass being shown, exact where <see cref="Progress"/> would round.</summary>
    private protected double PassSeconds { get; private set; }

    /// <summary>True once the tween has been advanced at all (its delay may still be running).</summary>
    internal bool HasRun => _started || _position > 0;

    internal Action? CompleteCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    /// <summary>Seconds from the first advance to the end of the last pass, delay included.</summary>
    internal double Span => _loops < 0 ? double.PositiveInfinity : _delay + ((double)Duration * _loops);

    private static TweenRunner EngineRunner => Engine.Current.Tweens;

    /// <summary>Tweens any float from its value at start to <paramref name="endValue"/>.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float durationSeconds) =>
        EngineRunner.Add(new FloatTween(getter, setter, endValue, durationSeconds));

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float durationSeconds) =>
        EngineRunner.Add(new Vector2Tween(getter, setter, endValue, durationSeconds));

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float durationSeconds) =>
        EngineRunner.Add(new Vector3Tween(getter, setter, endValue, durationSeconds));

    /// <summary>Turns a rotation the short way (spherical interpolation); relative end values are applied in the rotation's own axes.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float durationSeconds) =>
        EngineRunner.Add(new QuaternionTween(getter, setter, endValue, durationSeconds));

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float durationSeconds) =>
        EngineRunner.Add(new ColorTween(getter, setter, endValue, durationSeconds));

    /// <summary>A new, empty sequence; fill it before the next frame, since it locks when it starts.</summary>
    public static Sequence Sequence() => EngineRunner.Add(new Sequence());

    /// <summary>
    /// Kills every running tween of <paramref name="target"/> (a sequence counts when any tween in it
    /// animates the target; a scene object's tweens include those of its components). With
    /// <paramref name="complete"/> each jumps to its end and calls back first. Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return EngineRunner.Kill(target, complete);
    }

    /// <summary>True when a running tween animates <paramref name="target"/>.</summary>
    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return EngineRunner.IsTweening(target);
    }

    /// <summary>
    /// Stops the tween. Without <paramref name="complete"/> it stays where it is and calls nothing;
    /// with it, it jumps to the end of its last pass (of the current pass when it loops forever) and
    /// calls its completion callback. A tween inside a sequence is killed through its sequence.
    /// </summary>
    public void Kill(bool complete = false)
    {
        ThrowIfNested();
        if (!IsActive)
        {
            return;
        }

        if (!complete || !TargetsAlive())
        {
            End(TweenPhase.Killed);
            return;
        }

        RenderEnd();
        if (!IsActive)
        {
            return;
        }

        // Ended before the callbacks, so that a callback completing it again finds it done.
        End(TweenPhase.Completed);
        InvokeUpdate();
        InvokeComplete();
    }

    public void Pause()
    {
        ThrowIfNested();
        _paused = true;
    }

    public void Play()
    {
        ThrowIfNested();
        _paused = false;
    }

    internal void ApplyDelay(float delaySeconds)
    {
        ThrowIfLaidOut();
        if (!(delaySeconds >= 0f) || float.IsInfinity(delaySeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(delaySeconds), delaySeconds, "A tween's delay must be a finite number of seconds, 0 or more.");
        }

        _delay = delaySeconds;
    }

    internal void ApplyLoops(int loops, LoopType loopType)
    {
        ThrowIfLaidOut();
        if (loops < -1)
        {
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "Loops must be -1 (endless) or a number of passes.");
        }

        // Zero passes reads as "no loops": the tween plays once.
        _loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
    }

    internal void ApplyRelative(bool relative)
    {
        if (_started)
        {
            throw new InvalidOperationException("The tween has started; set it relative before its first frame.");
        }

        IsRelative = relative;
    }

    /// <summary>Advances a tween that runs on its own (not inside a sequence) by one frame.</summary>
    internal void Step(float deltaSeconds)
    {
        if (!IsActive || _paused)
        {
            return;
        }

        if (!TargetsAlive())
        {
            End(TweenPhase.Killed);
            return;
        }

        _position += deltaSeconds;
        var finished = GoTo(_position);
        if (!IsActive)
        {
            return;
        }

        InvokeUpdate();
        if (finished && IsActive)
        {
            End(TweenPhase.Completed);
            InvokeComplete();
        }
    }

    /// <summary>
    /// Shows the tween as it is <paramref name="position"/> seconds after its first advance (delay
    /// included); true when that is at or past the end of its last pass.
    /// </summary>
    internal bool GoTo(double position)
    {
        var local = position - _delay;
        if (local < 0)
        {
            Rewind();
            return false;
        }

        EnsureStarted();
        _elapsed = local;
        if (_loops > 0 && local + TimeTolerance >= (double)Duration * _loops)
        {
            RenderPass(_loops - 1, EndProgress(_loops - 1));
            _pass = _loops;
            return true;
        }

        if (Duration <= 0f)
        {
            // An endless tween of no length plays one pass per frame.
            var current = _pass;
            RenderPass(current, EndProgress(current));
            _pass = current + 1;
            return false;
        }

        var pass = (int)Math.Min(int.MaxValue - 1, Math.Floor((local + TimeTolerance) / Duration));
        var inPass = Math.Clamp(local - ((double)pass * Duration), 0.0, Duration);
        if (IsBackwardPass(pass))
        {
            inPass = Duration - inPass;
        }

        _pass = pass;
        RenderPass(pass, (float)(inPass / Duration), inPass);
        return false;
    }

    /// <summary>Back to the start values (a sequence playing backwards or restarting); nothing if never started.</summary>
    internal void Rewind()
    {
        _elapsed = 0;

        // Once is enough: a tween waiting out its delay in a sequence must not hold its value down every frame.
        if (_started && !_atStart)
        {
            _pass = 0;
            RenderPass(0, 0f);
            _atStart = true;
        }
    }

    internal void RenderEnd()
    {
        EnsureStarted();
        var last = _loops < 0 ? _pass : _loops - 1;
        RenderPass(last, EndProgress(last));
        _pass = last + 1;
        _position = _delay + ((double)Duration * _pass);
        _elapsed = (double)Duration * _pass;
    }

    internal bool IsBackwardPass(int pass) => LoopType == LoopType.Yoyo && (pass & 1) == 1;

    internal virtual void End(TweenPhase phase) => _phase = phase;

    /// <summary>False when the target (or, for a sequence, any target inside it) has been destroyed.</summary>
    internal virtual bool TargetsAlive() => Target is not EngineObject engineObject || engineObject.IsAlive;

    internal virtual bool Animates(object target) =>
        ReferenceEquals(Target, target)
        || (target is GameObject gameObject && Target is Component component && ReferenceEquals(component.Owner, gameObject));

    internal void InvokeUpdate()
    {
        if (UpdateCallback is null)
        {
            return;
        }

        try
        {
            UpdateCallback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
        }
    }

    internal void InvokeComplete()
    {
        if (CompleteCallback is null)
        {
            return;
        }

        try
        {
            CompleteCallback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
        }
    }

    /// <summary>Reads the start values; called once, when the delay is over.</summary>
    private protected abstract void OnStart();

    /// <summary>Shows the value at a plain progress through a pass (already turned round for a backward pass).</summary>
    private protected abstract void Render(int pass, float progress);

    private void RenderPass(int pass, float progress) => RenderPass(pass, progress, (double)progress * Duration);

    private void RenderPass(int pass, float progress, double secondsIntoPass)
    {
        _atStart = false;
        _progress = progress;
        PassSeconds = secondsIntoPass;
        Render(pass, progress);
    }

    /// <summary>Names what the tween animates, so that it replaces, or adds to, other tweens of it.</summary>
    internal void Animating(object owner, TweenProperty property, bool addsUp = false)
    {
        PropertyOwner = owner;
        Property = property;
        AddsUp = addsUp;
    }

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;

            // Before reading its start values: the one it replaces has stopped where it was.
            if (Property != TweenProperty.None && !AddsUp)
            {
                Runner?.EndOthersAnimating(this);
            }

            OnStart();
        }
    }

    private float EndProgress(int pass) => IsBackwardPass(pass) ? 0f : 1f;

    private void ThrowIfNested()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("This tween is part of a sequence; pause, play or kill the sequence instead.");
        }
    }

    private void ThrowIfLaidOut()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("This tween is already in a sequence; set its delay and loops before adding it.");
        }

        if (HasRun)
        {
            throw new InvalidOperationException("The tween has started; set its delay and loops before its first frame.");
        }
    }
}
