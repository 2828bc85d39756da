/*
 * Builds two health bars of the same make on one canvas and ties them, together with the fish, to
 * a FightBars component. Build calls Bar once per side, Bar stacks the layers and hands them to a
 * FightHealthBar, and Filled makes the two layers whose length follows a fill amount. Nothing is
 * kept between calls, so each call of Build adds another component and another pair of bars.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The fight overlay's health bars: the fish's on the left, the shark's on the right, under the tap hint.</summary>
internal static class FightBarsBuilder
{
    public const string FishCaption = "YOU";
    public const string SharkCaption = "SHARK";

    private static readonly Vector2 BarSize = new(440f, 64f);
    private const float RowY = -440f;
    /// <summary>
    /// Distance of each bar's centre from the middle of the canvas. With bars 440 wide, the inner
    /// edges lie at 250 - 220 = 30, which leaves a gap of 60 between them.
    /// </summary>
    private const float BarX = 250f;
    private static readonly Color FishFill = Color.FromHex("#4CD964");
    private static readonly Color SharkFill = Color.FromHex("#FF5A5F");
    private static readonly Color Trail = Color.FromHex("#FFF3B0");
    private static readonly Color Hit = Color.FromHex("#FF3B30");

    public static FightBars Build(Transform canvas, Fish fish)
    {
        var bars = canvas.GameObject.AddComponent<FightBars>();
        bars.fish = fish;
        bars.fishBar = Bar("Fish Health", canvas, -BarX, FishCaption, TextKeys.FightYou, FishFill);
        bars.sharkBar = Bar("Shark Health", canvas, BarX, SharkCaption, TextKeys.FightShark, SharkFill);
        return bars;
    }

    private static FightHealthBar Bar(string name, Transform canvas, float x, string caption, string key, Color color)
    {
        var root = SceneUi.Rect(name, canvas, new Vector2(0.5f, 1f), new Vector2(x, RowY), BarSize);
        var caps = SceneUi.Rect("Caption", root, new Vector2(0.5f, 1f), new Vector2(0f, 70f), new Vector2(BarSize.X, 64f));
        SceneUi.Label("Text", caps, caption, 54f)
            .Localized(key);

        var back = SceneUi.Image(root, ScreenStyle.BarBack, BarSize.Y * 0.5f, takesPointer: false);
        back.OutlineColor = SceneUi.Ink;
        back.OutlineWidth = 6f;
        // The trail goes in before the fill so that the fill covers it. It shows only where it is
        // the longer one: a trail at 0.75 and a fill at 0.5 leave a strip of 440 * 0.25 = 110
        // units.
        var trail = Filled(SceneUi.Fill("Trail", root), Trail);
        var fill = Filled(SceneUi.Fill("Fill", root), color);
        var flash = SceneUi.Image(SceneUi.Fill("Flash", root), Color.White.WithAlpha(0f), BarSize.Y * 0.5f, takesPointer: false);

        var counter = SceneUi.Rect("Count", root, new Vector2(0.5f), Vector2.Zero, BarSize);
        var count = SceneUi.Label("Text", counter, "", 46f);

        var hitRect = SceneUi.Rect("Hit", root, new Vector2(0.5f, 0f), new Vector2(0f, -90f), new Vector2(200f, 80f));
        var hit = SceneUi.Label("Text", hitRect, "-1", 72f, Hit);
        // Fully transparent at first, so the number stays unseen until its alpha is raised.
        hit.Color = Hit.WithAlpha(0f);

        var bar = root.GameObject.AddComponent<FightHealthBar>();

        // The number sinks away from the bar, so it never covers the count.
        bar.hitRise = -60f;
        bar.fill = fill;
        bar.trail = trail;
        bar.flash = flash;
        bar.count = count;
        bar.hit = hit;
        return bar;
    }

    private static Image Filled(RectTransform rect, Color color)
    {
        var image = SceneUi.Image(rect, color, BarSize.Y * 0.5f, takesPointer: false);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }
}
