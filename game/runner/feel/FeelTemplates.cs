/*
 * Builds in code the two template objects that the fish's feedback is copied from, and keeps one
 * of each in a Templates slot held by the current engine's services. The first read of Points or
 * Bubbles builds its template and later reads return the same one. FishFeel creates a pool from
 * each at its start and names the same templates again when it asks for a copy. BubbleSize is
 * shared with BubbleBurst, which sets the bubbles' scales anew as a burst plays.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The pooled pieces of the feel of eating, made by code once per engine: the floating "+N" and the bubble burst.</summary>
public static class FeelTemplates
{
    /// <summary>Enough copies for twenty fish eaten in one frame, with room to spare.</summary>
    public const int PoolSize = 24;

    /// <summary>
    /// BubbleBurst takes its count from the children it finds, so changing this number alone also
    /// changes how the directions are spread.
    /// </summary>
    public const int BubbleCount = 6;

    /// <summary>World units per canvas unit of the floating number.</summary>
    public const float PointsScale = 0.009f;

    private static readonly Color PointsColor = Color.FromHex("#FFE14D");
    private static readonly Color PointsOutline = Color.FromHex("#10233F");

    public static FloatingPoints Points
    {
        get
        {
            var made = Made;
            // Compared with == so that a destroyed template counts as missing and is built again.
            if (made.Points == null)
            {
                made.Points = BuildPoints();
            }

            return made.Points;
        }
    }

    public static BubbleBurst Bubbles
    {
        get
        {
            var made = Made;
            if (made.Bubbles == null)
            {
                made.Bubbles = BuildBubbles();
            }

            return made.Bubbles;
        }
    }

    private static Templates Made => EngineServices.Current.GetOrAdd<Templates>();

    /// <summary>
    /// Three sizes in turn: indexes 0, 1 and 2 give 0.14, 0.19 and 0.24, and index 3 is back at
    /// 0.14. The index must not be negative.
    /// </summary>
    public static float BubbleSize(int index) => 0.14f + (0.05f * (index % 3));

    private static FloatingPoints BuildPoints()
    {
        var root = UIObject.CreateTemplate("Points");
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;

        // Over the fish's own labels.
        canvas.SortOrder = 2;
        var rect = (RectTransform)root.Transform;
        // In canvas units: at PointsScale this is about 2.16 by 1.08 world units. FloatingPoints
        // sets that scale itself when it places the number.
        rect.SizeDelta = new Vector2(240f, 120f);
        rect.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        var text = UIObject.Create("Text", root.Transform);
        UIObject.RectOf(text).Stretch();
        var label = text.AddComponent<TextLabel>();
        label.FontSize = 96f;
        label.Bold = true;
        label.Color = PointsColor;
        label.OutlineColor = PointsOutline;
        label.OutlineWidth = 9f;
        label.WordWrap = false;
        label.RaycastTarget = false;
        var points = root.AddComponent<FloatingPoints>();
        // FloatingPoints skips its text or its fade without an error when these references are
        // null, so both have to be set here.
        points.label = label;
        points.group = root.AddComponent<CanvasGroup>();
        points.group.BlocksRaycasts = false;
        return points;
    }

    private static BubbleBurst BuildBubbles()
    {
        var root = GameObject.CreateTemplate("Bubbles");
        var mesh = MeshCache.Get("bubble", () =>
        {
            var builder = new ShapeBuilder();
            // A radius of 0.5 makes the sphere one unit across, so a bubble's scale is also its
            // diameter.
            builder.AddSphere(Vector3.Zero, 0.5f, Color.White, 10);
            return builder.ToMesh("Bubble");
        });
        var material = ArtMaterials.Get("bubble", Color.FromHex("#D8F6FF").WithAlpha(0.7f), Color.FromHex("#3A6E80"), transparent: true);
        for (var i = 0; i < BubbleCount; i++)
        {
            ArtObjects.CreateMesh($"Bubble {i + 1}", root.Transform, mesh, material, Vector3.Zero, null, new Vector3(BubbleSize(i)));
        }

        // The burst moves and scales every direct child of this root, so only bubbles belong under
        // it.
        return root.AddComponent<BubbleBurst>();
    }

    private sealed class Templates
    {
        public FloatingPoints? Points;
        public BubbleBurst? Bubbles;
    }
}
