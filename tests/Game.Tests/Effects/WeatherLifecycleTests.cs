/*
 * Follows a weather member through its life on a WeatherCamera: creation, disabling, enabling and
 * destruction, plus the cases where it cannot draw. A member is added, which runs one frame
 * without drawing, and Render then steps and draws. The tests read the result from the camera's
 * ImageEffects list and from the member's own material and clock.
 */
using Shoal;

namespace ReefRush.Tests.Effects;

public sealed class WeatherLifecycleTests
{
    [Fact]
    public void WithoutAShaderTheImagePassesThroughAndNothingMoves()
    {
        using var camera = new WeatherCamera();
        var rain = camera.Add<AtRain>(r => r.SCShader = "");

        // TimeX moves when the image is drawn, so with no effect on the camera it keeps its
        // starting 1 through all three frames.
        camera.Render(3);

        Assert.Empty(camera.Camera.ImageEffects);
        Assert.Null(rain.material);
        Assert.Equal(1f, rain.TimeX);
    }

    [Fact]
    public void DisablingDestroysTheMaterialAndEnablingBuildsANewOne()
    {
        using var camera = new WeatherCamera();
        var snow = camera.Add<Snow>();
        camera.Render();
        var before = Assert.Single(camera.Camera.ImageEffects);

        snow.Enabled = false;
        Assert.Null(snow.SCMaterial);
        Assert.Empty(camera.Camera.ImageEffects);

        snow.Enabled = true;
        camera.Render();
        var after = Assert.Single(camera.Camera.ImageEffects);
        Assert.NotSame(before, after);
        Assert.Same(snow.material, after);
        // The new material starts without parameters, so the texture must have been set again
        // after enabling.
        Assert.True(after.TryGet("Texture2", out _));
    }

    [Fact]
    public void OnAPlatformWithoutImageEffectsTheMemberTurnsItselfOff()
    {
        using var camera = new WeatherCamera();
        // Switched off before the member is added, so it meets an unsupported platform from its
        // first frame.
        WeatherSupport.ImageEffects = false;
        var glass = camera.Add<BrokenGlass>();
        camera.Render();

        Assert.False(glass.Enabled);
        Assert.Empty(camera.Camera.ImageEffects);
    }

    [Fact]
    public void TexturesAreMadeOnceByNameAndAnUnknownNameGivesNone()
    {
        foreach (var name in new[] { "AtRain", "BrokenGlass", "FXRain01", "FXRain02", "Myst", "Snow" })
        {
            var texture = WeatherTextures.Load(name);
            Assert.NotNull(texture);
            Assert.Same(texture, WeatherTextures.Load(name));
        }

        Assert.Null(WeatherTextures.Load("Rain"));
    }

    [Fact]
    public void DestroyingTheMemberTakesItsEffectOffTheCamera()
    {
        using var camera = new WeatherCamera();
        var myst = camera.Add<Myst>();
        camera.Render();

        EngineObject.Destroy(myst);
        // Render steps the world first, which gives the destruction a frame to take effect before
        // the list is read.
        camera.Render();

        Assert.Empty(camera.Camera.ImageEffects);
    }
}
