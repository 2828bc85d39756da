using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The image-effect shaders, each loaded from effects/NAME.fs the first time an effect names it, on
/// Raylib's standard vertex shader. A missing or broken shader is reported once and its effect skipped.
/// </summary>
internal sealed class EffectShaders : IDisposable
{
    private readonly Dictionary<string, EffectShader?> _byName = new(StringComparer.Ordinal);

    public EffectShader? Get(string name)
    {
        if (!_byName.TryGetValue(name, out var shader))
        {
            shader = Load(name);
            _byName[name] = shader;
        }

        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in _byName.Values)
        {
            shader?.Dispose();
        }

        _byName.Clear();
    }

    private static EffectShader? Load(string name)
    {
        if (!ShaderFiles.IsPlainName(name))
        {
            Log.Warning($"The image effect '{name}' is skipped: an effect's name may have only letters, digits, '-', '_' and '/' between folder names.");
            return null;
        }

        var path = ShaderFiles.EffectPath(name);
        if (!File.Exists(path))
        {
            Log.Warning($"The image effect '{name}' is skipped: its shader {path} is missing.");
            return null;
        }

        var shader = Raylib.LoadShader(null, path);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning($"The image effect '{name}' is skipped: its shader {path} did not compile (the log above has the compiler's message).");
            return null;
        }

        return new EffectShader(name, shader);
    }
}
