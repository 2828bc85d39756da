/*
 * Draws one large sample scene of labels, shapes, fills, turned boxes and sprites and exports it
 * as an image for a person to look at; it asserts nothing about the result. It does its work only
 * when UI_SHOWCASE holds the output path, and otherwise returns at once and passes. Build creates
 * the scene when the UiWindow starts its world, placing elements through Box in canvas units. The
 * screenshot is then exported whole, followed by any enlarged crops that UI_SHOWCASE_ZOOM asks
 * for.
 */
using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class UiShowcaseTests
{
    [WindowFact]
    public void Showcase()
    {
        var output = Environment.GetEnvironmentVariable("UI_SHOWCASE");
        if (output is null)
        {
            return;
        }

        // An unset size falls back to half the canvas size; a value that is not a whole number
        // throws and fails the test.
        var width = int.Parse(Environment.GetEnvironmentVariable("UI_SHOWCASE_W") ?? "540");
        var height = int.Parse(Environment.GetEnvironmentVariable("UI_SHOWCASE_H") ?? "960");
        using var window = new UiWindow(width, height, Build);
        var image = window.Render(new Raylib_cs.Color(20, 80, 150, 255));
        Raylib.ExportImage(image, output);
        var zooms = Environment.GetEnvironmentVariable("UI_SHOWCASE_ZOOM") ?? "";
        var n = 0;
        foreach (var zoom in zooms.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Each entry is x, y, width, height and factor, in screenshot pixels from the top
            // left, with semicolons between entries. "10,20,100,50,4" cuts 100 × 50 pixels at (10,
            // 20) and writes them as 400 × 200.
            var v = zoom.Split(',').Select(int.Parse).ToArray();
            // Cropping and resizing change the image in place, so each zoom works on a copy and
            // the next one still finds the full picture.
            var copy = Raylib.ImageCopy(image);
            Raylib.ImageCrop(ref copy, new Rectangle(v[0], v[1], v[2], v[3]));
            // Nearest-neighbour scaling keeps each source pixel a hard square, so edges can be
            // judged pixel by pixel.
            Raylib.ImageResizeNN(ref copy, v[2] * v[4], v[3] * v[4]);
            // The names derive from the ".png" in the output path: out.png gives out-zoom0.png,
            // then out-zoom1.png.
            Raylib.ExportImage(copy, output.Replace(".png", $"-zoom{n++}.png"));
            Raylib.UnloadImage(copy);
        }

        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// With anchors and pivot at zero, x and y are the distance from the parent's lower-left corner
    /// to the box's own.
    /// </summary>
    private static RectTransform Box(Shoal.Transform parent, float x, float y, float w, float h)
    {
        var rect = UIObject.RectOf(UIObject.Create("box", parent));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    private static void Build()
    {
        var canvas = UIObject.CreateCanvas("canvas");
        var t = canvas.Transform;
        var panel = Box(t, 40, 40, 1000, 1840).GameObject.AddComponent<Shoal.Image>();
        panel.Color = new Shoal.Color(1, 1, 1, 0.15f);
        panel.CornerRadius = 60;
        panel.OutlineWidth = 8;
        panel.OutlineColor = new Shoal.Color(0.1f, 0.1f, 0.3f, 1f);

        // The top of the next row. A row is 1.3 times its font size high and y drops by 1.35
        // times, which leaves a small gap: size 24 fills 1748.8 to 1780, and the next row starts
        // at 1747.6. After the sixth row y is about 1245, still above the blocks that end at 1120.
        float y = 1780;
        foreach (var size in new[] { 24f, 36f, 48f, 72f, 96f, 120f })
        {
            var label = Box(t, 70, y - size * 1.3f, 940, size * 1.3f).GameObject.AddComponent<TextLabel>();
            label.Text = size < 60 ? $"{size} px Reef Rush — Провайдер не выбран! Так это не работает" : $"{size} Рыбка №1 ×2";
            label.FontSize = size;
            label.WordWrap = false;
            label.Alignment = TextAlignment.MiddleLeft;
            label.OutlineColor = new Shoal.Color(0.08f, 0.06f, 0.2f);
            // Outline and shadow grow with the font, so the rows can be compared: size 72 gets an
            // outline of 6 units.
            label.OutlineWidth = size / 12f;
            label.ShadowColor = new Shoal.Color(0, 0, 0, 0.5f);
            label.ShadowOffset = new Vector2(0, -size / 14f);
            y -= size * 1.35f;
        }

        var wrapped = Box(t, 70, 860, 460, 260).GameObject.AddComponent<TextLabel>();
        wrapped.Text = "Провайдер не выбран! Так это не работает. Long lines wrap at spaces.";
        wrapped.FontSize = 40;
        wrapped.Alignment = TextAlignment.TopLeft;
        wrapped.Bold = true;
        // The same rectangle as the wrapped label, faintly tinted, to show the width at which its
        // lines have to break.
        var wrapBack = Box(t, 70, 860, 460, 260).GameObject.AddComponent<Shoal.Image>();
        wrapBack.Color = new Shoal.Color(1, 1, 1, 0.1f);

        var plain = Box(t, 560, 860, 440, 260).GameObject.AddComponent<PlainText>();
        plain.Text = "Plain text\nвторая строка\nthird…";
        plain.FontSize = 44;
        plain.Alignment = TextAlignment.BottomRight;

        var button = Box(t, 90, 660, 420, 150).GameObject.AddComponent<Shoal.Image>();
        button.Color = new Shoal.Color(0.2f, 0.8f, 0.3f);
        button.CornerRadius = 75;
        button.OutlineWidth = 8;
        button.OutlineColor = new Shoal.Color(0.05f, 0.3f, 0.1f);
        // A child of the button with the same size, so its coordinates start at the button's
        // corner and the text area covers the whole button.
        var buttonText = Box(button.Transform, 0, 0, 420, 150).GameObject.AddComponent<TextLabel>();
        buttonText.Text = "PLAY";
        buttonText.FontSize = 72;
        buttonText.OutlineWidth = 5;
        buttonText.OutlineColor = new Shoal.Color(0.05f, 0.3f, 0.1f);

        var circle = Box(t, 560, 660, 150, 150).GameObject.AddComponent<Shoal.Image>();
        circle.Color = new Shoal.Color(1f, 0.5f, 0.1f);
        // More than half the 150-unit side, so this also shows how a radius too large for its box
        // is drawn.
        circle.CornerRadius = 200;
        circle.OutlineWidth = 10;
        circle.OutlineColor = Shoal.Color.White;

        var radial = Box(t, 740, 660, 150, 150).GameObject.AddComponent<Shoal.Image>();
        radial.Color = new Shoal.Color(1f, 0.9f, 0.2f);
        radial.CornerRadius = 200;
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillOrigin = FillOrigin.Top;
        // 0.65 of a full turn is 234 degrees, starting at the top.
        radial.FillAmount = 0.65f;
        radial.OutlineWidth = 8;
        radial.OutlineColor = new Shoal.Color(0.4f, 0.2f, 0f);

        var bar = Box(t, 90, 560, 600, 60).GameObject.AddComponent<Shoal.Image>();
        bar.Color = new Shoal.Color(0.3f, 0.7f, 1f);
        bar.CornerRadius = 30;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.6f;
        bar.OutlineWidth = 6;
        bar.OutlineColor = new Shoal.Color(0f, 0.1f, 0.3f);

        var turned = Box(t, 760, 520, 200, 100);
        // Moving the pivot to the middle leaves the position at (760, 520), which becomes the
        // centre of the box and of its 20-degree turn. The label below is a child, so it turns
        // along.
        turned.Pivot = new Vector2(0.5f, 0.5f);
        turned.LocalEulerAngles = new Vector3(0, 0, 20);
        var turnedImage = turned.GameObject.AddComponent<Shoal.Image>();
        turnedImage.Color = new Shoal.Color(0.9f, 0.2f, 0.5f);
        turnedImage.CornerRadius = 20;
        var turnedText = Box(turned, 0, 0, 200, 100).GameObject.AddComponent<TextLabel>();
        turnedText.Text = "Turned";
        turnedText.FontSize = 40;

        var names = new[] { "hand", "circle", "coin", "sound_on", "sound_off", "vibration_on", "vibration_off", "arrow", "check", "cross", "nope" };
        for (var i = 0; i < names.Length; i++)
        {
            var size = i < 6 ? 150f : 150f;
            // Six sprites to a row, 160 units apart, with each further row 170 lower. Index 7 is
            // column 1 of row 1, at (230, 130).
            var sprite = Box(t, 70 + (i % 6) * 160, 300 - (i / 6) * 170, size, size).GameObject.AddComponent<Shoal.Image>();
            sprite.Sprite = names[i];
            sprite.Color = names[i] is "hand" or "coin" ? Shoal.Color.White : new Shoal.Color(1f, 1f, 1f);
        }

        var small = Box(t, 960, 120, 60, 60).GameObject.AddComponent<Shoal.Image>();
        small.Sprite = "coin";
        var timer = Box(t, 960, 40, 60, 60).GameObject.AddComponent<Shoal.Image>();
        timer.Sprite = "circle";
        timer.Type = ImageType.Filled;
        // 0.3 of a turn is 108 degrees, run anticlockwise, unlike the radial fill above.
        timer.FillAmount = 0.3f;
        timer.FillMethod = FillMethod.Radial360;
        timer.FillClockwise = false;
    }
}
