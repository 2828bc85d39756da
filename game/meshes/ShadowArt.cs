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

    /// <summary>
    /// A disc of radius 1, dark in the middle and clear at the rim. Its far copy has half the segments:
    /// with the rim clear, only the inner ring's outline could show its corners, and it is a few pixels across.
    /// </summary>
    public static Mesh Blob => MeshCache.Get("blob-shadow", () =>
    {
        (float Radius, float Alpha)[] rings = [(0f, 1f), (0.55f, 0.7f), (1f, 0f)];
        var blob = Disc(rings, Segments, "Blob Shadow");
        MeshCache.SetCoarse(blob, () => Disc(rings, Segments / 2, "Blob Shadow, coarse"));
        return blob;
    });

    /// <summary>A ring of outer radius 1, bright in a band and clear inside and out.</summary>
    public static Mesh Ring => MeshCache.Get("player-ring", () => Disc([(0.55f, 0f), (0.78f, 1f), (1f, 0f)], Segments, "Player Ring"));

    /// <summary>A static shadow of <paramref name="radius"/> on the floor under a local point of <paramref name="parent"/>.</summary>
    public static GameObject CreateShadow(Transform parent, Vector3 localPoint, float radius) =>
        ArtObjects.CreateMesh("Shadow", parent, Blob, ShadowMaterial, localPoint, null, new Vector3(radius, 1f, radius));

    private static Material Material(string key, Color color)
    {
        var material = ArtMaterials.Get(key, color, transparent: true);
        material.Unlit = true;
        return material;
    }

    // Rings of (radius, alpha) from the inside out; a first ring of radius 0 is the centre point, shared
    // by the triangles round it.
    private static Mesh Disc((float Radius, float Alpha)[] rings, int segments, string name)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var triangles = new List<int>();
        var ringStart = new int[rings.Length];
        for (var r = 0; r < rings.Length; r++)
        {
            ringStart[r] = vertices.Count;
            var points = rings[r].Radius > 0f ? segments : 1;
            for (var s = 0; s < points; s++)
            {
                var angle = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Cos(angle) * rings[r].Radius, 0f, MathF.Sin(angle) * rings[r].Radius));
                colors.Add(Color.White.WithAlpha(rings[r].Alpha));
            }
        }

        for (var r = 0; r + 1 < rings.Length; r++)
        {
            var centre = rings[r].Radius <= 0f;
            for (var s = 0; s < segments; s++)
            {
                var next = (s + 1) % segments;
                var c = ringStart[r + 1] + s;
                var d = ringStart[r + 1] + next;

                // Wound to face up (+y), as the floor grids are.
                if (centre)
                {
                    triangles.AddRange([c, ringStart[r], d]);
                    continue;
                }

                var a = ringStart[r] + s;
                var b = ringStart[r] + next;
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
