/*
 * Runs a game engine in this process without a display and steps it frame by frame until the
 * session has played its levels, a level takes too long or something throws. Run samples the
 * managed heap at a settled level and at intervals after it, and takes the first sample as the
 * baseline for growth. Log entries are captured throughout and searched once the engine is
 * disposed. The findings become rows of a ResultTable, and details go to the notes writer.
 */
using System.Diagnostics;
using Shoal;

namespace ReefRush.Reliability;

/// <summary>
/// Plays many levels in-process, headless, with the built-in player, as the host's headless mode
/// does; measures the managed heap (after a full collection) from level 50 on and counts exceptions.
/// </summary>
internal sealed class SoakSuite
{
    public const int SettledLevel = 50;

    // Game time one level may take before the run counts as stuck: far longer than any level lasts.
    private const int FramesPerLevelLimit = 60 * 60 * 5;

    // Growth of the heap after the settled level that still counts as flat.
    private const long FlatMarginBytes = 2L * 1024 * 1024;

    private readonly int _seed;
    private readonly TextWriter _notes;

    public SoakSuite(int seed, TextWriter notes)
    {
        _seed = seed;
        _notes = notes;
    }

    public ResultTable Run(int levels)
    {
        Log.WriteToConsole = false;
        // Capturing starts before the engine is built, so entries logged during its construction
        // and start count too.
        using var capture = Log.Capture();
        using var folder = new ScratchFolder("soak");
        // A short round has no level 50: it measures from its middle instead.
        var settled = levels > SettledLevel ? SettledLevel : Math.Max(1, levels / 2);
        // Null means no sample was taken, as when the run stops before the settled level.
        long? settledBytes = null, highestAfter = null, lastBytes = null;
        int played = 0, won = 0, stuck = 0, thrown = 0;
        var clock = Stopwatch.StartNew();
        using (var engine = new Engine(new EngineOptions
        {
            DataFolder = folder.Path,
            Scenes = GameScenes.Create(),
            Seed = _seed,
            Headless = true,
            Sprites = Sprites.All,
            LogToFile = true,
        }))
        using (var session = new RunSession(autoplay: true, levels))
        {
            // Hands the frame's input to the session, which is how the built-in player gets to
            // act.
            var driver = new HeadlessDriver(engine) { Script = (_, input) => session.BeforeFrame(input) };
            try
            {
                engine.Start();
                session.Begin();
                var levelStartFrame = 0;
                while (!session.IsOver)
                {
                    driver.Step();
                    // A level's end shows only as a change in LevelsPlayed; until then the loop
                    // just checks the limit of 18,000 frames since the last end.
                    if (session.Stats.LevelsPlayed == played)
                    {
                        if (driver.FramesRun - levelStartFrame > FramesPerLevelLimit)
                        {
                            stuck++;
                            _notes.WriteLine($"level end {played + 1} did not come in {FramesPerLevelLimit} frames; the soak stops");
                            break;
                        }

                        continue;
                    }

                    played = session.Stats.LevelsPlayed;
                    levelStartFrame = driver.FramesRun;
                    // With 120 levels this samples at 50, 60 and so on to 120; with 7 the settled
                    // level is 3, so it samples at 3 and 7.
                    if (played == settled || (played > settled && played % 10 == 0) || played == levels)
                    {
                        // The forced collection keeps garbage not yet collected from looking like
                        // growth.
                        lastBytes = GC.GetTotalMemory(forceFullCollection: true);
                        settledBytes ??= lastBytes;
                        highestAfter = Math.Max(highestAfter ?? 0, lastBytes.Value);
                    }
                }
            }
            catch (Exception e)
            {
                // Counted rather than rethrown, so the session is still ended and the table still
                // printed with a fault. It also covers Start and Begin.
                thrown++;
                _notes.WriteLine($"after {played} levels the frame loop threw {e.GetType().Name}: {e.Message}");
            }

            session.End();
            won = session.Stats.Won;
            engine.Quit();
        }

        // An entry below error level counts as well when its message mentions "Exception"; the
        // notes show five at most, the table counts them all.
        var logged = capture.Entries.Where(e => e.Level == LogLevel.Error || e.Message.Contains("Exception", StringComparison.Ordinal)).ToList();
        foreach (var entry in logged.Take(5))
        {
            _notes.WriteLine($"logged: {LogFollower.Shorten(entry.Format())}");
        }

        // Uses the highest sample, not the last, so a peak that later falls back still counts. The
        // baseline is among the samples, so this is never negative.
        var growth = settledBytes is long first && highestAfter is long high ? high - first : 0;
        // The larger of 2 MB and a twentieth of the baseline: a 30 MB heap may grow by 2 MB, a 100
        // MB heap by 5 MB.
        var margin = Math.Max(FlatMarginBytes, (settledBytes ?? 0) / 20);
        var table = new ResultTable($"soak: {levels} levels, seed {_seed}");
        table.Add("levels played", played);
        table.Add("levels won", won);
        table.Add("wall time", $"{clock.Elapsed.TotalSeconds:0.0} s");
        // Covers the whole process since it started, not just this run, and is only reported.
        table.Add("peak working set", Megabytes(Process.GetCurrentProcess().PeakWorkingSet64));
        table.Add($"managed heap at level {settled}", settledBytes is long s ? Megabytes(s) : "-");
        table.Add($"managed heap at level {played}", lastBytes is long l ? Megabytes(l) : "-");
        table.Add($"highest growth after level {settled}", $"{Megabytes(growth)} (flat within {Megabytes(margin)})");
        table.AddFaults($"memory growth beyond the margin", growth > margin ? 1 : 0);
        table.AddFaults("exceptions and errors in the log", logged.Count);
        table.AddFaults("exceptions out of the frame loop", thrown);
        table.AddFaults("levels that never ended", stuck);
        return table;
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.00} MB";
}
