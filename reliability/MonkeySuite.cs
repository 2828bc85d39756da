using System.Diagnostics;
using Shoal;

namespace ReefRush.Reliability;

/// <summary>
/// Plays the real game headless, in-process, like a monkey: random taps, double taps, bursts, drags,
/// Esc and lost focus, under each ad mode, checking after every frame that at most one level scene
/// and one player fish exist, that the board, <c>FishCount</c> and the saved board agree, that
/// nothing is logged as an error and that level ends keep coming. A fault stops its mode's round and
/// prints the command that replays it.
/// </summary>
internal sealed class MonkeySuite
{
    private static readonly AdsMode[] Modes = [AdsMode.Test, AdsMode.Off, AdsMode.Fail];

    private readonly int _seed;
    private readonly TextWriter _notes;

    public MonkeySuite(int seed, TextWriter notes)
    {
        _seed = seed;
        _notes = notes;
    }

    /// <summary>Plays <paramref name="frames"/> frames under each ad mode.</summary>
    public ResultTable Run(int frames)
    {
        Log.WriteToConsole = false;
        var clock = Stopwatch.StartNew();
        var table = new ResultTable($"monkey: {frames} frames per ad mode, seed {_seed}");
        long actions = 0, levelEnds = 0, played = 0;
        foreach (var mode in Modes)
        {
            var outcome = Play(mode, frames);
            actions += outcome.Actions;
            levelEnds += outcome.LevelEnds;
            played += outcome.Frames;
            table.Add($"level ends (won), ads {Name(mode)}", $"{outcome.LevelEnds} ({outcome.LevelsWon})");
            table.Add($"highest level, ads {Name(mode)}", outcome.HighestLevel);
            table.AddFaults($"rounds that never won a level, ads {Name(mode)}", outcome.LevelsWon == 0 && outcome.Fault is null ? 1 : 0);
            table.AddFaults($"faults, ads {Name(mode)}", outcome.Fault is null ? 0 : 1);
            if (outcome.Fault is not null)
            {
                _notes.WriteLine($"ads {Name(mode)}, frame {outcome.Frames}: {outcome.Fault}");
                _notes.WriteLine($"  replay: monkey --frames {outcome.Frames} --seed {_seed} --ads {Name(mode)}");
            }
        }

        table.Add("frames played", played);
        table.Add("monkey actions", actions);
        table.Add("level ends", levelEnds);
        table.Add("wall time", $"{clock.Elapsed.TotalSeconds:0.0} s");
        return table;
    }

    /// <summary>One round under one ad mode, as <c>--ads</c> replays it.</summary>
    public ResultTable RunOne(AdsMode mode, int frames)
    {
        Log.WriteToConsole = false;
        var outcome = Play(mode, frames);
        var table = new ResultTable($"monkey: {frames} frames, ads {Name(mode)}, seed {_seed}");
        table.Add("frames played", outcome.Frames);
        table.Add("monkey actions", outcome.Actions);
        table.Add("level ends (won)", $"{outcome.LevelEnds} ({outcome.LevelsWon})");
        table.Add("highest level", outcome.HighestLevel);
        table.AddFaults("faults", outcome.Fault is null ? 0 : 1);
        if (outcome.Fault is not null)
        {
            _notes.WriteLine($"frame {outcome.Frames}: {outcome.Fault}");
        }

        return table;
    }

    private MonkeyOutcome Play(AdsMode mode, int frames)
    {
        using var folder = new ScratchFolder("monkey");
        using var round = new MonkeyRound(_seed);
        using var engine = new Engine(new EngineOptions
        {
            DataFolder = folder.Path,
            Scenes = GameScenes.Create((string?)null, mode),
            Seed = _seed,
            Headless = true,
            Sprites = Sprites.All,
            LogToFile = true,
        });
        var driver = new HeadlessDriver(engine);
        engine.Start();
        var outcome = round.Play(driver, frames);
        engine.Quit();
        return outcome;
    }

    private static string Name(AdsMode mode) => mode.ToString().ToLowerInvariant();
}
