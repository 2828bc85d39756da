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
internal sealed unsafe class ImageDrawer
{
    private readonly SpriteLibrary _sprites;
    private readonly Vector2[] _outer = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _inner = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _clipped = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _scratch = new Vector2[ShapeGeometry.MaxPoints];
    private readonly Vector2[] _quad = new Vector2[4];
    private readonly FillPiece[] _pieces = new FillPiece[FillRegion.MaxPieces];

    public ImageDrawer(SpriteLibrary sprites)
    {
        _sprites = sprites;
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
            _sprites.Draw(sprite, rect, image.PreserveAspect, pieces, color);
            return;
        }

        var radius = ShapeGeometry.ClampRadius(rect, image.CornerRadius * item.PixelScale);
        var segments = ShapeGeometry.CornerSegments(radius);
        var outerCount = ShapeGeometry.RoundedRectangle(rect, radius, segments, _outer);
        var outline = MathF.Min(image.OutlineWidth * item.PixelScale, MathF.Min(rect.Width, rect.Height) * 0.5f);
        var outlineColor = UiColors.Faded(image.OutlineColor, item.Alpha);
        if (!(outline > 0f) || outlineColor.A == 0)
        {
            FillPieces(_outer.AsSpan(0, outerCount), pieces, color);
            return;
        }

        // The fill stops where the outline starts, so a see-through fill does not show the outline under it.
        var innerCount = ShapeGeometry.RoundedRectangle(ShapeGeometry.Inset(rect, outline), MathF.Max(0f, radius - outline), segments, _inner);
        if (color.A > 0)
        {
            FillPieces(_inner.AsSpan(0, innerCount), pieces, color);
        }

        DrawRing(outerCount, pieces, outlineColor);
    }

    private void FillPieces(ReadOnlySpan<Vector2> shape, ReadOnlySpan<FillPiece> pieces, RaylibColor color)
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var count = ConvexClipper.Clip(shape, pieces[i], _scratch, _clipped);
            Fan(_clipped.AsSpan(0, count), color);
        }
    }

    /// <summary>The band between the outer and inner outlines, one convex quad per edge, each cut by the fill.</summary>
    private void DrawRing(int count, ReadOnlySpan<FillPiece> pieces, RaylibColor color)
    {
        for (var i = 0; i < count; i++)
        {
            var next = i + 1 == count ? 0 : i + 1;
            _quad[0] = _outer[i];
            _quad[1] = _outer[next];
            _quad[2] = _inner[next];
            _quad[3] = _inner[i];
            FillPieces(_quad, pieces, color);
        }
    }

    private static void Fan(ReadOnlySpan<Vector2> points, RaylibColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        fixed (Vector2* first = points)
        {
            Raylib.DrawTriangleFan(first, points.Length, color);
        }
    }
}
