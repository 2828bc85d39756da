/*
 * Exercises LevelDataLoader on the shipped level files and on temporary folders whose files are
 * deliberately damaged. Most tests build a LevelFolder, write or edit files in it, then call Load
 * for one level or LoadAll for the whole catalog and inspect the result or the LevelDataException.
 * Two tables, BrokenFields and BrokenFolders, pair each kind of damage with the error it must
 * give. ValidLevel is the sound starting text for the single-file tests, and many expected
 * messages quote its numbers.
 */
using System.Text.Json.Nodes;

namespace ReefRush.Tests.Content;

public sealed class LevelDataLoaderTests
{
    [Fact]
    public void EveryShippedLevelFileLoads()
    {
        var catalog = new LevelDataLoader().LoadAll();

        Assert.True(catalog.Levels.Count >= 10, $"Only {catalog.Levels.Count} levels ship.");
        // The offset must leave at least one level after it, so with ten levels the highest is 9.
        Assert.InRange(catalog.LevelOffset, 0, catalog.Levels.Count - 1);
        for (var i = 0; i < catalog.Levels.Count; i++)
        {
            var level = catalog.Levels[i];
            // List positions start at 0 but level numbers and file names at 1, so position 0 must
            // hold level 1 from level-01.json.
            Assert.Equal(i + 1, level.Number);
            Assert.Equal(LevelDataLoader.FileNameFor(i + 1), level.FileName);
            Assert.Equal(8, level.NeedVal.Count);
            Assert.Equal(8, level.FinishPoints.Count);
        }
    }

    [Fact]
    public void ALevelFileIsReadIntoItsSceneValues()
    {
        // Without the shipped files, the only level in the folder is the one written here, and
        // changes to shipped levels cannot affect the expected values.
        using var folder = new LevelFolder(copyShipped: false);
        folder.Write("level-01.json", ValidLevel);

        var level = folder.Loader.Load(1);

        Assert.Equal(80f, level.TrackLength);
        Assert.Equal(3f, level.ClampX);
        Assert.Equal(6f, level.ForwardSpeed);
        Assert.Equal(0.015f, level.HorizontalSpeed);
        Assert.Equal(30f, level.RotationSpeed);
        Assert.Equal(new System.Numerics.Vector3(2.4f, 2.5f, 2.6f), level.MaxScale);
        Assert.Equal(new[] { 4, 8, 18, 32, 50, 72, 98, 128 }, level.NeedVal);
        // NeedValFor takes a level counted from 1, so 3 picks the third entry, at index 2.
        Assert.Equal(18, level.NeedValFor(3));
        Assert.Equal(2, level.Enemies.FishStates);
        Assert.Equal(1, level.Enemies.MaxLevel);
        // EndZ is not in the file; it is the z of the last row: startZ 12 + (height 6 - 1) *
        // deltaY 7 = 47.
        Assert.Equal(47f, level.Enemies.EndZ);
        Assert.Equal(new System.Numerics.Vector3(0f, 4.45f, 29.4f), level.FinishPoints[7].Position);
        Assert.Equal(1.65f, level.FinishPoints[7].Time);
        Assert.Equal(180f, level.Shark.Yaw);
        // The finish line is likewise derived: it lies on the centre line at the track length, 80.
        Assert.Equal(new System.Numerics.Vector3(0f, 0f, 80f), level.FinishLine);
    }

