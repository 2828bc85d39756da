/*
 * Lays out the demo's 3-D scene and returns the object that holds the shapes, so the caller can
 * act on them together. Build makes the camera, light and sand, then walks the shape indices once,
 * giving each a holder placed on the spiral and a body under it with the mesh. The split lets
 * DemoShapeField bob the holder, and the label on it, while only the body spins. Index 0 is the
 * large sphere and takes its own position, material and label. The finished transforms go to
 * DemoShapeField last.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Demo;

/// <summary>
/// The demo's 3-D half: a camera over a round sand island with the shapes laid out on it in a
/// sunflower spiral (evenly spread at any count), the large pink sphere in the middle, and name
/// labels on world canvases over some of them.
/// </summary>
internal static class DemoWorld
{
    /// <summary>The centre of the island, where the camera looks and the large sphere stands.</summary>
    public static readonly Vector3 HeroPosition = new(0f, 1.05f, 0f);

    /// <summary>
    /// Equal to the height of HeroPosition, so the resting sphere touches y = 0.
    /// </summary>
    public const float HeroRadius = 1.05f;
    public const float CameraPitchDegrees = 52f;
    public const float CameraDistance = 25f;
    public const float CameraFieldOfView = 50f;

    private const float Spacing = 0.58f;
    /// <summary>
    /// Spiral positions stay within this radius up to index 353 (0.58 × √359 ≈ 10.99); a larger
    /// MeshCount would put shapes past the sand's edge.
    /// </summary>
    public const float IslandRadius = 11f;
    private const float LabelScale = 0.01f;

    // Labelled shapes keep this far apart across and along the view, so that no two tags overlap.
    private const float LabelGapAcross = 2.2f;
    private const float LabelGapAlong = 1.5f;
    /// <summary>
    /// Radii between which a shape may carry a tag. On the spiral that means indices 15 (about
    /// 2.66) to 245 (about 9.19), which leaves out the shapes crowding the large sphere and those
    /// near the rim.
    /// </summary>
    private const float LabelInnerRadius = 2.6f;
    private const float LabelOuterRadius = 9.2f;

    /// <summary>
    /// Indexed by shape kind, so the order must match both DemoContent.ShapeKinds and ShapeMeshes,
    /// and there must be an entry for every kind.
    /// </summary>
    private static readonly string[] LabelNames = ["box", "ball", "can", "cone", "pill"];

    /// <summary>Builds the camera, light and island; returns the object that holds every shape.</summary>
    public static GameObject Build()
    {
        var camera = BuildCamera();
        BuildLight();
        RenderSettings.AmbientColor = new Color(0.55f, 0.66f, 0.78f);
        RenderSettings.AmbientIntensity = 1f;

        var floor = new GameObject("Sand");
        floor.Transform.LocalPosition = new Vector3(0f, -0.35f, 0f);
        var floorRenderer = floor.AddComponent<MeshRenderer>();
        floorRenderer.Mesh = Mesh.Cylinder(IslandRadius, 0.5f, 72);
        floorRenderer.Material = new Material(DemoPalette.Sand) { Name = "Sand" };

        var field = new GameObject("Shapes");
        var spinner = field.AddComponent<DemoShapeField>();
        var meshes = ShapeMeshes();
        // Materials are made once per colour and shared by the shapes, so changing one recolours
        // all shapes that use it. The large sphere has its own.
        var materials = new Material[DemoPalette.Shapes.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material(DemoPalette.Shapes[i]) { Name = $"Shape {i}" };
        }

        var holders = new Transform[DemoContent.MeshCount];
        var bodies = new Transform[DemoContent.MeshCount];
        var labels = new List<Transform>();
        var labelled = new List<Vector3>();
        for (var i = 0; i < DemoContent.MeshCount; i++)
        {
            var hero = i == 0;
            var kind = i % DemoContent.ShapeKinds.Count;
            var holder = new GameObject($"Shape {i}", field.Transform);
            holder.Transform.LocalPosition = hero ? HeroPosition : SpiralPosition(i);
            var body = new GameObject(DemoContent.ShapeKinds[kind], holder.Transform);
            var renderer = body.AddComponent<MeshRenderer>();
            if (hero)
            {
                // Entry 1 of ShapeMeshes must stay the sphere, whatever kind index 0 stands for.
                renderer.Mesh = meshes[1];
                renderer.Material = new Material(DemoPalette.Hero) { Name = "Hero" };
                // Divides by the sphere mesh's radius of 0.4, giving a scale of 2.625; change both
                // together. Scaling the body and not the holder leaves the label at its own size.
                body.Transform.LocalScale = new Vector3(HeroRadius / 0.4f);
            }
            else
            {
                renderer.Mesh = meshes[kind];
                // Steps of 7 through ten colours visit them all before repeating: indices 1, 2, 3
                // take entries 7, 4, 1. A palette length divisible by 7 would give every shape the
                // same colour.
                renderer.Material = materials[(i * 7) % materials.Length];
            }

            holders[i] = holder.Transform;
            bodies[i] = body.Transform;
            if (hero)
            {
                // Counts towards WorldLabelCount but is not added to labelled; the inner radius is
                // what keeps other tags away from it.
                labels.Add(BuildLabel(holder.Transform, "Pearl", HeroRadius + 0.6f, 1.6f));
            }
            else if (labels.Count < DemoContent.WorldLabelCount && KeepsClearOf(labelled, holder.Transform.LocalPosition))
            {
                labelled.Add(holder.Transform.LocalPosition);
                labels.Add(BuildLabel(holder.Transform, LabelNames[kind], 0.8f, 1f));
            }
        }

        // Must follow the placing of the holders, since Set records their current local positions
        // as the rest points to bob around.
        spinner.Set(holders, bodies, labels.ToArray(), camera.Transform);
        return field;
    }

    /// <summary>Where shape <paramref name="index"/> rests: the golden angle on, and out by the root of the index.</summary>
    public static Vector3 SpiralPosition(int index)
    {
        // The added 6 keeps the middle free for the large sphere: index 1 already lies about 1.53
        // out, beyond HeroRadius. The root makes area grow evenly with the index, so density stays
        // constant.
        var radius = Spacing * MathF.Sqrt(index + 6f);
        var angle = index * 2.399963f;
        return new Vector3(radius * MathF.Cos(angle), 0.1f, radius * MathF.Sin(angle));
    }

    private static bool KeepsClearOf(List<Vector3> labelled, Vector3 position)
    {
        var radius = new Vector2(position.X, position.Z).Length();
        if (radius < LabelInnerRadius || radius > LabelOuterRadius)
        {
            return false;
        }

        foreach (var other in labelled)
        {
            // Rejects only when both distances are too small: two shapes at the same Z may both be
            // tagged if they are 2.2 or more apart in X. Positions are local to the field, as laid
            // out before it turns.
            if (MathF.Abs(other.X - position.X) < LabelGapAcross && MathF.Abs(other.Z - position.Z) < LabelGapAlong)
            {
                return false;
            }
        }

        return true;
    }

    private static Camera BuildCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var rotation = Rotations.Euler(CameraPitchDegrees, 0f, 0f);
        cameraObject.Transform.Rotation = rotation;
        // Steps back from the target along the camera's own forward direction, so the large sphere
        // stays in the centre of the view whatever the pitch or distance.
        cameraObject.Transform.Position = HeroPosition - (Vector3.Transform(Vector3.UnitZ, rotation) * CameraDistance);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClipPlane = 0.5f;
        // The island lies roughly 14 to 36 units from the camera (25 give or take 11), well inside
        // the two planes.
        camera.FarClipPlane = 100f;
        camera.BackgroundGradientTop = DemoPalette.WaterTop;
        camera.BackgroundGradientBottom = DemoPalette.WaterBottom;
        return camera;
    }

    private static void BuildLight()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.97f, 0.9f);
        light.Intensity = 1f;
    }

    private static Mesh[] ShapeMeshes() =>
    [
        Mesh.Box(new Vector3(0.62f)),
        Mesh.Sphere(0.4f, 20),
        Mesh.Cylinder(0.3f, 0.7f, 18),
        Mesh.Cone(0.36f, 0.8f, 18),
        Mesh.Capsule(0.24f, 0.85f, 16),
    ];

    /// <summary>A name tag: a world canvas above the holder with one outlined label filling it.</summary>
    private static Transform BuildLabel(Transform holder, string text, float height, float scale)
    {
        var canvas = UIObject.CreateCanvas("Name tag", CanvasRenderMode.WorldSpace, parent: holder);
        var rect = canvas.RectTransform!;
        // In canvas units: at a LabelScale of 0.01 the tag measures 2.6 by 0.7 world units, and
        // 1.6 times that over the large sphere.
        rect.SizeDelta = new Vector2(260f, 70f);
        rect.LocalPosition = new Vector3(0f, height, 0f);
        rect.LocalScale = new Vector3(LabelScale * scale);

        var labelObject = UIObject.Create("Text", rect);
        UIObject.RectOf(labelObject).Stretch();
        var label = labelObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = 36f;
        label.Bold = true;
        label.Color = DemoPalette.Text;
        label.OutlineColor = DemoPalette.Ink;
        label.OutlineWidth = 4f;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return rect;
    }
}
