using System.Numerics;
using Quorin.UI;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The main scene's screens: the end screens, the HUD (level label, coins, run progress), the coins
/// that fly to the count, the level timer, and over everything the scene fader with the loading text.
/// </summary>
internal static class MainScreensBuilder
{
    /// <summary>Sort order of the fader's canvas: above the level scenes' canvases.</summary>
    public const int FaderSortOrder = 100;

    private const int FlyingCoins = 8;

    public static MenuUI Build(Transform canvas)
    {
        var win = EndScreensBuilder.BuildWin(canvas);
        var lose = EndScreensBuilder.BuildLose(canvas);
        var levelUI = HudBuilder.BuildLevelLabel(canvas);
        var coinIcon = HudBuilder.BuildCoins(canvas);
        HudBuilder.BuildRunProgress(canvas);
        win.coinFlight = BuildCoinFlight(canvas, win.coinsText!.RectTransform!, coinIcon);

        var menu = new GameObject("Menu").AddComponent<MenuUI>();
        menu.winUI = win;
        menu.loseUI = lose;
        menu.levelUI = levelUI;
        new GameObject("Timer").AddComponent<Timer>();
        BuildFader();
        return menu;
    }

    private static CoinFlight BuildCoinFlight(Transform canvas, RectTransform from, RectTransform to)
    {
        var layer = SceneUi.Fill("Flying Coins", canvas);
        var flight = layer.GameObject.AddComponent<CoinFlight>();
        flight.from = from;
        flight.to = to;
        for (var i = 0; i < FlyingCoins; i++)
        {
            var coin = ScreenStyle.Icon("Coin " + (i + 1), layer, Vector2.Zero, Vector2.Zero, 96f, Sprites.Coin).RectTransform!;
            coin.Pivot = new Vector2(0.5f);
            coin.GameObject.SetActive(false);
            flight.coins.Add(coin);
        }

        return flight;
    }

    private static void BuildFader()
    {
        var canvas = UIObject.CreateCanvas("Fader Canvas", CanvasRenderMode.ScreenSpaceOverlay, FaderSortOrder);
        var plane = SceneUi.Fill("Scene Fader", canvas.Transform);
        SceneUi.Image(plane, ScreenStyle.Plane, takesPointer: false);
        plane.GameObject.AddComponent<SceneFaderUI>();

        // The texts on the fader fade with it through a group of their own.
        var texts = SceneUi.Fill("Texts", plane);
        var group = texts.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var follow = texts.GameObject.AddComponent<AlphaFollower>();
        follow.source = plane.GameObject.GetComponent<Image>();
        ScreenStyle.Title("Title", texts, new Vector2(0.5f), new Vector2(0f, 260f), new Vector2(1000f, 240f), LevelScreensBuilder.GameTitle, 170f, ScreenStyle.Gold);

        // Room on the right for the longest word with its dots; the word starts where it always did.
        var loading = SceneUi.Rect("Loading", texts, new Vector2(0.5f), new Vector2(130f, -40f), new Vector2(640f, 160f));
        var text = SceneUi.Label("Text", loading, "Loading", 90f);
        text.Alignment = TextAlignment.MiddleLeft;
        loading.GameObject.AddComponent<LoadingScreen>().loadingTMP = text;
        follow.group = group;
    }
}
