/*
 * Builds three separate pieces of the HUD, each by its own method that creates the rectangles and
 * images under the canvas and sets the fields of the component that runs the piece. None of them
 * reads what another has built. Each returns what its caller can go on with: the LevelUI, the
 * coin's rectangle or the RunProgress. Each component gets its own object as content, so that one
 * reference covers the whole piece.
 */
using System.Numerics;
using Quorin.UI;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>The HUD on the main canvas: the level label with its restart button, the coin count with its coin, and the run's progress bar.</summary>
internal static class HudBuilder
{
    public const string RestartCaption = "RESTART";

    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards, so a negative y offset goes
    /// down from the top edge and a negative x goes inwards from the right one.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static LevelUI BuildLevelLabel(Transform canvas)
    {
        var element = SceneUi.Fill("Level Label", canvas);
        var level = element.GameObject.AddComponent<LevelUI>();
        level.content = element.GameObject;
        level.levelText = ScreenStyle.Title("Level Text", element, Top, new Vector2(0f, -210f), new Vector2(700f, 150f), "Level 1", 110f);

        var restart = SceneUi.Rect("Restart", element, TopLeft, new Vector2(40f, -60f), new Vector2(250f, 110f));
        // Left able to take the pointer, unlike the other images here, because the button is
        // pressed through it. The 55 is half the height of 110, which makes the ends round.
        var face = SceneUi.Image(restart, ScreenStyle.Pill, 55f);
        face.OutlineColor = Color.White.WithAlpha(0.5f);
        face.OutlineWidth = 5f;
        var button = restart.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonSound.AddTo(button);
        SceneUi.Caption(restart, RestartCaption, 46f, 110f)
            .Localized(TextKeys.HudRestart);
        level.restartButton = button;
        return level;
    }

    /// <summary>The coin count at the top right, left of the settings button; returns the coin beside it, where the flying coins land.</summary>
    public static RectTransform BuildCoins(Transform canvas)
    {
        var pill = SceneUi.Rect("Coins", canvas, TopRight, new Vector2(-290f, -60f), new Vector2(330f, 110f));
        SceneUi.Image(pill, ScreenStyle.Pill, 55f, takesPointer: false);
        var coins = pill.GameObject.AddComponent<CoinsUI>();
        coins.content = pill.GameObject;
        var icon = ScreenStyle.Icon("Coin", pill, new Vector2(0f, 0.5f), new Vector2(-20f, 0f), 130f, Sprites.Coin).RectTransform!;
        // With the pivot at its left middle, the coin begins 20 units outside the pill and, at a
        // size of 130, ends 110 inside it.
        icon.Pivot = new Vector2(0f, 0.5f);
        var text = ScreenStyle.Title("Count", pill, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 100f), "0", 76f, ScreenStyle.Gold);
        coins.coinsText = text;
        return icon;
    }

    public static RunProgress BuildRunProgress(Transform canvas)
    {
        var holder = SceneUi.Rect("Run Progress", canvas, Top, new Vector2(0f, -200f), new Vector2(760f, 120f));
        var track = SceneUi.Rect("Track", holder, new Vector2(0.5f), Vector2.Zero, new Vector2(560f, 46f));
        SceneUi.Image(track, ScreenStyle.BarBack, 23f, takesPointer: false);
        var fillRect = SceneUi.Fill("Fill", track);
        // A margin of 6 on each side leaves 548 by 34 of the 560 by 46 track, and half of 34 is
        // the corner radius of 17 given to the fill.
        fillRect.Stretch(6f, 6f, 6f, 6f);
        var fill = SceneUi.Image(fillRect, ScreenStyle.BarFill, 17f, takesPointer: false);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.FillAmount = 0f;

        var bar = holder.GameObject.AddComponent<ProgressBar>();
        bar.bar = fill;
        var progress = holder.GameObject.AddComponent<RunProgress>();
        progress.progressBar = bar;
        progress.content = holder.GameObject;
        progress.currentLevelText = LevelBadge("Current", holder, new Vector2(0f, 0.5f), ScreenStyle.Play);
        progress.nextLevelText = LevelBadge("Next", holder, new Vector2(1f, 0.5f), ScreenStyle.Go);

        // "MAX" at the top level is wider than a number.
        progress.nextLevelText.AutoSize = true;
        // The upper limit equals the badge's own font size, so a short number keeps its 64 and
        // only wider text shrinks, down to 30 at the least.
        progress.nextLevelText.FontSizeMin = 30f;
        progress.nextLevelText.FontSizeMax = 64f;
        return progress;
    }

    private static TextLabel LevelBadge(string name, Transform parent, Vector2 anchor, Color color)
    {
        var badge = SceneUi.Rect(name, parent, anchor, Vector2.Zero, new Vector2(110f));
        var image = SceneUi.Image(badge, color, 55f, takesPointer: false);
        image.OutlineColor = Color.White;
        image.OutlineWidth = 7f;
        return SceneUi.Label("Number", badge, "1", 64f);
    }
}
