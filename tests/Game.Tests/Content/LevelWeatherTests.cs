/*
 * Checks how the optional weather entry of a level file is read: a good entry, a missing one and a
 * range of broken ones. Tests that need a special entry edit one file in a temporary copy of the
 * shipped levels and load it through that folder's loader, so the shipped files stay untouched.
 */
using System.Text.Json.Nodes;

namespace ReefRush.Tests.Content;

public sealed class LevelWeatherTests
{
    [Fact]
    public void ALevelNamesItsWeatherAndTheFieldsItSets()
    {
        using var folder = new LevelFolder();
        folder.Edit(1, j => j["weather"] = JsonNode.Parse("""{ "member": "Myst", "_Distance": -0.25, "AutoAnimatedNear": true }"""));

        var weather = folder.Loader.Load(1).Weather;

        Assert.NotNull(weather);
        Assert.Equal("Myst", weather.Member);
        // The member name is kept apart from the values, which stay in the order of the JSON. The
        // boolean true arrives as 1.
        Assert.Equal([new WeatherValue("_Distance", -0.25f), new WeatherValue("AutoAnimatedNear", 1f)], weather.Values);
    }

    [Fact]
    public void ShippedLevelsWithoutAWeatherEntryHaveClearWater()
    {
        var catalog = new LevelDataLoader().LoadAll();

        Assert.Null(catalog.Levels[0].Weather);
        // Indexes count from zero, so these are the fourth, sixth and ninth levels. A missing
        // weather would leave a gap in the text and fail the comparison.
        Assert.Equal("Myst FXRain Snow", $"{catalog.Levels[3].Weather?.Member} {catalog.Levels[5].Weather?.Member} {catalog.Levels[8].Weather?.Member}");
    }

    /// <summary>
    /// Each row holds the entry, the field the error must name and the message without its file
    /// prefix. A fault in the entry as a whole is reported under plain "weather".
    /// </summary>
    public static TheoryData<string, string, string> BrokenWeather => new()
    {
        { """{ "Speed": 1 }""", "weather.member", "weather.member is missing" },
        { """{ "member": 3 }""", "weather.member", "weather.member must be a text in quotes, found 3" },
        { """{ "member": "Fog" }""", "weather.member", "weather.member must be one of AtRain, BrokenGlass, FXRain, Myst, Snow, found \"Fog\"" },
        { """{ "member": "Snow", "Speed": 9 }""", "weather.Speed", "weather.Speed must be between 0 and 5, found 9" },
        { """{ "member": "Snow", "Colour": 1 }""", "weather.Colour", "weather.Colour is not a field of Snow; its fields are _Visualize, _FixDistance, Snow_Near, Snow_Far, Fade, Intensity, Size, Speed, SnowWithoutObject" },
        { """{ "member": "Myst", "AutoAnimatedNear": 1 }""", "weather.AutoAnimatedNear", "weather.AutoAnimatedNear must be true or false, found 1" },
        { """{ "member": "AtRain", "Fade": "full" }""", "weather.Fade", "weather.Fade must be a number, found \"full\"" },
        { """[ "Snow" ]""", "weather", "weather must be an object { ... }, found a list" },
    };

    [Theory]
    [MemberData(nameof(BrokenWeather))]
    public void ABadWeatherEntryIsReportedWithTheFileAndTheField(string entry, string field, string problem)
    {
        using var folder = new LevelFolder();
        // Every entry parses as JSON here, so the exception expected below comes from the loader's
        // own checks and not from malformed text.
        folder.Edit(2, j => j["weather"] = JsonNode.Parse(entry));

        var error = Assert.Throws<LevelDataException>(() => folder.Loader.Load(2));

        Assert.Equal("level-02.json: " + problem, error.Message);
        Assert.Equal("level-02.json", error.FileName);
        Assert.Equal(field, error.Field);
    }
}
