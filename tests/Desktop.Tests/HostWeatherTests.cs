/*
 * Checks how HostWeather.Prepare turns the renderer's name, the image support and the host options
 * into the static WeatherSupport settings. Those settings outlive a test, so each test puts them
 * back in a finally block, even when an assertion fails.
 */
namespace ReefRush.Desktop.Tests;

public sealed class HostWeatherTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void OnlyASoftwareRendererStartsNewGamesWithWeatherOff(string? renderer, bool software)
    {
        try
        {
            HostWeather.Prepare(new HostOptions(), imageEffects: true, renderer);

            Assert.Equal(software, HostWeather.IsSoftware(renderer));
            Assert.Equal(!software, WeatherSupport.OnByDefault);
            // The settings object is created after Prepare because its default must reflect the
            // value just set.
            Assert.Equal(!software, new SettingsData().WeatherEffects.Value);
        }
        finally
        {
            WeatherSupport.OnByDefault = true;
        }
    }

    [Fact]
    public void WithoutImagesToDrawIntoWeatherIsOffAndTheForcedMemberIsPassedOn()
    {
        try
        {
            // "NVIDIA" is no software renderer, so weather being off here comes from the missing
            // image support alone.
            HostWeather.Prepare(new HostOptions { Weather = "Snow" }, imageEffects: false, "NVIDIA");

            Assert.False(WeatherSupport.ImageEffects);
            Assert.False(WeatherSupport.OnByDefault);
            Assert.Equal("Snow", WeatherSupport.Forced);
        }
        finally
        {
            WeatherSupport.ImageEffects = true;
            WeatherSupport.OnByDefault = true;
            WeatherSupport.Forced = null;
        }
    }
}
