/*
 * Reads the fields of one level in a fixed order and builds a LevelData only once all of them have
 * passed. Read takes the top-level values first, because later checks compare against them:
 * trackLength and forwardSpeed go to ReadEnemies, and the last finish point goes to ReadShark.
 * Single ranges are enforced by LevelJson, while the rules between fields are checked here. The
 * first bad value throws, so a file with several faults reports one at a time.
 */
using System.Numerics;

namespace ReefRush;

/// <summary>Turns the JSON of one level file into <see cref="LevelData"/>, checking every field and how the fields fit together.</summary>
internal static class LevelFileReader
{
    /// <summary>
    /// Sets the exact length of both needVal and finishPoints, and lets fishStates reach 9.
    /// Changing it makes existing level files fail until their lists are resized, and the index 7
    /// in ReadShark's message has to follow it.
    /// </summary>
    public const int FishLevels = 8;

    /// <summary>A lunge moves the shark 2 units; any closer and it would pass through the fish.</summary>
    public const float MinSharkDistance = 3f;

    public static LevelData Read(LevelJson root, int number)
    {
        var seed = root.Int("seed", 0, int.MaxValue);
        var trackLength = root.Float("trackLength", 30f, 1000f);
        var clampX = root.Float("clampX", 1f, 20f);
        var forwardSpeed = root.Float("forwardSpeed", 1f, 50f);
        var horizontalSpeed = root.Float("horizontalSpeed", 0.001f, 0.2f);
        var rotationSpeed = root.Float("rotationSpeed", 0f, 1000f);
        var minScale = root.Vector("minScale", 0.1f, 10f);
        var maxScale = root.Vector("maxScale", 0.1f, 10f);
        NotBelow(root, "maxScale", maxScale, "minScale", minScale);
        var needVal = root.Ints("needVal", FishLevels, 1, 100_000);
        var enemies = ReadEnemies(root.Object("enemies"), trackLength, forwardSpeed);
        var finishPoints = ReadFinishPoints(root);
        var shark = ReadShark(root.Object("shark"), finishPoints[FishLevels - 1]);
        // The weather object may be left out, which gives null. A weather field that is present
        // but holds null still fails, since Object accepts only a JSON object.
        var weather = root.Has(LevelWeatherReader.FieldName) ? LevelWeatherReader.Read(root.Object(LevelWeatherReader.FieldName)) : null;
        return new LevelData
        {
            FileName = root.File,
            Number = number,
            Seed = seed,
            TrackLength = trackLength,
            ClampX = clampX,
            ForwardSpeed = forwardSpeed,
            HorizontalSpeed = horizontalSpeed,
            RotationSpeed = rotationSpeed,
            MinScale = minScale,
            MaxScale = maxScale,
            NeedVal = needVal,
            Enemies = enemies,
            FinishPoints = finishPoints,
            Shark = shark,
            Weather = weather,
        };
    }

    private static EnemyLayoutData ReadEnemies(LevelJson enemies, float trackLength, float forwardSpeed)
    {
        var minSpeed = enemies.Float("minSpeed", 0f, 50f);
        var maxSpeed = enemies.Float("maxSpeed", 0f, 50f);
        // Equal speeds pass, which gives every enemy the same speed range of zero width.
        if (maxSpeed < minSpeed)
        {
            throw enemies.Fail(enemies.PathOf("maxSpeed"), $"must not be below minSpeed ({LevelJson.Format(minSpeed)}), found {LevelJson.Format(maxSpeed)}");
        }

        // Enemies swim the same way as the player; one as fast could never be caught.
        if (maxSpeed >= forwardSpeed)
        {
            throw enemies.Fail(enemies.PathOf("maxSpeed"), $"must be below forwardSpeed ({LevelJson.Format(forwardSpeed)}), found {LevelJson.Format(maxSpeed)}");
        }

        var minScale = enemies.Vector("minScale", 0.1f, 10f);
        var maxScale = enemies.Vector("maxScale", 0.1f, 10f);
        NotBelow(enemies, "maxScale", maxScale, "minScale", minScale);
        // The initialiser reads and range-checks the remaining fields in the order written, so
        // EndZ is looked at only when its inputs are within their ranges.
        var layout = new EnemyLayoutData
        {
            MinSpeed = minSpeed,
            MaxSpeed = maxSpeed,
            MinScale = minScale,
            MaxScale = maxScale,
            FishStates = enemies.Int("fishStates", 2, FishLevels + 1),
            Height = enemies.Int("height", 1, 500),
            Width = enemies.Int("width", 1, 15),
            DeltaX = enemies.Float("deltaX", 0.2f, 10f),
            DeltaY = enemies.Float("deltaY", 0.5f, 50f),
            RandomVal = enemies.Float("randomVal", 0f, 5f),
            StartZ = enemies.Float("startZ", 0f, 1000f),
            Fill = enemies.Float("fill", 0.05f, 1f),
        };
        // By the formula in the message, startZ 20, 10 rows and deltaY 5 end at z 65: a
        // trackLength of 65 is refused and 66 passes. The failure is filed under height, though a
        // smaller deltaY or startZ, or a longer track, would also cure it.
        if (layout.EndZ >= trackLength)
        {
            throw enemies.Fail(
                enemies.PathOf("height"),
                $"must keep the last row before the finish line (trackLength {LevelJson.Format(trackLength)}), found {layout.Height} rows ending at z {LevelJson.Format(layout.EndZ)} (startZ + (height - 1) * deltaY)");
        }

        return layout;
    }

