using System.Numerics;
using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>One frame's UI as it went to Raylib: runs of quads on a texture in a colour, each under a label style.</summary>
internal sealed class UiRecording
{
    private readonly List<(uint Texture, RaylibColor Color, int Style, int First)> _runs;
    private readonly List<(Vector2 At, Vector2 Uv)> _vertices;
    private readonly List<LabelStyle> _styles;

    public UiRecording()
        : this(0)
    {
    }

    /// <summary>With room for <paramref name="quads"/> quads from the start, so a busy frame's UI grows nothing.</summary>
    public UiRecording(int quads)
    {
        _runs = new(quads / 2);
        _vertices = new(quads * 4);
        _styles = new(Math.Max(1, quads / 8)) { LabelStyle.Plain };
    }

    public int RunCount => _runs.Count;

    public int VertexCount => _vertices.Count;

    public IReadOnlyList<LabelStyle> Styles => _styles;

    /// <summary>Run <paramref name="index"/>: its texture, colour, style (an index into <see cref="Styles"/>) and vertices.</summary>
    public (uint Texture, RaylibColor Color, int Style, int First, int Count) Run(int index)
    {
        var run = _runs[index];
        var end = index + 1 < _runs.Count ? _runs[index + 1].First : _vertices.Count;
        return (run.Texture, run.Color, run.Style, run.First, end - run.First);
    }

    public (Vector2 At, Vector2 Uv) Vertex(int index) => _vertices[index];

    /// <summary>Sends the kept quads to Raylib again, under <paramref name="shader"/>, with nothing worked out anew.</summary>
    public void Replay(LabelShader shader)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader.Shader);
        for (var r = 0; r < _runs.Count; r++)
        {
            var (texture, color, style, first, count) = Run(r);
            shader.Use(_styles[style]);
            Rlgl.CheckRenderBatchLimit(count);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var i = first; i < first + count; i++)
            {
                var (at, uv) = _vertices[i];
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(at.X, at.Y);
            }

            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        Rlgl.DrawRenderBatchActive();
        shader.Use(LabelStyle.Plain);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Forgets the kept quads, keeping the room they took, so a recording reused each frame allocates nothing.</summary>
    public void Clear()
    {
        _runs.Clear();
        _vertices.Clear();
        _styles.Clear();
        _styles.Add(LabelStyle.Plain);
    }

    public void Style(in LabelStyle style)
    {
        if (!_styles[^1].Equals(style))
        {
            _styles.Add(style);
        }
    }

    public void Begin(uint texture, RaylibColor color) => _runs.Add((texture, color, _styles.Count - 1, _vertices.Count));

    public void Vertex(float x, float y, float u, float v) => _vertices.Add((new Vector2(x, y), new Vector2(u, v)));
}
