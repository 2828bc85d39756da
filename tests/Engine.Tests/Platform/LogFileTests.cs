/*
 * Checks the game log file: runs of equal lines are folded into a count, an oversized log is moved
 * aside when an engine starts, and failed writes are dropped without an exception. The first two
 * tests run a real Engine on a temporary data folder and read the file only after the engine is
 * disposed, because a pending repeat count is written no later than that. The last one drives
 * LogFileWriter directly against a device that refuses writes.
 */
namespace Shoal.Tests.Platform;

/// <summary>game.log stays readable and small, and a log that cannot be written never stops the game.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder _data = new();

    /// <summary>
    /// xUnit creates the class anew for each test, so this static switch is set before each of
    /// them.
    /// </summary>
    public LogFileTests() => Log.WriteToConsole = false;

    public void Dispose() => _data.Dispose();

    [Fact]
    public void ALineRepeatedWithoutABreakIsWrittenOnceAndThenAsItsCount()
    {
        using (var engine = new Engine(new EngineOptions { DataFolder = _data.Path, LogToFile = true }))
        {
            for (var i = 0; i < 500; i++)
            {
                Log.Info("Attack! start");
            }

            Log.Info("the fight is over");
            // The run ends with the engine still holding one repeat; its count line can only come
            // from the disposal.
            Log.Info("Attack! start");
            Log.Info("Attack! start");
        }

        // Cuts each line after its first space, which removes the leading time stamp that differs
        // between runs.
        var lines = File.ReadAllLines(_data.File("game.log")).Select(line => line[(line.IndexOf(' ') + 1)..]).ToArray();
        Assert.Equal(
            ["Attack! start", "(the line above was repeated 499 more times)", "the fight is over", "Attack! start", "(the line above was repeated 1 more times)"],
            lines);
    }

    /// <summary>
    /// The limit itself is still allowed: only a file at least one byte larger is moved to
    /// game.log.1, replacing the older file there.
    /// </summary>
    [Theory]
    [InlineData(Log.FileLimitBytes + 1, true)]
    [InlineData(Log.FileLimitBytes, false)]
    public void ALogPastTheLimitIsStartedAfreshAtStartKeepingOneOlderFile(long size, bool started)
    {
        var log = _data.File("game.log");
        File.WriteAllText(log + ".1", "the oldest run\n");
        // The text is plain ASCII and written without a byte order mark, so the newline brings the
        // file to exactly size bytes.
        File.WriteAllText(log, new string('x', (int)size - 1) + "\n");

        using (var engine = new Engine(new EngineOptions { DataFolder = _data.Path, LogToFile = true }))
        {
            Log.Info("this run");
        }

        Assert.Equal(started ? size : "the oldest run\n".Length, new FileInfo(log + ".1").Length);
        // A fresh file opens with a time stamp and so with the year, while a continued one still
        // opens with the x filler.
        Assert.Equal(started, File.ReadAllText(log).StartsWith(DateTime.UtcNow.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        Assert.EndsWith("this run\n", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void WritesToAFullDiskAreDroppedCountedAndReportedOnce()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full, a device every write to which fails as on a full disk");
        var errors = new StringWriter();
        var before = Console.Error;
        // Console.Error is shared by the whole process, so it is swapped only for this test and
        // put back in the finally block.
        Console.SetError(errors);
        try
        {
            using var writer = new LogFileWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write), "/dev/full");
            writer.WriteLine("one");
            writer.WriteLine("two");
            // Held back as a repeat; "three" then forces its count out. The failed writes are
            // "one", "two", the count and "three".
            writer.WriteLine("two");
            writer.WriteLine("three");

            // The count of the repeated "two" is a line of its own.
            Assert.Equal(4, writer.Dropped);
        }
        finally
        {
            Console.SetError(before);
        }

        // Four writes failed, yet the message may appear on one line only.
        Assert.Single(errors.ToString().Split('\n'), line => line.Contains("The game log /dev/full cannot be written", StringComparison.Ordinal));
    }
}
