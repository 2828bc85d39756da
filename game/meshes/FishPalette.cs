using Shoal;

namespace ReefRush;

/// <summary>The colour of each fish level, for the fish themselves and for what refers to a level (finish pads, board cells).</summary>
public static class FishPalette
{
    private static readonly Color[] Colors =
    {
        Color.FromHex("#FFD23F"),
        Color.FromHex("#FF8A2A"),
        Color.FromHex("#86D43B"),
        Color.FromHex("#17BFAE"),
        Color.FromHex("#3578FF"),
        Color.FromHex("#9B5CFF"),
        Color.FromHex("#E8336E"),
        Color.FromHex("#FFC21A"),
    };

    /// <summary>The main colour of <paramref name="level"/>, clamped to 1..8.</summary>
    public static Color ColorOf(int level) => Colors[Math.Clamp(level, 1, Colors.Length) - 1];
}
