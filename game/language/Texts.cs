using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// Every text a player reads, in the language in use. A lookup is one dictionary read of a table
/// loaded once, so it allocates nothing; a key the language lacks reads as English, and a language
/// whose table is missing or damaged is English throughout, with one warning.
/// </summary>
public static class Texts
{
    private static readonly object Gate = new();
    private static readonly Dictionary<(string Folder, string Code), TextTable?> Loaded = [];

    /// <summary>Raised on the engine's thread after the language changed, so shown texts follow.</summary>
    public static event Action? Changed
    {
        add => InUse.Changed += value;
        remove => InUse.Changed -= value;
    }

    /// <summary>Where this engine reads the tables from; setting it goes back to English.</summary>
    public static string Folder
    {
        get => InUse.Folder ?? TextTableReader.DefaultFolder;
        set
        {
            var language = InUse;
            language.Folder = value;
            language.Table = null;
        }
    }

    /// <summary>The code of the language in use.</summary>
    public static string Language => Current.Code;

    /// <summary>The language in use; it is English until one is chosen.</summary>
    public static TextTable Current
    {
        get
        {
            var language = InUse;
            return language.Table ??= TableOrEnglish(Languages.English);
        }
    }

    /// <summary>Switches to <paramref name="code"/> (English when it is unknown or its table unusable) and tells the shown texts.</summary>
    public static void Use(string code)
    {
        var table = TableOrEnglish(Languages.IsKnown(code) ? code : Languages.English);
        var language = InUse;
        if (ReferenceEquals(table, language.Table))
        {
            return;
        }

        language.Table = table;
        language.Changed?.Invoke();
    }

    /// <summary>The text of <paramref name="key"/>; English when the language lacks it, the key itself when English does too.</summary>
    public static string Get(string key)
    {
        if (Current.TryGet(key, out var text))
        {
            return text;
        }

        var english = TableOrEnglish(Languages.English);
        return english.TryGet(key, out text) ? text : key;
    }

    /// <summary>The text of <paramref name="key"/> with its {0} as plain digits.</summary>
    public static string Format(string key, int number) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), number);

    /// <summary>The text of <paramref name="key"/> with its {0} and {1} as plain digits.</summary>
    public static string Format(string key, int first, int second) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), first, second);

    /// <summary>The text of <paramref name="key"/> with its {0} filled in, for a path or a message from the system.</summary>
    public static string Format(string key, string fill) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), fill);

    /// <summary>The text of <paramref name="key"/> with its {0} and {1} filled in.</summary>
    public static string Format(string key, string first, string second) =>
        string.Format(CultureInfo.InvariantCulture, Get(key), first, second);

    /// <summary>The table of <paramref name="code"/> as read from <see cref="Folder"/>, or null (with its warning given once) when it cannot be used.</summary>
    public static TextTable? Table(string code)
    {
        var folder = Folder;
        lock (Gate)
        {
            if (Loaded.TryGetValue((folder, code), out var known))
            {
                return known;
            }

            var table = TextTableReader.TryRead(folder, code, out var problem);
            if (table is null)
            {
                Log.Warning($"[Texts] The {code} texts cannot be used, so the game shows English instead: {problem}");
            }

            Loaded[(folder, code)] = table;
            return table;
        }
    }

    private static TextTable TableOrEnglish(string code) =>
        Table(code) ?? Table(Languages.English) ?? EmptyEnglish;

    // With not even the English file the keys themselves show, which is ugly but never a crash.
    private static readonly TextTable EmptyEnglish = new(Languages.English, new Dictionary<string, string>());

    // The language is the engine's, as the host's other settings are, so engines in tests do not meet.
    private static LanguageInUse InUse => EngineServices.Current.GetOrAdd<LanguageInUse>();

    private sealed class LanguageInUse
    {
        public TextTable? Table;
        public Action? Changed;
        public string? Folder;
    }
}
