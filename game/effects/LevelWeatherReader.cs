namespace ReefRush;

/// <summary>
/// Reads a level's optional weather entry: { "member": "Myst", "_Distance": 0.3, "AutoAnimatedNear": true }.
/// The member must be one of the five and every other key one of its fields, within its range.
/// </summary>
internal static class LevelWeatherReader
{
    public const string FieldName = "weather";
    private const string MemberKey = "member";

    public static WeatherData Read(LevelJson weather)
    {
        var member = weather.Text(MemberKey);
        if (!WeatherMembers.IsMember(member))
        {
            throw weather.Fail(weather.PathOf(MemberKey), $"must be one of {string.Join(", ", WeatherMembers.Names)}, found \"{member}\"");
        }

        var values = new List<WeatherValue>();
        foreach (var name in weather.Names())
        {
            if (name == MemberKey)
            {
                continue;
            }

            var field = WeatherMembers.Field(member, name)
                ?? throw weather.Fail(weather.PathOf(name), $"is not a field of {member}; its fields are {WeatherMembers.FieldNames(member)}");
            var value = field.IsSwitch ? (weather.Switch(name) ? 1f : 0f) : weather.Float(name, field.Min, field.Max);
            values.Add(new WeatherValue(name, value));
        }

        return new WeatherData(member, values);
    }
}
