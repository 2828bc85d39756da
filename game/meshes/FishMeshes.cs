/*
 * Builds fish geometry by adding simple solids to a ShapeBuilder and turning the result into a
 * Mesh. Body makes one FishBodyProfile and hands it to the part methods, which place everything by
 * s, a share of the body running from 0 at the tail to 1 at the nose, so the parts follow the
 * trunk when its proportions change. The builder's Placement stays in force until it is set again,
 * so code that mirrors a part must restore the identity afterwards. Tail uses no profile: it is
 * shaped round its own origin, and TailJoint tells where on the body that origin belongs.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Builds the two meshes of a fish from its <see cref="FishShape"/>: the body with its eyes, fins,
/// spikes, crown and armour, and the tail fin on its own so that it can wag about the tail joint (its
/// origin). Both face +z.
/// </summary>
internal static class FishMeshes
{
    /// <summary>
    /// Counts for the full trunk; Fewer divides them by coarse, so the far copy has 12 rings and 8
    /// segments.
    /// </summary>
    private const int Rings = 24;
    private const int Segments = 16;
    private const int CoarseFactor = 2;
    private static readonly Color EyeWhite = Color.FromHex("#FFFFFF");
    private static readonly Color Pupil = Color.FromHex("#14161F");
    private static readonly Color CrownGold = Color.FromHex("#FFD84D");
    private static readonly Color Gem = Color.FromHex("#E0245E");

    /// <summary>The local position of the tail joint on the body.</summary>
    public static Vector3 TailJoint(FishShape shape)
    {
        // The profile is made afresh from the shape, so the joint fits a body only if both come
        // from the same FishShape values. It lies on the body's axis, with x and y at zero.
        var profile = new FishBodyProfile(shape);
        return new Vector3(0f, 0f, profile.Z(profile.TailJointS));
    }

    /// <summary>The body; its far copy (<see cref="MeshCache.Coarse"/>) has half the facets round each of its round parts, enough for a fish a few dozen pixels long.</summary>
    public static Mesh Body(FishShape shape)
    {
        var body = Body(shape, coarse: 1);
        // SetCoarse runs the builder at once and ties the copy to this Mesh object, so both levels
        // are built in this call and the copy is found only through the returned instance.
        MeshCache.SetCoarse(body, () => Body(shape, coarse: CoarseFactor));
        return body;
    }

    /// <summary>
    /// Only round parts take coarse; the flat slabs are the same at both levels. It must be at
    /// least 1, as Fewer divides by it.
    /// </summary>
    private static Mesh Body(FishShape shape, int coarse)
    {
        var profile = new FishBodyProfile(shape);
        var builder = new ShapeBuilder();
        AddTrunk(builder, profile, coarse);
        AddDorsal(builder, profile);
        if (shape.AnalFin)
        {
            AddAnalFin(builder, profile);
        }

        AddBackSpikes(builder, profile, coarse);
        AddBodySpikes(builder, profile, coarse);
        if (shape.Crown)
        {
            AddCrown(builder, profile, coarse);
        }

        // Eyes, side fins and plates come in pairs: the right one, then its mirror image.
        for (var side = 0; side < 2; side++)
        {
            // Negating x on the second pass gives the left side, so the paired part methods
            // describe only the +x side.
            builder.Placement = side == 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(-1f, 1f, 1f);
            AddEye(builder, profile, coarse);
            if (shape.PectoralSize > 0f)
            {
                AddPectoral(builder, profile);
            }

            if (shape.Armor)
            {
                AddArmor(builder, profile);
            }
        }

        builder.Placement = Matrix4x4.Identity;
        return builder.ToMesh(shape.Name + (coarse > 1 ? " body, coarse" : " body"));
    }

    /// <summary>
    /// Outline points are (z, y) with the tail reaching towards -z. The height here is a
    /// half-height: the fan spans -height to +height. For the guppy, length is 0.38 * 0.95 * 0.85 =
    /// 0.307, while root lies 0.0285 ahead of the joint, so the fin's front edge overlaps the body.
    /// </summary>
    public static Mesh Tail(FishShape shape)
    {
        var builder = new ShapeBuilder();
        var length = 0.38f * shape.Length * shape.TailSize;
        var height = 0.5f * shape.Height * shape.TailSize;
        var root = 0.03f * shape.Length;
        var neck = 0.07f * shape.Height;
        var thickness = 0.035f * shape.Length;
        switch (shape.Tail)
        {
            case TailFin.Round:
                TailSlab(builder, thickness, shape.Fin, new Vector2[]
                {
                    new(root, -neck), new(-0.6f * length, -0.8f * height), new(-0.92f * length, -0.45f * height),
                    new(-length, 0f), new(-0.92f * length, 0.45f * height), new(-0.6f * length, 0.8f * height), new(root, neck),
                });
                break;
            case TailFin.Fan:
                TailSlab(builder, thickness, shape.Fin, new Vector2[]
                {
                    new(root, -neck), new(-length, -height), new(-length, height), new(root, neck),
                });
                break;
            case TailFin.Forked:
                for (var lobe = 0; lobe < 2; lobe++)
                {
                    // Only the upper lobe is outlined; the second pass negates y for the lower
                    // one. Both start on the midline at (root, 0), so they join there and the
                    // notch opens behind.
                    builder.Placement = lobe == 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(1f, -1f, 1f);
                    TailSlab(builder, thickness, shape.Fin, new Vector2[]
                    {
                        new(root, 0f), new(-0.7f * length, 0.25f * height), new(-1.05f * length, 0.95f * height), new(0f, neck * 1.4f),
                    });
                }

                break;
            case TailFin.Crescent:
                for (var lobe = 0; lobe < 2; lobe++)
                {
                    builder.Placement = lobe == 0 ? Matrix4x4.Identity : Matrix4x4.CreateScale(1f, -1f, 1f);
                    TailSlab(builder, thickness, shape.Fin, new Vector2[]
                    {
                        new(root, 0f), new(-0.45f * length, 0.15f * height), new(-1.1f * length, 1.2f * height), new(-0.3f * length, 0.55f * height), new(0f, neck * 1.4f),
                    });
                }

                break;
        }

        builder.Placement = Matrix4x4.Identity;
        return builder.ToMesh(shape.Name + " tail");
    }

    /// <summary>Facets round a part at a coarser level; never fewer than a triangle's worth.</summary>
    private static int Fewer(int count, int coarse) => Math.Max(count / coarse, 4);

    /// <summary>
    /// With these axes the slab stands upright in the x = 0 plane and its thickness runs across x.
    /// </summary>
    private static void TailSlab(ShapeBuilder builder, float thickness, Color color, ReadOnlySpan<Vector2> outline) =>
        builder.AddSlab(outline, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, thickness, color, Shade(color, 0.85f));

    private static void AddTrunk(ShapeBuilder builder, FishBodyProfile profile, int coarse)
    {
        var shape = profile.Shape;
        // The profile supplies the half-size at each s, and the sine of the lathe angle tells the
        // colouring how far up the point faces.
        builder.AddLathe(
            new Vector3(0f, 0f, profile.Z(0f)),
            new Vector3(0f, 0f, profile.Z(1f)),
            Vector3.UnitY,
            Fewer(Rings, coarse),
            Fewer(Segments, coarse),
            profile.HalfSize,
            null,
            (s, angle) => TrunkColor(shape, s, MathF.Sin(angle)));
    }

    /// <summary>
    /// The up value runs from -1 (underside) to 1 (top). Below -0.35 the colour is pure belly,
    /// above 0.35 pure back, and at 0 an even mix.
    /// </summary>
    private static Color TrunkColor(FishShape shape, float s, float up)
    {
        var color = Color.Lerp(shape.Belly, shape.Back, SmoothStep(-0.35f, 0.35f, up));
        if (shape.Stripes > 0)
        {
            // Stripes sit between the tail stalk and the gills, evenly spaced.
            var spacing = 0.5f / shape.Stripes;
            // The offset counts spacings from s = 0.28, and a stripe fills the middle 44% of each.
            // Two stripes give a spacing of 0.25 and bands at s 0.35 to 0.46 and 0.60 to 0.71.
            var offset = (s - 0.28f) / spacing;
            if (offset > 0f && offset < shape.Stripes && MathF.Abs(offset - MathF.Floor(offset) - 0.5f) < 0.22f)
            {
                color = shape.Accent;
            }
        }

        return color;
    }

    private static void AddDorsal(ShapeBuilder builder, FishBodyProfile profile)
    {
        var shape = profile.Shape;
        var h = shape.Height * shape.DorsalSize;
        var thickness = 0.03f * shape.Length;
        // A negative height is only a flag for a base corner, sunk to 70% of the half-height so
        // that no gap shows under the fin's straight lower edge on the curved back. Other values
        // are measured up from the surface.
        Vector2 At(float s, float above) => new(profile.Z(s), above < 0f ? profile.HalfHeight(s) * 0.7f : profile.HalfHeight(s) + above);
        // DorsalFin.None has no case and so adds no fin.
        switch (shape.Dorsal)
        {
            case DorsalFin.Nub:
                Fin(new Vector2[] { At(0.42f, -1f), At(0.66f, -1f), At(0.5f, 0.16f * h) });
                break;
            case DorsalFin.Triangle:
                Fin(new Vector2[] { At(0.36f, -1f), At(0.7f, -1f), At(0.4f, 0.42f * h) });
                break;
            case DorsalFin.Tall:
                Fin(new Vector2[] { At(0.3f, -1f), At(0.68f, -1f), At(0.55f, 0.5f * h), At(0.33f, 0.85f * h) });
                break;
            case DorsalFin.Sail:
                Fin(new Vector2[] { At(0.2f, -1f), At(0.8f, -1f), At(0.72f, 0.3f * h), At(0.5f, 0.42f * h), At(0.28f, 0.34f * h) });
                break;
        }

        void Fin(ReadOnlySpan<Vector2> outline) =>
            builder.AddSlab(outline, Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, thickness, shape.Fin, Shade(shape.Fin, 0.85f));
    }

    private static void AddAnalFin(ShapeBuilder builder, FishBodyProfile profile)
    {
        var shape = profile.Shape;
        // The two base corners are sunk into the belly like those of the dorsal fin; the tip hangs
        // below s = 0.25, just behind the base, which sweeps the fin back.
        builder.AddSlab(
            new Vector2[]
            {
                new(profile.Z(0.26f), -profile.HalfHeight(0.26f) * 0.7f),
                new(profile.Z(0.46f), -profile.HalfHeight(0.46f) * 0.7f),
                new(profile.Z(0.25f), -profile.HalfHeight(0.25f) - (0.28f * shape.Height)),
            },
            Vector3.Zero,
            Vector3.UnitZ,
            Vector3.UnitY,
            0.03f * shape.Length,
            shape.Fin,
            Shade(shape.Fin, 0.85f));
    }

    private static void AddBackSpikes(ShapeBuilder builder, FishBodyProfile profile, int coarse)
    {
        var shape = profile.Shape;
        var length = shape.BackSpikeLength * shape.Height;
        // The second limit keeps short spikes slender. The spineback's 0.27 long spikes get 0.0594
        // rather than 0.0625, while the lionfish's 0.527 long ones stop at 0.0675.
        var radius = MathF.Min(0.05f * shape.Length, length * 0.22f);
        for (var i = 0; i < shape.BackSpikes; i++)
        {
            // Spikes spread evenly from s = 0.32 to 0.72; five stand 0.1 apart. A single spike
            // needs its own case because the division would be 0 / 0.
            var s = shape.BackSpikes == 1 ? 0.5f : 0.32f + (0.4f * i / (shape.BackSpikes - 1));
            var root = new Vector3(0f, profile.HalfHeight(s) * 0.85f, profile.Z(s));
            // The tip leans back by 35% of the length. In the coarse copy 6 / 2 = 3 facets is
            // raised to Fewer's minimum of 4.
            builder.AddCone(root, root + new Vector3(0f, length, -length * 0.35f), radius, shape.Fin, Fewer(6, coarse), shape.Accent);
        }
    }

    private static void AddBodySpikes(ShapeBuilder builder, FishBodyProfile profile, int coarse)
    {
        var shape = profile.Shape;
        var length = 0.2f * shape.Height;
        for (var ring = 0; ring < 3 && shape.BodySpikes > 0; ring++)
        {
            var s = 0.35f + (0.2f * ring);
            for (var i = 0; i < shape.BodySpikes; i++)
            {
                // Each ring is turned 0.45 radians from the one before. With seven spikes the gap
                // is about 0.9, so the middle ring's spikes fall between those of its neighbours.
                var angle = (i * 2f * MathF.PI / shape.BodySpikes) + (ring * 0.45f);
                var root = profile.Surface(s, angle, 0.15f);
                var tip = root + (profile.Outward(s, angle) * length) - new Vector3(0f, 0f, length * 0.3f);
                builder.AddCone(root, tip, 0.05f * shape.Height, shape.Accent, Fewer(6, coarse));
            }
        }
    }

    private static void AddCrown(ShapeBuilder builder, FishBodyProfile profile, int coarse)
    {
        var shape = profile.Shape;
        const float s = 0.68f;
        var unit = shape.Length;
        var radius = 0.13f * unit;
        var baseCenter = new Vector3(0f, profile.HalfHeight(s) * 0.85f, profile.Z(s));
        var bandTop = baseCenter + new Vector3(0f, 0.09f * unit, 0f);
        builder.AddCylinder(baseCenter, bandTop, radius, radius * 1.08f, CrownGold, Fewer(12, coarse));
        const int prongs = 5;
        for (var i = 0; i < prongs; i++)
        {
            // The quarter turn puts the first prong at +z, straight above the gem; the others
            // follow every 72 degrees.
            var (sin, cos) = MathF.SinCos((i * 2f * MathF.PI / prongs) + (MathF.PI / 2f));
            // The foot lies inside the band's radius and slightly below its top, so the prong
            // grows out of the band without a gap.
            var foot = bandTop + new Vector3(cos * radius * 0.85f, -0.01f * unit, sin * radius * 0.85f);
            var tip = foot + new Vector3(cos * 0.03f * unit, 0.16f * unit, sin * 0.03f * unit);
            builder.AddCone(foot, tip, 0.045f * unit, CrownGold, Fewer(6, coarse));
            builder.AddSphere(tip, 0.028f * unit, CrownGold, Fewer(8, coarse));
        }

        // Halfway up, the band's radius is 1.04 times its base, so a centre at 1.02 sets the gem
        // about half into the wall.
        builder.AddSphere(baseCenter + new Vector3(0f, 0.045f * unit, radius * 1.02f), 0.035f * unit, Gem, Fewer(8, coarse));
    }

    private static void AddEye(ShapeBuilder builder, FishBodyProfile profile, int coarse)
    {
        var shape = profile.Shape;
        const float s = 0.8f;
        const float angle = 0.35f;
        var radius = shape.EyeSize * shape.Height;
        var outward = profile.Outward(s, angle);
        // Pulling the centre in by 0.3 of the radius seats the eye in the head, leaving about 0.7
        // standing out.
        var center = profile.Surface(s, angle) - (outward * radius * 0.3f);
        builder.AddSphere(center, radius, EyeWhite, Fewer(12, coarse));
        // Even without the forward shift the pupil reaches 0.55 + 0.55 = 1.1 radii from the
        // white's centre, so it shows through the white's surface. The shift turns the gaze ahead.
        builder.AddSphere(center + (outward * radius * 0.55f) + new Vector3(0f, 0f, radius * 0.15f), radius * 0.55f, Pupil, Fewer(10, coarse));
    }

    private static void AddPectoral(ShapeBuilder builder, FishBodyProfile profile)
    {
        var shape = profile.Shape;
        const float s = 0.6f;
        var size = shape.Length * shape.PectoralSize;
        // The outline's first coordinate runs backwards and its second along this direction,
        // outwards and about 31 degrees below level. Normalizing keeps the fin's size true to the
        // outline.
        var down = Vector3.Normalize(new Vector3(1f, -0.6f, 0f));
        var origin = profile.Surface(s, -0.35f, 0.15f);
        builder.AddSlab(
            new Vector2[] { new(0f, 0f), new(0.16f * size, 0.04f * size), new(0.2f * size, 0.2f * size), new(0.06f * size, 0.18f * size) },
            origin,
            -Vector3.UnitZ,
            down,
            0.025f * shape.Length,
            shape.Fin,
            Shade(shape.Fin, 0.85f));
    }

    private static void AddArmor(ShapeBuilder builder, FishBodyProfile profile)
    {
        var shape = profile.Shape;
        var halfLength = 0.085f * shape.Length;
        for (var i = 0; i < 3; i++)
        {
            var s = 0.3f + (0.15f * i);
            var halfHeight = profile.HalfHeight(s) * 0.62f;
            var center = new Vector3(profile.HalfWidth(s) * 0.92f, profile.HalfHeight(s) * 0.05f, profile.Z(s));
            // Each plate is an upright hexagon with points fore and aft, set near the flank's
            // widest line; its height follows the body at its own s, while its length is the same
            // for all three.
            builder.AddSlab(
                new Vector2[]
                {
                    new(-halfLength, 0f), new(-halfLength * 0.5f, -halfHeight), new(halfLength * 0.5f, -halfHeight),
                    new(halfLength, 0f), new(halfLength * 0.5f, halfHeight), new(-halfLength * 0.5f, halfHeight),
                },
                center,
                Vector3.UnitZ,
                Vector3.UnitY,
                0.04f * shape.Length,
                shape.ArmorColor,
                Shade(shape.ArmorColor, 0.7f));
        }
    }

    private static float SmoothStep(float edge0, float edge1, float x)
    {
        // The clamp holds the result at 0 or 1 outside the edges, which must differ. With edges
        // -0.35 and 0.35, x = 0.1 gives t = 0.643 and a result of about 0.71.
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>
    /// Scales the colour channels only; alpha is kept, so a shaded face is as opaque as the colour
    /// it came from.
    /// </summary>
    internal static Color Shade(Color color, float k) => new(color.R * k, color.G * k, color.B * k, color.A);
}
