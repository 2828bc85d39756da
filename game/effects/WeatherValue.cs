namespace ReefRush;

/// <summary>One field value of a level's weather; a switch is 1 for true and 0 for false.</summary>
public readonly record struct WeatherValue(string Name, float Value);
