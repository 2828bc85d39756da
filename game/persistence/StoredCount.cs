namespace ReefRush;

/// <summary>Sums for the saved counters and coins, which stop at the largest int instead of wrapping round.</summary>
public static class StoredCount
{
    public static int Add(int value, long amount) => (int)Math.Clamp(value + amount, int.MinValue, int.MaxValue);

    /// <summary>The whole part of <paramref name="value"/> × <paramref name="factor"/>, at most the largest int.</summary>
    // Multiplied as a float, as prices always were, so that every price in range stays what it was.
    public static int Scale(int value, float factor) => (int)Math.Clamp((double)(value * factor), int.MinValue, int.MaxValue);
}
