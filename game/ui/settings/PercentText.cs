namespace ReefRush;

/// <summary>"N %" for the sliders' values, made once per value so dragging makes no garbage.</summary>
public static class PercentText
{
    private static readonly string[] Texts = new string[201];

    public static string Of(int percent)
    {
        if (percent < 0 || percent >= Texts.Length)
        {
            return percent + " %";
        }

        return Texts[percent] ??= percent + " %";
    }
}
