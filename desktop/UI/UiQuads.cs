using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Where every UI quad of one UI renderer goes to Raylib's batch: a turned element's corners are
/// turned here, and while a <see cref="Recording"/> is set the quads are also kept, so a benchmark can
/// replay a frame's UI with the same vertices and nothing else. While <see cref="Held"/> is set they
/// go there only, and reach Raylib when the renderer sends it.
/// </summary>
internal sealed class UiQuads
{
    private Matrix3x2 _turn;
    private bool _turned;

    /// <summary>Keeps what is drawn while set.</summary>
    public UiRecording? Recording { get; set; }

    /// <summary>While set, the quads (and the label styles they are drawn in) are kept here instead of sent.</summary>
    public UiRecording? Held { get; set; }

    /// <summary>Turns what follows by <paramref name="degrees"/> (Raylib's direction) about <paramref name="pivot"/>.</summary>
    public void Turn(Vector2 pivot, float degrees)
    {
        _turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, pivot);
        _turned = true;
    }

    public void Straighten() => _turned = false;

    /// <summary>Starts <paramref name="quads"/> quads on <paramref name="texture"/> in <paramref name="color"/>.</summary>
    public void Begin(uint texture, RaylibColor color, int quads)
    {
        if (Held is { } held)
        {
            held.Begin(texture, color);
            return;
        }

        Rlgl.CheckRenderBatchLimit(4 * quads);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Recording?.Begin(texture, color);
    }

    public void Vertex(float x, float y, float u, float v)
    {
        if (_turned)
        {
            var turned = Vector2.Transform(new Vector2(x, y), _turn);
            x = turned.X;
            y = turned.Y;
        }

        if (Held is { } held)
        {
            held.Vertex(x, y, u, v);
            return;
        }

        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
        Recording?.Vertex(x, y, u, v);
    }

    public void End()
    {
        if (Held is not null)
        {
            return;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A convex polygon as quads on the shapes texture: each quad is two neighbouring triangles of
    /// the fan (Raylib splits a quad along its first corner), the last one doubled when one is left.
    /// </summary>
    public void Fan(ReadOnlySpan<Vector2> points, RaylibColor color)
    {
        if (points.Length < 3)
        {
            return;
        }

        var (texture, u, v) = ShapesTexel();
        var triangles = points.Length - 2;
        Begin(texture, color, (triangles + 1) / 2);
        for (var i = 1; i < points.Length - 1; i += 2)
        {
            var last = Math.Min(i + 2, points.Length - 1);
            Vertex(points[0].X, points[0].Y, u, v);
            Vertex(points[i].X, points[i].Y, u, v);
            Vertex(points[i + 1].X, points[i + 1].Y, u, v);
            Vertex(points[last].X, points[last].Y, u, v);
        }

        End();
    }

    /// <summary>The shapes texture and a texel in the middle of its plain block.</summary>
    public static (uint Texture, float U, float V) ShapesTexel()
    {
        var texture = Raylib.GetShapesTexture();
        var source = Raylib.GetShapesTextureRectangle();
        return (texture.Id, (source.X + (source.Width * 0.5f)) / texture.Width, (source.Y + (source.Height * 0.5f)) / texture.Height);
    }
}
