namespace ReefRush.Desktop.Tests;

/// <summary>
/// The built-in player and the demo are assemblies of their own, which a run loads only when it asks
/// for them; the full command-line parser loads only for a command line the quick reader leaves to it.
/// </summary>
public sealed class OptionalAssembliesRunTests : IDisposable
{
    private const string Player = "ReefRush.Autoplay";
    private const string Demo = "ReefRush.Demo";
    private const string Parser = "System.CommandLine";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string[], string[], string[]> HeadlessRuns => new()
    {
        { ["--headless", "--frames", "30"], [], [Player, Demo, Parser] },
        { ["--headless", "--frames=30"], [Parser], [Player, Demo] },
        { ["--headless", "--autoplay", "--levels", "1"], [Player], [Demo] },
        { ["--headless", "--demo", "--frames", "30"], [Demo], [Player] },
    };

    [Theory]
    [MemberData(nameof(HeadlessRuns))]
    public void AHeadlessRunLoadsAnOptionalAssemblyOnlyWhenItAsksForIt(string[] args, string[] loaded, string[] notLoaded)
    {
        var names = LoadedBy(args);

        foreach (var name in loaded)
        {
            Assert.Contains(name, names);
        }

        foreach (var name in notLoaded)
        {
            Assert.DoesNotContain(name, names);
        }
    }

    [WindowFact]
    public void AWindowedRunOfTheGameLoadsNoneOfThem()
    {
        var names = LoadedBy(["--frames", "30"]);

        Assert.DoesNotContain(Player, names);
        Assert.DoesNotContain(Demo, names);
        Assert.DoesNotContain(Parser, names);
    }

    private HashSet<string> LoadedBy(string[] args)
    {
        var list = _folder.File("loaded.txt");
        File.Delete(list);
        var run = HostProcess.Run(
            [.. args, "--seed", "1", "--data-dir", _folder.File("data")],
            new Dictionary<string, string?>
            {
                [StartupHook.HooksVariable] = typeof(StartupHook).Assembly.Location,
                [StartupHook.ListVariable] = list,
            });

        Assert.True(run.ExitCode == 0, run.ToString());
        var names = File.ReadAllLines(list).ToHashSet();
        // The watch saw the run: the game's own assemblies are there.
        Assert.Contains("ReefRush.Desktop", names);
        Assert.Contains("ReefRush.Game", names);
        return names;
    }
}
