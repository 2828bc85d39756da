/*
 * Draws small known scenes in a real window and checks pixels of the picture against where the
 * engine's camera places things. The constructor sets up a camera with a two-colour background and
 * a sun; each test adds its own objects, calls RenderWindow.Draw and reads pixels back. Three of
 * the tests build the same red cube and green square with BuildCubeAndSquare and judge them with
 * AssertCubeAndSquare, so mirroring, edge smoothing and image effects are held to one standard.
 * Screen turns a world point into the pixel to sample.
 */
using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class WindowRenderingTests : IDisposable
{
    private static readonly Shoal.Color Top = Shoal.Color.FromBytes(10, 30, 90);
    private static readonly Shoal.Color Bottom = Shoal.Color.FromBytes(40, 190, 210);
    /// <summary>
    /// Off both centre lines, so its left-right and top-bottom mirror images fall on other pixels,
    /// which AssertCubeAndSquare relies on.
    /// </summary>
    private static readonly Vector3 SquarePlace = new(1.3f, 1.5f, 6f);

    /// <summary>
    /// Built by a field initialiser, which runs before the constructor body, so the world is there
    /// when the camera and the sun are created.
    /// </summary>
    private readonly RenderTestWorld _world = new();
    private readonly Camera _camera;
    private readonly Light _sun;

    public WindowRenderingTests()
    {
        _camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        _camera.BackgroundGradientTop = Top;
        _camera.BackgroundGradientBottom = Bottom;
        _sun = new GameObject("Sun").AddComponent<Light>();
        _sun.Transform.Rotation = Rotations.Euler(40f, -30f, 0f);
    }

    public void Dispose() => _world.Dispose();

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARedCubeInFrontOfTheCameraFillsTheCentreAndTheBackgroundTheCorners(bool mirroredSquare)
    {
        BuildCubeAndSquare(mirroredSquare);

        var picture = RenderWindow.Draw(_world.Engine, mirroredSquare ? "red-cube-mirrored" : "red-cube");

        AssertCubeAndSquare(picture);
    }

    [WindowFact]
    public void ALitSphereIsBrightestOnTheSideTheLightComesFrom()
    {
        // The light travels to the right (+x), so it comes from the left.
        _sun.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        RenderTestWorld.Draw("Ball", Mesh.Sphere(1f, 32), Shoal.Color.White, new Vector3(0f, 0f, 5f));

        var picture = RenderWindow.Draw(_world.Engine, "lit-sphere");

        var y = picture.Height / 2;
        // Both sample points lie 1 unit from the ball's centre at z 5, since 0.6² + 0.8² = 1. The
        // surface at the left one is turned towards the light and at the right one equally far
        // away from it.
        var left = picture[Screen(new Vector3(-0.6f, 0f, 4.2f)).X, y];
        var right = picture[Screen(new Vector3(0.6f, 0f, 4.2f)).X, y];
        Assert.True(left.R > right.R + 30, $"Left {Picture.Describe(left)} should be clearly brighter than right {Picture.Describe(right)}.");
        Assert.True(right.R > 60, $"The shadow side {Picture.Describe(right)} should stay soft, not black.");
    }

    [WindowFact]
    public void TransparentMeshesBlendFromTheFarthestToTheNearest()
    {
        RenderTestWorld.Draw("Cube", Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0f, 0f, 8f));

        // Listed nearest first: only sorting makes the near green cover the far blue.
        var near = RenderTestWorld.Draw("Near", RenderTestWorld.QuadFacingMinusZ(), new Shoal.Color(0f, 1f, 0f, 0.6f), new Vector3(0f, 0f, 4f));
        var far = RenderTestWorld.Draw("Far", RenderTestWorld.QuadFacingMinusZ(), new Shoal.Color(0f, 0f, 1f, 0.6f), new Vector3(0f, 0f, 6f));
        near.Material!.Transparent = true;
        // Unlit keeps the sun out of the two squares' colours, so the blend depends on their alpha
        // and order.
        near.Material.Unlit = true;
        far.Material!.Transparent = true;
        far.Material.Unlit = true;

        var picture = RenderWindow.Draw(_world.Engine, "transparent");

        var centre = picture[picture.Width / 2, picture.Height / 2];
        // With plain alpha blending from far to near, blue falls from 0.6 to 0.24 under the
        // green's 0.6, and 0.16 of the cube's red is left. In the other order blue would end at
        // 0.6 and green at 0.24.
        Assert.True(centre.G > centre.B, $"The near green should be on top: {Picture.Describe(centre)}");
        Assert.True(centre.R > 10 && centre.B > 10, $"The cube and the far square should show through: {Picture.Describe(centre)}");
    }

    [WindowTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void NeutralImageEffectsLeaveThePictureAsItWas(int effects)
    {
        // Each pass flips the image for Raylib; any count must come out the right way up.
        BuildCubeAndSquare();
        // Odd and even counts both matter: a picture turned upside down by each pass would look
        // right again after two.
        for (var i = 0; i < effects; i++)
        {
            _camera.ImageEffects.Add(new ImageEffect("tint"));
        }

        var picture = RenderWindow.Draw(_world.Engine, $"effects-{effects}");

        AssertCubeAndSquare(picture);
    }

    [WindowTheory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ASmoothedFrameComesOutTheRightWayUpWithOrWithoutImageEffects(int effects)
    {
        // The world goes through the frame's own image and, with effects, through theirs as well.
        BuildCubeAndSquare();
        for (var i = 0; i < effects; i++)
        {
            _camera.ImageEffects.Add(new ImageEffect("tint"));
        }

        var picture = RenderWindow.Draw(_world.Engine, $"smoothed-{effects}", smoothEdges: true);

        AssertCubeAndSquare(picture);
    }

    [WindowFact]
    public void ATintEffectColoursTheWholeWorldButAMissingEffectIsSkippedWithOneWarning()
    {
        BuildCubeAndSquare();
        var tint = new ImageEffect("tint");
        tint.SetColor("tint", new Shoal.Color(1f, 0f, 1f));
        // Added ahead of the tint, so the missing effect must be passed over without stopping the
        // one after it.
        _camera.ImageEffects.Add(new ImageEffect("no-such-effect"));
        _camera.ImageEffects.Add(tint);
        using var log = Log.Capture();

        // Three frames, so a warning repeated on each frame would fail the Assert.Single below.
        var picture = RenderWindow.Draw(_world.Engine, "tint", frames: 3);

        var square = Screen(SquarePlace);
        Assert.True(picture[square.X, square.Y].G < 10, $"The green square should lose its green: {Picture.Describe(picture[square.X, square.Y])}");
        // Multiplied by the tint (1, 0, 1), the top colour (10, 30, 90) becomes (10, 0, 90), which
        // meets both limits.
        Assert.True(picture[2, 2].G < 10 && picture[2, 2].B > 60, $"The background keeps only red and blue: {Picture.Describe(picture[2, 2])}");
        Assert.True(Picture.IsReddish(picture[picture.Width / 2, picture.Height / 2]));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("'no-such-effect'", warning);
        Assert.Contains("missing", warning);
    }

    private static void BuildCubeAndSquare(bool mirroredSquare = false)
    {
        RenderTestWorld.Draw("Cube", Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0f, 0f, 4f));

        // A single-sided square up and to the right: seen only if front faces survive culling, x is
        // not mirrored and the picture is the right way up.
        var square = RenderTestWorld.Draw("Square", RenderTestWorld.QuadFacingMinusZ(), Shoal.Color.Green, SquarePlace);
        // A negative x scale reverses the winding of the triangles, so a renderer that did not
        // swap the culled side would drop the square.
        square.Transform.LocalScale = new Vector3(mirroredSquare ? -0.4f : 0.4f, 0.4f, 1f);
    }

    private void AssertCubeAndSquare(Picture picture)
    {
        var centre = picture[picture.Width / 2, picture.Height / 2];
        Assert.True(Picture.IsReddish(centre), $"The centre is {Picture.Describe(centre)}, not red.");

        var square = Screen(SquarePlace);
        Assert.True(Picture.IsGreenish(picture[square.X, square.Y]), $"The square's place is {Picture.Describe(picture[square.X, square.Y])}, not green.");
        Assert.False(Picture.IsGreenish(picture[picture.Width - square.X, square.Y]), "The square shows mirrored left to right.");
        Assert.False(Picture.IsGreenish(picture[square.X, picture.Height - square.Y]), "The square shows upside down.");

        // Sampled two pixels in from the edges, where the gradient has barely left its end colour;
        // checking top and bottom also shows up a background drawn upside down.
        Assert.True(Picture.IsClose(picture[2, 2], RaylibColors.ToRaylib(Top)), $"Top corner {Picture.Describe(picture[2, 2])}");
        var bottomCorner = picture[picture.Width - 3, picture.Height - 3];
        Assert.True(Picture.IsClose(bottomCorner, RaylibColors.ToRaylib(Bottom)), $"Bottom corner {Picture.Describe(bottomCorner)}");
    }

    /// <summary>Where the engine's own camera maths puts a world point, in picture pixels (top row first).</summary>
    private (int X, int Y) Screen(Vector3 world)
    {
        // Viewport y grows upwards and picture rows grow downwards, hence the 1 - y: a viewport
        // point (0.5, 0.75) lands in the middle column, a quarter of the way down. The casts drop
        // the fraction.
        var viewport = _camera.WorldToViewportPoint(world);
        return ((int)(viewport.X * RenderTestWorld.Width), (int)((1f - viewport.Y) * RenderTestWorld.Height));
    }
}
