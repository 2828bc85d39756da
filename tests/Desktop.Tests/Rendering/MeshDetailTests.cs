using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class MeshDetailTests
{
    private const float ScreenHeight = 960f;

    // A 60° field of view: 1 / tan(30°) across half the screen height.
    private static readonly Matrix4x4 Projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 0.5625f, 0.1f, 120f);

    private static MeshDetail FromOrigin => new(Vector3.Zero, Projection, ScreenHeight, orthographic: false);

    /// <summary>A unit box's bounding sphere is √3 across: 1.732 × 1.732 × 480 / distance pixels.</summary>
    [Theory]
    [InlineData(10f, 1f, 144f)]
    [InlineData(20f, 1f, 72f)]
    [InlineData(10f, 2f, 288f)]
    [InlineData(-10f, 1f, 144f)] // behind: the distance counts, not the side
    public void AMeshsSizeOnTheScreenFollowsItsScaleAndDistance(float distance, float scale, float pixels)
    {
        var box = Mesh.Box(Vector3.One);
        // Scale comes first, so it enlarges the box without also stretching its distance from the
        // eye.
        var placed = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(0f, 0f, distance);

        Assert.Equal(pixels, FromOrigin.Pixels(box.Bounds, placed), 1f);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(20f, false)] // 72 pixels across
    [InlineData(25f, true)] // 58 pixels across
    [InlineData(60f, true)]
    public void TheCoarseCopyIsDrawnOnlyWhereTheMeshIsSmallOnTheScreen(float distance, bool coarse)
    {
        var full = Mesh.Sphere(0.5f, 24);
        var far = Mesh.Sphere(0.5f, 8);
        // The coarse mesh is handed over as a function, and the test expects that very instance
        // back.
        ReefRush.MeshCache.SetCoarse(full, () => far);

        var picked = FromOrigin.Pick(full, Matrix4x4.CreateTranslation(0f, 0f, distance));

        Assert.Same(coarse ? far : full, picked);
    }

    [Fact]
    public void AMeshWithoutACoarseCopyIsDrawnAtEveryDistance()
    {
        var box = Mesh.Box(Vector3.One);

        // At 100 units the box is about 14 pixels across, far below the switch, yet the full mesh
        // must be returned.
        Assert.Same(box, FromOrigin.Pick(box, Matrix4x4.CreateTranslation(0f, 0f, 100f)));
    }

    /// <summary>
    /// A chunk 16 long made of pieces 1 across (radius 0.5) is measured by its biggest piece where the
    /// chunk's bounding sphere (radius √(8² + 1 + 1) ≈ 8.12) comes nearest the eye: 1 × 831 / (d − 8.12).
    /// </summary>
    [Theory]
    [InlineData(10f, false)] // the eye is nearly inside it
    [InlineData(20f, false)] // its near end is 70 pixels per piece
    [InlineData(22f, true)] // 60 pixels
    [InlineData(60f, true)]
    [InlineData(-25f, true)] // behind: the distance counts, not the side
    [InlineData(0f, false)] // the eye inside the chunk
    public void AMergedChunkIsCoarseOnlyWhereItsBiggestPieceIsSmallAtItsNearestPoint(float distance, bool coarse)
    {
        var chunk = Mesh.Box(new Vector3(2f, 2f, 16f));
        var far = Mesh.Box(new Vector3(2f, 2f, 16f));
        ReefRush.MeshCache.SetCoarse(chunk, () => far, pieceRadius: 0.5f);

        var picked = FromOrigin.Pick(chunk, Matrix4x4.CreateTranslation(0f, 0f, distance));

        Assert.Same(coarse ? far : chunk, picked);
    }

    [Fact]
    public void AChunkScaledUpHasBiggerPieces()
    {
        var chunk = Mesh.Box(new Vector3(2f, 2f, 16f));
        var far = Mesh.Box(new Vector3(2f, 2f, 16f));
        ReefRush.MeshCache.SetCoarse(chunk, () => far, pieceRadius: 0.5f);
        var placed = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 0f, 40f);

        // 2 across at 40 − 16.25: 70 pixels.
        Assert.Equal(70f, FromOrigin.PiecePixels(chunk.Bounds, 0.5f, placed), 1f);
        Assert.Same(chunk, FromOrigin.Pick(chunk, placed));
    }
}
