using System.Numerics;
using Raylib_cs;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Draws images: rounded rectangles, pills and circles with an outline inside their edge, filled
/// partly when the image asks for it, or a named sprite. Shapes are convex polygons cut by the fill's
/// half-planes, so every fill works on every shape. Buffers are kept between frames.
/// </summary>
internal sealed class ImageDrawer
{
    /// <summary>
    /// Edges get a faint band this many pixels wide, so they look smooth where the window has no
    /// multisampling (virtual displays, some drivers).
    /// </summary>
    private const float Feather = 0.75f;

    private const float FeatherAlpha = 0.45f;

    private readonly SpriteLibrary _sprites;
    private readonly Vector2[] _outer = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _inner = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _edge = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _clipped = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _scratch = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _quad = new Vector2[4];
    private readonly FillPiece[] _pieces = new FillPiece[FillRegion.MaxPieces];

    private readonly UiQuads _quads;

    public ImageDrawer(SpriteLibrary sprites, UiQuads quads)
    {
        _sprites = sprites;
        _quads = quads;
    }

    public void Draw(in UIDrawItem item, Shoal.Image image, Rectangle rect)
    {
        var pieceCount = FillRegion.Build(image, rect, _pieces);
        if (pieceCount == 0)
        {
            return;
        }

        var pieces = _pieces.AsSpan(0, pieceCount);
        var color = UiColors.ToRaylib(item.Color);
        if (image.Sprite is { } sprite)
        {
            if (color.A == 0)
            {
                return;
            }

            _sprites.Draw(sprite, rect, image.PreserveAspect, pieces, color);
            return;
        }

        var radius = ShapeGeometry.ClampRadius(rect, image.CornerRadius * item.PixelScale);
        var segments = ShapeGeometry.CornerSegments(radius);
        var count = ShapeGeometry.RoundedRectangle(rect, radius, segments, _outer);
        var outline = MathF.Min(image.OutlineWidth * item.PixelScale, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var outlineColor = UiColors.Faded(image.OutlineColor, item.Alpha);
        var hasOutline = outline > 0f && outlineColor.A > 0;
        var rim = hasOutline ? outlineColor : color;
        if (rim.A > 0)
        {
            ShapeGeometry.RoundedRectangle(ShapeGeometry.Inset(rect, -Feather), radius + Feather, segments, _edge);
            Band(_edge, _outer, count, pieces, Faint(rim));
        }

        if (!hasOutline)
        {
            // A clear image (a screen-wide catcher of taps, a fader at rest) would blend every pixel it covers for nothing.
            if (color.A > 0)
            {
                Fill(_outer.AsSpan(0, count), pieces, color);
            }

            return;
        }

        // The fill stops where the outline starts, so a see-through fill does not show the outline under it.
        var inset = ShapeGeometry.Inset(rect, outline);
        var innerRadius = MathF.Max(0f, radius - outline);
        ShapeGeometry.RoundedRectangle(inset, innerRadius, segments, _inner);
        Band(_outer, _inner, count, pieces, outlineColor);
        if (color.A > 0)
        {
            Fill(_inner.AsSpan(0, count), pieces, color);
        }

        ShapeGeometry.RoundedRectangle(ShapeGeometry.Inset(inset, Feather), MathF.Max(0f, innerRadius - Feather), segments, _edge);
        Band(_inner, _edge, count, pieces, Faint(outlineColor));
    }

    private static RaylibColor Faint(RaylibColor color) => color with { A = (byte)(color.A * FeatherAlpha) };

    private void Fill(ReadOnlySpan<Vector2> shape, ReadOnlySpan<FillPiece> pieces, RaylibColor color)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var count = ConvexClipper.Clip(shape, pieces[i], _scratch, _clipped);
            Fan(_clipped.AsSpan(0, count), color);
        }
    }

    /// <summary>The band between two outlines that match point for point: one strip when whole, else one convex quad per edge, each cut by the fill.</summary>
    private void Band(Vector2[] outside, Vector2[] inside, int count, ReadOnlySpan<FillPiece> pieces, RaylibColor color)
    {
        if (pieces.Length == 1 && pieces[0].PlaneCount == 0)
        {
            // As quads on the shapes texture, like Raylib's fans, so the band stays in the batch of the shape it rims.
            var (texture, u, v) = UiQuads.ShapesTexel();
            _quads.Begin(texture, color, count);
            for (var i = 0; i < count; i++)
            {
                var next = i + 1 == count ? 0 : i + 1;
                _quads.Vertex(outside[i].X, outside[i].Y, u, v);
                _quads.Vertex(inside[i].X, inside[i].Y, u, v);
                _quads.Vertex(inside[next].X, inside[next].Y, u, v);
                _quads.Vertex(outside[next].X, outside[next].Y, u, v);
            }

            _quads.End();
            return;
        }

        for (var i = 0; i < count; i++)
        {
            var next = i + 1 == count ? 0 : i + 1;
            _quad[0] = outside[i];
            _quad[1] = outside[next];
            _quad[2] = inside[next];
            _quad[3] = inside[i];
            Fill(_quad, pieces, color);
        }
    }

    private void Fan(ReadOnlySpan<Vector2> points, RaylibColor color) => _quads.Fan(points, color);
}
