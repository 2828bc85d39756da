namespace ReefRush.Desktop.Tests.Language;

/// <summary>The application menu names and describes the game in each language with the tables' words.</summary>
public sealed class DesktopEntryTests
{
    [Fact]
    public void TheDesktopEntryCarriesEveryLanguagesNameAndDescriptionFromTheTables()
    {
        var lines = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "install", "reef-rush.desktop"));
        var entry = lines.Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);

        foreach (var code in Languages.Codes)
        {
            var table = Texts.Table(code)!.Entries;

            // The entry's locale names are POSIX ones; English is the entry without one.
            var locale = code == Languages.English ? "" : $"[{code.Replace('-', '_')}]";
            Assert.Equal(table[TextKeys.DesktopGenericName], entry.GetValueOrDefault("GenericName" + locale));
            Assert.Equal(table[TextKeys.DesktopComment], entry.GetValueOrDefault("Comment" + locale));
        }
    }
}
