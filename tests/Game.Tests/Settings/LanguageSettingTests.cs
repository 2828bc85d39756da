/*
 * Covers how the language is switched, stored and chosen at start. The current language is static
 * while the choice is kept in the preferences, so the tests check both and reset the static one to
 * tell them apart. The restart test opens two worlds in turn on one data folder.
 */
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class LanguageSettingTests : IDisposable
{
    /// <summary>
    /// Runs after each test, so a language left set here does not reach tests that expect English
    /// texts.
    /// </summary>
    public void Dispose() => Texts.Use(Languages.English);

    [Fact]
    public void TheSwitchStepsThroughTheLanguagesKeepsTheChoiceAndTheShownTextsFollow()
    {
        using (var game = new SettingsGame())
        {
            game.RunUntilLevelLoaded();
            var settings = game.Settings;
            settings.OpenSettings();
            game.World.Step();
            Assert.Equal("English", settings.languageName!.Text);

            settings.OnLanguageClick();
            game.World.Step();

            Assert.Equal("de", Texts.Language);
            Assert.Equal("Deutsch", settings.languageName.Text);
            Assert.Contains(EngineObject.FindObjectsOfType<TextLabel>(), l => l.Text == "Sprache");
            Assert.Equal("de", game.World.Engine.Preferences.GetString(LanguageSetting.Key));

            // One click was made above, so one fewer than the number of languages brings the
            // switch full circle. With three languages, 1 + 2 clicks end on the first again.
            foreach (var _ in Languages.Codes.Skip(1))
            {
                settings.OnLanguageClick();
            }

            Assert.Equal("English", settings.languageName.Text);
        }
    }

    [Fact]
    public void TheChosenLanguageIsThereAfterARestart()
    {
        using var folder = new TempFolder();
        using (var game = new TestWorld(new TestWorldOptions { DataFolder = folder.Path, Scenes = GameScenes.Create((string?)null, AdsMode.Off) }))
        {
            game.Step(3);
            EngineObject.FindObjectOfType<SettingsUI>(includeInactive: true)!.OnLanguageClick();
            game.Step(40);
        }

        // Clears what the first world left in memory, so German can only come back from the data
        // folder.
        Texts.Use(Languages.English);
        using var again = new TestWorld(new TestWorldOptions { DataFolder = folder.Path, Scenes = GameScenes.Create((string?)null, AdsMode.Off) });
        again.Step(3);

        Assert.Equal("de", Texts.Language);
    }

    [Theory]
    [InlineData("", "pl", "pl")] // first start: the locale's, and kept
    [InlineData("tr", "pl", "tr")] // the player's choice outlives the locale
    [InlineData("../../x", "ru", "ru")] // a damaged value is chosen again
    public void TheKeptLanguageOrTheLocalesIsUsed(string kept, string locale, string expected)
    {
        using var world = new TestWorld();
        world.Engine.Preferences.SetString(LanguageSetting.Key, kept);

        // The locale is passed in as a function, which keeps the result independent of the
        // machine's own language.
        LanguageSetting.Apply(() => locale);

        Assert.Equal(expected, Texts.Language);
        // The language in use is written back even when it came from the locale, so later starts
        // find it as the kept choice.
        Assert.Equal(expected, world.Engine.Preferences.GetString(LanguageSetting.Key));
    }
}
