/*
 * Checks the generated art of a level: decorations, floors, shadows, finish pads, the blood effect
 * and the mark beside an enemy's number. Mesh tests read vertices and triangles directly or hand
 * them to MeshAudit. Layout tests build a track or finish under a template object and read back
 * the transforms, while the last two tests step a ToolkitEngine so that behaviours run. MeshOf,
 * PadPart and Pieces dig the needed meshes and placements out of the built objects.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Content;

public sealed class SceneArtTests
{
    /// <summary>
    /// Shared by the tests and not changed by them; the test that needs another seed makes a copy
    /// using a with expression.
    /// </summary>
    private static readonly LevelData Level = new LevelDataLoader().Load(4);

    public static TheoryData<string> ClosedMeshes => new()
    {
        "branch-0", "branch-1", "fan", "brain", "rock-0", "rock-1", "grass", "starfish", "line", "pad-0", "pad-7", "pillar", "blood",
    };

    [Theory]
    [MemberData(nameof(ClosedMeshes))]
    public void DecorationFinishAndEffectMeshesAreClosedAndFaceOutward(string name)
    {
        var mesh = name switch
        {
            "branch-0" => DecorMeshes.BranchCoral(0),
            "branch-1" => DecorMeshes.BranchCoral(1),
            "fan" => DecorMeshes.FanCoral(),
            "brain" => DecorMeshes.BrainCoral(),
            "rock-0" => DecorMeshes.Rock(0),
            "rock-1" => DecorMeshes.Rock(1),
            "grass" => DecorMeshes.SeaGrass(),
            "starfish" => DecorMeshes.Starfish(),
            _ => MeshOf(name),
        };

        MeshAudit.AssertClosedAndOutward(mesh);
    }

    [Fact]
    public void TheFloorsFaceUp()
    {
        foreach (var mesh in new[] { FloorMeshes.Sand(4.6f, 200f, 5), FloorMeshes.Seabed(200f) })
        {
            Assert.All(mesh.Normals, normal => Assert.Equal(Vector3.UnitY, normal));
            var v = mesh.Vertices;
            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                // The cross product of two edges points to the side from which the triangle winds
                // counter-clockwise. Its Y sign therefore tests the index order, which the normals
                // checked above do not show.
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                Assert.True(face.Y > 0f, $"{mesh.Name}: triangle {i / 3} faces down.");
            }
        }
    }

    [Theory]
    [InlineData("blob")]
    [InlineData("blob, far")]
    [InlineData("ring")]
    public void ShadowDiscsFaceUpWithNoTriangleOfNoArea(string name)
    {
        var mesh = name switch
        {
            "blob" => ShadowArt.Blob,
            "blob, far" => MeshCache.Coarse(ShadowArt.Blob),
            _ => ShadowArt.Ring,
        };

        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The cross product's length is twice the triangle's area, so a threshold just above
            // zero also rejects triangles whose corners coincide or lie on one line.
            Assert.True(face.Y > 1e-6f, $"{mesh.Name}: triangle {i / 3} faces down or has no area.");
        }

        // Every copy is the disc of radius 1: the shadow's size on the floor stays the same.
        Assert.Equal(new Vector3(1f, 0f, 1f), mesh.Bounds.Extents);
    }

    [Fact]
    public void TheFarShadowIsTheSameSoftDiscWithFewerTriangles()
    {
        var blob = ShadowArt.Blob;
        var far = MeshCache.Coarse(blob);

        Assert.NotSame(blob, far);
        // Doubling the far count avoids integer division: 20 indices against 40 pass, 21 against
        // 40 fail.
        Assert.True(far.Triangles.Length * 2 <= blob.Triangles.Length, $"{far.Triangles.Length / 3} of {blob.Triangles.Length / 3} triangles");
        Assert.Equal(AlphaAt(blob, 0f), AlphaAt(far, 0f));
        // Both discs need a ring of vertices at radius 0.55 for this to work. Together with the
        // centre and the rim, it pins the fade at three places.
        Assert.Equal(AlphaAt(blob, 0.55f), AlphaAt(far, 0.55f));
        Assert.Equal(AlphaAt(blob, 1f), AlphaAt(far, 1f));

        static float AlphaAt(Mesh mesh, float radius)
        {
            // Takes the first vertex at that distance from the centre, within 0.0001. If there is
            // none, FindIndex gives -1 and the lookup below throws, so a missing ring fails the
            // test.
            var i = Array.FindIndex(mesh.Vertices, v => MathF.Abs(new Vector2(v.X, v.Z).Length() - radius) < 1e-4f);
            return mesh.Colors![i].A;
        }
    }

    [Fact]
    public void TheTrackIsDressedTheSameWayEveryTimeAndLeavesTheLaneClear()
    {
        var first = Pieces(TrackArt.Build(Level, GameObject.CreateTemplate("Level").Transform));
        var second = Pieces(TrackArt.Build(Level, GameObject.CreateTemplate("Level").Transform));
        // Only the seed differs, so a difference in the pieces shows that the seed really drives
        // the layout.
        var reseeded = Pieces(TrackArt.Build(Level with { Seed = Level.Seed + 1 }, GameObject.CreateTemplate("Level").Transform));

        Assert.Equal(first, second);
        Assert.NotEqual(first, reseeded);
        Assert.True(first.Count > 100, $"Only {first.Count} pieces line a {Level.TrackLength}-unit track.");
        foreach (var piece in first)
        {
            // Starfish may lie on the sand, so they need only be outside ClampX; other pieces must
            // stand beyond the edge of the sand.
            var clearOf = piece.Name == "Starfish" ? Level.ClampX : TrackArt.SandHalfWidth(Level);
            Assert.True(MathF.Abs(piece.Position.X) > clearOf, $"A {piece.Name} at x {piece.Position.X} stands in the lane.");
            Assert.Equal(TrackArt.FloorY, piece.Position.Y);
        }
    }

    [Fact]
    public void DecorationPiecesShareAFewMeshes()
    {
        var decor = TrackArt.Build(Level, GameObject.CreateTemplate("Level").Transform).Transform.Find("Decor")!;
        // Compares by reference, so two equal meshes built separately would count as two and
        // sharing is really tested.
        var meshes = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < decor.ChildCount; i++)
        {
            meshes.Add(decor.GetChild(i).GameObject.GetComponent<MeshRenderer>()!.Mesh!);
        }

        Assert.InRange(meshes.Count, 3, 8);
    }

    [Fact]
    public void ThePadsRiseInARowUnderTheFishThatStopThere()
    {
        var finish = GameObject.CreateTemplate("Finish");

        var pads = FinishArt.BuildPads(Level, finish.Transform);

        Assert.Equal(8, pads.Length);
        for (var i = 0; i < pads.Length; i++)
        {
            var point = Level.FinishPoints[i].Position;
            var top = pads[i].Transform.LocalPosition.Y;
            // The underside of the fish when it stops at this point: the body's lowest height,
            // scaled for that fish, taken from the point's height. Pads count from 0 but fish
            // levels from 1, hence i + 1.
            var fishBottom = point.Y - (FishArt.BodyBottom(i + 1) * EnemyArt.ScaleFor(i + 1, Level.MinScale, Level.MaxScale).Y);
            // The pad may sit up to 0.01 below the fish or up to 0.1 into it, so no visible gap
            // opens between them.
            Assert.InRange(top, fishBottom - 0.01f, fishBottom + 0.1f);
            if (i > 0)
            {
                Assert.True(top > pads[i - 1].Transform.LocalPosition.Y, $"Pad {i + 1} is not above pad {i}.");
            }

            var pillar = pads[i].Transform.Find("Pillar")!;
            // The pillar's position is relative to the pad, so adding the pad's top gives its
            // height in the level, which must be the floor.
            Assert.Equal(TrackArt.FloorY, top + pillar.LocalPosition.Y, 3);
            // The pillar's height is what remains between the floor and the underside of the pad.
            // With a top 3 above the floor and a pad 0.2 thick, it would be 2.8.
            Assert.Equal(top - FinishArt.PadThickness - TrackArt.FloorY, pillar.LocalScale.Y, 3);
            Assert.True(FinishArt.PadLabelPosition(Level, i).Z < point.Z, "The number faces away from the camera.");
        }
    }

    [Fact]
    public void ABloodBurstFliesApartAndIsGoneWithinHalfASecond()
    {
        using var fx = new ToolkitEngine();
        var template = BloodBurst.Build();
        var burst = EngineObject.Instantiate(template, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        // Taken while the burst is new, so the same drop can be measured after the steps.
        var drop = burst.Transform.GetChild(0);

        fx.Step(12);

        Assert.Equal(BloodBurst.Drops, burst.Transform.ChildCount);
        Assert.True(drop.LocalPosition.Length() > 0.5f, "The drops have not moved out.");
        fx.Step(30);
        Assert.False(burst.IsAlive);
        // The burst must remove only its own instance, since the template is needed for later
        // bursts.
        Assert.True(template.IsAlive);
    }

    [Fact]
    public void TheMarkBesideAnEnemyNumberFollowsItsTint()
    {
        using var fx = new ToolkitEngine();
        var canvas = UIObject.CreateCanvas("Label", CanvasRenderMode.WorldSpace);
        var tint = UIObject.Create("Badge", canvas.Transform).AddComponent<Image>();
        var mark = UIObject.Create("Mark", canvas.Transform).AddComponent<Image>();
        var cue = canvas.GameObject.AddComponent<EdibleMark>();
        // Both references are set before the first step, so the behaviour has them when it first
        // runs.
        cue.tintSource = tint;
        cue.mark = mark;

        tint.Color = new Color(0f, 1f, 0f, 1f);
        fx.Step();
        Assert.Equal("check", mark.Sprite);

        // Changing the tint after a check has been shown proves that the mark is updated again,
        // not just set once.
        tint.Color = new Color(1f, 0f, 0f, 1f);
        fx.Step();
        Assert.Equal("cross", mark.Sprite);
    }

    private static Mesh MeshOf(string name) => name switch
    {
        "line" => FinishArt.BuildLine(4f, GameObject.CreateTemplate("Finish").Transform).Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh!,
        "pad-0" => PadPart(0, "Top"),
        "pad-7" => PadPart(7, "Top"),
        "pillar" => PadPart(7, "Pillar"),
        "blood" => BloodBurst.Build().Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Mesh!,
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Builds the full row of pads on each call and takes one part from it. Find returns a direct
    /// child by name, so part must match the name given in FinishArt.
    /// </summary>
    private static Mesh PadPart(int pad, string part) =>
        FinishArt.BuildPads(Level, GameObject.CreateTemplate("Finish").Transform)[pad].Transform.Find(part)!.GameObject.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>
    /// Lists the children of Decor in order, as tuples of plain values. Two separately built tracks
    /// can thus be compared piece by piece, and a change of order counts as a difference.
    /// </summary>
    private static List<(string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale)> Pieces(GameObject track)
    {
        var decor = track.Transform.Find("Decor")!;
        var pieces = new List<(string, Vector3, Quaternion, Vector3)>();
        for (var i = 0; i < decor.ChildCount; i++)
        {
            var piece = decor.GetChild(i);
            pieces.Add((piece.GameObject.Name, piece.LocalPosition, piece.LocalRotation, piece.LocalScale));
        }

        return pieces;
    }
}
