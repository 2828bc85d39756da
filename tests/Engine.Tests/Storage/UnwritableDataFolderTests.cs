namespace Shoal.Tests.Storage;

/// <summary>A data folder where some files cannot be written: the game still starts, warns, and keeps what it can.</summary>
public sealed class UnwritableDataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ALogFileThatCannotBeOpenedIsReportedAndTheGameGoesOnWithoutIt()
    {
        Log.WriteToConsole = false;
        using var log = Log.Capture();

        // A folder where the log file should be cannot be opened for writing, even by an administrator.
        Directory.CreateDirectory(_folder.File("game.log"));
        var store = new PreferenceStore(_folder.File("preferences.json"));
        store.SetInt("AH_GA_Level", 4);
        store.Flush();

        using (var engine = new Engine(new EngineOptions { DataFolder = _folder.Path, LogToFile = true }))
        {
            engine.Start();
            new HeadlessDriver(engine, 1f / 60f).Run(3);
            Assert.Equal(4, engine.Preferences.GetInt("AH_GA_Level"));
            Log.Info("still written to the console and the captures");
        }

        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(_folder.File("game.log"), warning, StringComparison.Ordinal);
        Assert.Contains("still written to the console and the captures", log.Messages(LogLevel.Info));
        Assert.True(Directory.Exists(_folder.File("game.log")));
    }
}
