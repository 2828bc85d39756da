using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// The language of the window before the engine runs, so the first frame and a start that fails
/// read as the game will: the language kept in the data folder's store, else the system's locale.
/// The store is only read, since another copy of the game may be running on it.
/// </summary>
internal static class StartLanguage
{
    public static void Apply(HostOptions options) => Apply(options, LocaleChoice.FromEnvironment);

    public static void Apply(HostOptions options, Func<string> fromLocale)
    {
        string? kept = null;
        try
        {
            kept = PreferenceStore.PeekString(Path.Combine(DataFolder.Resolve(options.DataDir), PreferenceStore.FileName), LanguageSetting.Key);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or System.Security.SecurityException)
        {
            // A folder that cannot even be named is told by the start itself; the locale decides meanwhile.
        }

        LanguageSetting.UseBeforeStart(kept, fromLocale);
    }
}
