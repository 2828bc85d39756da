using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// One camera's drawing as it went to Raylib: its background, matrices and light, then each mesh with
/// its device copy, shader, colour and placement, in the order drawn. While set as a frame
/// renderer's <see cref="FrameRenderer.Recording"/>, its world drawer fills it in, so a benchmark can
/// replay the frame with the same calls and nothing else.
/// </summary>
internal sealed unsafe class WorldRecording : IDisposable
{
    private readonly List<WorldDraw> _draws = new();
    private readonly List<LitShader> _shaders = new();
    private Material _material;
    private bool _hasMaterial;

    public Raylib_cs.Color BackgroundTop { get; set; }

    public Raylib_cs.Color BackgroundBottom { get; set; }

    public Matrix4x4 View { get; set; }

    public Matrix4x4 Projection { get; set; }

    public SceneLighting Lighting { get; set; }

    public Vector3 Eye { get; set; }

    public SceneFog Fog { get; set; }

    public IReadOnlyList<WorldDraw> Draws => _draws;

    public void Add(in WorldDraw draw)
    {
        _draws.Add(draw);
        if (!_shaders.Contains(draw.Shader))
        {
            _shaders.Add(draw.Shader);
        }
    }

    /// <summary>
    /// Draws the kept background and meshes again, one Raylib material carrying each colour and
    /// shader, with nothing worked out anew. Needs the window the recording was made in.
    /// </summary>
    public void Replay()
    {
        if (!_hasMaterial)
        {
            _material = Raylib.LoadMaterialDefault();
            _hasMaterial = true;
        }

        var material = _material;
        Raylib.ClearBackground(BackgroundBottom);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), BackgroundTop, BackgroundBottom);
        WorldDrawer.Begin(View, Projection);
        foreach (var shader in _shaders)
        {
            shader.SetScene(Lighting, Eye, Fog);
        }

        foreach (var draw in _draws)
        {
            if (draw.Transparent)
            {
                Rlgl.DisableDepthMask();
            }

            Send(draw, material);
            if (draw.Transparent)
            {
                Rlgl.EnableDepthMask();
            }
        }

        Raylib.EndMode3D();
    }

    /// <summary>One kept mesh to Raylib, carried by <paramref name="material"/>: its shader, colour and placement.</summary>
    public static void Send(in WorldDraw draw, Material material)
    {
        draw.Shader.SetMaterial(draw.Emission, draw.Unlit);
        material.Shader = draw.Shader.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = draw.Color;
        if (draw.Mirrored)
        {
            Rlgl.SetCullFace(0);
        }

        Raylib.DrawMesh(draw.Mesh, material, draw.World);
        if (draw.Mirrored)
        {
            Rlgl.SetCullFace(1);
        }
    }

    /// <summary>Frees the replay's material (the meshes and shaders belong to the renderer).</summary>
    public void Dispose()
    {
        if (_hasMaterial)
        {
            Raylib.MemFree(_material.Maps);
            _hasMaterial = false;
        }
    }
}