    /// <summary>
    /// Each row holds the expected Field, the message after the file name, and the edit that breaks
    /// ValidLevel. Rules between fields quote its other values, so a change there must be carried
    /// over here. With height 12 the last row lies at 12 + 11 * 7 = 89, beyond the track's 80. The
    /// shark moved to z 30.4 is 1 unit from the last finish point at z 29.4, under the required 3.
    /// An enemy maxSpeed of 6 equals forwardSpeed and is refused, so that limit is strict.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>> BrokenFields => new()
    {
        { "forwardSpeed", "forwardSpeed must be between 1 and 50, found 0", j => j["forwardSpeed"] = 0 },
        { "clampX", "clampX is missing", j => j.Remove("clampX") },
        { "trackLength", "trackLength must be a number, found \"long\"", j => j["trackLength"] = "long" },
        { "seed", "seed must be between 0 and 2147483647, found -1", j => j["seed"] = -1 },
        { "horizontalSpeed", "horizontalSpeed must be between 0.001 and 0.2, found 5", j => j["horizontalSpeed"] = 5 },
        { "rotationSpeed", "rotationSpeed is missing", j => j.Remove("rotationSpeed") },
        { "minScale", "minScale must be a list of 3 numbers [x, y, z], found 2 entries", j => j["minScale"] = new JsonArray(1, 1) },
        { "minScale.z", "minScale.z must be between 0.1 and 10, found 0", j => j["minScale"] = new JsonArray(1, 1, 0) },
        { "maxScale.y", "maxScale.y must not be below minScale.y (1), found 0.5", j => j["maxScale"] = new JsonArray(2, 0.5, 2) },
        { "needVal", "needVal must be a list of 8 whole numbers, found 7 entries", j => j["needVal"] = new JsonArray(4, 8, 18, 32, 50, 72, 98) },
        { "needVal[2]", "needVal[2] must be between 1 and 100000, found 0", j => j["needVal"]![2] = 0 },
        { "needVal[1]", "needVal[1] must be a whole number, found 2.5", j => j["needVal"]![1] = 2.5 },
        { "needVal", "needVal must be a list of 8 whole numbers, found an object", j => j["needVal"] = new JsonObject() },
        { "enemies", "enemies is missing", j => j.Remove("enemies") },
        { "enemies", "enemies must be an object { ... }, found a list", j => j["enemies"] = new JsonArray() },
        { "enemies.fishStates", "enemies.fishStates must be between 2 and 9, found 10", j => j["enemies"]!["fishStates"] = 10 },
        { "enemies.fishStates", "enemies.fishStates must be between 2 and 9, found 1", j => j["enemies"]!["fishStates"] = 1 },
        { "enemies.minSpeed", "enemies.minSpeed is missing", j => j["enemies"]!.AsObject().Remove("minSpeed") },
        { "enemies.maxSpeed", "enemies.maxSpeed must not be below minSpeed (0.8), found 0.5", j => j["enemies"]!["maxSpeed"] = 0.5 },
        { "enemies.maxSpeed", "enemies.maxSpeed must be below forwardSpeed (6), found 6", j => j["enemies"]!["maxSpeed"] = 6 },
        { "enemies.maxScale.x", "enemies.maxScale.x must not be below minScale.x (0.9), found 0.5", j => j["enemies"]!["maxScale"] = new JsonArray(0.5, 2, 2) },
        { "enemies.width", "enemies.width must be between 1 and 15, found 0", j => j["enemies"]!["width"] = 0 },
        { "enemies.deltaY", "enemies.deltaY must be between 0.5 and 50, found 0", j => j["enemies"]!["deltaY"] = 0 },
        { "enemies.randomVal", "enemies.randomVal must be a number, found null", j => j["enemies"]!["randomVal"] = null },
        { "enemies.fill", "enemies.fill must be between 0.05 and 1, found 1.5", j => j["enemies"]!["fill"] = 1.5 },
        { "enemies.height", "enemies.height must keep the last row before the finish line (trackLength 80), found 12 rows ending at z 89 (startZ + (height - 1) * deltaY)", j => j["enemies"]!["height"] = 12 },
        { "finishPoints", "finishPoints must be a list of 8 objects, found 7 entries", j => j["finishPoints"]!.AsArray().RemoveAt(7) },
        { "finishPoints[3]", "finishPoints[3] must be an object { ... }, found 5", j => j["finishPoints"]![3] = 5 },
        { "finishPoints[3].time", "finishPoints[3].time must be between 0.05 and 30, found 0", j => j["finishPoints"]![3]!["time"] = 0 },
        { "finishPoints[4].position.z", "finishPoints[4].position.z must lie beyond finishPoints[3] (z 16.6), found 10", j => j["finishPoints"]![4]!["position"] = new JsonArray(0, 2.8, 10) },
        { "finishPoints[5].position.y", "finishPoints[5].position.y must not be below finishPoints[4] (y 2.8): the row rises; found 1", j => j["finishPoints"]![5]!["position"] = new JsonArray(0, 1, 23) },
        { "shark.position", "shark.position must be at least 3 units from finishPoints[7], found 1", j => j["shark"]!["position"] = new JsonArray(0, 4.45, 30.4) },
        { "shark.yaw", "shark.yaw is missing", j => j["shark"]!.AsObject().Remove("yaw") },
    };

    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void ABadFieldIsReportedWithTheFileAndTheField(string field, string problem, Action<JsonObject> breakIt)
    {
        using var folder = new LevelFolder(copyShipped: false);
        folder.Write("level-01.json", ValidLevel);
        // The edit changes the level just written, so it must follow Write; everything the row
        // leaves alone stays valid and the error can be pinned to one field.
        folder.Edit(1, breakIt);

        var error = Assert.Throws<LevelDataException>(() => folder.Loader.Load(1));

        // The whole message is compared, so rewording it in the loader means updating the table.
        Assert.Equal("level-01.json: " + problem, error.Message);
        Assert.Equal("level-01.json", error.FileName);
        Assert.Equal(field, error.Field);
    }

