using ReefRush.Tests.Scenes;
using Shoal;
using UI;

namespace ReefRush.Tests.Screens;

/// <summary>The real game with a player's hand on its screens: finds the level loop's buttons and taps them where they are.</summary>
internal sealed class LevelLoop
{
    public LevelLoop(GameRun run) => Run = run;

    public GameRun Run { get; }

    public MenuUI Menu => MenuUI.Instance!;

    public GameCanvas GameCanvas => EngineObject.FindObjectOfType<GameCanvas>(includeInactive: true)!;

    public StartPanel StartPanel => EngineObject.FindObjectOfType<StartPanel>(includeInactive: true)!;

    public FadePlane FadePlane => EngineObject.FindObjectOfType<FadePlane>(includeInactive: true)!;

    public LevelUI LevelLabel => Menu.levelUI!;

    public bool StartPanelShows => StartPanel.startPanel!.ActiveInHierarchy;

    /// <summary>Taps the game canvas's play button and runs until the start panel is up.</summary>
    public void PlayToStartPanel()
    {
        Run.Tap(GameCanvas.startGame!);
        Assert.True(Run.RunUntil(() => StartPanelShows, 240), "The start panel did not come up.");
    }

    /// <summary>Taps the start panel's button and runs until the level starts.</summary>
    public void StartLevel()
    {
        var started = false;
        void OnStart() => started = true;
        Run.Game.OnLevelStart += OnStart;
        try
        {
            Run.Tap(StartPanel.startGame!);
            Assert.True(Run.RunUntil(() => started, 240), "The level did not start.");
        }
        finally
        {
            Run.Game.OnLevelStart -= OnStart;
        }
    }

    public static bool Shows(BaseEndScreenUI screen) =>
        screen.content!.ActiveInHierarchy && screen.canvasGroup!.Alpha >= 1f;
}
