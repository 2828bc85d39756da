using System.Numerics;
using Raylib_cs;
using Shoal;
using Material = Raylib_cs.Material;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Draws the scene's meshes through one camera: opaque ones from the nearest to the farthest, so that
/// the depth test drops what they hide before it is shaded, then transparent ones from the farthest to
/// the nearest without writing depth, so that they blend over what is behind them.
/// </summary>
internal sealed unsafe class WorldDrawer : IDisposable
{
    // rlgl's face-culling modes.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _standard;
    private readonly Dictionary<string, LitShader?> _custom = new(StringComparer.Ordinal);
    private readonly MeshCache<Raylib_cs.Mesh> _meshes;
    private readonly Shoal.Material _plain = new(Shoal.Color.White) { Name = "Plain" };
    private Material _material;
    private TransparentDraw[] _transparent = new TransparentDraw[64];
    private OpaqueDraw[] _opaque = new OpaqueDraw[256];
    private SceneLighting _lighting;
    private Vector3 _eye;
    private SceneFog _fog;
    private MeshDetail _detail;

    public WorldDrawer(LitShader standard, MeshCache<Raylib_cs.Mesh> meshes)
    {
        _standard = standard;
        _meshes = meshes;

        // One Raylib material carries each mesh's colour and shader in turn; its map is Raylib's white texture.
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = standard.Shader;
    }

    /// <summary>Keeps what is drawn while set.</summary>
    public WorldRecording? Recording { get; set; }

    /// <summary>Meshes the last draw left out as wholly outside the view or wholly hidden in the fog.</summary>
    public int Culled { get; private set; }

    public void Draw(Camera camera, int frame, int viewportHeight)
    {
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var view = CoordinateConversion.ViewMatrix(camera);
        var projection = CoordinateConversion.ProjectionMatrix(camera, camera.Aspect, ViewDistance.FarPlane);
        var frustum = new ViewFrustum(view * projection);
        _detail = new MeshDetail(eye, projection, Raylib.GetRenderHeight(), camera.Orthographic);
        Begin(view, projection);
        SetScene(SceneLighting.FromScene(), eye, SceneFog.For(camera, viewportHeight));
        if (Recording is { } recording)
        {
            recording.View = view;
            recording.Projection = projection;
            recording.Lighting = _lighting;
            recording.Eye = eye;
            recording.Fog = _fog;
        }


        var renderers = RenderWorld.Renderers;
        var transparentCount = 0;
        var opaqueCount = 0;
        Culled = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!renderer.ShouldDraw || renderer.Mesh!.VertexCount == 0 || renderer.Mesh.Triangles.Length < 3)
            {
                continue;
            }

            var world = renderer.Transform.LocalToWorldMatrix;
            var box = WorldBox.Of(renderer.Mesh.Bounds, world);

            // Wholly past the fog's full distance a mesh is the water's own colour, as the background behind it.
            if (!frustum.MayShow(box) || box.DistanceTo(eye) >= _fog.Range.Y)
            {
                Culled++;
                continue;
            }

            var material = renderer.Material ?? _plain;
            var center = Vector3.Transform(renderer.Mesh.Bounds.Center, world);
            var depth = Vector3.Dot(center - eye, forward);
            if (!material.Transparent)
            {
                if (opaqueCount == _opaque.Length)
                {
                    Array.Resize(ref _opaque, _opaque.Length * 2);
                }

                _opaque[opaqueCount++] = new OpaqueDraw(i, depth);
                continue;
            }

            if (transparentCount == _transparent.Length)
            {
                Array.Resize(ref _transparent, _transparent.Length * 2);
            }

            _transparent[transparentCount++] = new TransparentDraw(i, depth);
        }

        var opaque = _opaque.AsSpan(0, opaqueCount);
        opaque.Sort();
        foreach (var draw in opaque)
        {
            var renderer = renderers[draw.RendererIndex];
            DrawOne(renderer, renderer.Material ?? _plain, opaque: true, frame);
        }

        if (transparentCount > 0)
        {
            var waiting = _transparent.AsSpan(0, transparentCount);
            waiting.Sort();
            Rlgl.DisableDepthMask();
            foreach (var draw in waiting)
            {
                var renderer = renderers[draw.RendererIndex];
                DrawOne(renderer, renderer.Material ?? _plain, opaque: false, frame);
            }

            Rlgl.EnableDepthMask();
        }

        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        foreach (var shader in _custom.Values)
        {
            shader?.Dispose();
        }

        _custom.Clear();

        // The standard shader has its own owner; only the material's map array is this class's.
        Raylib.MemFree(_material.Maps);
        _material = default;
    }

    /// <summary>Raylib's BeginMode3D with our own matrices; Raylib's EndMode3D undoes it.</summary>
    internal static void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        // Flushes shapes already batched, which would otherwise be drawn with the new matrices.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(CoordinateConversion.ToRaylib(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.SetMatrixModelView(CoordinateConversion.ToRaylib(view));
        Rlgl.EnableDepthTest();
    }

    private void SetScene(in SceneLighting lighting, Vector3 eye, in SceneFog fog)
    {
        _lighting = lighting;
        _eye = eye;
        _fog = fog;
        _standard.SetScene(lighting, eye, fog);
        foreach (var shader in _custom.Values)
        {
            shader?.SetScene(lighting, eye, fog);
        }
    }

    private void DrawOne(MeshRenderer renderer, Shoal.Material material, bool opaque, int frame)
    {
        var shader = ShaderFor(material);
        var emission = new Vector3(material.Emission.R, material.Emission.G, material.Emission.B);
        shader.SetMaterial(emission, material.Unlit);
        _material.Shader = shader.Shader;
        var color = opaque ? RaylibColors.Opaque(material.Color) : RaylibColors.ToRaylib(material.Color);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        var world = renderer.Transform.LocalToWorldMatrix;
        var mesh = _meshes.Get(_detail.Pick(renderer.Mesh!, world), frame);

        // A mirrored object (an odd number of negative scales) turns its triangles' winding round.
        var mirrored = world.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(CullFront);
        }

        var placed = CoordinateConversion.ToRaylib(world);
        Recording?.Add(new WorldDraw(mesh, shader, color, emission, material.Unlit, placed, mirrored, !opaque));
        Raylib.DrawMesh(mesh, _material, placed);
        if (mirrored)
        {
            Rlgl.SetCullFace(CullBack);
        }
    }

    private LitShader ShaderFor(Shoal.Material material)
    {
        if (material.Shader is not { } name || name == "lit")
        {
            return _standard;
        }

        if (!_custom.TryGetValue(name, out var shader))
        {
            shader = LitShader.LoadCustom(name);
            // A shader first met in mid-draw missed this draw's SetScene, so it gets the stored
            // values here.
            shader?.SetScene(_lighting, _eye, _fog);
            _custom[name] = shader;
        }

        return shader ?? _standard;
    }
}
