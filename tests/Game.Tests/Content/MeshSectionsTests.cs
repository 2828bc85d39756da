/*
 * Checks how MeshSections.AlongZ cuts a long mesh into pieces along z. The first two tests cut
 * generated sand directly, looking at the number and length of the sections and then at their
 * triangles. The last one builds a whole track and compares its sand renderers with one uncut
 * floor made from the same level values.
 */
using System.Globalization;
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class MeshSectionsTests
{
    [Theory]
    [InlineData(100f, 32f, 3)] // the last section takes the 4 m left over
    [InlineData(64f, 32f, 2)]
    [InlineData(63.9f, 32f, 1)] // two sections would leave one short
    [InlineData(10f, 32f, 1)]
    public void ALongMeshIsCutIntoSectionsNoShorterThanAsked(float length, float sectionLength, int expected)
    {
        var sand = FloorMeshes.Sand(4f, length, seed: 3);

        var sections = MeshSections.AlongZ(sand, sectionLength);

        Assert.Equal(expected, sections.Length);
        if (expected == 1)
        {
            // When only one section fits, the mesh itself is returned rather than a copy.
            Assert.Same(sand, sections[0]);
            return;
        }

        // Each section reaches at least its length but for the half row its end triangles may fall short by.
        foreach (var section in sections)
        {
            // For a 32 m section the bounds must span at least 31.2 m.
            Assert.True(section.Bounds.Size.Z >= sectionLength - 0.8f, $"a section is only {section.Bounds.Size.Z} long");
            Assert.Equal("Sand", section.Name);
        }
    }

    [Fact]
    public void TheSectionsTogetherAreTheMeshTriangleForTriangle()
    {
        // Positions, normals and colours of every corner, in each triangle's own winding: no seam, no gap, no overlap.
        var sand = FloorMeshes.Sand(4f, 100f, seed: 3);

        var sections = MeshSections.AlongZ(sand, 32f);

        // Each section's list is sorted only within itself, so the joined list is sorted again
        // before it is compared with the whole mesh.
        Assert.Equal(Corners(sand), sections.SelectMany(Corners).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void TheTracksFloorsAreSectionsPlacedAsTheWholeFloorWas()
    {
        using var fx = new ToolkitEngine();
        var level = new LevelDataLoader().Load(4);
        var track = TrackArt.Build(level, null);
        var floors = track.GetComponentsInChildren<MeshRenderer>(includeInactive: true).FindAll(r => r.Mesh!.Name == "Sand");

        Assert.True(floors.Count > 1, $"the sand is {floors.Count} piece(s)");
        // The same half width, length and seed that the track uses are needed here, or the
        // triangle counts could not be compared.
        var whole = FloorMeshes.Sand(TrackArt.SandHalfWidth(level), TrackArt.EndZ(level) + TrackArt.StartRunUp, level.Seed);
        Assert.Equal(whole.Triangles.Length, floors.Sum(r => r.Mesh!.Triangles.Length));
        // One shared position means the offset along the track stays in each section's vertices,
        // not in its transform.
        Assert.Single(floors.Select(r => r.Transform.Position).Distinct());
    }

    private static IEnumerable<string> Corners(Mesh mesh)
    {
        var t = mesh.Triangles;
        var list = new List<string>();
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            // The corners stay in index order within a triangle, so a flipped winding gives a
            // different string; only whole triangles are sorted.
            list.Add(string.Join(" | ", Corner(mesh, t[i]), Corner(mesh, t[i + 1]), Corner(mesh, t[i + 2])));
        }

        return list.Order(StringComparer.Ordinal);
    }

    /// <summary>
    /// Writes values instead of the index, since a vertex may have another index in its section.
    /// The R format keeps positions exact enough to tell any two floats apart.
    /// </summary>
    private static string Corner(Mesh mesh, int i) =>
        string.Create(CultureInfo.InvariantCulture, $"{mesh.Vertices[i]:R} {mesh.Normals[i]} {mesh.Colors![i]}");
}
