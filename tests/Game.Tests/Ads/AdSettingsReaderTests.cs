/*
 * Checks how AdSettingsReader turns JSON text or a file into AdSettings, or into null with a
 * problem text. The Settings helper builds the input from GoodFields with at most one field
 * changed or left out, so a failure points to that field. Ids are required and have a strict form,
 * while a missing pacing value falls back to its default.
 */
namespace ReefRush.Tests.Ads;

public sealed class AdSettingsReaderTests
{
    /// <summary>
    /// The Json part is raw JSON, so texts carry their own quotes and numbers have none.
    /// </summary>
    private static readonly (string Key, string Json)[] GoodFields =
    [
        ("adAppId", "\"a5f2c8e41b7d09\""),
        ("adAppKey", "\"3c95cbe550f31c92e6c3427ff209ff8bb\""),
        ("interstitialPlacementId", "\"b61e04d9a7c3f2\""),
        ("rewardedPlacementId", "\"c0d8a3e6f19b47\""),
        ("interstitialFirstLevel", "4"),
        ("interstitialFirstPlaySeconds", "120"),
        ("interstitialIntervalSeconds", "30"),
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// GoodFields. With a null key no field matches, and all of them are kept unchanged.
    /// </summary>
    private static readonly string Good = Settings(key: null, json: null);

    [Fact]
    public void ValuesOfTheRightFormsAreRead()
    {
        var settings = AdSettingsReader.Parse(Good, out var problem);

        Assert.Null(problem);
        // Compares by value, so each field has to arrive in its own place; the two placement ids
        // differ to show a swap.
        Assert.Equal(new AdSettings("a5f2c8e41b7d09", "3c95cbe550f31c92e6c3427ff209ff8bb", "b61e04d9a7c3f2", "c0d8a3e6f19b47", new InterstitialPacing(4, 120f, 30f)), settings);
    }

    [Fact]
    public void TheShippedSettingsFileIsValid()
    {
        // Reads the game's own settings file, so a mistyped id or pacing value there fails this
        // test.
        Assert.NotNull(AdSettingsReader.Read(GameSettings.FilePath, out var problem));
        Assert.Null(problem);
    }

    /// <summary>
    /// Some cases miss by one step: an app id one digit short, or a "g" among hexadecimal digits.
    /// Half a surrogate pair is a well-formed escape but no readable text. 1e40 is a valid JSON
    /// number, yet too large for a float, whose limit is about 3.4e38. A number in a text field is
    /// reported as if the field were missing.
    /// </summary>
    [Theory]
    [InlineData("adAppId", "\"A5f2c8e41b7d09\"", "\"adAppId\" is \"A5f2c8e41b7d09\", which is not a lowercase letter followed by 13 lowercase hexadecimal digits")]
    [InlineData("adAppId", "\"15f2c8e41b7d09\"", "not a lowercase letter")]
    [InlineData("adAppId", "\"a5f2c8e41b7d0\"", "not a lowercase letter")]
    [InlineData("adAppId", "\"a5f2c8e41b7d0g\"", "not a lowercase letter")]
    [InlineData("adAppId", "7", "no text field \"adAppId\"")]
    [InlineData("adAppId", "\"\\ud800\"", "\"adAppId\" holds text that cannot be read")]
    [InlineData("adAppKey", "\"\\udc00abc\"", "\"adAppKey\" holds text that cannot be read")]
    [InlineData("adAppKey", "\"3c9e0a7b5d1f4e8a2c6b0d9f7e3a1c5b\"", "\"adAppKey\" is \"3c9e0a7b5d1f4e8a2c6b0d9f7e3a1c5b\", which is not 33 lowercase hexadecimal digits")]
    [InlineData("adAppKey", "\"3C9E0A7B5D1F4E8A2C6B0D9F7E3A1C5B8\"", "not 33 lowercase")]
    [InlineData("interstitialPlacementId", "\"b61e04d9a7c3f2 \"", "\"interstitialPlacementId\" is")]
    [InlineData("rewardedPlacementId", "null", "no text field \"rewardedPlacementId\"")]
    [InlineData("interstitialIntervalSeconds", "-1", "\"interstitialIntervalSeconds\" is -1, which is not a number of seconds of 0 or more")]
    [InlineData("interstitialIntervalSeconds", "\"45\"", "\"interstitialIntervalSeconds\" is \"45\"")]
    [InlineData("interstitialFirstPlaySeconds", "1e40", "\"interstitialFirstPlaySeconds\" is 1e40")]
    [InlineData("interstitialFirstLevel", "2.5", "\"interstitialFirstLevel\" is 2.5, which is not a whole number of 0 or more")]
    [InlineData("interstitialFirstLevel", "-3", "not a whole number")]
    public void AValueOfTheWrongFormIsNamed(string key, string json, string problemPart)
    {
        var text = Settings(key, json);

        // A single wrong value refuses the whole file; no partly filled settings come back.
        Assert.Null(AdSettingsReader.Parse(text, out var problem));
        Assert.Contains(problemPart, problem);
    }

    [Theory]
    [InlineData("adAppKey", "it has no text field \"adAppKey\"")]
    [InlineData("interstitialFirstLevel", null)]
    [InlineData("interstitialFirstPlaySeconds", null)]
    [InlineData("interstitialIntervalSeconds", null)]
    public void AMissingIdIsNamedAndAMissingPacingValueTakesItsDefault(string key, string? problem)
    {
        var settings = AdSettingsReader.Parse(Settings(key, json: null), out var found);

        // For a pacing value the expected problem is null, because leaving it out is allowed.
        // Giving it in a wrong form is still refused, as the cases above show.
        Assert.Equal(problem, found);
        if (problem is null)
        {
            var pacing = settings!.Pacing;
            var defaults = InterstitialPacing.Defaults;
            // Only the missing value may take its default; the other two must keep 4, 120 or 30
            // from the text.
            Assert.Equal(key == "interstitialFirstLevel" ? defaults.FirstLevel : 4, pacing.FirstLevel);
            Assert.Equal(key == "interstitialFirstPlaySeconds" ? defaults.FirstSeconds : 120f, pacing.FirstSeconds);
            Assert.Equal(key == "interstitialIntervalSeconds" ? defaults.IntervalSeconds : 30f, pacing.IntervalSeconds);
        }
        else
        {
            Assert.Null(settings);
        }
    }

    [Theory]
    [InlineData("[]", "not a JSON object")]
    [InlineData("{ broken", "")]
    public void TextThatIsNoSettingsObjectIsRefused(string text, string problemPart)
    {
        // JSON of the wrong kind and text that is not JSON both end in null and a problem, not in
        // an exception.
        Assert.Null(AdSettingsReader.Parse(text, out var problem));
        Assert.Contains(problemPart, problem);
    }

    [Fact]
    public void AFileThatCannotBeReadIsRefusedWithTheReason()
    {
        using var folder = new TempFolder();

        // The folder is new and the file is never created, so reading fails. The reason has to
        // name the file.
        Assert.Null(AdSettingsReader.Read(Path.Combine(folder.Path, "missing.json"), out var problem));
        Assert.Contains("missing.json", problem);
    }

    /// <summary>The good settings with <paramref name="key"/> given <paramref name="json"/>, or left out when that is null.</summary>
    private static string Settings(string? key, string? json)
    {
        // Three outcomes: a field other than the key stays as it is, the key with a null json is
        // dropped, and the key with a json gets it in the same place. Settings("adAppId", "7")
        // gives "adAppId": 7 followed by the six good fields.
        var fields = GoodFields
            .Where(field => field.Key != key || json is not null)
            .Select(field => $"\"{field.Key}\": {(field.Key == key ? json : field.Json)}");
        // The values go in without escaping, which lets a test pass broken or unusual JSON to the
        // reader.
        return "{ " + string.Join(", ", fields) + " }";
    }
}
