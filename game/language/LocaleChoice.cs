namespace ReefRush;

/// <summary>
/// The language of a first start, from the system's locale: the first of LC_ALL, LC_MESSAGES and
/// LANG that is set and not empty decides, as it does for every program. Only a known language code
/// comes out, never text from the environment, so the value is safe to name a table by.
/// </summary>
public static class LocaleChoice
{
    public static readonly IReadOnlyList<string> Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string FromEnvironment() => From(Environment.GetEnvironmentVariable);

    /// <param name="read">The value of an environment variable, null when unset.</param>
    public static string From(Func<string, string?> read)
    {
        foreach (var variable in Variables)
        {
            var value = read(variable);
            if (!string.IsNullOrEmpty(value))
            {
                return FromLocale(value);
            }
        }

        return Languages.English;
    }

    /// <summary>The language of one locale value such as "de_DE.UTF-8" or "pt_BR@euro"; English for C, POSIX and anything unknown.</summary>
    public static string FromLocale(string locale)
    {
        var end = locale.AsSpan();
        var cut = end.IndexOfAny('.', '@');
        if (cut >= 0)
        {
            end = end[..cut];
        }

        var underscore = end.IndexOfAny('_', '-');
        var language = underscore >= 0 ? end[..underscore] : end;

        // Portuguese speakers anywhere read the Brazilian table better than the English one.
        if (language.Equals("pt", StringComparison.OrdinalIgnoreCase))
        {
            return "pt-BR";
        }

        foreach (var code in Languages.Codes)
        {
            if (language.Equals(code, StringComparison.OrdinalIgnoreCase))
            {
                return code;
            }
        }

        return Languages.English;
    }
}
