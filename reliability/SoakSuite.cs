using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// Plays many levels with the built game, headless, with the built-in player, and measures the
/// process's memory from outside (its resident set, as the system counts it) while nothing in the
/// game collects its log lines: flat from the settled level on. Counts the errors and exceptions of
/// its log, and levels that never end.
/// </summary>
internal sealed class SoakSuite
{
    public const int SettledLevel = 50;

    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(200);

    // Wall time without a level end after which the run counts as stuck: far longer than any level lasts.
    private static readonly TimeSpan StuckAfter = TimeSpan.FromMinutes(2);

    // Growth of the resident set after the settled levels that still counts as flat.
    private const long FlatMarginBytes = 16L * 1024 * 1024;

    private readonly GameExecutable _game;
    private readonly int _seed;
    private readonly TextWriter _notes;

    public SoakSuite(GameExecutable game, int seed, TextWriter notes)
    {
        _game = game;
        _seed = seed;
        _notes = notes;
    }

    public ResultTable Run(int levels)
    {
        using var folder = new ScratchFolder("soak");
        // A short round has no level 50: it measures from its middle instead.
        var settled = levels > SettledLevel ? SettledLevel : Math.Max(1, levels / 2);
        var settledUntil = settled + Math.Max(1, (levels - settled) / 10);
        long baseline = 0, highest = 0, peak = 0;
        var stuck = 0;
        var clock = Stopwatch.StartNew();
        using var process = _game.Start("--headless", "--autoplay", "--levels", levels.ToString(CultureInfo.InvariantCulture), "--seed", _seed.ToString(CultureInfo.InvariantCulture), "--data-dir", folder.Path);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        var reached = 0;
        var lastProgress = clock.Elapsed;
        while (!process.WaitForExit(Sampling))
        {
            process.Refresh();
            long resident;
            try
            {
                resident = process.WorkingSet64;
            }
            catch (InvalidOperationException)
            {
                break;
            }

            peak = Math.Max(peak, resident);
            var now = StoredProgress.Read(folder.Path).Reached;
            if (now != reached)
            {
                reached = now;
                lastProgress = clock.Elapsed;
            }
            else if (clock.Elapsed - lastProgress > StuckAfter)
            {
                stuck++;
                _notes.WriteLine($"level {reached} did not end in {StuckAfter.TotalMinutes:0} minutes; the soak stops");
                process.Kill();
                break;
            }

            // The first levels after the settled one set the baseline; growth is measured after them.
            if (reached >= settled && reached <= settledUntil)
            {
                baseline = Math.Max(baseline, resident);
            }
            else if (reached > settledUntil)
            {
                highest = Math.Max(highest, resident);
            }
        }

        process.WaitForExit();
        var (played, won) = Summary(output.Result);
        var logged = LoggedFaults(Path.Combine(folder.Path, "game.log"));
        var growth = baseline > 0 && highest > 0 ? highest - baseline : 0;
        var margin = Math.Max(FlatMarginBytes, baseline / 10);
        var failed = process.ExitCode != 0 && stuck == 0;
        if (failed)
        {
            _notes.WriteLine($"the game exited with {process.ExitCode}: {LogFollower.Shorten(error.Result)}");
        }

        var table = new ResultTable($"soak: {levels} levels, seed {_seed}");
        table.Add("levels played", played);
        table.Add("levels won", won);
        table.Add("wall time", $"{clock.Elapsed.TotalSeconds:0.0} s");
        table.Add("peak resident set", Megabytes(peak));
        table.Add($"resident set over levels {settled}-{settledUntil}", Megabytes(baseline));
        table.Add($"highest resident set after level {settledUntil}", Megabytes(highest));
        table.Add("growth", $"{Megabytes(growth)} (flat within {Megabytes(margin)})");
        table.AddFaults("memory growth beyond the margin", growth > margin ? 1 : 0);
        table.AddFaults("exceptions and errors in the log", logged);
        table.AddFaults("runs that ended in failure", failed ? 1 : 0);
        table.AddFaults("levels that never ended", stuck);
        return table;
    }

    private static (int Played, int Won) Summary(string output)
    {
        var last = output.TrimEnd().Split('\n')[^1];
        try
        {
            using var summary = JsonDocument.Parse(last);
            return (summary.RootElement.GetProperty("levelsPlayed").GetInt32(), summary.RootElement.GetProperty("won").GetInt32());
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return (0, 0);
        }
    }

    private int LoggedFaults(string log)
    {
        var lines = new LogFollower(log).NewLines().Where(LogFollower.IsException).ToList();
        foreach (var line in lines.Take(5))
        {
            _notes.WriteLine($"logged: {LogFollower.Shorten(line)}");
        }

        return lines.Count;
    }

    private static string Megabytes(long bytes) => $"{bytes / (1024.0 * 1024.0):0.00} MB";
}
