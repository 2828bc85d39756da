using System.Numerics;

namespace UI;

/// <summary>The points of a figure eight (the lemniscate of Bernoulli) that the drag hint's hand traces.</summary>
public static class BernoulliLemniscate
{
    /// <summary>The parameter runs while below this, just short of a full turn (radians).</summary>
    public const float maxRotateAngle = 6.21f;

    /// <summary>The parameter step (radians).</summary>
    public const float accuracy = 0.1f;

    /// <summary>
    /// The figure eight of half-width √2 × <paramref name="distanceFromFocusToCenter"/> around
    /// <paramref name="center"/> (its z unused), starting at the right tip.
    /// </summary>
    public static Vector2[] GeneratePoint(Vector3 center, float distanceFromFocusToCenter)
    {
        var a = distanceFromFocusToCenter * 1.4142135f;
        var count = 0;
        for (var theta = 0f; theta < maxRotateAngle; theta += accuracy)
        {
            count++;
        }

        var points = new Vector2[count];
        var i = 0;
        for (var theta = 0f; theta < maxRotateAngle; theta += accuracy)
        {
            var (s, c) = MathF.SinCos(theta);
            var d = 1f + (s * s);
            points[i++] = new Vector2(center.X + (a * c / d), center.Y + (a * s * c / d));
        }

        return points;
    }
}
