namespace ReefRush;

/// <summary>A level's weather: which member, and the fields its level file sets (the rest keep their values on construction).</summary>
public sealed record WeatherData(string Member, IReadOnlyList<WeatherValue> Values);
