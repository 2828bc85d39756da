namespace ReefRush.Tests.Language;

public sealed class LocaleChoiceTests
{
    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", "de")]
    [InlineData(null, "fr_FR.UTF-8", "de_DE.UTF-8", "fr")]
    [InlineData("pl_PL.UTF-8", "fr_FR.UTF-8", "de_DE.UTF-8", "pl")]
    [InlineData("", "", "tr_TR.UTF-8", "tr")] // empty counts as unset
    [InlineData("", "ru_RU.KOI8-R", "", "ru")]
    [InlineData(null, null, "pt_BR.UTF-8", "pt-BR")]
    [InlineData(null, null, "pt_PT@euro", "pt-BR")] // the one Portuguese table serves Portugal too
    [InlineData(null, null, "es_MX", "es")]
    [InlineData(null, null, "fr", "fr")]
    [InlineData(null, null, "C.UTF-8", "en")]
    [InlineData("POSIX", null, "de_DE.UTF-8", "en")] // the first one set decides, even for no language
    [InlineData("ja_JP.UTF-8", "de_DE.UTF-8", null, "en")] // a language the game lacks reads English, not the next variable
    [InlineData(null, null, null, "en")]
    [InlineData(null, null, "../../etc/passwd", "en")]
    [InlineData(null, null, "de/../../x", "en")]
    public void TheFirstVariableSetDecides(string? all, string? messages, string? lang, string expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, LocaleChoice.From(name => variables[name]));
    }

    [Fact]
    public void EveryLanguageOfTheGameIsReachedFromItsLocale()
    {
        foreach (var code in Languages.Codes)
        {
            Assert.Equal(code, LocaleChoice.FromLocale(code.Replace('-', '_') + ".UTF-8"));
        }
    }
}
