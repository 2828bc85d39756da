/*
 * Animates a set of meshes and projects text labels onto the screen above some of them. The
 * constructor loads the shader, uploads the meshes and fills arrays that run in parallel, one
 * group indexed by shape and one by label, with _labelShape linking a label to its shape. Update
 * computes the model matrices and label placements for a given time; DrawWorld and DrawLabels then
 * read them, so Update has to come first in a frame. The window must be open from construction
 * until Dispose, and the font stays the caller's to unload.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Demo;
using ReefRush.Desktop.Rendering;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The demo's 3-D half drawn directly: the sand island, the shapes turning and bobbing on it through
/// the game's lit shader, and the name labels over some of them.
/// </summary>
internal sealed unsafe class ShapeField : IDisposable
{
    /// <summary>
    /// World units per font unit: a label of 40 font units is 0.4 units tall in the world before
    /// its own scale.
    /// </summary>
    private const float LabelScale = 0.01f;
    private const float LabelFontUnits = 40f;
    private const float LabelOutlineUnits = 4f;

    private readonly Mesh[] _meshes = new Mesh[5];
    private readonly Mesh _floor;
    private readonly Shader _shader;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _viewPosition;
    private readonly int _viewportHeight;
    private Material _material;

    private readonly int _count = DemoContent.MeshCount;
    private readonly Matrix4x4[] _shapeScale;
    private readonly Vector3[] _rests;
    private readonly Vector3[] _axes;
    private readonly float[] _speeds;
    private readonly Color[] _colors;
    private readonly int[] _kinds;
    /// <summary>
    /// Rewritten by Update and already transposed for Raylib.DrawMesh; all zeros until the first
    /// Update.
    /// </summary>
    private readonly Matrix4x4[] _models;
    private readonly Matrix4x4 _floorModel;

    private readonly int[] _labelShape;
    private readonly float[] _labelHeight;
    private readonly float[] _labelScale;
    private readonly GlyphRun[] _labelText;
    private readonly Vector2[] _labelScreen;
    private readonly float[] _labelSize;
    private readonly bool[] _labelShown;

    public ShapeField(Font font)
    {
        var shaders = Path.Combine(AppContext.BaseDirectory, "assets", "shaders");
        _shader = Raylib.LoadShader(Path.Combine(shaders, "lit.vs"), Path.Combine(shaders, "lit.fs"));
        // Raylib falls back to its default shader when loading fails, so that id is the sign of
        // failure. Stopping here avoids measuring shapes drawn without the lighting.
        if (_shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"The lit shader in {shaders} did not load.");
        }

        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        // A uniform keeps its value in the program until it is set again, so the constant ones are
        // sent once here and their locations are not kept.
        Raylib.SetShaderValue(_shader, Location("emission"), Vector3.Zero, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Location("unlit"), 0f, ShaderUniformDataType.Float);

        // The fog the game gives the demo's camera: its water gradient, over the game's fog distances.
        _viewportHeight = Location("viewportHeight");
        Raylib.SetShaderValue(_shader, Location("fogTop"), Rgb(SceneLayout.WaterTop), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Location("fogBottom"), Rgb(SceneLayout.WaterBottom), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Location("fogRange"), new Vector2(SceneFog.StartDistance, SceneFog.EndDistance), ShaderUniformDataType.Vec2);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader;

        // The demo's shapes: box, sphere, cylinder, cone, capsule, and the sand island.
        _meshes[0] = ShapeMeshes.Upload(Shoal.Mesh.Box(new Vector3(0.62f)));
        _meshes[1] = ShapeMeshes.Upload(Shoal.Mesh.Sphere(0.4f, 20));
        _meshes[2] = ShapeMeshes.Upload(Shoal.Mesh.Cylinder(0.3f, 0.7f, 18));
        _meshes[3] = ShapeMeshes.Upload(Shoal.Mesh.Cone(0.36f, 0.8f, 18));
        _meshes[4] = ShapeMeshes.Upload(Shoal.Mesh.Capsule(0.24f, 0.85f, 16));
        _floor = ShapeMeshes.Upload(Shoal.Mesh.Cylinder(SceneLayout.IslandRadius, 0.5f, 72));
        // System.Numerics keeps the translation in the last row and Raylib expects it in the last
        // column, hence the transpose.
        _floorModel = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(0f, -0.35f, 0f));

        _shapeScale = new Matrix4x4[_count];
        _rests = new Vector3[_count];
        _axes = new Vector3[_count];
        _speeds = new float[_count];
        _colors = new Color[_count];
        _kinds = new int[_count];
        _models = new Matrix4x4[_count];
        var labelShapes = new List<int>();
        for (var i = 0; i < _count; i++)
        {
            var hero = i == 0;
            // Shape 0 is the hero and is always the sphere, mesh 1; the others cycle through the
            // five meshes, so shape 7 gets mesh 2, the cylinder.
            _kinds[i] = hero ? 1 : i % 5;
            // The sphere mesh has radius 0.4, so dividing by 0.4 brings the hero to exactly
            // HeroRadius. Change both numbers together.
            _shapeScale[i] = hero ? Matrix4x4.CreateScale(SceneLayout.HeroRadius / 0.4f) : Matrix4x4.Identity;
            _rests[i] = hero ? SceneLayout.HeroPosition : SceneLayout.SpiralPosition(i);
            _colors[i] = hero ? SceneLayout.Hero : SceneLayout.ShapeColors[(i * 7) % SceneLayout.ShapeColors.Length];
            var angle = i * 2.399963f;
            // The upright part is 1 and the sideways part 0.5 long, so each axis leans about 27°
            // from vertical, in a direction that turns by about 137.5° per shape. The vector
            // cannot be zero, so normalising it is well defined.
            _axes[i] = Vector3.Normalize(new Vector3(MathF.Cos(angle) * 0.5f, 1f, MathF.Sin(angle) * 0.5f));
            // Radians per second, spread between 0.6 and about 1.39 without random numbers, so
            // runs are repeatable: shape 3 gives 111 % 100 = 11 and a speed of 0.688.
            _speeds[i] = 0.6f + (0.8f * ((i * 37 % 100) / 100f));
            // The hero comes first, then shapes 3, 10, 17 and so on, until the wanted number is
            // reached or the shapes run out.
            if (labelShapes.Count < DemoContent.WorldLabelCount && (hero || i % 7 == 3))
            {
                labelShapes.Add(i);
            }
        }

        // The real count sizes the label arrays, as it can be lower than WorldLabelCount.
        var labels = labelShapes.Count;
        _labelShape = labelShapes.ToArray();
        _labelHeight = new float[labels];
        _labelScale = new float[labels];
        _labelText = new GlyphRun[labels];
        _labelScreen = new Vector2[labels];
        _labelSize = new float[labels];
        _labelShown = new bool[labels];
        for (var l = 0; l < labels; l++)
        {
            var i = _labelShape[l];
            var hero = i == 0;
            var text = hero ? "Pearl" : $"{DemoContent.ShapeKinds[i % 5]} {i}";
            _labelHeight[l] = hero ? SceneLayout.HeroRadius + 0.55f : 0.85f;
            _labelScale[l] = hero ? 1.6f : 1f;
            _labelText[l] = new GlyphRun(font, text);
        }
    }

    /// <summary>Moves the shapes to time <paramref name="seconds"/> and places the labels on the screen.</summary>
    public void Update(float seconds, Camera3D camera, int screenHeight)
    {
        // Turns the whole field about the vertical axis by 4° per second, a full round in 90
        // seconds.
        var field = Matrix4x4.CreateRotationY(-seconds * 4f * MathF.PI / 180f);
        for (var i = 0; i < _count; i++)
        {
            var bob = MathF.Sin((seconds * 1.6f) + (i * 0.7f)) * 0.12f;
            var spin = Matrix4x4.CreateFromAxisAngle(_axes[i], seconds * _speeds[i]);
            // With row vectors the leftmost matrix applies first: a shape is scaled, spun about
            // its own centre, moved to its bobbing rest position and then carried round the origin
            // with the field. Moving it before the spin would swing it around the origin instead.
            var holder = Matrix4x4.CreateTranslation(_rests[i] + new Vector3(0f, bob, 0f)) * field;
            _models[i] = Matrix4x4.Transpose(_shapeScale[i] * spin * holder);
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        // Pixels covered by one world unit at depth 1; π / 360 halves the angle and turns it into
        // radians. With height 960 and a 60° field of view this is about 831, so a label of 0.4
        // units at depth 10 is about 33 pixels tall.
        var pixelsPerUnitAtDepthOne = screenHeight * 0.5f / MathF.Tan(camera.FovY * MathF.PI / 360f);
        for (var l = 0; l < _labelShape.Length; l++)
        {
            var i = _labelShape[l];
            // Must stay the same formula as in the shape loop above, or labels would drift against
            // their shapes.
            var bob = MathF.Sin((seconds * 1.6f) + (i * 0.7f)) * 0.12f;
            var world = Vector3.Transform(_rests[i] + new Vector3(0f, bob + _labelHeight[l], 0f), field);
            // Depth is measured along the view direction, not as straight distance, to match how
            // perspective shrinks things.
            var depth = Vector3.Dot(world - camera.Position, forward);
            // Hides labels behind the camera or very close to it, where the projected point is
            // meaningless or the text would be huge.
            _labelShown[l] = depth > 0.5f;
            _labelScreen[l] = Raylib.GetWorldToScreen(world, camera);
            // The lower bound of 0.5 prevents division by zero or a negative size for the hidden
            // labels, which are computed too.
            _labelSize[l] = LabelFontUnits * LabelScale * _labelScale[l] * pixelsPerUnitAtDepthOne / MathF.Max(depth, 0.5f);
        }
    }

    public void DrawWorld(Camera3D camera, Vector3 sunDirection)
    {
        Raylib.BeginMode3D(camera);
        // Sent again each frame because the window can be resized; it is the height of the render
        // target in pixels.
        Raylib.SetShaderValue(_shader, _viewportHeight, (float)Raylib.GetRenderHeight(), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _lightDirection, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, SceneLayout.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientColor, SceneLayout.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _viewPosition, camera.Position, ShaderUniformDataType.Vec3);
        _material.Maps[0].Color = SceneLayout.Sand;
        Raylib.DrawMesh(_floor, _material, _floorModel);
        for (var i = 0; i < _count; i++)
        {
            // One material serves all the shapes. DrawMesh draws at once instead of batching, so
            // the colour can be overwritten before the next call.
            _material.Maps[0].Color = _colors[i];
            Raylib.DrawMesh(_meshes[_kinds[i]], _material, _models[i]);
        }

        Raylib.EndMode3D();
    }

    /// <summary>
    /// Belongs after DrawWorld, outside 3D mode, since positions and sizes are in screen pixels.
    /// Labels follow array order, not depth.
    /// </summary>
    public void DrawLabels()
    {
        for (var l = 0; l < _labelShape.Length; l++)
        {
            if (_labelShown[l])
            {
                var size = _labelSize[l];
                // Keeps the outline at a tenth of the text size, 4 units in 40, so it shrinks with
                // distance: 33 pixels of text get 3.3.
                var outline = LabelOutlineUnits * size / LabelFontUnits;
                OutlinedText.Draw(_labelText[l], _labelScreen[l], size, SceneLayout.Text, outline, null, Vector2.Zero);
            }
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        Raylib.UnloadMesh(_floor);
        // Frees just the map array. Raylib.UnloadMaterial would also unload the attached shader,
        // which is released on its own below.
        Raylib.MemFree(_material.Maps);
        Raylib.UnloadShader(_shader);
    }

    private static Vector3 Rgb(Color color) => new(color.R / 255f, color.G / 255f, color.B / 255f);

    /// <summary>
    /// Raylib returns -1 for a name the linked program lacks, which includes a declared uniform
    /// that the shader never uses. Throwing exposes a mismatch at construction, where a value sent
    /// to -1 would be ignored silently.
    /// </summary>
    private int Location(string name)
    {
        var location = Raylib.GetShaderLocation(_shader, name);
        return location >= 0 ? location : throw new InvalidOperationException($"The lit shader has no uniform '{name}'.");
    }
}
