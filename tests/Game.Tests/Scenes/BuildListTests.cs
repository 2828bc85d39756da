/*
 * Checks the scene list that is built from a folder of level files, with the main scene at index 0
 * and level n at index n. The bad-folder cases each spoil one file and expect the build to throw
 * an error that names it.
 */
using ReefRush.Tests.Content;

namespace ReefRush.Tests.Scenes;

public sealed class BuildListTests
{
    [Fact]
    public void TheMainSceneComesFirstThenOneLevelSceneForEachLevelFile()
    {
        var files = Directory.GetFiles(LevelDataLoader.DefaultFolder, "level-*.json").Length;

        var scenes = GameScenes.Create();

        Assert.True(files >= 10, $"Only {files} level files ship.");
        Assert.Equal(files + 1, scenes.Count);
        Assert.Equal(MainScene.Name, scenes[0].Name);
        for (var i = 1; i < scenes.Count; i++)
        {
            Assert.Equal(LevelScene.NameOf(i), scenes[i].Name);
        }
    }

    /// <summary>
    /// Each row gives the kind of fault, the file to spoil and the field the error must name. The
    /// field is null where the file is absent or does not parse, as no single field is at fault
    /// then.
    /// </summary>
    public static TheoryData<string, string, string?> BadFolders => new()
    {
        // A bad value deep in the list is found before any scene exists.
        { "value", "level-07.json", "enemies.height" },
        { "missing", "level-04.json", null },
        { "broken", "level-02.json", null },
        { "offset", "levels.json", "levelOffset" },
    };

    [Theory]
    [MemberData(nameof(BadFolders))]
    public void ABadLevelFileStopsTheBuildListWithOneMessageNamingTheFileAndTheField(string fault, string file, string? field)
    {
        using var folder = new LevelFolder();
        switch (fault)
        {
            case "value":
                // This edit picks its file by number and not from the row, so the 7 must agree
                // with the row's level-07.json.
                folder.Edit(7, json => json["enemies"]!["height"] = 0);
                break;
            case "missing":
                folder.Delete(file);
                break;
            case "broken":
                folder.Write(file, "{ \"seed\": 1, ");
                break;
            case "offset":
                // This is well-formed JSON with a value that is rejected, so the error names the
                // field too.
                folder.Write(file, "{ \"levelOffset\": 99 }");
                break;
        }

        var error = Assert.Throws<LevelDataException>(() => GameScenes.Create(folder.Path));

        Assert.Equal(file, error.FileName);
        Assert.Equal(field, error.Field);
        Assert.StartsWith(file, error.Message);
        if (field is not null)
        {
            Assert.Contains(field, error.Message);
        }
    }
}
