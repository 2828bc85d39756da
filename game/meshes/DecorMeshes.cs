/*
 * Generates the reef's decoration meshes by adding primitives to a fresh ShapeBuilder, with every
 * position computed from loop indexes, a variant number or a fixed seed. Branch coral, brain coral
 * and rocks pass through WithCoarseCopy, which runs one private builder with divisor 1 for the
 * mesh it returns and registers a second run for the coarse copy. Fan coral, sea grass and
 * starfish are built directly, at one level of detail. No finished mesh is kept here, so each call
 * builds a new one and sharing is up to the caller.
 */
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The few shapes the reef is dressed with, each standing on its origin (the sea floor). Coral is
/// grey-scale, darker at the foot, and takes its colour from its material; rocks, sea grass and starfish
/// carry their own colours. The many-faceted ones also come with a coarse copy (<see cref="MeshCache.Coarse"/>,
/// <see cref="CoarseFactor"/> times fewer facets round and along), drawn where the piece is small on the screen; it samples the
/// same shape and colours at fewer points, so it keeps the piece's size and palette.
/// </summary>
internal static class DecorMeshes
{
    /// <summary>How many times fewer facets a coarse copy has round and along each of its round parts.</summary>
    public const int CoarseFactor = 2;

    private static readonly Color Foot = new(0.72f, 0.72f, 0.72f);
    private static readonly Color Tip = Color.White;

    public static Mesh BranchCoral(int variant) => WithCoarseCopy(coarse => BranchCoral(variant, coarse));

    /// <summary>
    /// The method group binds to the overload taking an int, because the parameter is a Func from
    /// int to Mesh; the parameterless overload can't match.
    /// </summary>
    public static Mesh BrainCoral() => WithCoarseCopy(BrainCoral);

    public static Mesh Rock(int variant) => WithCoarseCopy(coarse => Rock(variant, coarse));

    /// <summary>
    /// The builder must give the same shape for any divisor and let it change only facet counts.
    /// Those counts use integer division, so CoarseFactor has a limit: 2 turns a branch's 6 sides
    /// into 3, while 3 would leave 2, too few to enclose a volume.
    /// </summary>
    private static Mesh WithCoarseCopy(Func<int, Mesh> build)
    {
        var mesh = build(1);
        MeshCache.SetCoarse(mesh, () => build(CoarseFactor));
        return mesh;
    }

    private static Mesh BranchCoral(int variant, int coarse)
    {
        var builder = new ShapeBuilder();
        var trunkTop = new Vector3(0f, 0.75f, 0f);
        builder.AddCylinder(Vector3.Zero, trunkTop, 0.15f, 0.11f, Foot, 8 / coarse, Color.Lerp(Foot, Tip, 0.5f));
        // The ball hides the trunk's end: centred 0.05 above it with radius 0.14, it is still
        // about 0.13 wide in radius at the rim, which is 0.11.
        builder.AddSphere(trunkTop + new Vector3(0f, 0.05f, 0f), 0.14f, Tip, 8 / coarse);
        var branches = variant == 0 ? 4 : 5;
        for (var i = 0; i < branches; i++)
        {
            // Branches are evenly spaced round the trunk, and the variant turns the whole set by
            // 0.6 radians. The remainders below stagger foot, reach and rise: variant 0 with i = 1
            // starts at height 0.37, reaches out 0.45 and ends at height 0.97.
            var (sin, cos) = MathF.SinCos((i * 2f * MathF.PI / branches) + (variant * 0.6f));
            var foot = new Vector3(0f, 0.25f + (0.12f * (i % 3)), 0f);
            var reach = 0.35f + (0.1f * ((i + variant) % 2));
            var tip = foot + new Vector3(cos * reach, 0.45f + (0.15f * (i % 2)), sin * reach);
            builder.AddCylinder(foot, tip, 0.08f, 0.06f, Color.Lerp(Foot, Tip, 0.3f), 6 / coarse, Tip);
            builder.AddSphere(tip, 0.1f, Tip, 8 / coarse);
        }

        return builder.ToMesh(coarse == 1 ? "Branch coral " + variant : "Branch coral " + variant + " coarse");
    }

    public static Mesh FanCoral()
    {
        var builder = new ShapeBuilder();
        builder.AddCylinder(Vector3.Zero, new Vector3(0f, 0.3f, 0f), 0.07f, 0.05f, Foot, 6);
        var outline = new Vector2[9];
        for (var i = 0; i < outline.Length; i++)
        {
            // The angles run from 14.4 to 165.6 degrees, giving an arc a little short of half an
            // ellipse, with its top at i = 4, at (0, 1.15).
            var (sin, cos) = MathF.SinCos(MathF.PI * (0.08f + (0.84f * i / (outline.Length - 1))));
            outline[i] = new Vector2(cos * 0.7f, 0.25f + (sin * 0.9f));
        }

        builder.AddSlab(outline, Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0.05f, Tip, Foot);
        return builder.ToMesh("Fan coral");
    }