    /// <summary>
    /// Each row holds the file to be blamed, the damage, and how the message must begin. The file
    /// blamed is the one at fault even where others load. The JSON positions count from 1 and point
    /// just past the text when it ends too early: the cut-off object has 13 characters, hence
    /// position 14, and the empty file gives position 1. The offset row expects a maximum of 9
    /// because the test keeps ten levels.
    /// </summary>
    public static TheoryData<string, Action<LevelFolder>, string> BrokenFolders => new()
    {
        { "level-03.json", f => f.Delete("level-03.json"), "level-03.json: the file is missing, but level-04.json exists; level files are numbered from level-01 without gaps" },
        { "level-02.json", f => f.Write("level-02.json", "{ \"seed\": 1, "), "level-02.json: is not valid JSON (line 1, position 14)" },
        { "level-02.json", f => f.Write("level-02.json", ""), "level-02.json: is not valid JSON (line 1, position 1)" },
        { "level-04.json", f => f.Write("level-04.json", "[1, 2]"), "level-04.json: must hold one JSON object { ... }" },
        { "level-7.json", f => f.Write("level-7.json", "{}"), "level-7.json: a level file must be named level-NN.json with its number from 01 up, such as level-07.json" },
        { "levels.json", f => f.Delete("levels.json"), "levels.json: the file is missing from " },
        { "levels.json", f => f.Write("levels.json", "{ \"levelOffset\": 99 }"), "levels.json: levelOffset must be between 0 and 9, found 99" },
        { "level-05.json", f => f.Edit(5, j => j["forwardSpeed"] = 0), "level-05.json: forwardSpeed must be between 1 and 50, found 0" },
    };

    [Theory]
    [MemberData(nameof(BrokenFolders))]
    public void AMissingOrUnreadableFileStopsTheWholeLoadNamingTheFile(string file, Action<LevelFolder> breakIt, string message)
    {
        using var folder = new LevelFolder();
        // The slice [6..] drops the six characters of "level-", so "level-12" yields 12 and is
        // deleted, while "level-10" stays.
        foreach (var extra in Directory.EnumerateFiles(folder.Path, "level-*.json"))
        {
            // Ten levels, so that the messages do not change when more levels ship.
            if (int.Parse(Path.GetFileNameWithoutExtension(extra)[6..], System.Globalization.CultureInfo.InvariantCulture) > 10)
            {
                File.Delete(extra);
            }
        }

        // The damage comes after the trimming, so the files it adds or removes are not touched
        // again before the load.
        breakIt(folder);

        var error = Assert.Throws<LevelDataException>(() => folder.Loader.LoadAll());

        // Only the start is compared, because a row may stop where the folder's path, different on
        // each run, would follow.
        Assert.StartsWith(message, error.Message, StringComparison.Ordinal);
        Assert.Equal(file, error.FileName);
    }

