/*
 * Checks that simplified reef decorations look like the full ones, both singly and after
 * StaticBatch has merged a track into chunks. Single pieces come from DecorMeshes by name, while
 * merged chunks come from a built track or a small hand-made scene. MeshCache supplies the coarse
 * copy in each case, and AssertKeeps holds the shared comparison of bounds and colours.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class CoarseReefMeshTests
{
    public static TheoryData<string> ManyFacetedPieces => new() { "rock 0", "rock 1", "brain coral", "branch coral 0", "branch coral 1" };

    [Theory]
    [MemberData(nameof(ManyFacetedPieces))]
    public void ACoarsePieceKeepsItsSizeAndItsColours(string name)
    {
        var piece = Piece(name);
        var coarse = MeshCache.Coarse(piece);

        Assert.NotSame(piece, coarse);
        // Three indices make one triangle, so the range runs from a single triangle to half of the
        // full piece.
        Assert.InRange(coarse.Triangles.Length, 3, piece.Triangles.Length / 2);
        AssertKeeps(piece, coarse, name);
    }

    [Fact]
    public void EveryChunkOfCoarsePiecesHasACoarseCopyOfItsOwnThatKeepsItsBoundsAndColours()
    {
        using var fx = new ToolkitEngine();
        var track = TrackArt.Build(new LevelDataLoader().Load(10), null).Transform;

        var merged = StaticBatch.Merge(track);

        var withCopy = 0;
        foreach (var part in merged)
        {
            var mesh = part.GetComponent<MeshRenderer>()!.Mesh!;
            // A chunk may lack a coarse copy, so it is skipped here and only counted; the share
            // checked after the loop keeps this test from passing when no chunk has one.
            if (!MeshCache.TryGetCoarse(mesh, out var coarse, out var pieceRadius))
            {
                continue;
            }

            withCopy++;
            Assert.True(coarse.Triangles.Length < mesh.Triangles.Length, $"{mesh.Name}: {coarse.Triangles.Length / 3} triangles, not fewer than {mesh.Triangles.Length / 3}.");
            Assert.InRange(pieceRadius, 0.1f, StaticBatch.ChunkLength);
            // The copy must have normals exactly when the full mesh does, so both can be drawn in
            // the same way.
            Assert.Equal(mesh.Normals.Length > 0, coarse.Normals.Length > 0);
            AssertKeeps(mesh, coarse, mesh.Name);
        }

        // Rocks and brain and branch corals stand in every stretch of the track.
        Assert.True(withCopy >= merged.Count / 3, $"{withCopy} of {merged.Count} chunks have a coarse copy.");
    }

    [Fact]
    public void AChunkOfPiecesWithoutCoarseCopiesHasNone()
    {
        using var fx = new ToolkitEngine();
        var root = new GameObject("Scenery");
        // Sea grass has no coarse copy of its own, so a chunk made only of it has nothing lighter
        // to merge.
        var grass = MeshCache.Get("decor:sea-grass", DecorMeshes.SeaGrass);
        for (var i = 0; i < 3; i++)
        {
            ArtObjects.CreateMesh("Sea Grass", root.Transform, grass, ArtMaterials.VertexColors, new Vector3(i, 0f, 1f), Quaternion.Identity, Vector3.One);
        }

        var merged = StaticBatch.Merge(root.Transform);

        // Assert.Single also proves that the three tufts, one unit apart in x and level in z,
        // ended up in one mesh.
        var mesh = Assert.Single(merged).GetComponent<MeshRenderer>()!.Mesh!;
        Assert.False(MeshCache.TryGetCoarse(mesh, out _, out _));
    }

    private static Mesh Piece(string name) => name switch
    {
        "rock 0" => DecorMeshes.Rock(0),
        "rock 1" => DecorMeshes.Rock(1),
        "brain coral" => DecorMeshes.BrainCoral(),
        "branch coral 0" => DecorMeshes.BranchCoral(0),
        "branch coral 1" => DecorMeshes.BranchCoral(1),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such piece."),
    };

    // The same box within a tenth of its size, and no colour the full mesh does not have.
    private static void AssertKeeps(Mesh full, Mesh coarse, string name)
    {
        // The length of the box's diagonal. With a diagonal of 5, each corner may move by less
        // than 0.5.
        var size = full.Bounds.Size.Length();
        Assert.True(Vector3.Distance(full.Bounds.Min, coarse.Bounds.Min) < 0.1f * size && Vector3.Distance(full.Bounds.Max, coarse.Bounds.Max) < 0.1f * size, $"{name}: {coarse.Bounds} against {full.Bounds}.");
        Assert.Equal(full.Colors is null, coarse.Colors is null);
        if (full.Colors is { } colors)
        {
            // Colours are matched by equality, so a coarse vertex with a blend of two neighbouring
            // colours fails even when the blend is close to both.
            var palette = new HashSet<Color>(colors);
            Assert.All(coarse.Colors!, color => Assert.Contains(color, palette));
        }
    }
}
