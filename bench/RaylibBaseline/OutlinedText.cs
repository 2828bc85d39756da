using System.Numerics;
using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// Bold outlined text drawn directly: a shadow ring, an outline ring (8, 12 or 16 copies
/// by its width), two offset copies for the bold weight and the text itself, as the game's labels look.
/// </summary>
internal static class OutlinedText
{
    private static readonly Vector2[] Ring8 = RingOf(8);
    private static readonly Vector2[] Ring12 = RingOf(12);
    private static readonly Vector2[] Ring16 = RingOf(16);

    /// <summary>Draws <paramref name="text"/> with the point at <paramref name="alignX"/> of its width and half its height at <paramref name="anchor"/>.</summary>
    public static void Draw(GlyphRun text, Vector2 anchor, float size, Color color, float outline, Color? shadow, Vector2 shadowOffset, float alignX = 0.5f)
    {
        var origin = new Vector2(anchor.X - (text.Width * size * alignX), anchor.Y - (size * 0.5f));
        var bold = MathF.Max(0.5f, size * 0.025f);
        if (shadow is { } shadowColor)
        {
            DrawRing(text, origin + shadowOffset, size, MathF.Max(outline, bold), shadowColor);
        }

        DrawRing(text, origin, size, outline + bold, SceneLayout.Ink);
        text.Draw(origin - new Vector2(bold, 0f), size, color);
        text.Draw(origin + new Vector2(bold, 0f), size, color);
        text.Draw(origin, size, color);
    }

    private static void DrawRing(GlyphRun text, Vector2 origin, float size, float radius, Color color)
    {
        var ring = radius <= 1.5f ? Ring8 : radius <= 4f ? Ring12 : Ring16;
        for (var i = 0; i < ring.Length; i++)
        {
            text.Draw(origin + (ring[i] * radius), size, color);
        }
    }

    private static Vector2[] RingOf(int count)
    {
        var ring = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return ring;
    }
}
