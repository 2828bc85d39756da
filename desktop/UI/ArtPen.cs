using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>Paints a sprite's shapes with Raylib, in the units of its square scaled to the texture.</summary>
internal readonly unsafe struct ArtPen
{
    /// <summary>Maps the square onto <paramref name="size"/> pixels, shrunk by <paramref name="shrink"/> about the middle.</summary>
    private ArtPen(int size, float shrink)
    {
        Scale = size / SpritePicture.Size * shrink;
        Origin = new Vector2(size * (1f - shrink) * 0.5f);
    }

    /// <summary>Pixels per art unit.</summary>
    private float Scale { get; }

    /// <summary>Where art unit (0, 0) lands, in pixels.</summary>
    private Vector2 Origin { get; }

    /// <summary>Paints the picture's shapes in order into a <paramref name="size"/>-pixel square of the current target.</summary>
    public static void Paint(SpritePicture picture, int size)
    {
        var pen = new ArtPen(size, picture.Shrink);
        var erasing = false;
        for (var i = 0; i < picture.Shapes.Count; i++)
        {
            var shape = picture.Shapes[i];
            if (shape.Erases != erasing)
            {
                erasing = shape.Erases;
                if (erasing)
                {
                    BeginErasing();
                }
                else
                {
                    EndErasing();
                }
            }

            pen.Shape(shape);
        }

        if (erasing)
        {
            EndErasing();
        }
    }

    private void Disc(float x, float y, float radius, RaylibColor color) =>
        Raylib.DrawCircleSector(At(x, y), radius * Scale, 0f, 360f, 96, color);

    /// <summary>A thick line with round ends.</summary>
    private void Stroke(float x1, float y1, float x2, float y2, float thickness, RaylibColor color)
    {
        var from = At(x1, y1);
        var to = At(x2, y2);
        var width = thickness * Scale;
        Raylib.DrawLineEx(from, to, width, color);
        Raylib.DrawCircleSector(from, width * 0.5f, 0f, 360f, 48, color);
        Raylib.DrawCircleSector(to, width * 0.5f, 0f, 360f, 48, color);
    }

    private void Box(float x, float y, float width, float height, float radius, RaylibColor color)
    {
        var corner = At(x, y);
        var rect = new Rectangle(corner.X, corner.Y, width * Scale, height * Scale);
        var shorter = MathF.Min(rect.Width, rect.Height);
        var roundness = shorter > 0f ? Math.Clamp(2f * radius * Scale / shorter, 0f, 1f) : 0f;
        Raylib.DrawRectangleRounded(rect, roundness, 24, color);
    }

    /// <summary>An arc band about (x, y), angles in degrees clockwise from the right, with round ends.</summary>
    private void Arc(float x, float y, float radius, float thickness, float fromDegrees, float toDegrees, RaylibColor color)
    {
        var center = At(x, y);
        var inner = (radius - (thickness * 0.5f)) * Scale;
        var outer = (radius + (thickness * 0.5f)) * Scale;
        Raylib.DrawRing(center, inner, outer, fromDegrees, toDegrees, 64, color);
        for (var end = 0; end < 2; end++)
        {
            var radians = (end == 0 ? fromDegrees : toDegrees) * (MathF.PI / 180f);
            var tip = center + (radius * Scale * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
            Raylib.DrawCircleSector(tip, thickness * 0.5f * Scale, 0f, 360f, 32, color);
        }
    }

    /// <summary>A convex polygon, given as x, y pairs.</summary>
    private void Polygon(ReadOnlySpan<float> coordinates, RaylibColor color)
    {
        Span<Vector2> points = stackalloc Vector2[coordinates.Length / 2];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = At(coordinates[2 * i], coordinates[(2 * i) + 1]);
        }

        fixed (Vector2* first = points)
        {
            Raylib.DrawTriangleFan(first, points.Length, color);
        }
    }

    /// <summary>Clears what is drawn next back to transparent, to cut a gap between two shapes.</summary>
    private static void BeginErasing()
    {
        // Destination × (1 − source alpha): an opaque stroke leaves nothing behind.
        Rlgl.SetBlendFactors(0 /* GL_ZERO */, 0x0303 /* GL_ONE_MINUS_SRC_ALPHA */, 0x8006 /* GL_FUNC_ADD */);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    private static void EndErasing() => Raylib.EndBlendMode();

    private void Shape(SpriteShape shape)
    {
        var v = shape.Values;
        var color = RaylibColors.ToRaylib(shape.Color);
        switch (shape.Kind)
        {
            case SpriteShapeKind.Disc:
                Disc(v[0], v[1], v[2], color);
                break;
            case SpriteShapeKind.Stroke:
                Stroke(v[0], v[1], v[2], v[3], v[4], color);
                break;
            case SpriteShapeKind.Box:
                Box(v[0], v[1], v[2], v[3], v[4], color);
                break;
            case SpriteShapeKind.Arc:
                Arc(v[0], v[1], v[2], v[3], v[4], v[5], color);
                break;
            case SpriteShapeKind.Polygon:
                Polygon(v, color);
                break;
        }
    }

    private Vector2 At(float x, float y) => Origin + new Vector2(x * Scale, y * Scale);
}
