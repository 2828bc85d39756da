using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The level's own canvas: the game canvas with its play button, the start panel, and on top the
/// fade plane that clears when the level appears and covers the screen before the gameplay layout.
/// The start panel and the menu are wired here, through the main scene's menu.
/// </summary>
internal static class LevelScreensBuilder
{
    /// <summary>Above the main canvas, so the level's buttons are over the pointer surface; below the fader.</summary>
    public const int SortOrder = 1;

    public const string GameTitle = "REEF RUSH";
    public const string PlayCaption = "PLAY";
    public const string StartCaption = "START";

    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>The level's screens over <paramref name="fish"/>; with a <paramref name="board"/>, the start view looks at it until the run.</summary>
    public static FadePlane Build(Fish fish, MergeBoard? board = null)
    {
        var canvas = UIObject.CreateCanvas("Level Canvas", CanvasRenderMode.ScreenSpaceOverlay, SortOrder);
        var gameCanvas = BuildGameCanvas(canvas.Transform, titled: board is null);
        var panel = BuildStartPanel(canvas.Transform, out var startButton);
        var plane = BuildFadePlane(canvas.Transform);
        gameCanvas.fadePlane = plane;

        var menu = MenuUI.Instance;
        var start = canvas.GameObject.AddComponent<StartPanel>();
        start.startGame = startButton;
        start.startPanel = panel;
        start.menuUI = menu;
        if (menu != null)
        {
            menu.startPanel = panel;
        }

        // From level 2 on the fish hides itself at its start; this view shows the track meanwhile.
        var startView = PlayerFishBuilder.BuildCamera("Start View", null);
        startView.Transform.SetPositionAndRotation(fish.Transform.Position + LevelLook.RigPosition, Rotations.Euler(LevelLook.RigAngles));
        startView.SetActive(SLS.Data.Game.Level.Value >= 2);
        board?.AimCamera(startView.Transform);

        // The gameplay layout. Whatever stands before the run (such as the merge board with its
        // camera) joins objectsToDeactivate; whatever hid itself for it joins objectsToActivate.
        plane.objectsToActivate.Add(fish.GameObject);
        plane.objectsToDeactivate.Add(startView);
        plane.objectsToDeactivate.Add(gameCanvas.GameObject);
        plane.objectsToDeactivate.Add(plane.GameObject);
        if (board is not null)
        {
            plane.objectsToDeactivate.AddRange(board.BoardObjects);
        }

        return plane;
    }

    /// <summary>The title stays off the board's levels, where the board fills the screen above the play button.</summary>
    private static GameCanvas BuildGameCanvas(Transform canvas, bool titled)
    {
        var root = SceneUi.Fill("Game Canvas", canvas);
        var game = root.GameObject.AddComponent<GameCanvas>();
        if (titled)
        {
            ScreenStyle.Title("Title", root, Middle, new Vector2(0f, 360f), new Vector2(1040f, 240f), GameTitle, 190f, ScreenStyle.Gold);
            ScreenStyle.Title("Tagline", root, Middle, new Vector2(0f, 210f), new Vector2(960f, 100f), "Eat, grow, beat the shark!", 64f)
                .Localized(TextKeys.ScreensTagline);
        }

        game.startGame = ScreenStyle.BigButton("Play", root, Bottom, new Vector2(0f, 300f), new Vector2(660f, 200f), PlayCaption, ScreenStyle.Play, ScreenStyle.PlayBase)
            .Localized(TextKeys.ScreensPlay);
        return game;
    }

    private static GameObject BuildStartPanel(Transform canvas, out Button button)
    {
        var panel = SceneUi.Fill("Start Panel", canvas);
        // Just the button: the tutorial's hints above it show how to steer.
        button = ScreenStyle.BigButton("Start", panel, Bottom, new Vector2(0f, 300f), new Vector2(660f, 200f), StartCaption, ScreenStyle.Go, ScreenStyle.GoBase)
            .Localized(TextKeys.ScreensStart);
        return panel.GameObject;
    }

    private static FadePlane BuildFadePlane(Transform canvas)
    {
        var rect = SceneUi.Fill("Fade Plane", canvas);
        SceneUi.Image(rect, ScreenStyle.Plane, takesPointer: false);
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var plane = rect.GameObject.AddComponent<FadePlane>();
        plane.canvasGroup = group;
        return plane;
    }
}
