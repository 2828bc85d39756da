/*
 * Checks how StaticBatch.Merge joins still scenery into a few meshes. One test predicts the chunks
 * of a real track and compares them with the result; the others build small scenes for mirrored
 * pieces, pieces that must stay apart, and the limits on chunk length and vertex count. Merge
 * destroys the pieces it joins, so expected values are gathered before the call.
 * FacesAgainstTheirNormals and WorldBounds measure meshes independently of the code under test.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class StaticBatchTests
{
    private static readonly LevelData Level = new LevelDataLoader().Load(4);

    [Fact]
    public void EachMergedChunkHasTheTrianglesOfItsParts()
    {
        using var fx = new ToolkitEngine();
        var track = TrackArt.Build(Level, null).Transform;
        // Maps each predicted chunk to its triangle count and world bounds; the keys must match
        // the names of the merged objects after their "Merged " prefix.
        var expected = new Dictionary<string, (int Triangles, Bounds Bounds)>();
        foreach (var renderer in track.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var span = WorldBounds(renderer.Mesh!, renderer.Transform.LocalToWorldMatrix);
            if (span.Size.Z > StaticBatch.ChunkLength)
            {
                continue;
            }

            var placed = renderer.Transform.LocalToWorldMatrix;
            // A chunk is a material, a slice of z and a size class. The slice comes from the
            // piece's origin, not its bounds: an origin at 1.5 chunk lengths gives 1, and one at
            // -0.2 gives -1, since Floor rounds down where a plain cast would give 0.
            var key = renderer.Material!.Name + " " + (int)MathF.Floor(placed.Translation.Z / StaticBatch.ChunkLength) + (StaticBatch.IsBig(renderer.Mesh!, placed) ? " big" : "");
            var triangles = renderer.Mesh!.Triangles.Length / 3;
            expected[key] = expected.TryGetValue(key, out var sum) ? (sum.Triangles + triangles, sum.Bounds.Encapsulate(span)) : (triangles, span);
        }

        var merged = StaticBatch.Merge(track);

        Assert.Equal(expected.Count, merged.Count);
        foreach (var part in merged)
        {
            var mesh = part.GetComponent<MeshRenderer>()!.Mesh!;
            // A chunk that was not predicted has no entry, so the lookup throws and the test
            // fails.
            var (triangles, bounds) = expected[part.Name["Merged ".Length..]];
            Assert.Equal(triangles, mesh.Triangles.Length / 3);
            Assert.True(Vector3.Distance(bounds.Min, mesh.Bounds.Min) < 1e-3f && Vector3.Distance(bounds.Max, mesh.Bounds.Max) < 1e-3f, $"{part.Name}: {mesh.Bounds} is not {bounds}.");
        }

        // Only the floors' sections are left as they were: each is longer than a chunk.
        var left = track.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var floors = left.FindAll(renderer => renderer.Mesh!.Name is "Sand" or "Seabed");
        // The renderers left under the track are the merged chunks plus the floors, so no joined
        // piece remains to be drawn twice.
        Assert.Equal(merged.Count + floors.Count, left.Count);
        Assert.Contains(floors, renderer => renderer.Mesh!.Name == "Sand");
        Assert.Contains(floors, renderer => renderer.Mesh!.Name == "Seabed");
    }

    [Fact]
    public void TurnedScaledAndMirroredPiecesKeepTheirFacesAndNormalsOutward()
    {
        using var fx = new ToolkitEngine();
        var root = new GameObject("Scenery");
        // Moves the root off the origin, so its own transform takes part in the merge too.
        root.Transform.LocalPosition = new Vector3(5f, 1f, 2f);
        var rock = DecorMeshes.Rock(1);
        var placements = new[]
        {
            (Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.1f), new Vector3(1.05f)),
            (Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.4f), new Vector3(0.6f)),
            (Quaternion.Identity, new Vector3(-1f, 1f, 1f)),
        };
        // The rocks differ only in x, 3 units apart, which keeps them in one slice of z and lets
        // the test expect a single mesh.
        for (var i = 0; i < placements.Length; i++)
        {
            ArtObjects.CreateMesh("Rock", root.Transform, rock, ArtMaterials.VertexColors, new Vector3(i * 3f, 0f, 1f), placements[i].Item1, placements[i].Item2);
        }

        var merged = StaticBatch.Merge(root.Transform);

        var mesh = Assert.Single(merged).GetComponent<MeshRenderer>()!.Mesh!;
        // The third rock is mirrored by its negative x scale, which reverses the winding of its
        // triangles. Unless the merge turns them back, they face inward and this fails.
        MeshAudit.AssertClosedAndOutward(mesh);
        Assert.Equal(placements.Length * FacesAgainstTheirNormals(rock), FacesAgainstTheirNormals(mesh));
    }

    public static TheoryData<string> PiecesThatStayApart => new() { "behaviour", "behaviour above", "transparent", "hidden", "inactive", "longer than a chunk" };

    [Theory]
    [MemberData(nameof(PiecesThatStayApart))]
    public void PiecesThatMoveOrMustBeDrawnAloneAreNeverMerged(string kind)
    {
        using var fx = new ToolkitEngine();
        var root = new GameObject("Scenery");
        // An ordinary piece that can be merged, present in each case. It shows that Merge did its
        // work and passed over only the other piece.
        var still = ArtObjects.CreateMesh("Still", root.Transform, DecorMeshes.Starfish(), ArtMaterials.VertexColors);
        var parent = root.Transform;
        if (kind == "behaviour above")
        {
            parent = ArtObjects.Create("Swaying", root.Transform).Transform;
            // The behaviour sits on the parent, so the piece itself looks still but would move
            // with what is above it.
            parent.GameObject.AddComponent<TailWag>();
        }

        var mesh = kind == "longer than a chunk" ? FloorMeshes.Seabed(3f * StaticBatch.ChunkLength) : DecorMeshes.Starfish();
        var material = kind == "transparent" ? ArtMaterials.Get("batch-test-glass", Color.White, transparent: true) : ArtMaterials.VertexColors;
        var apart = ArtObjects.CreateMesh("Apart", parent, mesh, material, new Vector3(1f, 0f, 0f));
        var renderer = apart.GetComponent<MeshRenderer>()!;
        switch (kind)
        {
            case "behaviour":
                apart.AddComponent<TailWag>();
                break;
            case "hidden":
                renderer.Visible = false;
                break;
            case "inactive":
                apart.SetActive(false);
                break;
        }

        var merged = StaticBatch.Merge(root.Transform);

        Assert.False(still.IsAlive);
        // One starfish's worth of indices proves that the second piece was not also copied into
        // the merged mesh.
        Assert.Equal(DecorMeshes.Starfish().Triangles.Length, Assert.Single(merged).GetComponent<MeshRenderer>()!.Mesh!.Triangles.Length);
        Assert.True(apart.IsAlive);
        Assert.Same(mesh, renderer.Mesh);
        Assert.Same(parent, apart.Transform.Parent);
    }

    [Fact]
    public void PiecesApartAlongTheTrackOrTooManyForOneMeshGoIntoSeparateMeshes()
    {
        using var fx = new ToolkitEngine();
        var root = new GameObject("Scenery");
        var ball = Mesh.Sphere(0.5f, 96);
        ball.Colors = Enumerable.Repeat(Color.White, ball.VertexCount).ToArray();
        // A 16-bit index can reach 65,536 vertices, and this is how many whole balls fit. With
        // 5,000 vertices a ball it would be 13, and the loop below would place 14, one too many
        // for a single mesh.
        var perMesh = (ushort.MaxValue + 1) / ball.VertexCount;
        for (var i = 0; i <= perMesh; i++)
        {
            ArtObjects.CreateMesh("Ball", root.Transform, ball, ArtMaterials.VertexColors, new Vector3(i, 0f, 1f));
        }

        // Two chunk lengths further on, so this ball needs its own mesh although there is room for
        // it elsewhere.
        ArtObjects.CreateMesh("Far ball", root.Transform, ball, ArtMaterials.VertexColors, new Vector3(0f, 0f, 1f + (2f * StaticBatch.ChunkLength)));

        var meshes = StaticBatch.Merge(root.Transform).ConvertAll(part => part.GetComponent<MeshRenderer>()!.Mesh!);

        // Two meshes for the near balls, split by the vertex limit, and one for the far ball.
        Assert.Equal(3, meshes.Count);
        Assert.All(meshes, mesh => Assert.InRange(mesh.VertexCount, 1, ushort.MaxValue + 1));
        // The loop places perMesh + 1 balls and the far one makes perMesh + 2, so no triangle is
        // lost or doubled in the split.
        Assert.Equal((perMesh + 2) * ball.Triangles.Length, meshes.Sum(mesh => mesh.Triangles.Length));
        Assert.Equal(1, meshes.Count(mesh => mesh.Bounds.Min.Z > StaticBatch.ChunkLength));
    }

    // A smooth normal may lean past a small face at a pole, so this counts what a part brings, not zero.
    private static int FacesAgainstTheirNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        var against = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The sum of the corner normals points the same way as their average, and only the
            // sign of the product matters, so nothing needs to be normalised.
            if (Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) < 0f)
            {
                against++;
            }
        }

        return against;
    }

    private static Bounds WorldBounds(Mesh mesh, Matrix4x4 matrix)
    {
        var first = Vector3.Transform(mesh.Vertices[0], matrix);
        // Starts from a real vertex, because an empty box at the origin would stretch the bounds
        // to include the origin. The mesh must have at least one vertex.
        var bounds = Bounds.FromMinMax(first, first);
        foreach (var vertex in mesh.Vertices)
        {
            bounds = bounds.Encapsulate(Vector3.Transform(vertex, matrix));
        }

        return bounds;
    }
}
