namespace ReefRush.Tests.Content;

/// <summary>A folder where a level file should be is named as a folder, wherever it stands in the list.</summary>
public sealed class FolderInPlaceOfALevelFileTests
{
    [Theory]
    [InlineData("level-01.json")]
    [InlineData("level-04.json")]
    [InlineData("level-10.json")]
    [InlineData("levels.json")]
    public void TheLoadStopsNamingTheFolder(string file)
    {
        using var folder = new LevelFolder();
        foreach (var extra in Directory.EnumerateFiles(folder.Path, "level-*.json"))
        {
            // Ten levels, so that level-10 stays the last one when more levels ship.
            if (int.Parse(Path.GetFileNameWithoutExtension(extra)[6..], System.Globalization.CultureInfo.InvariantCulture) > 10)
            {
                File.Delete(extra);
            }
        }

        folder.Delete(file);
        Directory.CreateDirectory(folder.FileOf(file));

        var error = Assert.Throws<LevelDataException>(() => folder.Loader.LoadAll());

        Assert.Equal(file, error.FileName);
        Assert.Equal($"{file}: is a folder, not a file, in {folder.Path}; put the level file there in its place", error.Message);
    }

    [Fact]
    public void LoadingOneLevelNamesTheFolderToo()
    {
        using var folder = new LevelFolder(copyShipped: false);
        Directory.CreateDirectory(folder.FileOf("level-01.json"));

        var error = Assert.Throws<LevelDataException>(() => folder.Loader.Load(1));

        Assert.StartsWith("level-01.json: is a folder, not a file", error.Message, StringComparison.Ordinal);
    }
}
