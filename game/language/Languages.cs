namespace ReefRush;

/// <summary>The languages the game is translated into, by the codes their tables are named after.</summary>
public static class Languages
{
    public const string English = "en";

    /// <summary>In the order the settings' Language switch steps through them.</summary>
    public static readonly IReadOnlyList<string> Codes = [English, "de", "fr", "es", "pt-BR", "pl", "tr", "ru"];

    public static bool IsKnown(string? code) => code is not null && IndexOf(code) >= 0;

    /// <summary>The language after <paramref name="code"/>, round to the first; English for an unknown code.</summary>
    public static string Next(string code)
    {
        var index = IndexOf(code);
        return index < 0 ? English : Codes[(index + 1) % Codes.Count];
    }

    private static int IndexOf(string code)
    {
        for (var i = 0; i < Codes.Count; i++)
        {
            if (string.Equals(Codes[i], code, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