    private static Mesh BrainCoral(int coarse)
    {
        var builder = new ShapeBuilder();
        builder.AddLathe(
            new Vector3(0f, -0.1f, 0f),
            new Vector3(0f, 0.6f, 0f),
            Vector3.UnitZ,
            10 / coarse,
            18 / coarse,
            s =>
            {
                // This is a half circle over s: 0 at both ends and 1 at s = 0.5. The Max keeps a
                // rounding error at the ends from giving the square root a negative number, hence
                // NaN.
                var dome = MathF.Sqrt(MathF.Max(0f, 1f - (((2f * s) - 1f) * ((2f * s) - 1f))));
                var ridge = 1f + (0.06f * MathF.Sin(s * 28f));
                return new Vector2(0.55f * dome * ridge, 0.5f * dome * ridge);
            },
            null,
            (s, _) => Color.Lerp(Foot, Tip, s));
        return builder.ToMesh(coarse == 1 ? "Brain coral" : "Brain coral coarse");
    }

    private static Mesh Rock(int variant, int coarse)
    {
        // The seed depends only on the variant and all the bumps are drawn whatever the divisor,
        // so both copies of a rock get identical bumps.
        var random = new ArtRandom(7919 + variant);
        const int segments = 12;
        var bumps = new float[segments];
        for (var i = 0; i < segments; i++)
        {
            bumps[i] = random.Range(0.82f, 1.12f);
        }

        var light = variant == 0 ? Color.FromHex("#9AA3AD") : Color.FromHex("#A89583");
        var dark = variant == 0 ? Color.FromHex("#6B7480") : Color.FromHex("#7A6655");
        var builder = new ShapeBuilder();
        builder.AddLathe(
            new Vector3(0f, -0.15f, 0f),
            new Vector3(0f, variant == 0 ? 0.75f : 0.55f, 0f),
            Vector3.UnitZ,
            8 / coarse,
            segments / coarse,
            s =>
            {
                var k = MathF.Sqrt(MathF.Max(0f, 1f - (((2f * s) - 1f) * ((2f * s) - 1f))));
                // The 8 is deliberately not divided by coarse: s = 0.25 picks bump 2 in either
                // copy. A bump widens and flattens together, so 1.1 in width goes with 0.9 in
                // height.
                var wobble = bumps[(int)(s * 8f) % segments];
                return new Vector2(0.75f * k * wobble, 0.6f * k * (2f - wobble));
            },
            null,
            (s, angle) => Color.Lerp(dark, light, Math.Clamp(s + (0.15f * MathF.Sin(angle * 3f)), 0f, 1f)));
        return builder.ToMesh(coarse == 1 ? "Rock " + variant : "Rock " + variant + " coarse");
    }

    public static Mesh SeaGrass()
    {
        var builder = new ShapeBuilder();
        var deep = Color.FromHex("#1F8A4C");
        var light = Color.FromHex("#6FDB8F");
        for (var i = 0; i < 5; i++)
        {
            // Steps of 2.4 radians, about 137.5 degrees, scatter the five blades without lining
            // any two up. Each leans outward, from 0.18 off the axis at its foot to 0.43 at its
            // tip.
            var (sin, cos) = MathF.SinCos(i * 2.4f);
            var foot = new Vector3(cos * 0.18f, 0f, sin * 0.18f);
            var height = 0.9f + (0.25f * (i % 3));
            var tip = foot + new Vector3(cos * 0.25f, height, sin * 0.25f);
            builder.AddCone(foot, tip, 0.07f, deep, 5, light);
        }

        return builder.ToMesh("Sea grass");
    }

    public static Mesh Starfish()
    {
        var builder = new ShapeBuilder();
        var body = Color.FromHex("#FF8C42");
        var edge = Color.FromHex("#E8672A");
        var center = new Vector2[5];
        for (var arm = 0; arm < 5; arm++)
        {
            var angle = arm * 2f * MathF.PI / 5f;
            var (sin, cos) = MathF.SinCos(angle);
            var (sinL, cosL) = MathF.SinCos(angle - 0.5f);
            var (sinR, cosR) = MathF.SinCos(angle + 0.5f);
            center[arm] = new Vector2(cos * 0.12f, sin * 0.12f);
            // Mapping the outline's y to minus z lays the arm flat, and X cross minus Z points up,
            // which keeps the outline's counter-clockwise order as seen from above.
            builder.AddSlab(
                new[] { new Vector2(cosL * 0.1f, sinL * 0.1f), new(cos * 0.38f, sin * 0.38f), new(cosR * 0.1f, sinR * 0.1f) },
                new Vector3(0f, 0.04f, 0f),
                Vector3.UnitX,
                -Vector3.UnitZ,
                0.06f,
                body,
                edge);
        }

        // The pentagon fills the middle between the arms. Its thickness differs from their 0.06,
        // so the overlapping slabs don't share both faces, which would flicker.
        builder.AddSlab(center, new Vector3(0f, 0.04f, 0f), Vector3.UnitX, -Vector3.UnitZ, 0.08f, body, edge);
        return builder.ToMesh("Starfish");
    }
}
