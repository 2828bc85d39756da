using Shoal;

namespace ReefRush;

public sealed partial class SettingsData
{
    /// <summary>The text sizes a player can choose, in percent of the size the screens were laid out for, in the order the switch steps.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    /// <summary>How large every text is drawn, one of <see cref="TextSizes"/>.</summary>
    public readonly StoredValue<int> TextSize = new(100);

    /// <summary>The size after <paramref name="percent"/>, round to the first; an unknown size steps to the first.</summary>
    public static int NextTextSize(int percent)
    {
        for (var i = 0; i < TextSizes.Count - 1; i++)
        {
            if (TextSizes[i] == percent)
            {
                return TextSizes[i + 1];
            }
        }

        return TextSizes[0];
    }

    /// <summary>A saved size that is not one of <see cref="TextSizes"/> (a damaged or hand-edited save) goes back to 100 % with a warning.</summary>
    public void RepairTextSize()
    {
        if (TextSizes.Contains(TextSize.value))
        {
            return;
        }

        Log.Warning($"[Settings] The saved text size {TextSize.value} % is not one the game offers; using 100 %.");
        TextSize.Value = TextSizes[0];
    }
}
