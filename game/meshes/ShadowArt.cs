using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// The soft round shadows that sit fish, the shark and the pads on the sand, and the glowing ring that
/// marks the player's fish: flat discs facing up whose vertex alpha falls off towards the rim, drawn
/// unlit and see-through so they only darken or lighten the floor.
/// </summary>
public static class ShadowArt
{
    /// <summary>Just above the sand, so that the disc never flickers into it.</summary>
    public const float Lift = 0.03f;

    private const int Segments = 24;

    public static Material ShadowMaterial => Material("blob-shadow", Color.FromHex("#0B2A4A").WithAlpha(0.55f));

    public static Material RingMaterial => Material("player-ring", Color.FromHex("#E9FFFF").WithAlpha(0.85f));

    /// <summary>A disc of radius 1, dark in the middle and clear at the rim.</summary>
    public static Mesh Blob => MeshCache.Get("blob-shadow", () => Disc([(0f, 1f), (0.55f, 0.7f), (1f, 0f)], "Blob Shadow"));

    /// <summary>A ring of outer radius 1, bright in a band and clear inside and out.</summary>
    public static Mesh Ring => MeshCache.Get("player-ring", () => Disc([(0.55f, 0f), (0.78f, 1f), (1f, 0f)], "Player Ring"));

    /// <summary>A static shadow of <paramref name="radius"/> on the floor under a local point of <paramref name="parent"/>.</summary>
    public static GameObject CreateShadow(Transform parent, Vector3 localPoint, float radius) =>
        ArtObjects.CreateMesh("Shadow", parent, Blob, ShadowMaterial, localPoint, null, new Vector3(radius, 1f, radius));

    private static Material Material(string key, Color color)
    {
        var material = ArtMaterials.Get(key, color, transparent: true);
        material.Unlit = true;
        return material;
    }

    // Rings of (radius, alpha) from the inside out; the first ring of radius 0 is the centre point.
    private static Mesh Disc((float Radius, float Alpha)[] rings, string name)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        for (var r = 0; r < rings.Length; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var angle = MathF.Tau * s / Segments;
                vertices.Add(new Vector3(MathF.Cos(angle) * rings[r].Radius, 0f, MathF.Sin(angle) * rings[r].Radius));
                colors.Add(Color.White.WithAlpha(rings[r].Alpha));
            }
        }

        for (var r = 0; r + 1 < rings.Length; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var next = (s + 1) % Segments;
                var a = (r * Segments) + s;
                var b = (r * Segments) + next;
                var c = ((r + 1) * Segments) + s;
                var d = ((r + 1) * Segments) + next;

                // Wound to face up (+y), as the floor grids are.
                triangles.AddRange([a, b, c, c, b, d]);
            }
        }

        var normals = new Vector3[vertices.Count];
        Array.Fill(normals, Vector3.UnitY);
        var mesh = new Mesh { Name = name };
        mesh.SetGeometry(vertices.ToArray(), triangles.ToArray(), normals, colors.ToArray());
        return mesh;
    }
}
