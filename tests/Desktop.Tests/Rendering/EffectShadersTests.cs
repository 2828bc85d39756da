/*
 * Checks when an effect shader gets a second, smoothed form beside its plain one. Each case writes
 * one of the sources below as effects/glass.fs in a temporary shader folder, with or without the
 * shared smoothing code, then loads both forms on the test window and reads the captured log. The
 * plain form must load in every case.
 */
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class EffectShadersTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// WriteAllText does not create folders, so effects must be there before the shader is written.
    /// </summary>
    public EffectShadersTests() => Directory.CreateDirectory(Path.Combine(_folder.Path, "effects"));

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, bool, bool, string?> SmoothedForms => new()
    {
        // source, smoothing code there, has a smoothed form, warning
        { Plain, true, false, null },
        { Smoothing, true, true, null },
        { SmoothingBrokenWhenSmoothed, true, false, "did not compile with SMOOTHED" },
        { Smoothing, false, false, "smoothing.glsl is missing" },
    };

    [WindowTheory]
    [MemberData(nameof(SmoothedForms))]
    public void AnEffectSmoothsAsItDrawsOnlyWhenItsShaderSaysSoAndItsSmoothedFormCompiles(string source, bool smoothingThere, bool smoothed, string? warning)
    {
        File.WriteAllText(Path.Combine(_folder.Path, "effects", "glass.fs"), source);
        // Leaving the file out makes the same source that smooths in the second case fall back to
        // its plain form in the fourth.
        if (smoothingThere)
        {
            File.Copy(Path.Combine(ShaderFiles.Folder, ShaderSource.SmoothingFile), _folder.File(ShaderSource.SmoothingFile));
        }

        using var log = Log.Capture();

        var (plain, first, second) = TestDisplay.Run(RenderTestWorld.Width, RenderTestWorld.Height, () =>
        {
            using var shaders = new EffectShaders(_folder.Path);
            // The smoothed form is asked for twice: the second answer must match the first, and a
            // failed load must not log a second warning, which Assert.Single checks below.
            return (shaders.Get("glass") is not null, shaders.GetSmoothed("glass") is not null, shaders.GetSmoothed("glass") is not null);
        });

        // The plain form draws whatever the smoothed one does, and a failure is told once, not every frame.
        Assert.True(plain);
        Assert.Equal((smoothed, smoothed), (first, second));
        var warnings = log.Messages(LogLevel.Warning);
        if (warning is null)
        {
            Assert.Empty(warnings);
        }
        else
        {
            Assert.Contains(warning, Assert.Single(warnings));
        }
    }

    /// <summary>
    /// It never mentions SMOOTHED, so having no smoothed form is normal here and gives no warning.
    /// </summary>
    private const string Plain = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); }
        """;

    /// <summary>
    /// The smoothedPixel function is not defined here and has to come from the smoothing file; only
    /// the SMOOTHED branch calls it, so the plain form compiles without that file.
    /// </summary>
    private const string Smoothing = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #ifdef SMOOTHED
            finalColor = vec4(smoothedPixel(texture0, fragTexCoord), 1.0);
        #else
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        #endif
        }
        """;

    /// <summary>
    /// No such function exists even with the smoothing file there, so only the form with SMOOTHED
    /// defined fails to compile.
    /// </summary>
    private const string SmoothingBrokenWhenSmoothed = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #ifdef SMOOTHED
            finalColor = vec4(noSuchFunction(texture0, fragTexCoord), 1.0);
        #else
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        #endif
        }
        """;
}
