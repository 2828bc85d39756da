/*
 * Checks that the typed LerpCoroutine overloads, in their item and chain forms, hand the right
 * interpolated values to their callbacks. Most cases use a time of zero, so the routine finishes
 * inside the start call and no frame has to be stepped. Starters names the overloads, Start maps a
 * name to a call, and Ends gives the values that call runs between. ConstantCurve replaces
 * progress with a chosen factor, which exposes the interpolation formula by itself.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class ProgressStarterTests : IDisposable
{
    /// <summary>
    /// The channels differ from one another, so a swapped or dropped channel changes the result.
    /// </summary>
    private static readonly Color ColorFrom = new(0.1f, 0.2f, 0.3f, 0.4f);
    private static readonly Color ColorTo = new(0.9f, 0.8f, 0.7f, 0.6f);
    // Normalised already, so that the normalising interpolation hands it over unchanged.
    private static readonly Quaternion QuarterTurn = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));

    private readonly ToolkitEngine _fx = new();

    /// <summary>
    /// The first word of a name selects the pair in Ends and the whole name selects the call in
    /// Start. A new type needs an entry in both, because Ends treats an unknown first word as a
    /// quaternion.
    /// </summary>
    public static TheoryData<string> Starters => new()
    {
        "progress item", "progress chain",
        "float item", "float chain",
        "colour item", "colour chain",
        "vector2 item", "vector2 chain",
        "vector3 item", "vector3 chain",
        "quaternion item", "quaternion chain",
    };

    public void Dispose() => _fx.Dispose();

    // A zero time ends at once on the curve's end: `to`, or `from` when ping-ponged back.
    [Theory]
    [MemberData(nameof(Starters))]
    public void EveryProgressStarterRunsAtOnceFromFromToTo(string starter)
    {
        var (from, to) = Ends(starter);
        var forward = new List<object>();
        var back = new List<object>();
        Start(starter, new CoroutineTemplate.Settings(), forward.Add);
        // The lambda in Start boxes each value, so one list type can record all the value types.
        // Ping-pong ends back at its start, so the single value expected there is the from end.
        Start(starter, new CoroutineTemplate.Settings(pingPong: true), back.Add);

        // Comparing with a one-element array also proves that the callback ran exactly once.
        Assert.Equal(new[] { to }, forward);
        Assert.Equal(new[] { from }, back);
    }

    [Theory]
    [InlineData(0.5f, 15f)]
    [InlineData(1.5f, 25f)]
    [InlineData(-1f, 0f)]
    public void FloatsInterpolateUnclamped(float k, float expected)
    {
        // Starts as null so that a callback that never ran fails the comparison instead of passing
        // as 0.
        float? seen = null;
        // The result is 10 + k * 10: 0.5 gives 15, 1.5 gives 25 and -1 gives 0. Clamping k to the
        // range 0 to 1 would give 20 and 10 for the last two.
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, 10f, 20f, v => seen = v, null, ConstantCurve(k));

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void ColoursAndVectorsInterpolateEachChannelUnclamped()
    {
        Color? colour = null;
        Vector2? v2 = null;
        Vector3? v3 = null;
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, ColorFrom, ColorTo, c => colour = c, null, ConstantCurve(1.5f));
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, new Vector2(0f, 10f), new Vector2(2f, 0f), v => v2 = v, null, ConstantCurve(1.5f));
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, Vector3.Zero, new Vector3(1f, -2f, 4f), v => v3 = v, null, ConstantCurve(1.5f));

        // Red is 0.1 + 1.5 * 0.8 = 1.3, above the usual limit of 1, and alpha is 0.4 + 1.5 * 0.2 =
        // 0.7. Decimal fractions such as these are inexact in floats, hence the tolerance.
        AssertNear(new Vector4(1.3f, 1.1f, 0.9f, 0.7f), colour!.Value.ToVector4());
        // The falling component passes its end as well: 10 + 1.5 * (0 - 10) = -5.
        Assert.Equal(new Vector2(3f, -5f), v2);
        Assert.Equal(new Vector3(1.5f, -3f, 6f), v3);
    }

    [Fact]
    public void QuaternionsInterpolateNormalised()
    {
        Quaternion? seen = null;
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, Quaternion.Identity, QuarterTurn, q => seen = q, null, ConstantCurve(0.5f));

        // Half of a quarter turn is 45 degrees. At the midpoint a normalised linear blend equals
        // the spherical one; at other factors between the ends the two would differ, so this
        // expected value holds only for 0.5.
        var eighth = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 4f);
        // Compared component by component, so the sign matters too, although a negated quaternion
        // describes the same rotation.
        AssertNear(new Vector4(eighth.X, eighth.Y, eighth.Z, eighth.W), new Vector4(seen!.Value.X, seen.Value.Y, seen.Value.Z, seen.Value.W));
    }

    /// <summary>
    /// A curve with a single key has that key's value at any time, so the interpolation receives k
    /// whatever the progress is.
    /// </summary>
    private static CoroutineTemplate.Settings ConstantCurve(float k) => new(curve: new AnimationCurve(new Keyframe(0f, k)));

    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Must agree with the literals passed in Start. The ends are boxed with the same types the
    /// callbacks deliver, because a boxed float equals only another float.
    /// </summary>
    private static (object From, object To) Ends(string starter) => starter.Split(' ')[0] switch
    {
        "progress" => (0f, 1f),
        "float" => (1f, 2f),
        "colour" => (ColorFrom, ColorTo),
        "vector2" => (Vector2.Zero, Vector2.One),
        "vector3" => (Vector3.Zero, Vector3.One),
        _ => (Quaternion.Identity, QuarterTurn),
    };

    /// <summary>
    /// Starts the named overload with a time of zero and passes each value on to seen. The chain
    /// forms take an extra true after the host; with it the routine starts at once, which the
    /// callers rely on, as they step no frames.
    /// </summary>
    private CoroutineItem Start(string starter, CoroutineTemplate.Settings s, Action<object> seen)
    {
        var host = _fx.Host;
        return starter switch
        {
            "progress item" => CoroutineTemplate.LerpCoroutine(host, 0f, k => seen(k), null, s),
            "progress chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, k => seen(k), null, s),
            "float item" => CoroutineTemplate.LerpCoroutine(host, 0f, 1f, 2f, v => seen(v), null, s),
            "float chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, 1f, 2f, v => seen(v), null, s),
            "colour item" => CoroutineTemplate.LerpCoroutine(host, 0f, ColorFrom, ColorTo, v => seen(v), null, s),
            "colour chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, ColorFrom, ColorTo, v => seen(v), null, s),
            "vector2 item" => CoroutineTemplate.LerpCoroutine(host, 0f, Vector2.Zero, Vector2.One, v => seen(v), null, s),
            "vector2 chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, Vector2.Zero, Vector2.One, v => seen(v), null, s),
            "vector3 item" => CoroutineTemplate.LerpCoroutine(host, 0f, Vector3.Zero, Vector3.One, v => seen(v), null, s),
            "vector3 chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, Vector3.Zero, Vector3.One, v => seen(v), null, s),
            "quaternion item" => CoroutineTemplate.LerpCoroutine(host, 0f, Quaternion.Identity, QuarterTurn, v => seen(v), null, s),
            "quaternion chain" => CoroutineTemplate.LerpCoroutine(host, true, 0f, Quaternion.Identity, QuarterTurn, v => seen(v), null, s),
            _ => throw new ArgumentOutOfRangeException(nameof(starter), starter, "No such starter."),
        };
    }
}
