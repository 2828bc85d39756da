using System.Collections;
using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// Animates one property of its UI object (anchored position, scale, rotation, size, colour or
/// group alpha) from a start value to an end value over a duration, once or in a loop. Placed
/// components are grouped by <see cref="id"/>; code makes them through the static factories, and
/// those destroy themselves when a run ends without a loop.
/// </summary>
public sealed partial class UIAnimation : Component, IUpdatable
{
    public string? id;
    public Type type;
    public LoopType loopType;
    public Style style;
    public float duration;
    public float startDelay;
    public bool startOnFirstFrame;
    public bool useCurrentFrom;
    public bool playOnStart;
    public AnimationCurve? animationCurve;
    public float elapsedTime;

    // Set by the factories, and by scene code for placed components.
    internal float fromValue;
    internal float toValue;
    internal Color fromColor = new(1f, 1f, 1f, 1f);
    internal Color toColor = new(1f, 1f, 1f, 1f);
    internal bool destroyOnFinish;

    private bool isPlaying;
    private bool isDestroyed;
    private RectTransform? rectT;
    private Graphic? graphic;
    private CanvasGroup? canvasGroup;

    // The wait of a run that has a start delay; a newer run or a stop cancels it.
    private Shoal.Coroutine? _delayedStart;

    /// <summary>Called with this object when a run ends without a loop.</summary>
    public Action<GameObject>? OnAnimationFinished { get; set; }

    public bool IsPlaying => isPlaying;

    /// <summary>Starts a new run: reads the start value if asked to, then plays after the start delay.</summary>
    public void Play()
    {
        Init();
        if (!Check())
        {
            return;
        }

        if (useCurrentFrom)
        {
            SetFromValue();
        }

        if (startOnFirstFrame)
        {
            UpdateAnimation(0f);
        }

        CancelDelayedStart();
        if (startDelay > 0f)
        {
            _delayedStart = StartCoroutine(PlayAnimationAfterDelay(startDelay));
            return;
        }

        PlayAnimation();
    }

    /// <summary>Stops where it is, without a callback; a run still waiting for its start delay does not start.</summary>
    public void Stop()
    {
        isPlaying = false;
        CancelDelayedStart();
    }

    /// <summary>Looks up what the type animates: the rectangle, the graphic or the canvas group.</summary>
    public void Init()
    {
        switch (type)
        {
            case Type.PositionX:
            case Type.PositionY:
            case Type.Width:
            case Type.Height:
                rectT = Transform as RectTransform;
                break;
            case Type.Color:
                graphic = GetComponent<Graphic>();
                break;
            case Type.Alpha:
                canvasGroup = GetComponent<CanvasGroup>();
                break;
        }
    }

    /// <summary>False, with an error, when the type needs a component that <see cref="Init"/> did not find.</summary>
    public bool Check()
    {
        var missing = type switch
        {
            Type.PositionX or Type.PositionY or Type.Width or Type.Height when rectT == null => nameof(RectTransform),
            Type.Color when graphic == null => nameof(Graphic),
            Type.Alpha when canvasGroup == null => nameof(CanvasGroup),
            _ => null,
        };
        if (missing is null)
        {
            return true;
        }

        Log.Error(string.Format(CultureInfo.InvariantCulture, "[UIAnimation] Cannot play {0} animation on {1} without a " + missing + " component.", type, Name), GameObject);
        return false;
    }

    public IEnumerator PlayAnimationAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        _delayedStart = null;
        PlayAnimation();
    }

    public void PlayAnimation()
    {
        isPlaying = true;
        elapsedTime = 0f;
    }

    /// <summary>Writes the value the run has <paramref name="time"/> seconds after it began.</summary>
    public void UpdateAnimation(float time)
    {
        var t = GetLerpT(time);
        if (type == Type.Color)
        {
            WriteColor(LerpColor(t));
        }
        else
        {
            WriteFloat(LerpFloat(t));
        }
    }

    /// <summary>The run's progress at <paramref name="time"/> through its timing style.</summary>
    public float GetLerpT(float time)
    {
        var p = duration == 0f ? 1f : Math.Min(time, duration) / duration;
        return style switch
        {
            Style.EaseIn => CUtils.EaseIn(p),
            Style.EaseOut => CUtils.EaseOut(p),

            // Without a curve the custom style has nothing to follow, so it runs straight.
            Style.Custom => animationCurve?.Evaluate(p) ?? p,
            _ => p,
        };
    }

    /// <summary>The value at progress <paramref name="t"/>: a float, or a colour for <see cref="Type.Color"/>.</summary>
    public object GetValue(float t) => type == Type.Color ? LerpColor(t) : LerpFloat(t);

    /// <summary>Writes a float, or a colour for <see cref="Type.Color"/>, to the animated property.</summary>
    public void SetValue(object value)
    {
        switch (value)
        {
            case float number:
                WriteFloat(number);
                break;
            case Color color:
                WriteColor(color);
                break;
            default:
                throw new ArgumentException($"A {type} animation takes a float or a colour, not {value?.GetType().Name ?? "null"}.", nameof(value));
        }
    }

    /// <summary>Reads the property's current value as the start value.</summary>
    public void SetFromValue()
    {
        if (type == Type.Color)
        {
            if (graphic != null)
            {
                fromColor = graphic.Color;
            }

            return;
        }

        fromValue = ReadFloat();
    }

    /// <summary>Stops at once and destroys the component; lookups skip it from now on.</summary>
    public void DestroyAnimation()
    {
        isDestroyed = true;

        // Destruction lands at the end of the frame; until then the run must not go on or finish.
        isPlaying = false;
        CancelDelayedStart();
        Destroy(this);
    }

    public void Update()
    {
        if (!isPlaying)
        {
            return;
        }

        elapsedTime += Time.DeltaTime;
        UpdateAnimation(elapsedTime);
        if (elapsedTime >= duration)
        {
            EndRun();
        }
    }

    protected override void Start()
    {
        if (playOnStart)
        {
            Play();
        }
    }

    private void EndRun()
    {
        isPlaying = false;
        switch (loopType)
        {
            case LoopType.Repeat:
                Play();
                break;
            case LoopType.Reverse:
                useCurrentFrom = false;
                (fromValue, toValue) = (toValue, fromValue);
                (fromColor, toColor) = (toColor, fromColor);
                Play();
                break;
            default:
                if (destroyOnFinish)
                {
                    DestroyAnimation();
                }

                OnAnimationFinished?.Invoke(GameObject);
                break;
        }
    }

    private void CancelDelayedStart()
    {
        StopCoroutine(_delayedStart);
        _delayedStart = null;
    }

    private float LerpFloat(float t) => fromValue + ((toValue - fromValue) * t);

    private Color LerpColor(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            fromColor.R + ((toColor.R - fromColor.R) * t),
            fromColor.G + ((toColor.G - fromColor.G) * t),
            fromColor.B + ((toColor.B - fromColor.B) * t),
            fromColor.A + ((toColor.A - fromColor.A) * t));
    }
}
