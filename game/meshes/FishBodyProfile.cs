using System.Numerics;

namespace ReefRush;

/// <summary>
/// The outline of a fish body along its length: s runs from the tail tip (0) to the nose (1), and the
/// half-width and half-height at s follow s^taper · (1 − s)^round, scaled so the thickest ring has the
/// shape's full width and height.
/// </summary>
internal readonly struct FishBodyProfile
{
    private readonly float _taper;
    private readonly float _round;
    private readonly float _peak;

    public FishBodyProfile(FishShape shape)
    {
        Shape = shape;
        _taper = shape.TailTaper;
        _round = shape.NoseRound;
        var peakAt = _taper / (_taper + _round);
        _peak = MathF.Pow(peakAt, _taper) * MathF.Pow(1f - peakAt, _round);
    }

    public FishShape Shape { get; }

    /// <summary>Where the tail joins the body.</summary>
    public float TailJointS => 0.06f;

    public float Factor(float s) => MathF.Pow(Math.Clamp(s, 0f, 1f), _taper) * MathF.Pow(1f - Math.Clamp(s, 0f, 1f), _round) / _peak;

    public float Z(float s) => (s - 0.5f) * Shape.Length;

    public float HalfWidth(float s) => Shape.Width * 0.5f * Factor(s);

    public float HalfHeight(float s) => Shape.Height * 0.5f * Factor(s);

    public Vector2 HalfSize(float s) => new(HalfWidth(s), HalfHeight(s));

    /// <summary>A point on the body's surface at s, round the axis by <paramref name="angle"/> (0 = right, π/2 = top), pushed in by <paramref name="inset"/> of the radius.</summary>
    public Vector3 Surface(float s, float angle, float inset = 0f)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var k = 1f - inset;
        return new Vector3(HalfWidth(s) * cos * k, HalfHeight(s) * sin * k, Z(s));
    }

    /// <summary>The outward direction of the surface at s and <paramref name="angle"/>, ignoring the slope along the body.</summary>
    public Vector3 Outward(float s, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return Vector3.Normalize(new Vector3(cos / MathF.Max(HalfWidth(s), 1e-4f), sin / MathF.Max(HalfHeight(s), 1e-4f), 0f));
    }
}
