using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The merge board's own art: the sandy tile of a place, its glowing highlight, the pedestal of the
/// best fish, the bubbles of a merge burst and the ring of a new best. Meshes are built once and shared.
/// </summary>
public static class BoardArt
{
    /// <summary>Width of a place's tile; places sit a little further apart than this.</summary>
    public const float TileSize = 5f;

    public const float TileHeight = 0.6f;

    public static Mesh Tile => MeshCache.Get("board-tile", () =>
    {
        var builder = new ShapeBuilder();
        builder.AddCylinder(new Vector3(0f, -TileHeight, 0f), Vector3.Zero, TileSize * 0.5f, TileSize * 0.47f, Color.FromHex("#E9C98F"), 24, Color.FromHex("#F6DFAE"));
        builder.AddCylinder(new Vector3(0f, 0f, 0f), new Vector3(0f, 0.05f, 0f), TileSize * 0.36f, TileSize * 0.36f, Color.FromHex("#D9B277"), 24);
        return builder.ToMesh("Board tile");
    });

    public static Mesh Highlight => MeshCache.Get("board-highlight", () =>
    {
        var builder = new ShapeBuilder();
        builder.AddCylinder(new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0.16f, 0f), TileSize * 0.5f, TileSize * 0.5f, Color.White, 28);
        return builder.ToMesh("Board highlight");
    });

    public static Material HighlightMaterial => ArtMaterials.Get("board-highlight", Color.FromHex("#7CFFEA").WithAlpha(0.75f), Color.FromHex("#2FC9B4"), transparent: true);

    public const float PedestalHeight = 3.6f;

    /// <summary>The pedestal, its top at its origin (where the display fish stands) and its foot <see cref="PedestalHeight"/> below.</summary>
    public static Mesh Pedestal => MeshCache.Get("board-pedestal", () =>
    {
        var builder = new ShapeBuilder();
        builder.AddCylinder(new Vector3(0f, -PedestalHeight, 0f), new Vector3(0f, -0.4f, 0f), 2.6f, 2.1f, Color.FromHex("#3C7FA8"), 24);
        builder.AddCylinder(new Vector3(0f, -0.4f, 0f), Vector3.Zero, 2.9f, 2.9f, Color.FromHex("#FFC21A"), 24, Color.FromHex("#FFD95C"));
        return builder.ToMesh("Board pedestal");
    });

    public static Mesh Bubble => MeshCache.Get("board-bubble", () =>
    {
        var builder = new ShapeBuilder();
        builder.AddSphere(Vector3.Zero, 0.35f, Color.White, 10);
        return builder.ToMesh("Board bubble");
    });

    public static Material BubbleMaterial => ArtMaterials.Get("board-bubble", Color.FromHex("#DDFBFF").WithAlpha(0.85f), Color.FromHex("#5FD7F0"), transparent: true);

    /// <summary>A flat ring of beads round the y axis, one unit across.</summary>
    public static Mesh Ring => MeshCache.Get("board-ring", () =>
    {
        var builder = new ShapeBuilder();
        const int Beads = 18;
        for (var i = 0; i < Beads; i++)
        {
            var angle = i * MathF.Tau / Beads;
            builder.AddSphere(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 2.4f, 0.28f, Color.White, 8);
        }

        return builder.ToMesh("Board ring");
    });

    public static Material RingMaterial => ArtMaterials.Get("board-ring", Color.FromHex("#FFE27A"), Color.FromHex("#FFB000"));

    /// <summary>A burst template: bubbles round its centre that the board sends outwards.</summary>
    public static GameObject BuildBurst()
    {
        var root = GameObject.CreateTemplate("Merge Burst");
        const int Bubbles = 8;
        for (var i = 0; i < Bubbles; i++)
        {
            var angle = i * MathF.Tau / Bubbles;
            var spot = new Vector3(MathF.Cos(angle), 0.4f * MathF.Sin(angle * 3f), MathF.Sin(angle)) * 0.8f;
            ArtObjects.CreateMesh($"Bubble {i + 1}", root.Transform, Bubble, BubbleMaterial, spot);
        }

        return root;
    }

    public static GameObject BuildRing()
    {
        var root = GameObject.CreateTemplate("Best Ring");
        ArtObjects.CreateMesh("Ring", root.Transform, Ring, RingMaterial);
        return root;
    }
}