    [Fact]
    public void AMissingLevelFileOrFolderIsNamed()
    {
        using var folder = new LevelFolder(copyShipped: false);
        // Asking for one level blames that level's file, even though the lower numbers are missing
        // too.
        var missingFile = Assert.Throws<LevelDataException>(() => folder.Loader.Load(3));
        Assert.Equal($"level-03.json: the file is missing from {folder.Path}", missingFile.Message);

        // Loading everything from a folder without levels blames level-01, the first file a
        // catalog must have.
        var empty = Assert.Throws<LevelDataException>(() => folder.Loader.LoadAll());
        Assert.Equal($"level-01.json: the file is missing from {folder.Path}", empty.Message);

        // A folder that does not exist is reported as a LevelDataException for level-01 too, not
        // as a bare file system exception, and the path in the message shows where the loader
        // looked.
        var noFolder = Assert.Throws<LevelDataException>(() => new LevelDataLoader(Path.Combine(folder.Path, "nowhere")).LoadAll());
        Assert.Equal("level-01.json", noFolder.FileName);
        Assert.Contains("nowhere", noFolder.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CommentsAndTrailingCommasAreAllowedInHandEditedFiles()
    {
        using var folder = new LevelFolder(copyShipped: false);
        // Puts a line comment before seed and a trailing comma after yaw. Both search texts must
        // match ValidLevel to the letter, since Replace returns the text unchanged when it finds
        // nothing.
        folder.Write("level-01.json", ValidLevel.Replace("\"seed\": 101,", "// tuned for the first run\n  \"seed\": 101,", StringComparison.Ordinal).Replace("\"yaw\": 180", "\"yaw\": 180,", StringComparison.Ordinal));

        Assert.Equal(101, folder.Loader.Load(1).Seed);
    }

    /// <summary>
    /// A level that meets every rule checked here, also used by LevelFileBoundsTests. Its values
    /// depend on each other: the last enemy row, at z 47, lies before the track's end at 80; enemy
    /// speeds stay below forwardSpeed; the finish points rise and move forward one after another;
    /// and the shark, at z 35.9, stands 6.5 units past the last of them. Change a number only
    /// together with the expectations that quote it.
    /// </summary>
    internal const string ValidLevel = """
        {
          "seed": 101,
          "trackLength": 80,
          "clampX": 3.0,
          "forwardSpeed": 6.0,
          "horizontalSpeed": 0.015,
          "rotationSpeed": 30,
          "minScale": [1, 1, 1],
          "maxScale": [2.4, 2.5, 2.6],
          "needVal": [4, 8, 18, 32, 50, 72, 98, 128],
          "enemies": {
            "minSpeed": 0.8, "maxSpeed": 1.6,
            "minScale": [0.9, 0.9, 0.9], "maxScale": [2.1, 2.1, 2.1],
            "fishStates": 2, "height": 6, "width": 3, "deltaX": 2.0, "deltaY": 7.0,
            "randomVal": 0.6, "startZ": 12, "fill": 0.7
          },
          "finishPoints": [
            { "position": [0, 0.6, 7.0], "time": 0.6 },
            { "position": [0, 1.15, 10.2], "time": 0.75 },
            { "position": [0, 1.7, 13.4], "time": 0.9 },
            { "position": [0, 2.25, 16.6], "time": 1.05 },
            { "position": [0, 2.8, 19.8], "time": 1.2 },
            { "position": [0, 3.35, 23.0], "time": 1.35 },
            { "position": [0, 3.9, 26.2], "time": 1.5 },
            { "position": [0, 4.45, 29.4], "time": 1.65 }
          ],
          "shark": { "position": [0, 4.45, 35.9], "yaw": 180 }
        }
        """;
}
