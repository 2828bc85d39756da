/*
 * Checks the translation tables against English and the keys in the code, and how Texts falls back
 * when a table or a key is missing. The first tests read the game's own tables through Read. The
 * later ones point Texts at a temporary folder with an intact en.json and a damaged or partial
 * de.json. Texts keeps its folder and language in static state, so a test that changes them puts
 * them back in a finally block, or its settings would reach other tests.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace ReefRush.Tests.Language;

public sealed partial class TextTableTests
{
    /// <summary>
    /// One row for each language, so that a failure names the table at fault. English is left out
    /// because it is what the others are compared with.
    /// </summary>
    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        foreach (var code in Languages.Codes.Where(c => c != Languages.English))
        {
            data.Add(code);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void ATranslationHasEveryKeyOfEnglishAndNoOther(string code)
    {
        var english = Read(Languages.English);
        var table = Read(code);

        // Except works one way only, so it is run both ways: first for keys the translation lacks,
        // then for keys English does not have.
        Assert.Empty(english.Entries.Keys.Except(table.Entries.Keys));
        Assert.Empty(table.Entries.Keys.Except(english.Entries.Keys));
        foreach (var (key, text) in table.Entries)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code}: {key} is empty");

            // A number the code puts in must have its place in every language, and no other.
            Assert.True(Placeholders(english.Entries[key]).SetEquals(Placeholders(text)), $"{code}: {key} \"{text}\" does not hold the numbers of \"{english.Entries[key]}\"");
        }
    }

    [Fact]
    public void EveryKeyTheCodeUsesIsInEnglish()
    {
        var english = Read(Languages.English);
        // Reads the keys by reflection, so a new constant is covered without touching the test.
        // GetRawConstantValue throws for a field that is not a constant, so the public static
        // fields of TextKeys must all be const strings.
        var keys = typeof(TextKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (string)f.GetRawConstantValue()!).ToList();

        Assert.Empty(keys.Except(english.Entries.Keys));
        Assert.Empty(english.Entries.Keys.Except(keys));
    }

    [Fact]
    public void EveryLanguageNamesItselfDifferently()
    {
        var names = Languages.Codes.Select(code => Read(code).Entries[TextKeys.LanguageName]).ToList();

        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// The rows are no file at all, an object cut off before its closing brace, an array in place
    /// of an object, and a number where a text belongs.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("{\"hud.max\": \"MAX\"", "not valid JSON")]
    [InlineData("[\"MAX\"]", "one object")]
    [InlineData("{\"hud.max\": 3}", "must be a string")]
    public void AMissingOrDamagedTableShowsEnglishWithOneWarning(string? german, string problem)
    {
        using var folder = new TempFolder();
        // English is the fallback, so its table must be in the temporary folder as well.
        File.Copy(Path.Combine(TextTableReader.DefaultFolder, "en.json"), Path.Combine(folder.Path, "en.json"));
        if (german is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, "de.json"), german);
        }

        using var lines = Shoal.Log.Capture();
        try
        {
            Texts.Folder = folder.Path;
            Texts.Use("de");
            // The second call must not add a second warning: Assert.Single below allows one for
            // both.
            Texts.Use("de");

            Assert.Equal("en", Texts.Language);
            Assert.Equal("Level {0}", Texts.Get(TextKeys.HudLevel));
            var warning = Assert.Single(lines.Messages(Shoal.LogLevel.Warning), l => l.Contains("[Texts]", StringComparison.Ordinal));
            Assert.Contains(problem, warning, StringComparison.Ordinal);
        }
        finally
        {
            Texts.Folder = TextTableReader.DefaultFolder;
        }
    }

    [Fact]
    public void AKeyATranslationLacksReadsEnglish()
    {
        using var folder = new TempFolder();
        File.Copy(Path.Combine(TextTableReader.DefaultFolder, "en.json"), Path.Combine(folder.Path, "en.json"));
        // Holds two keys only. FightShark is therefore read from English, and a key that neither
        // table has comes back as the key itself.
        File.WriteAllText(Path.Combine(folder.Path, "de.json"), "{\"hud.max\": \"MAX\", \"fight.you\": \"DU\"}");
        try
        {
            Texts.Folder = folder.Path;
            Texts.Use("de");

            Assert.Equal("DU", Texts.Get(TextKeys.FightYou));
            Assert.Equal("SHARK", Texts.Get(TextKeys.FightShark));
            Assert.Equal("no.such.key", Texts.Get("no.such.key"));
        }
        finally
        {
            Texts.Folder = TextTableReader.DefaultFolder;
        }
    }

    /// <summary>
    /// The code is checked against the game's languages, not just for its form: "xx" looks like a
    /// language code and is refused too. PathOf throws, while Texts.Use accepts the call and stays
    /// on English.
    /// </summary>
    [Theory]
    [InlineData("../en")]
    [InlineData("/etc/passwd")]
    [InlineData("xx")]
    public void OnlyALanguageOfTheGameNamesAFile(string code)
    {
        Assert.Throws<ArgumentException>(() => TextTableReader.PathOf(TextTableReader.DefaultFolder, code));
        Texts.Use(code);
        Assert.Equal("en", Texts.Language);
    }

    [Fact]
    public void NumbersStayPlainDigits()
    {
        Texts.Use("ru");
        try
        {
            // Seven digits, so that any group separators would show.
            Assert.Equal("Уровень 1234567", Texts.Format(TextKeys.HudLevel, 1234567));
        }
        finally
        {
            Texts.Use(Languages.English);
        }
    }

    /// <summary>
    /// Throws with the reader's own explanation, so a table that cannot be read fails the test with
    /// its reason and not with a null reference.
    /// </summary>
    private static TextTable Read(string code) =>
        TextTableReader.TryRead(TextTableReader.DefaultFolder, code, out var problem) ?? throw new Xunit.Sdk.XunitException(problem);

    /// <summary>
    /// As a set, order and repeats do not matter: "{0} of {1}" matches "{1}: {0}". Only bare
    /// numbers in braces are found, so "{0:N0}" would not count as a place.
    /// </summary>
    private static HashSet<string> Placeholders(string text) => [.. PlaceholderPattern().Matches(text).Select(m => m.Value)];

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex PlaceholderPattern();
}
