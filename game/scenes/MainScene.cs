using Shoal;

namespace ReefRush;

/// <summary>
/// The main scene (build index 0): what lives for the whole run. The game controller, the levels
/// controller with its scene provider, the save system, the pools, the sounds, the ads, and the
/// screen canvases: the main one, whose bottom element is the full-screen pointer surface of the
/// input system, with the menu, the end screens and the HUD above it, then the hidden level console
/// and the notice of a save that fails; the overlay over the level's own canvas (hints, popups,
/// settings, diagnostics); and the scene fader's canvas over everything but the ad cards.
/// </summary>
public static class MainScene
{
    public const string Name = "Main";

    /// <summary>Seconds between two ordinary writes of the saved game.</summary>
    public const float SaveDelay = 0.5f;

    /// <summary>The canvas of the tutorial hints, the settings, the popups and the diagnostics corner.</summary>
    public const int OverlaySortOrder = 50;

    public static SceneDescription Describe(int levelOffset, AdsMode ads = AdsMode.Test) => new(Name, _ => Build(levelOffset, ads));

    public static void Build(int levelOffset, AdsMode ads = AdsMode.Test)
    {
        // Before any text is made, so screens built hidden already read in the player's language.
        LanguageSetting.Apply();

        new GameObject("GameC").AddComponent<GameC>();

        // The provider first: the controller looks for it on its object when it wakes.
        var levels = new GameObject("Levels");
        levels.AddComponent<SceneLevelsProvider>().activateNewScene = true;
        levels.AddComponent<LevelsController>().levelOffset = levelOffset;

        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>().saveDelay = SaveDelay;
        new GameObject("PoolManager").AddComponent<PoolManager>();
        SoundSetup.Build();
        AdsBuilder.Build(ads);

        var canvas = UIObject.CreateCanvas("Canvas", CanvasRenderMode.ScreenSpaceOverlay, sortOrder: 0);

        // Takes every press that no button above it takes; clear, so it shows nothing.
        var surface = SceneUi.Fill("Input", canvas.Transform);
        SceneUi.Image(surface, Color.Clear);
        surface.GameObject.AddComponent<InputSystem>();

        // Under the end screens, the pause, the settings and the fades, which all cover it.
        var gear = SettingsBuilder.BuildGear(canvas.Transform);
        MainScreensBuilder.Build(canvas.Transform);

        QAConsoleBuilder.Build(canvas.Transform);
        ScreenshotNotice.Build(canvas.Transform);

        // Over the level's own canvas (its play and start buttons, which the hints point at) and under
        // the scene fader; the hints first, so the popups and the settings cover them.
        var overlay = UIObject.CreateCanvas("Overlay Canvas", CanvasRenderMode.ScreenSpaceOverlay, OverlaySortOrder);
        TutorialBuilder.Build(overlay.Transform);
        PopupBuilder.Build(overlay.Transform);
        SettingsBuilder.Build(overlay.Transform, gear);
        DiagnosticsCorner.Build(overlay.Transform);

        // Over everything the player might be looking at when it comes.
        SaveErrorNotice.Build(overlay.Transform);
    }
}
