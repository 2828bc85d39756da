/*
 * Lays out a fixed set of panels and labels in the constructor, in units of a 1080 × 1920
 * reference, and replays them on each Draw. Positions and panel measures are scaled to pixels as
 * they are stored, while label sizes stay in reference units until Draw scales them. Text goes
 * through OutlinedText. The font belongs to the caller, which has to keep it loaded while this
 * object draws.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Demo;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The demo's screen canvas drawn directly, laid out once for the 540 × 960 window (half the
/// 1080 × 1920 reference): the title, the Cyrillic line, the panel with the size ladder, the status
/// line and four outlined rounded buttons with their labels.
/// </summary>
internal sealed class ScreenUi
{
    private const float Scale = 0.5f;
    private const float ReferenceHeight = 1920f;

    private readonly Font _font;
    private readonly List<Label> _labels = new();
    private readonly List<Panel> _panels = new();

    public ScreenUi(Font font)
    {
        _font = font;
        AddLabel(DemoContent.Title, 120f, SceneLayout.Title, new Vector2(540f, 60f + 75f));
        AddLabel(DemoContent.CyrillicText, 48f, SceneLayout.Text, new Vector2(540f, 215f + 35f));

        var top = 28f;
        // The last entry of TextSizes gets no row. Each row takes 1.3 times its size plus a gap of
        // 6: a size of 20 as the first row is centred at 310 + 28 + 13 = 351 and moves top from 28
        // to 60.
        for (var i = 0; i < DemoContent.TextSizes.Count - 1; i++)
        {
            var size = DemoContent.TextSizes[i];
            var height = size * 1.3f;
            AddLabel($"Aa {size}", size, SceneLayout.Text, new Vector2(36f + 32f, 310f + top + (height * 0.5f)), alignX: 0f);
            top += height + 6f;
        }

        // Added after the loop because its height depends on the final top. The last gap of 6 plus
        // 22 leaves 28 below the rows, equal to the space above them.
        _panels.Add(new Panel(Rect(36f, 310f, 360f, top + 22f), 36f * Scale, SceneLayout.Panel, 0f, SceneLayout.Panel));
        AddLabel("Tap a button", 36f, SceneLayout.Text, new Vector2(1040f, 310f + 30f), alignX: 1f);

        string[] texts = ["Play sound", "Hide shapes", "Music: off", "Pop!"];
        for (var i = 0; i < DemoContent.ButtonCount; i++)
        {
            var column = i % 2;
            var row = i / 2;
            // Buttons fill a 2 × 2 grid row by row: index 0 is centred at (280, 1570) and index 3
            // at (800, 1770).
            var x = 540f + ((column == 0 ? -1f : 1f) * 260f);
            var yFromBottom = 70f + ((1 - row) * 200f) + 80f;
            var centre = new Vector2(x, ReferenceHeight - yFromBottom);
            var color = SceneLayout.ButtonColors[i];
            var darker = new Color((byte)(color.R * 0.6f), (byte)(color.G * 0.6f), (byte)(color.B * 0.6f), color.A);
            _panels.Add(new Panel(Rect(centre.X - 240f, centre.Y - 80f, 480f, 160f), 52f * Scale, color, 8f * Scale, darker));
            AddLabel(texts[i], 48f, SceneLayout.Text, centre);
        }
    }

    /// <summary>The panels first, then every label over them.</summary>
    public void Draw()
    {
        foreach (var panel in _panels)
        {
            DrawPanel(panel);
        }

        foreach (var label in _labels)
        {
            // The outline is 6% of the size but at least 2 reference units: size 120 gives 7.2, or
            // 3.6 pixels, while size 20 is raised from 1.2 to 2, or 1 pixel.
            var outline = MathF.Max(2f, label.ReferenceSize * 0.06f) * Scale;
            var shadowOffset = new Vector2(0f, label.ReferenceSize * 0.06f * Scale);
            OutlinedText.Draw(label.Text, label.Anchor, label.ReferenceSize * Scale, label.Color, outline, SceneLayout.Shadow, shadowOffset, label.AlignX);
        }
    }

    private static Rectangle Rect(float left, float top, float width, float height) =>
        new(left * Scale, top * Scale, width * Scale, height * Scale);

    private static void DrawPanel(Panel panel)
    {
        var rect = panel.Rect;
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (panel.Outline > 0f)
        {
            // Raylib takes roundness as a fraction of half the short side, hence radius × 2 /
            // short side: a button 80 pixels high with radius 26 gives 0.65.
            Raylib.DrawRectangleRounded(rect, panel.Radius * 2f / shortSide, 12, panel.OutlineColor);
            rect = new Rectangle(rect.X + panel.Outline, rect.Y + panel.Outline, rect.Width - (2f * panel.Outline), rect.Height - (2f * panel.Outline));
            shortSide = MathF.Min(rect.Width, rect.Height);
        }

        // The inner radius shrinks by the outline so both curves share a centre; the clamp keeps
        // it from going negative when the outline exceeds the radius.
        Raylib.DrawRectangleRounded(rect, MathF.Max(0f, panel.Radius - panel.Outline) * 2f / shortSide, 12, panel.Color);
    }

    private void AddLabel(string text, float referenceSize, Color color, Vector2 referenceAnchor, float alignX = 0.5f) =>
        _labels.Add(new Label(new GlyphRun(_font, text), referenceAnchor * Scale, referenceSize, color, alignX));

    /// <summary>A label placed by the point at <see cref="AlignX"/> of its width (0 its left edge, 1 its right) and its middle height.</summary>
    private sealed record Label(GlyphRun Text, Vector2 Anchor, float ReferenceSize, Color Color, float AlignX);

    /// <summary>
    /// Rect, Radius and Outline are in window pixels, already scaled, unlike the ReferenceSize of a
    /// Label.
    /// </summary>
    private sealed record Panel(Rectangle Rect, float Radius, Color Color, float Outline, Color OutlineColor);
}
