using System.Numerics;

namespace Shoal;

/// <summary>
/// A full-screen effect on a camera: the host draws the camera's image through the named shader
/// with these parameters, effects in list order, after calling <see cref="BeforeRender"/>.
/// </summary>
public sealed class ImageEffect
{
    private readonly List<ImageEffectParameter> _parameters = new();

    public ImageEffect(string shaderName)
    {
        if (string.IsNullOrWhiteSpace(shaderName))
        {
            throw new ArgumentException("An image effect needs a shader name.", nameof(shaderName));
        }

        ShaderName = shaderName;
    }

    public string ShaderName { get; }

    public bool Enabled { get; set; } = true;

    /// <summary>Walk by index; setting a parameter that exists replaces it in place.</summary>
    public IReadOnlyList<ImageEffectParameter> Parameters => _parameters;

    /// <summary>Called by the host just before it draws the effect, with the source image's width and height in pixels.</summary>
    public Action<ImageEffect, int, int>? BeforeRender { get; set; }

    public void SetFloat(string name, float value) => Set(new ImageEffectParameter(name, ImageEffectParameterKind.Float, new Vector4(value, 0f, 0f, 0f)));

    public void SetVector(string name, Vector4 value) => Set(new ImageEffectParameter(name, ImageEffectParameterKind.Vector, value));

    public void SetColor(string name, Color value) => Set(new ImageEffectParameter(name, ImageEffectParameterKind.Color, value.ToVector4()));

    public void SetTexture(string name, string textureName) => Set(new ImageEffectParameter(name, ImageEffectParameterKind.Texture, Vector4.Zero, textureName));

    /// <summary>A texture made by code: the host uploads <paramref name="image"/> the first time it draws with it.</summary>
    public void SetTexture(string name, ImageData image)
    {
        ArgumentNullException.ThrowIfNull(image);
        Set(new ImageEffectParameter(name, ImageEffectParameterKind.Texture, Vector4.Zero, null, image));
    }

    public bool TryGet(string name, out ImageEffectParameter parameter)
    {
        var index = IndexOf(name);
        parameter = index >= 0 ? _parameters[index] : default;
        return index >= 0;
    }

    /// <summary>The float set under <paramref name="name"/>, or <paramref name="fallback"/> when none is.</summary>
    public float GetFloat(string name, float fallback = 0f) =>
        TryGet(name, out var parameter) && parameter.Kind == ImageEffectParameterKind.Float ? parameter.Value.X : fallback;

    public bool Remove(string name)
    {
        var index = IndexOf(name);
        if (index >= 0)
        {
            _parameters.RemoveAt(index);
        }

        return index >= 0;
    }

    private void Set(ImageEffectParameter parameter)
    {
        if (string.IsNullOrEmpty(parameter.Name))
        {
            throw new ArgumentException("An image-effect parameter needs a name.", nameof(parameter));
        }

        var index = IndexOf(parameter.Name);
        if (index >= 0)
        {
            _parameters[index] = parameter;
        }
        else
        {
            _parameters.Add(parameter);
        }
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < _parameters.Count; i++)
        {
            if (string.Equals(_parameters[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
