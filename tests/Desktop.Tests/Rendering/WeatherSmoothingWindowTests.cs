using System.Numerics;
using ReefRush;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>
/// A smoothed world with weather over it: the weather's last pass smooths the world as it draws, in
/// place of the separate smoothing pass, and must give that pass's picture.
/// </summary>
public sealed class WeatherSmoothingWindowTests : IDisposable
{
    private readonly RenderTestWorld _world = new();
    private readonly Camera _camera;

    public WeatherSmoothingWindowTests()
    {
        _camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        _camera.BackgroundGradientTop = Shoal.Color.FromBytes(10, 30, 90);
        _camera.BackgroundGradientBottom = Shoal.Color.FromBytes(40, 190, 210);

        // A turned cube: slanted, hard edges for the smoothing to blend.
        var cube = RenderTestWorld.Draw("Cube", Shoal.Mesh.Box(Vector3.One), Shoal.Color.Red, new Vector3(0.3f, 0.4f, 4f));
        cube.Transform.Rotation = Rotations.Euler(30f, 40f, 20f);
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Rotations.Euler(40f, -30f, 0f);
    }

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, WeatherValue[], int, int> WeatherThatDrawsNothing => new()
    {
        { "Snow", [new WeatherValue("Intensity", 0f)], RenderTestWorld.Width, RenderTestWorld.Height },
        { "AtRain", [new WeatherValue("Fade", 0f)], RenderTestWorld.Width, RenderTestWorld.Height },
        { "FXRain", [new WeatherValue("Fade", 0f)], RenderTestWorld.Width, RenderTestWorld.Height },
        { "BrokenGlass", [new WeatherValue("Broken_Big", 0f)], RenderTestWorld.Width, RenderTestWorld.Height },

        // A window bigger than the world's pixel budget: the pass draws at the world's size, then stretched.
        { "Snow", [new WeatherValue("Intensity", 0f)], 720, 1280 },
    };

    [WindowTheory]
    [MemberData(nameof(WeatherThatDrawsNothing))]
    public void WeatherThatDrawsNothingLeavesTheSmoothedPictureOfNoWeather(string member, WeatherValue[] values, int width, int height)
    {
        var unsmoothed = RenderWindow.DrawAt(_world.Engine, "unsmoothed", width, height);
        var smoothed = RenderWindow.DrawAt(_world.Engine, "smoothed", width, height, smoothEdges: true);
        WeatherMembers.Add(_camera.GameObject, member, values);

        var weather = RenderWindow.DrawAt(_world.Engine, $"smoothed-{member}-nothing-{width}", width, height, frames: 3, smoothEdges: true);

        // The scene has edges the pass blends, and the weather's pass blended them just the same,
        // the right way up and over the whole window.
        Assert.True(CountDifferent(unsmoothed, smoothed, 24) > 100, "The smoothing left the cube's edges as they were.");
        Assert.True(CountDifferent(smoothed, weather, 2) <= 10, $"{member} changed {CountDifferent(smoothed, weather, 2)} pixels of the smoothed picture.");
    }

    [WindowTheory]
    [InlineData("AtRain")]
    [InlineData("BrokenGlass")]
    [InlineData("FXRain")]
    [InlineData("Myst")]
    [InlineData("Snow")]
    public void WhereTheWeatherDrawsNothingItsSmoothingPassGivesTheSeparatePassesPicture(string member)
    {
        var clear = RenderWindow.Draw(_world.Engine, "smoothed", smoothEdges: true);
        var effect = WeatherMembers.Add(_camera.GameObject, member, []);

        var separate = DrawFromTheStart(effect, $"weather-{member}-separate", effectsSmooth: false);
        var together = DrawFromTheStart(effect, $"weather-{member}-together", effectsSmooth: true);

        // Where the weather left the world as it was, the world is smoothed the same either way. Over
        // the weather's own flakes and drops the two differ: the separate pass smoothed them too, which
        // frayed small flakes into crosses; drawn over the smoothed world they keep their shape.
        var untouched = 0;
        var differing = 0;
        var underWeather = 0;
        for (var y = 0; y < clear.Height; y++)
        {
            for (var x = 0; x < clear.Width; x++)
            {
                var same = Picture.IsClose(separate[x, y], together[x, y], 2);
                if (Picture.IsClose(clear[x, y], separate[x, y], 2))
                {
                    untouched++;
                    differing += same ? 0 : 1;
                }
                else
                {
                    underWeather += same ? 0 : 1;
                }
            }
        }

        Assert.True(untouched > 1000, $"{member} left only {untouched} pixels as they were.");
        Assert.True(differing <= untouched / 500, $"{member}: {differing} of {untouched} pixels the weather left alone differ ({underWeather} under it).");
    }

    [WindowFact]
    public void MistThatFollowsTheDepthHasTheEdgesOfNearObjectsSmoothedAfterIt()
    {
        // Its amount changes from pixel to pixel at a near object's rim, so smoothing the world as the
        // mist is drawn left that rim in steps: the edges must come out as the separate pass gives them.
        var effect = WeatherMembers.Add(_camera.GameObject, "Myst", []);

        var separate = DrawFromTheStart(effect, "weather-Myst-separate", effectsSmooth: false);
        var together = DrawFromTheStart(effect, "weather-Myst-together", effectsSmooth: true);

        Assert.True(CountDifferent(separate, together, 25) <= 50, $"{CountDifferent(separate, together, 25)} pixels differ by more than a tenth.");
    }

    [WindowFact]
    public void ADepthTestedWeatherStillReadsTheCameraDepthWhenItSmooths()
    {
        WeatherMembers.Add(_camera.GameObject, "Snow", [new WeatherValue("_Visualize", 1f)]);

        var picture = RenderWindow.Draw(_world.Engine, "weather-depth-smoothed", frames: 3, smoothEdges: true);

        var cube = picture[picture.Width / 2 + 40, picture.Height / 2 - 50];
        var corner = picture[4, 4];
        Assert.True(cube.R < 40, $"The cube 4 units away reads {Picture.Describe(cube)}.");
        Assert.True(corner.R > 200 && corner.G > 200, $"The empty background reads {Picture.Describe(corner)}.");
    }

    // The same moment each time: the weather's clock and the drops back where they started.
    private Picture DrawFromTheStart(CameraWeatherEffect effect, string name, bool effectsSmooth)
    {
        effect.TimeX = 1f;
        if (effect is FXRain rain)
        {
            rain.Coord[0] = new Vector4(0.4f, 0.9f, 200f, 0f);
            rain.Coord[1] = new Vector4(0.1f, 0.7f, 120f, 1f);
            rain.Coord[2] = new Vector4(0.7f, 1.0f, 60f, 2f);
            rain.Coord[3] = new Vector4(0.55f, 0.5f, 20f, 0f);
        }

        return RenderWindow.Draw(_world.Engine, name, frames: 3, smoothEdges: true, effectsSmooth: effectsSmooth);
    }

    private static int CountDifferent(Picture a, Picture b, int tolerance)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                if (!Picture.IsClose(a[x, y], b[x, y], tolerance))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
