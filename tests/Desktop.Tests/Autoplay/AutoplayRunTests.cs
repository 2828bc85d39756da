/*
 * Runs the game as a separate process through HostProcess and judges it by what a caller can see:
 * exit code, output, error text and the files left in the data folder. One run plays two levels
 * and has its printed summary checked against the save. The others point REEF_RUSH_LEVELS at a
 * damaged or absent level folder and expect the start to be refused. The headless and windowed
 * refusals share AssertStoppedByBadLevel. xUnit builds a new instance for each test, so each has
 * its own temporary folder and fixed names such as "data" don't collide.
 */
using System.Text.Json;

namespace ReefRush.Desktop.Tests.Autoplay;

public sealed class AutoplayRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheBuiltInPlayerWinsTwoLevelsAndTheSaveHoldsLevelThree()
    {
        var data = _folder.File("data");
        var run = HostProcess.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "1", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Error);
        // Holds only if the summary line is all the game printed; one extra line before it would
        // break the equality.
        Assert.Equal(run.LastOutputLine, run.Output.Trim());
        var summary = run.Summary();
        Assert.Equal(2, summary.GetProperty("levelsPlayed").GetInt32());
        Assert.Equal(2, summary.GetProperty("won").GetInt32());
        Assert.Equal(0, summary.GetProperty("lost").GetInt32());
        Assert.True(summary.TryGetProperty("coins", out _));

        // Level 2 opens on the board, where the coins of level 1 buy fish that merge into a better one.
        var game = SavedGame(data).GetProperty("Game");
        var best = summary.GetProperty("bestFishLevel").GetInt32();
        Assert.InRange(best, 2, 8);
        Assert.Equal(best, Saved(game, "MaxFishLevel"));
        var count = Saved(game, "FishCount");
        Assert.InRange(count, 1, 12);
        var fishes = game.GetProperty("fishes").EnumerateArray().Take(count).Select(fish => Saved(fish, "FishLv")).ToArray();
        // The summary and MaxFishLevel count from 1, the board's FishLv from 0: a best of 2 means
        // the highest fish on the board has FishLv 1.
        Assert.Equal(best - 1, fishes.Max());
        // Level names the level to play next, so two wins starting from level 1 leave 3.
        Assert.Equal(3, Saved(game, "Level"));
        Assert.DoesNotContain("Error", File.ReadAllText(Path.Combine(data, "game.log")));
    }

    /// <summary>
    /// The last value is the field as the message names it, with its parent: height sits inside
    /// enemies, while seed has no parent.
    /// </summary>
    public static TheoryData<string, string, string> BadLevels => new()
    {
        { "level-02.json", "height", "enemies.height" },
        { "level-05.json", "seed", "seed" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void ABadLevelFileStopsTheGameAtStartWithOneMessageNamingTheFileAndTheField(string file, string key, string field) =>
        AssertStoppedByBadLevel(["--headless", "--autoplay", "--levels", "1"], file, key, field);

    // The files are read while the window opens: the same one message, and nothing run or saved.
    [WindowFact]
    public void ABadLevelFileStopsAWindowedStartWithTheSameMessage() =>
        AssertStoppedByBadLevel(["--autoplay", "--frames", "30"], "level-02.json", "height", "enemies.height");

    private void AssertStoppedByBadLevel(string[] args, string file, string key, string field)
    {
        var levels = CopyOfShippedLevels();
        var path = Path.Combine(levels, file);
        // Puts a minus sign before the number, so 5 becomes -5: the file is still well-formed JSON
        // and only the value is out of range. The match needs exactly one space after the colon.
        File.WriteAllText(path, File.ReadAllText(path).Replace($"\"{key}\": ", $"\"{key}\": -", StringComparison.Ordinal));
        var data = _folder.File("data");

        var run = HostProcess.Run(
            [.. args, "--data-dir", data],
            new Dictionary<string, string?> { ["REEF_RUSH_LEVELS"] = levels });

        Assert.True(run.ExitCode == 1, run.ToString());
        var message = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // The space after the field makes the whole name match, not just the start of a longer
        // one.
        Assert.StartsWith("Reef Rush cannot start: " + file + ": " + field + " ", message);
        Assert.Equal("", run.Output);
        Assert.False(File.Exists(Path.Combine(data, "preferences.json")), "Nothing ran, so nothing was saved.");
    }

    [Fact]
    public void AMissingLevelFolderIsNamedInTheMessage()
    {
        var missing = _folder.File("no-levels");

        var run = HostProcess.Run(
            ["--headless", "--frames", "5", "--data-dir", _folder.File("data")],
            new Dictionary<string, string?> { ["REEF_RUSH_LEVELS"] = missing });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("level-01.json", run.Error);
        Assert.Contains(missing, run.Error);
    }

    private static int Saved(JsonElement record, string key) => record.GetProperty(key).GetProperty("value").GetInt32();

    private static JsonElement SavedGame(string data)
    {
        using var preferences = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "preferences.json")));
        // The save is JSON text held as a string inside the preferences JSON, so it takes two
        // parses.
        var text = preferences.RootElement.GetProperty("Data").GetProperty("value").GetString()!;
        using var saved = JsonDocument.Parse(text);
        // Disposing a JsonDocument makes its elements unusable; the clone outlives both documents.
        return saved.RootElement.Clone();
    }

    /// <summary>
    /// Damage goes into a copy because the shipped levels are read by other runs. The whole set is
    /// copied so that the edited file is the only thing wrong.
    /// </summary>
    private string CopyOfShippedLevels()
    {
        var folder = _folder.File("levels");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "assets", "levels"), "*.json"))
        {
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        }

        return folder;
    }
}
