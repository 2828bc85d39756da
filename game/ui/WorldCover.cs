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
    public static bool IsCovered => SettingsOpen || AdCardShows || PopupShows || EndScreenShows;

    public static bool SettingsOpen => Known.Settings is { } settings && settings != null && settings.IsOpen;

    public static bool AdCardShows => Known.AdCard is { } card && card != null && card.Covers;

    public static bool PopupShows => PopupManager.Exists() && PopupManager.Instance!.activePopups.Count > 0;

    public static bool EndScreenShows => Known.Menu is { } menu && menu != null && (Shows(menu.winUI) || Shows(menu.loseUI));

    internal static void Add(SettingsUI settings) => Known.Settings = settings;

    internal static void Add(TestAdCard card) => Known.AdCard = card;

    internal static void Add(MenuUI menu) => Known.Menu = menu;

    private static Pieces Known => EngineServices.Current.GetOrAdd<Pieces>();

    private static bool Shows(BaseUIBehaviour? screen) => screen?.content is { } content && content.ActiveInHierarchy;

    // The engine's pieces; a destroyed piece compares equal to null.
    private sealed class Pieces
    {
        public SettingsUI? Settings;
        public TestAdCard? AdCard;
        public MenuUI? Menu;
    }
}
