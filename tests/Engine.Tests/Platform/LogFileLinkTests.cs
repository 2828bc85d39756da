/*
 * Runs a real Engine with file logging on and inspects game.log afterwards, once as a symbolic
 * link and once as a plain file. Two temporary folders keep the link and its target apart, and
 * each engine is disposed before the files are read.
 */
namespace Shoal.Tests.Platform;

/// <summary>A link planted as game.log in the data folder: the game never writes through it.</summary>
public sealed class LogFileLinkTests : IDisposable
{
    private readonly TempFolder _data = new();
    private readonly TempFolder _elsewhere = new();

    public LogFileLinkTests() => Log.WriteToConsole = false;

    public void Dispose()
    {
        _data.Dispose();
        _elsewhere.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlantedLinkIsRefusedWithAWarningAndItsTargetStaysUntouched(bool targetExists)
    {
        var target = _elsewhere.File("victim.txt");
        if (targetExists)
        {
            File.WriteAllText(target, "someone else's file\n");
        }

        File.CreateSymbolicLink(_data.File("game.log"), target);
        // Capturing starts before the engine is built, so warnings raised during construction or
        // start are both seen.
        using var log = Log.Capture();

        using (var engine = new Engine(new EngineOptions { DataFolder = _data.Path, LogToFile = true }))
        {
            engine.Start();
            Log.Info("a line that must not reach the link's target");
            new HeadlessDriver(engine, 1f / 60f).Run(2);
        }

        if (targetExists)
        {
            Assert.Equal("someone else's file\n", File.ReadAllText(target));
        }
        else
        {
            // Writing through a dangling link would create its target, so absence is the proof
            // here.
            Assert.False(File.Exists(target));
        }

        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("link", warning, StringComparison.Ordinal);
        // The link itself must also survive, neither replaced nor deleted.
        Assert.Equal(target, new FileInfo(_data.File("game.log")).LinkTarget);
        Assert.Contains("a line that must not reach the link's target", log.Messages(LogLevel.Info));
    }

    [Fact]
    public void APlainLogFileIsStillAppendedTo()
    {
        File.WriteAllText(_data.File("game.log"), "an earlier run\n");

        using (var engine = new Engine(new EngineOptions { DataFolder = _data.Path, LogToFile = true }))
        {
            Log.Info("this run");
        }

        var lines = File.ReadAllLines(_data.File("game.log"));
        Assert.Equal("an earlier run", lines[0]);
        // Only the end is compared, which leaves room for a prefix on the line.
        Assert.EndsWith("this run", lines[^1], StringComparison.Ordinal);
    }
}
