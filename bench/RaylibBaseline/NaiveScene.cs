/*
 * Takes a snapshot of a scene when constructed and draws that same snapshot on each call to Draw.
 * The constructor swaps the merged track for unmerged pieces, then turns renderers into WorldDraw
 * entries and UI items into UiPart entries, in that order, because the mesh pass must see the
 * rebuilt track. Draw reads these lists together with the recorded camera, light and fog, and does
 * not look at the scene again. Uploaded meshes, shaders and the font belong to this object, so an
 * open window is needed from construction until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;
using Color = Raylib_cs.Color;
using Material = Raylib_cs.Material;
using Transform = Shoal.Transform;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The moment of a <see cref="LevelReplay"/> drawn the straightforward way: every mesh of the level's
/// scene, whole, every frame, in the order the scene holds them (the opaque ones, then the transparent
/// ones, unsorted), with the reef's decoration built again piece by piece instead of merged; then
/// every label of the UI, near or far, as outlined text made of copies of the font, and every image as
/// a plain rectangle. The same shaders, matrices, light and fog as the game's frame.
/// </summary>
internal sealed unsafe class NaiveScene : IDisposable
{
    private readonly List<WorldDraw> _opaque = new();
    private readonly List<WorldDraw> _transparent = new();
    private readonly List<UiPart> _ui = new();
    /// <summary>
    /// Keyed by object identity, so renderers that share a mesh share one upload, and Dispose
    /// unloads it once.
    /// </summary>
    private readonly Dictionary<Shoal.Mesh, Raylib_cs.Mesh> _uploaded = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds custom shaders that did load. The standard one stays out, so it is set up and disposed
    /// separately, exactly once.
    /// </summary>
    private readonly Dictionary<string, LitShader> _shaders = new(StringComparer.Ordinal);
    private readonly RaylibMeshes _device = new();
    private readonly LitShader _standard;
    private readonly WorldRecording _moment;
    private readonly Font _font;
    private Material _material;

    public NaiveScene(int level, WorldRecording moment)
    {
        _moment = moment;
        _standard = LitShader.LoadStandard();
        _font = BaselineFont.Load();
        _material = Raylib.LoadMaterialDefault();
        RebuildTrackUnmerged(level);
        TakeMeshes();
        // The height is read once, so the stored rectangles and text positions keep fitting the
        // window size at construction.
        TakeUi(Raylib.GetScreenHeight());
    }

    /// <summary>
    /// Counts draws rather than distinct meshes: two renderers sharing one mesh add two.
    /// </summary>
    public int MeshCount => _opaque.Count + _transparent.Count;

    public int LabelCount { get; private set; }

    public void Draw()
    {
        Raylib.ClearBackground(_moment.BackgroundBottom);
        Raylib.DrawRectangleGradientV(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _moment.BackgroundTop, _moment.BackgroundBottom);
        WorldDrawer.Begin(_moment.View, _moment.Projection);
        _standard.SetScene(_moment.Lighting, _moment.Eye, _moment.Fog);
        // Uniforms belong to a shader program, so setting the scene on the standard shader does
        // not reach the custom ones.
        foreach (var shader in _shaders.Values)
        {
            shader.SetScene(_moment.Lighting, _moment.Eye, _moment.Fog);
        }

        foreach (var piece in _opaque)
        {
            WorldRecording.Send(piece, _material);
        }

        // With depth writes off, a transparent piece cannot hide another that is drawn later but
        // lies behind it, which matters because the list is unsorted.
        Rlgl.DisableDepthMask();
        foreach (var piece in _transparent)
        {
            WorldRecording.Send(piece, _material);
        }

        // Depth writes must be back on before the next frame, since clearing the depth buffer
        // obeys the same mask.
        Rlgl.EnableDepthMask();
        Raylib.EndMode3D();
        Rlgl.DisableBackfaceCulling();
        // Text and images share one list in draw order, so a later part covers an earlier one
        // where they overlap.
        foreach (var part in _ui)
        {
            if (part.Text is { } text)
            {
                OutlinedText.Draw(text, part.At, part.Size, part.Color, part.Outline, part.Shadow, part.ShadowOffset);
            }
            else
            {
                Raylib.DrawRectangleRec(part.Rect, part.Color);
            }
        }

        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        foreach (var mesh in _uploaded.Values)
        {
            _device.Unload(mesh);
        }

        foreach (var shader in _shaders.Values)
        {
            shader.Dispose();
        }

        _standard.Dispose();
        Raylib.UnloadFont(_font);
        // The default material allocates its own map array, which is freed here by itself; the
        // shaders and the font were released above.
        Raylib.MemFree(_material.Maps);
    }

    // The level's track stands merged into chunks; a fresh build of it, piece by piece, stands in.
    private static void RebuildTrackUnmerged(int level)
    {
        Transform? track = null;
        foreach (var renderer in RenderWorld.Renderers)
        {
            if (renderer.Mesh?.Name.StartsWith("Merged ", StringComparison.Ordinal) == true)
            {
                // The parent of the first merged chunk is taken as the whole track. The scene is
                // changed after the loop has ended, so the renderers are not altered while being
                // enumerated.
                track = renderer.Transform.Parent;
                break;
            }
        }

        // Without a merged chunk there is nothing to swap, and the scene is taken as it stands.
        if (track is null)
        {
            return;
        }

        var parent = track.Parent;
        // The merged track is switched off before its replacement is built under the same parent;
        // otherwise both would be taken and drawn on top of each other.
        track.GameObject.SetActive(false);
        TrackArt.Build(new LevelDataLoader().Load(level), parent);
    }

    private void TakeMeshes()
    {
        foreach (var renderer in RenderWorld.Renderers)
        {
            // Mesh is read without a null check, so this relies on ShouldDraw being false for a
            // renderer that has none. Fewer than three indices cannot form a triangle.
            if (!renderer.ShouldDraw || renderer.Mesh!.VertexCount == 0 || renderer.Mesh.Triangles.Length < 3)
            {
                continue;
            }

            var material = renderer.Material ?? new Shoal.Material(Shoal.Color.White);
            var world = renderer.Transform.LocalToWorldMatrix;
            if (!_uploaded.TryGetValue(renderer.Mesh, out var mesh))
            {
                mesh = _device.Upload(renderer.Mesh);
                _uploaded[renderer.Mesh] = mesh;
            }

            // Colour, emission and matrix are stored as they are now, so later changes to the
            // scene do not show. A negative determinant marks a mirrored transform, whose
            // triangles wind the other way: a scale of (-1, 1, 1) gives -1.
            var piece = new WorldDraw(
                mesh,
                ShaderFor(material.Shader),
                material.Transparent ? RaylibColors.ToRaylib(material.Color) : RaylibColors.Opaque(material.Color),
                new Vector3(material.Emission.R, material.Emission.G, material.Emission.B),
                material.Unlit,
                CoordinateConversion.ToRaylib(world),
                world.GetDeterminant() < 0f,
                material.Transparent);
            (material.Transparent ? _transparent : _opaque).Add(piece);
        }
    }

    private LitShader ShaderFor(string? name)
    {
        if (name is null || name == "lit")
        {
            return _standard;
        }

        if (!_shaders.TryGetValue(name, out var shader))
        {
            shader = LitShader.LoadCustom(name) ?? _standard;
            // A name that fails to load falls back to the standard shader and is not stored,
            // because Dispose would otherwise release that shader twice. Such a name is tried
            // again for the next piece that uses it.
            if (!ReferenceEquals(shader, _standard))
            {
                _shaders[name] = shader;
            }
        }

        return shader;
    }

    private void TakeUi(float screenHeight)
    {
        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);
        var runs = new Dictionary<string, GlyphRun>(StringComparer.Ordinal);
        foreach (var item in items)
        {
            var rect = UiCoordinates.ToRaylib(item.ScreenRect, screenHeight);
            var color = UiColors.ToRaylib(item.Color);
            if (item.Graphic is TextGraphic text)
            {
                // The negated comparisons also reject NaN, which a plain "<= 0" test would let
                // through.
                if (text.Text.Length == 0 || !(item.FontSize > 0f) || !(item.Alpha > 0f))
                {
                    continue;
                }

                if (!runs.TryGetValue(text.Text, out var run))
                {
                    // The key is the unchanged text, while the run gets spaces for line breaks, so
                    // "a\nb" is laid out as the single line "a b".
                    runs[text.Text] = run = new GlyphRun(_font, text.Text.Replace('\n', ' '));
                }

                var label = text as TextLabel;
                // Only the alpha of the label's outline colour counts here; OutlinedText draws the
                // ring in SceneLayout.Ink. A width of 0 still leaves a thin ring, since the bold
                // offset is added to it.
                var outline = label is not null && label.OutlineColor.A > 0f ? label.OutlineWidth * item.PixelScale : 0f;
                Color? shadow = label is not null && label.ShadowColor.A > 0f ? UiColors.ToRaylib(label.ShadowColor) : null;
                // The y offset changes sign because screen y grows downwards: (2, -3) at a pixel
                // scale of 0.5 becomes (1, 1.5), right and down.
                var shadowOffset = label is null ? Vector2.Zero : new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * item.PixelScale;
                // The centre of the rectangle matches the default alignX of 0.5 in
                // OutlinedText.Draw, so text is centred both ways: x 100 with width 60 gives 130.
                var at = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
                _ui.Add(new UiPart(run, at, item.FontSize, color, outline, shadow, shadowOffset, rect));
                LabelCount++;
            }
            else if (rect.Width > 0f && rect.Height > 0f)
            {
                _ui.Add(new UiPart(null, default, 0f, color, 0f, null, default, rect));
            }
        }
    }

    /// <summary>
    /// A null Text marks an image, for which Draw reads just Rect and Color; text is placed by At
    /// and Size instead.
    /// </summary>
    private readonly record struct UiPart(GlyphRun? Text, Vector2 At, float Size, Color Color, float Outline, Color? Shadow, Vector2 ShadowOffset, Rectangle Rect);
}
