using Raylib_cs;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Puts shader sources together before they are compiled (defines and shared code go after the version
/// line, which GLSL wants first) and tells whether Raylib compiled them. The edge smoothing's code
/// (smoothing.glsl) is shared this way by the pass that copies the world to the screen and by the image
/// effects that smooth as they draw.
/// </summary>
internal static class ShaderSource
{
    /// <summary>The edge smoothing's functions, <c>smoothedPixel</c> and <c>smoothedPoint</c>.</summary>
    public const string SmoothingFile = "smoothing.glsl";

    /// <summary><paramref name="source"/> with <c>#define <paramref name="name"/></c> after its version line.</summary>
    public static string WithDefine(string source, string name) => WithLines(source, $"#define {name}\n");

    /// <summary><paramref name="source"/> with <paramref name="lines"/> (ending in a line break) after its version line.</summary>
    public static string WithLines(string source, string lines)
    {
        if (!source.StartsWith("#version", StringComparison.Ordinal))
        {
            return lines + source;
        }

        var lineEnd = source.IndexOf('\n');
        return lineEnd < 0 ? source + "\n" + lines : source.Insert(lineEnd + 1, lines);
    }

    /// <summary>The edge smoothing's code from <paramref name="folder"/>, or null when the file is not there.</summary>
    public static string? Smoothing(string folder)
    {
        var path = Path.Combine(folder, SmoothingFile);
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Whether Raylib compiled and linked <paramref name="shader"/>: it answers a failed one with id 0 or its own default shader.</summary>
    public static bool Compiled(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
