/*
 * Audits the generated fish and shark meshes: their surfaces must be closed and face outward,
 * their shapes must differ between levels, and building them must be repeatable. FishShapes
 * supplies the shape for a level and FishMeshes turns it into a body or tail, while FishArt
 * assembles whole skins from such parts. The last test looks inside assembled skins to check that
 * they share meshes and material.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class FishArtTests
{
    /// <summary>
    /// Listed by hand, whereas the loops below run to FishShapes.Levels; a new level needs an entry
    /// here to have its mesh audited.
    /// </summary>
    public static TheoryData<int> Levels => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelSkinIsClosedAndFacesOutward(int level)
    {
        var shape = FishShapes.ForLevel(level);
        MeshAudit.AssertClosedAndOutward(FishMeshes.Body(shape));
        MeshAudit.AssertClosedAndOutward(FishMeshes.Tail(shape));
    }

    [Fact]
    public void SharkKnockOutFishAndTheirTailsAreClosedAndFaceOutward()
    {
        MeshAudit.AssertClosedAndOutward(SharkArt.BuildBody());
        MeshAudit.AssertClosedAndOutward(SharkArt.BuildTail());
        MeshAudit.AssertClosedAndOutward(FishMeshes.Body(FishShapes.KnockOut));
        MeshAudit.AssertClosedAndOutward(FishMeshes.Tail(FishShapes.KnockOut));
    }

    [Fact]
    public void EveryLevelHasItsOwnOutline()
    {
        var outlines = new List<(int Vertices, Vector3 Size)>();
        for (var level = 1; level <= FishShapes.Levels; level++)
        {
            var body = FishMeshes.Body(FishShapes.ForLevel(level));
            // The vertex count is the body's alone, but the size is that of the skin as FishArt
            // reports it.
            outlines.Add((body.VertexCount, FishArt.SkinBounds(level).Size));
        }

        for (var a = 0; a < outlines.Count; a++)
        {
            // Starting at a + 1 compares each pair once and never a level with itself.
            for (var b = a + 1; b < outlines.Count; b++)
            {
                var sameCount = outlines[a].Vertices == outlines[b].Vertices;
                // Sizes count as equal when their difference vector is shorter than 0.05 units, a
                // fixed limit that does not grow with the fish.
                var sameSize = Vector3.Distance(outlines[a].Size, outlines[b].Size) < 0.05f;
                Assert.False(sameCount && sameSize, $"Levels {a + 1} and {b + 1} have the same outline.");
                // Equal size alone is enough to fail; the assertion before it only gives a more
                // telling message when the vertex counts match too.
                Assert.False(sameSize, $"Levels {a + 1} and {b + 1} have the same size ({outlines[a].Size}) before scaling.");
            }
        }
    }

    [Fact]
    public void BuildingTwiceGivesTheSameMesh()
    {
        for (var level = 1; level <= FishShapes.Levels; level++)
        {
            var shape = FishShapes.ForLevel(level);
            var first = FishMeshes.Body(shape);
            var second = FishMeshes.Body(shape);
            // Equal compares the contents element by element, so the order of vertices, triangles
            // and colours must repeat as well.
            Assert.Equal(first.Vertices, second.Vertices);
            Assert.Equal(first.Triangles, second.Triangles);
            Assert.Equal(first.Colors, second.Colors);
        }
    }

    [Fact]
    public void CopiesShareOneMeshPerShape()
    {
        var root = GameObject.CreateTemplate("Fish");
        var one = FishArt.BuildSkin(3, root.Transform);
        var two = FishArt.BuildSkin(3, root.Transform);
        var other = FishArt.BuildSkin(4, root.Transform);
        // Finds the mesh through the child named "Body", so renaming that child breaks this test.
        Mesh? BodyOf(GameObject skin) => skin.Transform.Find("Body")!.GameObject.GetComponent<MeshRenderer>()!.Mesh;
        Assert.Same(BodyOf(one), BodyOf(two));
        Assert.NotSame(BodyOf(one), BodyOf(other));
        Assert.Same(one.Transform.Find("Tail")!.GameObject.GetComponent<MeshRenderer>()!.Material, ArtMaterials.VertexColors);
    }
}
