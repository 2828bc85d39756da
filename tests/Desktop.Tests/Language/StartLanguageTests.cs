/*
 * Checks how StartLanguage.Apply chooses the language before an engine exists: a known code kept
 * in the store wins, otherwise the locale handed in as a delegate decides. Each test has its own
 * temporary data folder and looks at it again afterwards, because choosing a language must not
 * write there. The chosen language is static state in Texts, so Dispose puts English back for
 * later tests.
 */
using Shoal;

namespace ReefRush.Desktop.Tests.Language;

/// <summary>What the window shows before the engine runs reads in the language the game starts in.</summary>
public sealed class StartLanguageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        Texts.Use(Languages.English);
        _folder.Dispose();
    }

    private string StoreFile => _folder.File(PreferenceStore.FileName);

    [Theory]
    [InlineData("pl", "pl")] // kept by an earlier start
    [InlineData("xx", "tr")] // not a language: the locale decides
    [InlineData(null, "tr")] // no store yet: a first start
    public void TheKeptLanguageElseTheLocalesIsUsedAndTheStoreIsLeftAsItWas(string? kept, string expected)
    {
        if (kept is not null)
        {
            var store = new PreferenceStore(StoreFile);
            // Flushed so that the value is in the file before Apply looks for it.
            store.SetString(LanguageSetting.Key, kept);
            store.Flush();
        }

        // Null stands for no file, so the comparison after Apply also fails if a first start
        // creates the store.
        var before = File.Exists(StoreFile) ? File.ReadAllBytes(StoreFile) : null;

        StartLanguage.Apply(new HostOptions { DataDir = _folder.Path }, () => "tr");

        Assert.Equal(expected, Texts.Language);
        Assert.Equal(before, File.Exists(StoreFile) ? File.ReadAllBytes(StoreFile) : null);
        // Listing the folder also catches a stray file beside the store.
        Assert.Equal(kept is null ? [] : [StoreFile], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void AStoreThatCannotBeReadIsLeftAloneAndTheLocaleDecides()
    {
        File.WriteAllText(StoreFile, "{ not json");

        StartLanguage.Apply(new HostOptions { DataDir = _folder.Path }, () => "ru");

        Assert.Equal("ru", Texts.Language);
        Assert.Equal("{ not json", File.ReadAllText(StoreFile));
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void AStartFailureSaysItInTheLanguageInUseWithItsPathsAsTheyAreAndTheTerminalKeepsEnglish()
    {
        var folder = Path.Combine(_folder.Path, "data");
        var lockFile = Path.Combine(folder, DataFolderLock.FileName);
        Directory.CreateDirectory(folder);
        // Opened with FileShare.None and held to the end of the test, this handle plays the other
        // running copy, so Create cannot take the folder.
        using var held = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        Texts.Use("de");

        var failure = Assert.Throws<HostStartException>(() => HostEngine.Create(new HostOptions { DataDir = folder, Headless = true }, 1080, 1920, 96f, headless: true));

        Assert.Equal($"Reef Rush kann nicht starten: Das Spiel läuft schon mit dem Datenordner {folder}. Schließ die andere Kopie oder gib dieser mit --data-dir DIR einen eigenen Ordner.", failure.WindowText);
        Assert.StartsWith($"the game is already running with the data folder {folder}.", failure.Message, StringComparison.Ordinal);
    }
}
