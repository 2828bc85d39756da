using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class WindowRenderingTests : IDisposable
{
    private static readonly Shoal.Color Top = Shoal.Color.FromBytes(10, 30, 90);
    private static readonly Shoal.Color Bottom = Shoal.Color.FromBytes(40, 190, 210);

    private readonly RenderTestWorld _world = new();
    private readonly Camera _camera;

    public WindowRenderingTests()
    {
        _camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        _camera.BackgroundGradientTop = Top;
        _camera.BackgroundGradientBottom = Bottom;
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(40f, -30f, 0f);
        sun.AddComponent<Light>();
    }

    public void Dispose() => _world.Dispose();

    [WindowFact]
    public void ARedCubeInFrontOfTheCameraFillsTheCentreAndTheBackgroundTheCorners()
    {
        RenderTestWorld.Draw("Cube", Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0f, 0f, 4f));

        // A single-sided square on the right: seen only if front faces survive culling and x is not mirrored.
        var quad = RenderTestWorld.Draw("Quad", RenderTestWorld.QuadFacingMinusZ(), Shoal.Color.Green, new Vector3(1.3f, 0f, 6f));
        quad.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);

        using var window = new RenderWindow();
        var picture = window.Draw(_world.Engine, "red-cube");

        var centre = picture[picture.Width / 2, picture.Height / 2];
        Assert.True(Picture.IsReddish(centre), $"The centre is {Picture.Describe(centre)}, not red.");

        var right = picture[ScreenX(1.3f, 6f, picture.Width), picture.Height / 2];
        var mirrored = picture[picture.Width - ScreenX(1.3f, 6f, picture.Width), picture.Height / 2];
        Assert.True(Picture.IsGreenish(right), $"The square's place on the right is {Picture.Describe(right)}, not green.");
        Assert.False(Picture.IsGreenish(mirrored), "The square shows mirrored on the left.");

        // The gradient runs from the top colour to the bottom one.
        Assert.True(Picture.IsClose(picture[2, 2], RaylibColors.ToRaylib(Top)), $"Top corner {Picture.Describe(picture[2, 2])}");
        var bottomCorner = picture[picture.Width - 3, picture.Height - 3];
        Assert.True(Picture.IsClose(bottomCorner, RaylibColors.ToRaylib(Bottom)), $"Bottom corner {Picture.Describe(bottomCorner)}");
    }

    private int ScreenX(float x, float z, int width) => (int)(_camera.WorldToViewportPoint(new Vector3(x, 0f, z)).X * width);
}
