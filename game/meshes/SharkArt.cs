using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The shark boss: a big grey-blue body with a pale belly, a tall dorsal fin, wide side fins, a
/// heavy tail, angry brows and a mouth full of teeth. It faces +z and is over six units long, much
/// bigger than a top-level fish.
/// </summary>
public static class SharkArt
{
    private static readonly Color Back = Color.FromHex("#5C7896");
    private static readonly Color Belly = Color.FromHex("#EEF3F7");
    private static readonly Color FinColor = Color.FromHex("#4E6A88");
    private static readonly Color Dark = Color.FromHex("#1B2233");
    private static readonly Color MouthColor = Color.FromHex("#6B1426");
    private static readonly Color Tooth = Color.FromHex("#FFFFFF");

    /// <summary>The whole shark is drawn at this size over the one it is designed at (<see cref="Shape"/>, 5.2 units long).</summary>
    public const float Size = 1.25f;

    /// <summary>The shark's outline at its design size; its colours are set by the builder.</summary>
    internal static readonly FishShape Shape = new()
    {
        Name = "Shark",
        Length = 5.2f,
        Height = 1.3f,
        Width = 1.2f,
        TailTaper = 1.6f,
        NoseRound = 0.5f,
        Back = Back,
        Belly = Belly,
        Fin = FinColor,
        Accent = Dark,
        Tail = TailFin.Crescent,
        TailSize = 1f,
    };

    /// <summary>The shark's look under <paramref name="parent"/>: a root with the body and a slowly swinging tail.</summary>
    public static GameObject Build(Transform parent)
    {
        var root = ArtObjects.Create("Shark Art", parent);
        ArtObjects.CreateMesh("Body", root.Transform, BodyMesh, ArtMaterials.VertexColors);
        var tail = ArtObjects.CreateMesh("Tail", root.Transform, TailMesh, ArtMaterials.VertexColors, FishMeshes.TailJoint(Shape) * Size);
        var wag = tail.AddComponent<TailWag>();
        wag.amplitude = 10f;
        wag.frequency = 0.9f;
        return root;
    }

    public static Mesh BodyMesh => MeshCache.Get("shark-body", BuildBody);

    public static Mesh TailMesh => MeshCache.Get("shark-tail", BuildTail);

    internal static Mesh BuildBody()
    {
        var profile = new FishBodyProfile(Shape);
        var scale = Matrix4x4.CreateScale(Size);
        var builder = new ShapeBuilder { Placement = scale };
        builder.AddLathe(
            new Vector3(0f, 0f, profile.Z(0f)),
            new Vector3(0f, 0f, profile.Z(1f)),
            Vector3.UnitY,
            26,
            18,
            profile.HalfSize,
            null,
            (_, angle) => Color.Lerp(Belly, Back, Step(MathF.Sin(angle))));

        Vector2 At(float s, float above) => new(profile.Z(s), above < 0f ? profile.HalfHeight(s) * 0.7f : profile.HalfHeight(s) + above);
        var h = Shape.Height;
        builder.AddSlab(new[] { At(0.46f, -1f), At(0.68f, -1f), At(0.43f, 0.85f * h) }, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 0.09f, FinColor);
        builder.AddSlab(new[] { At(0.17f, -1f), At(0.25f, -1f), At(0.16f, 0.25f * h) }, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 0.06f, FinColor);
        AddMouth(builder, profile);
        for (var side = 0; side < 2; side++)
        {
            builder.Placement = side == 0 ? scale : Matrix4x4.CreateScale(-1f, 1f, 1f) * scale;
            AddSideParts(builder, profile);
        }

        return builder.ToMesh("Shark body");
    }

