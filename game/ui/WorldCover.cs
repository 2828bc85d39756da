using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// Whether a screen covers the world now: a popup (the pause), the settings, an ad card or an end
/// screen. The steering stops and the hints hide under any of them. The pieces make themselves
/// known when they wake, so the question costs a few field reads a frame.
/// </summary>
public static class WorldCover
{
    // Per thread, as the engine is; a destroyed piece compares equal to null.
    [ThreadStatic]
    private static SettingsUI? _settings;

    [ThreadStatic]
    private static TestAdCard? _adCard;

    [ThreadStatic]
    private static MenuUI? _menu;

    public static bool IsCovered => SettingsOpen || AdCardShows || PopupShows || EndScreenShows;

    public static bool SettingsOpen => _settings != null && _settings!.IsOpen;

    public static bool AdCardShows => _adCard != null && _adCard!.Covers;

    public static bool PopupShows => PopupManager.Exists() && PopupManager.Instance!.activePopups.Count > 0;

    public static bool EndScreenShows => _menu != null && (Shows(_menu!.winUI) || Shows(_menu.loseUI));

    internal static void Add(SettingsUI settings) => _settings = settings;

    internal static void Add(TestAdCard card) => _adCard = card;

    internal static void Add(MenuUI menu) => _menu = menu;

    private static bool Shows(BaseUIBehaviour? screen) => screen?.content is { } content && content.ActiveInHierarchy;
}
