/*
 * Checks that a driver's version text is cut to major.minor, or null when it holds no version, and
 * that a driver too old for the game ends the run with an error.
 */
namespace ReefRush.Desktop.Tests;

public sealed class OpenGLVersionTests
{
    [Theory]
    [InlineData("2.1 Mesa 24.2.8-1~bpo12+1", "2.1")]
    [InlineData("3.0 Mesa 22.3.6", "3.0")]
    [InlineData("4.6.0 NVIDIA 535.183.01", "4.6")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("OpenGL ES", null)]
    public void TheOfferedVersionIsReadAsMajorDotMinor(string? version, string? expected) =>
        Assert.Equal(expected, OpenGLVersionProbe.MajorMinor(version));

    [WindowFact]
    public void AnOldDriverIsNamedWithBothVersionsAndExits1()
    {
        using var folder = new TempFolder();
        // Mesa reports the overriding version as its own, so no old driver is needed.
        var run = HostProcess.Run(["--frames", "5", "--data-dir", folder.File("data")], environment: new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "2.1" });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("needs OpenGL 3.3; this driver offers 2.1", run.Error);
    }
}
