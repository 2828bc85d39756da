using System.Globalization;
using System.Numerics;
using ReefRush.Testing;
using Shoal;

namespace ReefRush.Tests.Effects;

/// <summary>
/// A headless world with one camera carrying a weather member, whose image is "drawn" after each frame
/// the way the host's effect chain does it: every enabled image effect of the camera is prepared with
/// the image size.
/// </summary>
internal sealed class WeatherCamera : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    private readonly TestWorld _world;

    public WeatherCamera(int seed = 7)
    {
        _world = new TestWorld(new TestWorldOptions { Seed = seed });
        Camera = new GameObject("Main Camera").AddComponent<Camera>();
    }

    public Camera Camera { get; }

    public TestWorld World => _world;

    public T Add<T>(Action<T>? setUp = null)
        where T : CameraWeatherEffect, new()
    {
        var effect = Camera.GameObject.AddComponent<T>();
        setUp?.Invoke(effect);
        _world.Step();
        return effect;
    }

    public CameraWeatherEffect Add(string member)
    {
        var effect = WeatherMembers.Add(Camera.GameObject, member, []);
        _world.Step();
        return effect;
    }

    /// <summary>Runs <paramref name="frames"/> frames, drawing the camera's image after each.</summary>
    public void Render(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _world.Step();
            var effects = Camera.ImageEffects;
            for (var e = 0; e < effects.Count; e++)
            {
                if (effects[e].Enabled)
                {
                    effects[e].BeforeRender?.Invoke(effects[e], Width, Height);
                }
            }
        }
    }

    /// <summary>The parameters of the camera's one effect as "name=value" texts, in the order they were first set.</summary>
    public string[] Parameters()
    {
        var effect = Assert.Single(Camera.ImageEffects);
        var texts = new string[effect.Parameters.Count];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = Describe(effect.Parameters[i]);
        }

        return texts;
    }

    public Vector4 Vector(string name)
    {
        var effect = Assert.Single(Camera.ImageEffects);
        Assert.True(effect.TryGet(name, out var parameter), $"{name} was never set.");
        return parameter.Value;
    }

    public float Float(string name) => Vector(name).X;

    public void Dispose() => _world.Dispose();

    private static string Describe(ImageEffectParameter parameter) => parameter.Kind switch
    {
        ImageEffectParameterKind.Float => $"{parameter.Name}={Round(parameter.Value.X)}",
        ImageEffectParameterKind.Texture => $"{parameter.Name}=texture {parameter.Image?.Width}x{parameter.Image?.Height}",
        _ => $"{parameter.Name}=({Round(parameter.Value.X)}, {Round(parameter.Value.Y)}, {Round(parameter.Value.Z)}, {Round(parameter.Value.W)})",
    };

    private static string Round(float value) => MathF.Round(value, 4).ToString(CultureInfo.InvariantCulture);
}