    internal static Mesh BuildTail()
    {
        var builder = new ShapeBuilder { Placement = Matrix4x4.CreateScale(Size) };
        var length = 0.3f * Shape.Length;
        var height = 0.8f * Shape.Height;
        builder.AddSlab(
            new[] { new Vector2(0.15f, 0f), new(-0.35f * length, 0.15f * height), new(-1.05f * length, 1.3f * height), new(-0.25f * length, 0.55f * height), new(0.05f, 0.25f) },
            Vector3.Zero,
            Vector3.UnitZ,
            Vector3.UnitY,
            0.1f,
            FinColor);
        builder.AddSlab(
            new[] { new Vector2(0.15f, 0f), new(-0.3f * length, -0.1f * height), new(-0.7f * length, -0.75f * height), new(-0.1f * length, -0.3f * height), new(0.05f, -0.2f) },
            Vector3.Zero,
            Vector3.UnitZ,
            Vector3.UnitY,
            0.1f,
            FinColor);
        return builder.ToMesh("Shark tail");
    }

    private static void AddMouth(ShapeBuilder builder, FishBodyProfile profile)
    {
        const float s = 0.86f;
        var halfWidth = profile.HalfWidth(s);
        var halfHeight = profile.HalfHeight(s);
        var center = new Vector3(0f, -0.8f * halfHeight, profile.Z(s));
        var reachX = 0.8f * halfWidth;
        var reachZ = 0.1f * Shape.Length;
        builder.AddEllipsoid(center, new Vector3(reachX, 0.3f * halfHeight, reachZ), MouthColor, 16);

        // Teeth along the front of the mouth: an upper row pointing down and a lower row between them pointing up.
        const int teeth = 9;
        for (var i = 0; i < teeth; i++)
        {
            var upper = Rim(center, reachX, reachZ, -1.35f + (2.7f * i / (teeth - 1)));
            builder.AddCone(upper + new Vector3(0f, 0.07f, 0f), upper - new Vector3(0f, 0.2f, 0f), 0.07f, Tooth, 5);
            if (i < teeth - 1)
            {
                var lower = Rim(center, reachX, reachZ, -1.35f + (2.7f * (i + 0.5f) / (teeth - 1))) - new Vector3(0f, 0.28f, 0f);
                builder.AddCone(lower, lower + new Vector3(0f, 0.18f, 0f), 0.06f, Tooth, 5);
            }
        }
    }

    private static Vector3 Rim(Vector3 center, float reachX, float reachZ, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return center + new Vector3(sin * reachX, 0f, cos * reachZ);
    }

    private static void AddSideParts(ShapeBuilder builder, FishBodyProfile profile)
    {
        // Eye with a glint, and a brow slanting down towards the snout.
        var eye = profile.Surface(0.8f, 0.25f) - (profile.Outward(0.8f, 0.25f) * 0.04f);
        builder.AddSphere(eye, 0.12f, Dark, 10);
        builder.AddSphere(eye + (profile.Outward(0.8f, 0.25f) * 0.09f) + new Vector3(0f, 0.04f, 0.03f), 0.035f, Tooth, 6);
        builder.AddBox(eye + new Vector3(-0.02f, 0.16f, 0f), new Vector3(0.08f, 0.06f, 0.36f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f), Dark);

        // Gill slits.
        for (var i = 0; i < 3; i++)
        {
            var s = 0.64f + (0.035f * i);
            var slit = profile.Surface(s, 0f) - new Vector3(0.01f, 0f, 0f);
            builder.AddBox(slit, new Vector3(0.05f, profile.HalfHeight(s) * 0.7f, 0.035f), Quaternion.Identity, Dark);
        }

        // A wide side fin, swept back and down.
        var root = profile.Surface(0.6f, -0.45f, 0.1f);
        var outward = Vector3.Normalize(new Vector3(1f, -0.45f, 0f));
        builder.AddSlab(
            new[] { new Vector2(0f, 0f), new(0.55f, 0.05f), new(1.05f, 1.15f), new(0.75f, 1.1f) },
            root,
            -Vector3.UnitZ,
            outward,
            0.07f,
            FinColor);
    }

    /// <summary>A firm line between the pale belly and the dark back.</summary>
    private static float Step(float up)
    {
        var t = Math.Clamp((up + 0.15f) / 0.3f, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
