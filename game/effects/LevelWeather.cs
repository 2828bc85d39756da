using Shoal;

namespace ReefRush;

/// <summary>
/// Puts a level's weather on the cameras of its scene: the member its level file names, or the one the
/// command line forces on every level. Level weather follows the settings' weather switch; forced
/// weather, there to look at and measure, ignores it.
/// </summary>
public static class LevelWeather
{
    /// <summary>Adds the weather to every camera of <paramref name="scene"/>, the inactive ones too.</summary>
    public static void Apply(LevelData level, Scene? scene)
    {
        ArgumentNullException.ThrowIfNull(level);
        var forced = WeatherSupport.Forced;
        var weather = forced switch
        {
            null => level.Weather,
            WeatherSupport.None => null,
            _ when level.Weather?.Member == forced => level.Weather,
            _ => new WeatherData(forced, []),
        };
        if (weather is null)
        {
            return;
        }

        foreach (var camera in EngineObject.FindObjectsOfType<Camera>(includeInactive: true))
        {
            if (camera.GameObject.Scene != scene || camera.GetComponent<CameraWeatherEffect>() is not null)
            {
                continue;
            }

            var effect = WeatherMembers.Add(camera.GameObject, weather.Member, weather.Values);
            if (forced is null)
            {
                camera.GameObject.AddComponent<WeatherSwitch>().effect = effect;
            }
        }
    }
}
