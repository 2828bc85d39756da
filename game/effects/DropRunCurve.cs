namespace ReefRush;

/// <summary>
/// The smooth curve through (0, 0.01), (64, 5), (128, 80), (255, 255), (300, 255) that moves a running
/// drop: flat at each key, so it never overshoots; held at the end keys outside them.
/// </summary>
internal static class DropRunCurve
{
    private static readonly float[] Times = [0f, 64f, 128f, 255f, 300f];
    private static readonly float[] Values = [0.01f, 5f, 80f, 255f, 255f];

    public static float Evaluate(float time)
    {
        if (time <= Times[0])
        {
            return Values[0];
        }

        for (var i = 1; i < Times.Length; i++)
        {
            if (time <= Times[i])
            {
                var s = (time - Times[i - 1]) / (Times[i] - Times[i - 1]);
                return Values[i - 1] + ((Values[i] - Values[i - 1]) * s * s * (3f - (2f * s)));
            }
        }

        return Values[^1];
    }
}
