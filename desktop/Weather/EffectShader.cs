using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// One image effect's fragment shader and the locations of the uniforms its effects set, each looked
/// up once. A parameter the shader does not use, or a texture given only by name, is reported once and
/// skipped. The camera's depth and clip distances are set when the shader reads them.
/// </summary>
internal sealed class EffectShader : IDisposable
{
    /// <summary>The sampler of the camera's depth image: depth as the graphics device keeps it, 0 at near to 1 at far.</summary>
    public const string DepthUniform = "_CameraDepthTexture";

    /// <summary>(near, far) clip distances of the camera, to turn the depth image into distances.</summary>
    public const string ClipUniform = "_CameraClip";

    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private readonly int _depthLocation;
    private readonly int _clipLocation;

    public EffectShader(string name, Shader shader)
    {
        Name = name;
        Shader = shader;
        _depthLocation = Raylib.GetShaderLocation(shader, DepthUniform);
        _clipLocation = Raylib.GetShaderLocation(shader, ClipUniform);
    }

    public string Name { get; }

    public Shader Shader { get; }

    /// <summary>Sets each of the effect's parameters as the uniform of the same name.</summary>
    public void Apply(ImageEffect effect, EffectTextures textures)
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
                case ImageEffectParameterKind.Texture:
                    Raylib.SetShaderValueTexture(Shader, location, textures.Get(parameter.Image!));
                    break;
            }
        }
    }

    /// <summary>Hands the shader the camera's depth image and clip distances, when it reads them.</summary>
    public void ApplyDepth(Texture2D depth, float near, float far)
    {
        if (_depthLocation >= 0 && depth.Id != 0)
        {
            Raylib.SetShaderValueTexture(Shader, _depthLocation, depth);
        }

        if (_clipLocation >= 0)
        {
            Raylib.SetShaderValue(Shader, _clipLocation, new System.Numerics.Vector2(near, far), ShaderUniformDataType.Vec2);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int LocationOf(in ImageEffectParameter parameter)
    {
        if (_locations.TryGetValue(parameter.Name, out var location))
        {
            return location;
        }

        if (parameter.Kind == ImageEffectParameterKind.Texture && parameter.Image is null)
        {
            location = -1;
            Log.Warning($"The image effect '{Name}' names the texture '{parameter.TextureName}' for '{parameter.Name}', but effects take only textures made by code; it is ignored.");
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
