namespace ReefRush;

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbouring keys and held flat before the first
/// and after the last key. Evaluation allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>The keys are sorted by time; keys sharing a time keep their given order.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = (Keyframe[])keys.Clone();
        for (var i = 0; i < _keys.Length; i++)
        {
            if (!float.IsFinite(_keys[i].Time))
            {
                throw new ArgumentException($"Key {i} has a time that is not a finite number.", nameof(keys));
            }
        }

        // A stable sort, so that keys at one time (a step) keep the order they were given in.
        var ordered = _keys.OrderBy(k => k.Time).ToArray();
        Array.Copy(ordered, _keys, ordered.Length);
    }

    public int Length => _keys.Length;

    public Keyframe this[int index] => _keys[index];

    /// <summary>A straight line from (timeStart, valueStart) to (timeEnd, valueEnd).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>From (timeStart, valueStart) to (timeEnd, valueEnd) with zero slope at both ends: 3p² − 2p³.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return 0f;
        }

        if (!(time > keys[0].Time))
        {
            // NaN lands here too, and reads the first key rather than spreading.
            return keys[0].Value;
        }

        var last = keys.Length - 1;
        if (time >= keys[last].Time)
        {
            return keys[last].Value;
        }

        var right = 1;
        while (keys[right].Time <= time)
        {
            right++;
        }

        return Hermite(keys[right - 1], keys[right], time);
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        var p = (time - a.Time) / span;
        var p2 = p * p;
        var p3 = p2 * p;
        var h00 = (2f * p3) - (3f * p2) + 1f;
        var h10 = p3 - (2f * p2) + p;
        var h01 = p2 * (3f - (2f * p));
        var h11 = p3 - p2;
        return (h00 * a.Value) + (h10 * span * a.OutTangent) + (h01 * b.Value) + (h11 * span * b.InTangent);
    }
}
