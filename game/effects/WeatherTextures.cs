using Shoal;

namespace ReefRush;

/// <summary>
/// The weather effects' textures by resource name, each made by code the first time it is asked for and
/// kept for the engine's run. An unknown name gives none, as a missing resource would.
/// </summary>
public static class WeatherTextures
{
    /// <summary>The texture called <paramref name="name"/>, or null when there is no such texture.</summary>
    public static ImageData? Load(string name)
    {
        var made = EngineServices.Current.GetOrAdd<Made>().ByName;
        if (made.TryGetValue(name, out var image))
        {
            return image;
        }

        image = Make(name);
        if (image is not null)
        {
            made[name] = image;
        }

        return image;
    }

    private static ImageData? Make(string name) => name switch
    {
        "AtRain" => LensDropsTexture.Make(),
        "BrokenGlass" => CrackTexture.Make(),
        "FXRain01" => RunningDropTexture.MakeDrop(),
        "FXRain02" => RunningDropTexture.MakeTrail(),
        "Myst" => NoiseTexture.Make(),
        "Snow" => SnowflakeTexture.Make(),
        _ => null,
    };

    private sealed class Made
    {
        public readonly Dictionary<string, ImageData> ByName = new(StringComparer.Ordinal);
    }
}
