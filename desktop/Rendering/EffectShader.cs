using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// One image effect's fragment shader and the locations of the uniforms its effects set, each looked
/// up once. A parameter the shader does not use, or of a kind it cannot take, is reported once and skipped.
/// </summary>
internal sealed class EffectShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public EffectShader(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; }

    public Shader Shader { get; }

    /// <summary>Sets each of the effect's parameters as the uniform of the same name.</summary>
    public void Apply(ImageEffect effect)
    {
        var parameters = effect.Parameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            var parameter = parameters[i];
            var location = LocationOf(parameter);
            if (location < 0)
            {
                continue;
            }

            switch (parameter.Kind)
            {
                case ImageEffectParameterKind.Float:
                    Raylib.SetShaderValue(Shader, location, parameter.Value.X, ShaderUniformDataType.Float);
                    break;
                case ImageEffectParameterKind.Vector:
                case ImageEffectParameterKind.Color:
                    Raylib.SetShaderValue(Shader, location, parameter.Value, ShaderUniformDataType.Vec4);
                    break;
            }
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int LocationOf(in ImageEffectParameter parameter)
    {
        if (_locations.TryGetValue(parameter.Name, out var location))
        {
            return location;
        }

        if (parameter.Kind == ImageEffectParameterKind.Texture)
        {
            location = -1;
            Log.Warning($"The image effect '{Name}' sets the texture '{parameter.Name}', but effects take only numbers and colours; it is ignored.");
        }
        else
        {
            location = Raylib.GetShaderLocation(Shader, parameter.Name);
            if (location < 0)
            {
                Log.Warning($"The image effect '{Name}' sets '{parameter.Name}', which its shader {ShaderFiles.EffectPath(Name)} does not use; it is ignored.");
            }
        }

        _locations[parameter.Name] = location;
        return location;
    }
}
