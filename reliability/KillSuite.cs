using System.Diagnostics;
using System.Globalization;

namespace ReefRush.Reliability;

/// <summary>
/// Starts the built game on one data folder with the built-in player, kills it with SIGKILL (at a
/// random moment, or on purpose as soon as the store's file shows a fish bought, an income upgrade, a
/// merge or a win), restarts it on the same folder and checks that the save could be read, that no
/// won level was lost and that the ledger adds up: every version of the save seen, and the one left
/// by the kill, follows from the one before the run by whole actions only (see <see cref="Ledger"/>).
/// </summary>
internal sealed class KillSuite
{
    private static readonly TimeSpan RestartTimeout = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan ActionTimeout = TimeSpan.FromSeconds(30);
    private static readonly KillKind[] Kinds = Enum.GetValues<KillKind>();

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
        var kills = new int[Kinds.Length];
        int missed = 0, newGames = 0, failedRestarts = 0, died = 0, unreadable = 0, lost = 0, halfSeen = 0, halfLeft = 0, changedByRestart = 0;

        // A lost level leaves the records out of step for good; only a gap wider than before is a new loss.
        var gap = 0;
        var start = StoredGame.New;
        for (var run = 0; run < runs; run++)
        {
            var kind = Kinds[run % Kinds.Length];
            var seed = _random.Next();
            var what = $"run {run + 1} ({Describe(kind)})";
            var watch = new RunWatch(start);
            var killed = kind == KillKind.Random
                ? KillAtRandom(folder.Path, seed, _random.Next(50, 2000), watch)
                : KillAfter(kind, folder.Path, seed, _random.Next(1, 4), watch);
            kills[(int)kind]++;
            missed += killed is null ? 1 : 0;
            if (killed == false)
            {
                died++;
                _notes.WriteLine($"{what}: the game ended by itself before the kill");
            }

            if (watch.HalfState is { } half)
            {
                halfSeen++;
                _notes.WriteLine($"{what}: a saved version held part of an action: {half}");
            }

            var before = StoredProgress.Read(folder.Path);
            var left = StoredGame.Read(folder.Path);
            if (left is not null && Ledger.Check(start, left) is { } fault)
            {
                halfLeft++;
                _notes.WriteLine($"{what}: the save the kill left does not add up: {fault}");
            }

            var restart = _game.Run(RestartTimeout, "--headless", "--data-dir", folder.Path, "--seed", seed.ToString(CultureInfo.InvariantCulture), "--frames", "30");
            var after = StoredProgress.Read(folder.Path);
            var restarted = StoredGame.Read(folder.Path);
            if (!restart.Succeeded)
            {
                failedRestarts++;
                _notes.WriteLine($"{what}: the restart failed, {restart.Describe()}");
            }

            if (left is not null && restarted is not null && Ledger.Check(left, restarted) is { } changed)
            {
                changedByRestart++;
                _notes.WriteLine($"{what}: the restart changed the save: {changed}");
            }

            foreach (var line in log.NewLines().Where(LogFollower.IsUnreadableSave))
            {
                unreadable++;
                _notes.WriteLine($"{what}: {LogFollower.Shorten(line)}");
            }

            if (!before.Readable || !after.Readable || left is null || restarted is null)
            {
                unreadable++;
                _notes.WriteLine($"{what}: the store's file could not be read as a saved game");
            }
            else if (after.Level is int level && before.Reached - level > gap)
            {
                lost += before.Reached - level - gap;
                gap = before.Reached - level;
                _notes.WriteLine($"{what}: level {before.Reached} was recorded before the kill (Level {before.Level}, LevelMax {before.LevelMax}, {StoredProgress.LevelCounterKey} {before.LevelCounter}); the restart plays level {level}");
            }

            // A fault found above is reported once; the next run is judged from what the folder now holds.
            start = restarted ?? left ?? start;
            if (killed is null)
            {
                // The action stopped coming (a board full of fish that cannot merge buys and merges
                // nothing): the next runs start a new game, so that every kind of kill keeps coming.
                folder.Clear();
                start = StoredGame.New;
                gap = 0;
                newGames++;
            }
        }

        var reached = StoredProgress.Read(folder.Path);
        var table = new ResultTable($"kill: {runs} runs, seed {_seed}");
        foreach (var kind in Kinds)
        {
            table.Add($"kills {Describe(kind)}", kills[(int)kind]);
        }

        table.Add("  of which the action did not come in time", missed);
        table.Add("new games started after that", newGames);
        table.Add("level reached at the end", reached.Reached);
        table.Add("records left out of step by", gap);
        table.AddFaults("unreadable saves", unreadable);
        table.AddFaults("levels lost", lost);
        table.AddFaults("saved versions holding part of an action", halfSeen);
        table.AddFaults("saves left by a kill that do not add up", halfLeft);
        table.AddFaults("restarts that changed the save", changedByRestart);
        table.AddFaults("restarts that fail", failedRestarts);
        table.AddFaults("runs that ended before the kill", died);
        return table;
    }

    private static string Describe(KillKind kind) => kind switch
    {
        KillKind.Random => "at a random moment",
        KillKind.Buy => "right after a fish bought",
        KillKind.Upgrade => "right after an income upgrade",
        KillKind.Merge => "right after a merge",
        _ => "right after a win",
    };

    // False when the game ended before the kill.
    private bool KillAtRandom(string folder, int seed, int milliseconds, RunWatch watch)
    {
        using var watcher = Watch(folder, () => watch.See(StoredGame.Read(folder)));
        using var process = StartAutoplay(folder, seed);
        var died = process.WaitForExit(milliseconds);
        Kill(process);
        return !died;
    }

    // The kill follows as soon as the store's file is seen showing the action for the
    // <paramref name="count"/>-th time, before the game's next write. Null when it did not come in
    // time; false when the game ended before the kill.
    private bool? KillAfter(KillKind kind, string folder, int seed, int count, RunWatch watch)
    {
        var gate = new object();
        var over = false;
        var seen = new TaskCompletionSource();
        Process? game = null;
        using var watcher = Watch(folder, () =>
        {
            lock (gate)
            {
                if (!over && watch.See(StoredGame.Read(folder), kind) >= count && game is not null)
                {
                    Kill(game);
                    over = true;
                    seen.TrySetResult();
                }
            }
        });
        using var process = StartAutoplay(folder, seed);
        lock (gate)
        {
            game = process;
        }

        var ended = Task.WhenAny(seen.Task, process.WaitForExitAsync()).Wait(ActionTimeout);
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

    private static FileSystemWatcher Watch(string folder, Action onChange)
    {
        var watcher = new FileSystemWatcher(folder, StoredProgress.StoreFile) { NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite };
        watcher.Renamed += (_, _) => onChange();
        watcher.Changed += (_, _) => onChange();
        watcher.Created += (_, _) => onChange();
        watcher.EnableRaisingEvents = true;
        return watcher;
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
