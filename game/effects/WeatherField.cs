namespace ReefRush;

/// <summary>A field of a weather member that a level file may set: a number within [Min, Max], or a switch written true or false.</summary>
internal sealed record WeatherField(string Name, float Min, float Max, bool IsSwitch, Action<CameraWeatherEffect, float> Set)
{
    public static WeatherField Number<T>(string name, float min, float max, Action<T, float> set)
        where T : CameraWeatherEffect => new(name, min, max, false, (effect, value) => set((T)effect, value));

    public static WeatherField Switch<T>(string name, Action<T, bool> set)
        where T : CameraWeatherEffect => new(name, 0f, 1f, true, (effect, value) => set((T)effect, value != 0f));
}
