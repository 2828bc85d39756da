/*
 * Checks the weather effects on a camera by comparing pictures of one small scene. The constructor
 * builds a red cube before a gradient, and the tests draw it, add an effect to the same camera and
 * draw it again. The clear picture has to be taken before the effect is added. Warnings are
 * captured around the second drawing, so an effect that was skipped cannot pass for one that
 * worked.
 */
using System.Numerics;
using ReefRush;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class WeatherWindowTests : IDisposable
{
    private readonly RenderTestWorld _world = new();
    private readonly Camera _camera;

    public WeatherWindowTests()
    {
        _camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        _camera.BackgroundGradientTop = Shoal.Color.FromBytes(10, 30, 90);
        _camera.BackgroundGradientBottom = Shoal.Color.FromBytes(40, 190, 210);
        RenderTestWorld.Draw("Cube", Shoal.Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0f, 0f, 4f));
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Rotations.Euler(40f, -30f, 0f);
    }

    public void Dispose() => _world.Dispose();

    [WindowFact]
    public void AMemberWhoseShaderIsMissingLeavesEveryPixelAsItWasAfterOneWarning()
    {
        var clear = RenderWindow.Draw(_world.Engine, "weather-none");
        var rain = _camera.GameObject.AddComponent<AtRain>();
        rain.SCShader = "CameraEffect/NoSuchWeather";
        using var log = Log.Capture();

        var picture = RenderWindow.Draw(_world.Engine, "weather-missing-shader", frames: 3);

        // Equal here means within 3 steps per colour channel, the tolerance of CountDifferent.
        Assert.Equal(0, CountDifferent(clear, picture));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("'CameraEffect/NoSuchWeather'", warning);
        // TimeX still reads 1 after three frames, while the effects that do draw must get above 1:
        // a skipped effect does not advance its time.
        Assert.Equal(1f, rain.TimeX);
    }

    [WindowTheory]
    [InlineData("AtRain")]
    [InlineData("BrokenGlass")]
    [InlineData("FXRain")]
    [InlineData("Myst")]
    [InlineData("Snow")]
    public void EveryMembersShaderCompilesTakesEveryParameterAndChangesThePicture(string member)
    {
        var clear = RenderWindow.Draw(_world.Engine, "weather-none");
        var effect = WeatherMembers.Add(_camera.GameObject, member, []);
        if (effect is FXRain rain)
        {
            // A drop on its way down, as it is some seconds into a level.
            rain.Coord[0] = new Vector4(0.4f, 0.9f, 200f, 0f);
        }

        using var log = Log.Capture();

        var picture = RenderWindow.Draw(_world.Engine, "weather-" + member, frames: 3);

        Assert.Empty(log.Messages(LogLevel.Warning));
        // The picture has 540 × 960 = 518,400 pixels, so 500 is about a thousandth of it: enough
        // to rule out a few stray pixels, yet low enough for sparse drops or flakes.
        Assert.True(CountDifferent(clear, picture) > 500, $"{member} changed only {CountDifferent(clear, picture)} pixels.");
        Assert.True(effect.TimeX > 1f);
    }

    [WindowFact]
    public void TheDepthOfTheCameraImageReachesTheShaders()
    {
        // Shown as grey, the depth is dark on the near cube and white where nothing was drawn.
        WeatherMembers.Add(_camera.GameObject, "Snow", [new WeatherValue("_Visualize", 1f)]);

        var picture = RenderWindow.Draw(_world.Engine, "weather-depth", frames: 3);

        var cube = picture[picture.Width / 2, picture.Height / 2];
        // The cube is centred and covers only the middle of the view, so a pixel near the corner
        // has no mesh behind it.
        var corner = picture[4, 4];
        Assert.True(cube.R < 40, $"The cube 4 units away reads {Picture.Describe(cube)}.");
        Assert.True(corner.R > 200 && corner.G > 200, $"The empty background reads {Picture.Describe(corner)}.");
    }

    /// <summary>
    /// Both pictures must have the same size, since the loops follow the first one's. RenderWindow
    /// draws them all at the test world's size.
    /// </summary>
    private static int CountDifferent(Picture a, Picture b)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (!Picture.IsClose(a[x, y], b[x, y], 3))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
