/*
 * Loads level files that differ from LevelDataLoaderTests.ValidLevel in one tested field, plus
 * whatever else that field needs to reach its limit. LevelWith builds the text by parsing the
 * valid level and passing each change to Set, which walks a field path through the JSON tree. The
 * range test then loads the value at the limit and the one just past it from the same file name.
 * The level offset is tested apart, since its range depends on how many level files exist.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace ReefRush.Tests.Content;

/// <summary>Every range a level file's fields must lie in holds at both of its ends, read through the real loader.</summary>
public sealed class LevelFileBoundsTests
{
    // Field, the end of its range, a value just beyond it, and what else must change for the end to be
    // reachable (a short track needs few rows, a slow player slow enemies...).
    public static TheoryData<string, double, double, string?> Ends => new()
    {
        { "seed", 0, -1, null },
        { "seed", int.MaxValue, 2147483648d, null },
        { "trackLength", 30, 29.999, "enemies.height=1" },
        { "trackLength", 1000, 1000.001, null },
        { "clampX", 1, 0.999, null },
        { "clampX", 20, 20.001, null },
        { "forwardSpeed", 1, 0.999, "enemies.minSpeed=0.5 enemies.maxSpeed=0.5" },
        { "forwardSpeed", 50, 50.001, null },
        { "horizontalSpeed", 0.001, 0.00099, null },
        { "horizontalSpeed", 0.2, 0.20001, null },
        { "rotationSpeed", 0, -0.001, null },
        { "rotationSpeed", 1000, 1000.001, null },
        { "minScale.x", 0.1, 0.0999, null },
        { "minScale.y", 0.1, 0.0999, null },
        { "minScale.z", 10, 10.001, "maxScale.z=10" },
        { "maxScale.x", 0.1, 0.0999, "minScale.x=0.1" },
        { "maxScale.y", 10, 10.001, null },
        { "needVal[0]", 1, 0, null },
        { "needVal[7]", 100_000, 100_001, null },
        { "enemies.minSpeed", 0, -0.001, null },
        { "enemies.maxSpeed", 0, -0.001, "enemies.minSpeed=0" },
        { "enemies.minScale.x", 0.1, 0.0999, null },
        { "enemies.minScale.y", 10, 10.001, "enemies.maxScale.y=10" },
        { "enemies.maxScale.z", 0.1, 0.0999, "enemies.minScale.z=0.1" },
        { "enemies.maxScale.x", 10, 10.001, null },
        { "enemies.fishStates", 2, 1, null },
        { "enemies.fishStates", 9, 10, null },
        { "enemies.height", 1, 0, null },
        { "enemies.height", 500, 501, "trackLength=1000 enemies.startZ=0 enemies.deltaY=0.5" },
        { "enemies.width", 1, 0, null },
        { "enemies.width", 15, 16, null },
        { "enemies.deltaX", 0.2, 0.1999, null },
        { "enemies.deltaX", 10, 10.001, null },
        { "enemies.deltaY", 0.5, 0.4999, null },
        { "enemies.deltaY", 50, 50.001, "trackLength=1000" },
        { "enemies.randomVal", 0, -0.001, null },
        { "enemies.randomVal", 5, 5.001, null },
        { "enemies.startZ", 0, -0.001, null },
        { "enemies.fill", 0.05, 0.0499, null },
        { "enemies.fill", 1, 1.001, null },
        { "finishPoints[0].position.z", -50, -50.001, null },
        { "finishPoints[0].position.y", -50, -50.001, null },
        { "finishPoints[7].position.z", 100, 100.001, null },
        { "finishPoints[7].position.y", 100, 100.001, null },
        { "finishPoints[3].position.x", -50, -50.001, null },
        { "finishPoints[4].position.x", 100, 100.001, null },
        { "finishPoints[0].time", 0.05, 0.0499, null },
        { "finishPoints[7].time", 0.05, 0.0499, null },
        { "finishPoints[2].time", 30, 30.001, null },
        { "shark.position.x", -50, -50.001, null },
        { "shark.position.z", 100, 100.001, null },
        { "shark.position.y", -50, -50.001, null },
        { "shark.yaw", -360, -360.001, null },
        { "shark.yaw", 360, 360.001, null },
    };

    /// <summary>
    /// The extra settings keep rules between fields out of the way. A track of 30 cannot hold six
    /// rows ending at z 47, so height becomes 1 and the only row lies at 12. A height of 500 with
    /// startZ 0 and deltaY 0.5 ends at 499 * 0.5 = 249.5, well inside a track of 1000.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void AValueAtTheEndOfItsRangeLoadsAndOneJustBeyondIsRefused(string field, double end, double beyond, string? alsoSet)
    {
        using var folder = new LevelFolder(copyShipped: false);

        folder.Write("level-01.json", LevelWith(field, end, alsoSet));
        // Nothing is asserted because an exception from Load already fails the test.
        folder.Loader.Load(1);

        // Overwrites the same file with the same extra settings, so the tested value is the only
        // difference between the load that passes and the one that is refused.
        folder.Write("level-01.json", LevelWith(field, beyond, alsoSet));
        var error = Assert.Throws<LevelDataException>(() => folder.Loader.Load(1));
        Assert.Equal(field, error.Field);
        // Makes sure that the range rule refused the value and not a rule between two fields,
        // whose message is worded differently.
        Assert.Contains(" must be between ", error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(9, true)]
    [InlineData(-1, false)]
    [InlineData(10, false)]
    public void TheLevelOffsetRunsFromNoneToAllButTheLastLevel(int offset, bool loads)
    {
        using var folder = new LevelFolder(copyShipped: false);
        // Ten levels make 9 the highest allowed offset; with another count, the rows above would
        // have to change.
        for (var level = 1; level <= 10; level++)
        {
            folder.Write(LevelDataLoader.FileNameFor(level), LevelDataLoaderTests.ValidLevel);
        }

        folder.Write("levels.json", $"{{ \"levelOffset\": {offset} }}");

        if (loads)
        {
            Assert.Equal(offset, folder.Loader.LoadAll().LevelOffset);
        }
        else
        {
            Assert.Equal("levelOffset", Assert.Throws<LevelDataException>(() => folder.Loader.LoadAll()).Field);
        }
    }

    /// <summary>
    /// Parses the valid level anew on each call, so no change leaks from one case to the next. The
    /// extra settings are space-separated pairs such as "minScale.x=0.1", null meaning none, and
    /// the tested field is set after them.
    /// </summary>
    private static string LevelWith(string field, double value, string? alsoSet)
    {
        var json = JsonNode.Parse(LevelDataLoaderTests.ValidLevel)!.AsObject();
        foreach (var assignment in (alsoSet ?? string.Empty).Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = assignment.Split('=');
            Set(json, parts[0], double.Parse(parts[1], CultureInfo.InvariantCulture));
        }

        // Whole doubles are written without a decimal point, 9 and not 9.0, so this also serves
        // the fields that must be whole numbers.
        Set(json, field, value);
        return json.ToJsonString();
    }

    // Follows a field path such as "finishPoints[7].position.z"; x, y and z name a vector's entries.
    private static void Set(JsonObject root, string path, double value)
    {
        JsonNode node = root;
        // Putting a dot before each bracket makes an index a step of its own:
        // "finishPoints[7].position.z" becomes finishPoints, [7], position, z.
        var steps = path.Replace("[", ".[", StringComparison.Ordinal).Split('.');
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            // Gives a list index, or -1 for a property name. "[7]" loses its brackets and becomes
            // 7, while "z" becomes 2 because vectors are stored as lists.
            var index = step switch
            {
                "x" => 0,
                "y" => 1,
                "z" => 2,
                _ when step.StartsWith('[') => int.Parse(step[1..^1], CultureInfo.InvariantCulture),
                _ => -1,
            };
            // The last step is assigned to and the earlier ones are only walked through, so the
            // parents of the field must already exist in the JSON.
            var last = i == steps.Length - 1;
            if (index < 0 && last)
            {
                node[step] = JsonValue.Create(value);
            }
            else if (index < 0)
            {
                node = node[step]!;
            }
            else if (last)
            {
                // Replaces an entry the list already has; an index past its end throws instead of
                // growing the list.
                node[index] = JsonValue.Create(value);
            }
            else
            {
                node = node[index]!;
            }
        }
    }
}
