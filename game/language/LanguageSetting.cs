using Shoal;

namespace ReefRush;

/// <summary>
/// The language the player chose, kept in the preference store beside the saved tree (as the
/// reduce-motion switch is), so saves from before it existed load unchanged. Until one is kept,
/// the system's locale decides, once, and is kept from then on.
/// </summary>
public static class LanguageSetting
{
    public const string Key = "language";

    /// <summary>Puts the kept language in use, first choosing and keeping one from the locale when none is.</summary>
    public static void Apply() => Apply(LocaleChoice.FromEnvironment);

    public static void Apply(Func<string> fromLocale)
    {
        var kept = Engine.IsRunning ? Engine.Current.Preferences.GetString(Key) : "";
        if (!Languages.IsKnown(kept))
        {
            kept = fromLocale();
            Keep(kept);
        }

        Texts.Use(kept);
    }

    /// <summary>
    /// Puts in use, for what shows before the engine runs (the first frame, a start that fails), the
    /// language the start will: <paramref name="kept"/> when it is a known one, else the locale's. Nothing is kept.
    /// </summary>
    public static void UseBeforeStart(string? kept, Func<string> fromLocale) =>
        Texts.Use(Languages.IsKnown(kept) ? kept! : fromLocale());

    /// <summary>Steps to the next language, keeps it and shows it.</summary>
    public static void Next()
    {
        var next = Languages.Next(Texts.Language);
        Keep(next);
        Texts.Use(next);
    }

    private static void Keep(string code)
    {
        if (Engine.IsRunning)
        {
            Engine.Current.Preferences.SetString(Key, code);
        }
    }
}