    private static FinishPointData[] ReadFinishPoints(LevelJson root)
    {
        // Objects returns exactly FishLevels entries or throws, so the loop indexes them without
        // further checks.
        var entries = root.Objects("finishPoints", FishLevels);
        var points = new FinishPointData[FishLevels];
        for (var i = 0; i < FishLevels; i++)
        {
            var position = entries[i].Vector("position", -50f, 100f);
            // Each z must be strictly greater than the one before, while y may stay level: after
            // (0, 2, 10), the point (0, 2, 10) fails on z and (0, 2, 11) passes. The first point
            // has no predecessor, hence the test on i. Nothing relates the x values.
            if (i > 0 && position.Z <= points[i - 1].Position.Z)
            {
                throw entries[i].Fail(entries[i].PathOf("position") + ".z", $"must lie beyond finishPoints[{i - 1}] (z {LevelJson.Format(points[i - 1].Position.Z)}), found {LevelJson.Format(position.Z)}");
            }

            if (i > 0 && position.Y < points[i - 1].Position.Y)
            {
                throw entries[i].Fail(entries[i].PathOf("position") + ".y", $"must not be below finishPoints[{i - 1}] (y {LevelJson.Format(points[i - 1].Position.Y)}): the row rises; found {LevelJson.Format(position.Y)}");
            }

            points[i] = new FinishPointData(position, entries[i].Float("time", 0.05f, 30f));
        }

        return points;
    }

    private static SharkPlacement ReadShark(LevelJson shark, FinishPointData lastPoint)
    {
        var position = shark.Vector("position", -50f, 100f);
        // Measured over all three axes, with exactly 3 allowed. An offset of (2, 0, 2) is about
        // 2.83 and fails, although x and z together add up to 4.
        var distance = Vector3.Distance(position, lastPoint.Position);
        if (distance < MinSharkDistance)
        {
            throw shark.Fail(shark.PathOf("position"), $"must be at least {LevelJson.Format(MinSharkDistance)} units from finishPoints[7], found {LevelJson.Format(distance)}");
        }

        return new SharkPlacement(position, shark.Float("yaw", -360f, 360f));
    }

    /// <summary>
    /// Compares axis by axis and stops at the first failure; equal values pass. A minScale of [1,
    /// 1, 1] with a maxScale of [2, 0.5, 2] in the enemies object fails at enemies.maxScale.y. The
    /// json argument only supplies the file and path for the message, so it must be the object both
    /// vectors came from.
    /// </summary>
    private static void NotBelow(LevelJson json, string name, Vector3 value, string lowerName, Vector3 lower)
    {
        Check(json, name, "x", value.X, lowerName, lower.X);
        Check(json, name, "y", value.Y, lowerName, lower.Y);
        Check(json, name, "z", value.Z, lowerName, lower.Z);

        static void Check(LevelJson json, string name, string axis, float value, string lowerName, float lower)
        {
            if (value < lower)
            {
                throw json.Fail($"{json.PathOf(name)}.{axis}", $"must not be below {lowerName}.{axis} ({LevelJson.Format(lower)}), found {LevelJson.Format(value)}");
            }
        }
    }
}
