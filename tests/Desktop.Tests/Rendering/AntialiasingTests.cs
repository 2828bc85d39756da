/*
 * Checks the forecast of whether OpenGL will be drawn on the processor, made from two Mesa
 * variables, the platform and the presence of a graphics device. In these cases a variable that
 * asks for software wins even with a device there, and a missing device counts only on Linux.
 */
using ReefRush.Desktop.Rendering;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class AntialiasingTests
{
    [Theory]
    [InlineData(null, null, true, true, false)] // Linux with a graphics device
    [InlineData(null, null, true, false, true)] // Linux without one: Mesa draws on the processor
    [InlineData(null, null, false, false, false)] // elsewhere there is no device folder to look at
    [InlineData("1", null, false, true, true)]
    [InlineData("true", null, true, true, true)]
    [InlineData("0", null, true, true, false)]
    [InlineData("false", null, true, true, false)]
    [InlineData(null, "llvmpipe", true, true, true)]
    [InlineData(null, "softpipe", false, true, true)]
    [InlineData(null, "radeonsi", true, true, false)]
    public void TheRendererIsForeseenFromMesasSwitchesAndTheGraphicsDevice(string? alwaysSoftware, string? galliumDriver, bool linux, bool device, bool software)
    {
        // Replaces the real environment, so the machine's own Mesa settings cannot sway a case.
        string? Environment(string name) => name switch
        {
            "LIBGL_ALWAYS_SOFTWARE" => alwaysSoftware,
            "GALLIUM_DRIVER" => galliumDriver,
            _ => null,
        };

        Assert.Equal(software, Antialiasing.SoftwareExpected(Environment, linux, device));
    }
}
