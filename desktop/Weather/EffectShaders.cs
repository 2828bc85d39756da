using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The image-effect shaders, each loaded from effects/NAME.fs the first time an effect names it, on
/// Raylib's standard vertex shader. A missing or broken shader is reported once and its effect skipped.
/// A shader that reads its picture under <c>#ifdef SMOOTHED</c> through the edge smoothing's functions
/// (smoothing.glsl) also has a smoothed form, which smooths the world as it draws, for the last pass of
/// a frame whose world is smoothed; a smoothed form that does not compile is reported once, and its
/// effect then draws plain, smoothed by the separate pass.
/// </summary>
internal sealed class EffectShaders(string folder) : IDisposable
{
    /// <summary>Defined in the smoothed form of a shader, with the edge smoothing's functions before it.</summary>
    public const string SmoothedDefine = "SMOOTHED";

    private readonly Dictionary<string, EffectShader?> _plain = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EffectShader?> _smoothed = new(StringComparer.Ordinal);

    public EffectShaders()
        : this(ShaderFiles.Folder)
    {
    }

    public EffectShader? Get(string name)
    {
        if (!_plain.TryGetValue(name, out var shader))
        {
            shader = Load(name);
            _plain[name] = shader;
        }

        return shader;
    }

    /// <summary>The smoothed form of the effect's shader, or null when it has none (or it did not compile).</summary>
    public EffectShader? GetSmoothed(string name)
    {
        if (!_smoothed.TryGetValue(name, out var shader))
        {
            shader = Get(name) is not null ? LoadSmoothed(name) : null;
            _smoothed[name] = shader;
        }

        return shader;
    }

    /// <summary>Whether a shader's source reads its picture through the edge smoothing when compiled smoothed.</summary>
    public static bool HasSmoothedForm(string source) => source.Contains("#ifdef " + SmoothedDefine, StringComparison.Ordinal);

    public void Dispose()
    {
        foreach (var shader in _plain.Values.Concat(_smoothed.Values))
        {
            shader?.Dispose();
        }

        _plain.Clear();
        _smoothed.Clear();
    }

    private string PathOf(string name) => Path.Combine(folder, "effects", name + ".fs");

    private EffectShader? Load(string name)
    {
        if (!ShaderFiles.IsPlainName(name))
        {
            Log.Warning($"The image effect '{name}' is skipped: an effect's name may have only letters, digits, '-', '_' and '/' between folder names.");
            return null;
        }

        var path = PathOf(name);
        if (!File.Exists(path))
        {
            Log.Warning($"The image effect '{name}' is skipped: its shader {path} is missing.");
            return null;
        }

        var shader = Raylib.LoadShaderFromMemory(null, File.ReadAllText(path));
        if (!ShaderSource.Compiled(shader))
        {
            Log.Warning($"The image effect '{name}' is skipped: its shader {path} did not compile (the log above has the compiler's message).");
            return null;
        }

        return new EffectShader(name, shader);
    }

    private EffectShader? LoadSmoothed(string name)
    {
        var path = PathOf(name);
        var source = File.Exists(path) ? File.ReadAllText(path) : "";
        if (!HasSmoothedForm(source))
        {
            return null;
        }

        var smoothing = ShaderSource.Smoothing(folder);
        if (smoothing is null)
        {
            Log.Warning($"The image effect '{name}' draws without smoothing its picture itself: {Path.Combine(folder, ShaderSource.SmoothingFile)} is missing.");
            return null;
        }

        var shader = Raylib.LoadShaderFromMemory(null, ShaderSource.WithLines(source, $"#define {SmoothedDefine}\n" + smoothing));
        if (!ShaderSource.Compiled(shader))
        {
            Log.Warning($"The image effect '{name}' draws without smoothing its picture itself: its shader {path} did not compile with {SmoothedDefine} (the log above has the compiler's message).");
            return null;
        }

        return new EffectShader(name, shader);
    }

}
