using System.Diagnostics;
using System.Globalization;

namespace ReefRush.Reliability;

/// <summary>
/// Starts the built game on one data folder with the built-in player, kills it with SIGKILL (at a
/// random moment, or on purpose right after a level end is written), restarts it on the same folder
/// and checks that the save could be read and that no won level was lost.
/// </summary>
internal sealed class KillSuite
{
    private static readonly TimeSpan RestartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan LevelEndTimeout = TimeSpan.FromSeconds(30);

    private readonly GameExecutable _game;
    private readonly Random _random;
    private readonly int _seed;
    private readonly TextWriter _notes;

    public KillSuite(GameExecutable game, int seed, TextWriter notes)
    {
        _game = game;
        _seed = seed;
        _random = new Random(seed);
        _notes = notes;
    }

    public ResultTable Run(int runs)
    {
        using var folder = new ScratchFolder("kill");
        var log = new LogFollower(Path.Combine(folder.Path, "game.log"));
        int randomKills = 0, levelEndKills = 0, levelEndsMissed = 0, failedRestarts = 0, died = 0, unreadable = 0, lost = 0;

        // A lost level leaves the records out of step for good; only a gap wider than before is a new loss.
        var gap = 0;
        for (var run = 0; run < runs; run++)
        {
            var atLevelEnd = run % 2 == 1;
            var seed = _random.Next();
            var what = $"run {run + 1} ({(atLevelEnd ? "after a level end" : "at random")})";
            var killed = atLevelEnd ? KillAfterLevelEnd(folder.Path, seed, _random.Next(1, 4)) : KillAtRandom(folder.Path, seed, _random.Next(50, 2000));
            randomKills += atLevelEnd ? 0 : 1;
            levelEndKills += atLevelEnd ? 1 : 0;
            levelEndsMissed += killed is null ? 1 : 0;
            if (killed == false)
            {
                died++;
                _notes.WriteLine($"{what}: the game ended by itself before the kill");
            }

            var before = StoredProgress.Read(folder.Path);
            var restart = _game.Run(RestartTimeout, "--headless", "--data-dir", folder.Path, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "30");
            var after = StoredProgress.Read(folder.Path);
            if (!restart.Succeeded)
            {
                failedRestarts++;
                _notes.WriteLine($"{what}: the restart failed, {restart.Describe()}");
            }

            foreach (var line in log.NewLines().Where(LogFollower.IsUnreadableSave))
            {
                unreadable++;
                _notes.WriteLine($"{what}: {LogFollower.Shorten(line)}");
            }

            if (!before.Readable || !after.Readable)
            {
                unreadable++;
                _notes.WriteLine($"{what}: the store's file could not be read as JSON");
            }
            else if (after.Level is int level && before.Reached - level > gap)
            {
                lost += before.Reached - level - gap;
                gap = before.Reached - level;
                _notes.WriteLine($"{what}: level {before.Reached} was recorded before the kill (Level {before.Level}, LevelMax {before.LevelMax}, {StoredProgress.LevelCounterKey} {before.LevelCounter}); the restart plays level {level}");
            }
        }

        var reached = StoredProgress.Read(folder.Path);
        var table = new ResultTable($"kill: {runs} runs, seed {_seed}");
        table.Add("kills at a random moment", randomKills);
        table.Add("kills right after a level end", levelEndKills);
        table.Add("  of which no level end came in time", levelEndsMissed);
        table.Add("level reached at the end", reached.Reached);
        table.Add("records left out of step by", gap);
        table.AddFaults("unreadable saves", unreadable);
        table.AddFaults("levels lost", lost);
        table.AddFaults("restarts that fail", failedRestarts);
        table.AddFaults("runs that ended before the kill", died);
        return table;
    }

    // False when the game ended before the kill.
    private bool KillAtRandom(string folder, int seed, int milliseconds)
    {
        using var process = StartAutoplay(folder, seed);
        var died = process.WaitForExit(milliseconds);
        Kill(process);
        return !died;
    }

    // The level end writes the completed-level counter at once; the kill follows as soon as the
    // store's file is seen with the counter advanced, before the game's next write. Null when no
    // level end came in time; false when the game ended before the kill.
    private bool? KillAfterLevelEnd(string folder, int seed, int levelEnds)
    {
        var start = StoredProgress.Read(folder).LevelCounter ?? 1;
        var gate = new object();
        var over = false;
        var seen = new TaskCompletionSource();
        using var watcher = new FileSystemWatcher(folder, StoredProgress.StoreFile) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
        using var process = StartAutoplay(folder, seed);
        void Check(object sender, FileSystemEventArgs e)
        {
            lock (gate)
            {
                if (!over && StoredProgress.Read(folder).LevelCounter is int counter && counter >= start + levelEnds)
                {
                    Kill(process);
                    over = true;
                    seen.TrySetResult();
                }
            }
        }

        watcher.Renamed += (s, e) => Check(s, e);
        watcher.Changed += Check;
        watcher.Created += Check;
        watcher.EnableRaisingEvents = true;
        var ended = Task.WhenAny(seen.Task, process.WaitForExitAsync()).Wait(LevelEndTimeout);
        lock (gate)
        {
            // Late events of the watcher leave the process alone from here on.
            over = true;
        }

        watcher.EnableRaisingEvents = false;
        var landed = seen.Task.IsCompleted;
        var died = !landed && process.HasExited;
        Kill(process);
        return landed ? true : died ? false : null;
    }

    private Process StartAutoplay(string folder, int seed)
    {
        var process = _game.Start("--headless", "--autoplay", "--data-dir", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture));

        // Read so that a full pipe never stalls the game.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static void Kill(Process process)
    {
        try
        {
            // SIGKILL on Unix: no handler of the game runs.
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }

        process.WaitForExit();
    }
}
