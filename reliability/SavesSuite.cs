using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// Feeds the game's loader thousands of damaged saved games, every kind of damage in turn (the saved
/// text, single cells deep in its tree, and each file of the data folder: the store, the key, the
/// stored entries), and a sample of them to the real executable. A value the player had may only
/// change or go when the game says so (a warning) or keeps the text aside; a loaded value must lie in
/// the range the game uses; damage to one cell costs that cell only, and damage to a file that holds no
/// progress costs no progress.
/// </summary>
internal sealed class SavesSuite
{
    private const int ControlTexts = 10;

    private static readonly TimeSpan RunTimeout = TimeSpan.FromSeconds(60);
    private static readonly SaveMutation[] Ordinary = Enum.GetValues<SaveMutation>().Where(k => k != SaveMutation.Huge).ToArray();

    // Damage to one cell of the tree: every other value must load as it was.
    private static readonly SaveMutation[] OneCell = [SaveMutation.WrongType, SaveMutation.LoneSurrogateValue, SaveMutation.OutOfRange];

    private readonly int _seed;
    private readonly TextWriter _notes;
    private readonly Dictionary<string, int> _notesPerKind = new();

    public SavesSuite(int seed, TextWriter notes)
    {
        _seed = seed;
        _notes = notes;
    }

    public ResultTable Run(int count, int sample, Func<GameExecutable> locateGame)
    {
        var random = new Random(_seed);
        var mutator = new SaveMutator(random);
        var sampled = new List<(SaveMutation Kind, string Text, string What)>();
        // Whole rounds of the kinds of damage, spread over the texts, so that the sample holds each kind.
        var rounds = Math.Max(1, (sample + Ordinary.Length - 1) / Ordinary.Length);
        var roundStep = Math.Max(1, count / Ordinary.Length / rounds);
        int crashes = 0, silent = 0, outOfRange = 0, unknown = 0, kept = 0, warned = 0, unchanged = 0, wholeResets = 0, otherFileLosses = 0;
        var control = 0;
        using (var probe = new LoaderProbe())
        {
            // Undamaged texts first: they must load as written without a word, or the checks below are wrong.
            for (var i = 0; i < ControlTexts; i++)
            {
                var text = SaveShape.RandomText(random);
                var outcome = probe.Load(text);
                if (outcome.Crash is not null || outcome.Warnings.Count > 0 || outcome.Asides.Count > 0 || Changes(text, text, outcome.Loaded!) is not ([], null))
                {
                    control++;
                    _notes.WriteLine($"an undamaged text did not load as written: {outcome.Crash ?? string.Join("; ", outcome.Warnings.Concat(outcome.Asides))}");
                }
            }

            for (var i = 0; i < count; i++)
            {
                // Huge texts are slow to write and read; one in a hundred is enough to find what they do.
                var kind = i % 100 == 99 ? SaveMutation.Huge : Ordinary[i % Ordinary.Length];
                var original = SaveShape.RandomText(random);
                var damage = kind switch
                {
                    SaveMutation.StoreFile => FileDamage.StoreFile,
                    SaveMutation.KeyFile => FileDamage.KeyFile,
                    SaveMutation.SecureEntry => FileDamage.SecureEntry,
                    _ => FileDamage.None,
                };
                var (text, what) = damage == FileDamage.None ? mutator.Mutate(original, kind) : (original, $"the {damage} damaged");
                if (sampled.Count < sample && kind != SaveMutation.Huge && damage == FileDamage.None && i / Ordinary.Length % roundStep == 0)
                {
                    sampled.Add((kind, text, what));
                }

                var outcome = probe.Load(text, damage, random);
                if (outcome.Crash is not null)
                {
                    crashes++;
                    Note(kind, "crash", $"{kind} ({what}): the loader crashed: {LogFollower.Shorten(outcome.Crash.Split('\n')[0])}");
                    continue;
                }

                var said = outcome.Warnings.Count > 0 || outcome.Asides.Count > 0;
                warned += outcome.Warnings.Count > 0 ? 1 : 0;
                kept += outcome.Asides.Count > 0 ? 1 : 0;
                var loaded = outcome.Loaded!;
                var (changes, unknownKey) = Changes(original, text, loaded);
                if (unknownKey is not null && !said)
                {
                    unknown++;
                    Note(kind, "unknown", $"{kind} ({what}): the unknown key \"{unknownKey}\" was taken without a word");
                }

                unchanged += changes.Count == 0 && !said ? 1 : 0;
                if (OneCell.Contains(kind) && changes.Count > 1)
                {
                    wholeResets++;
                    Note(kind, "reset", $"{kind} ({what}): one damaged cell cost {changes.Count} values: {string.Join(", ", changes.Take(3))}");
                }

                if (damage is FileDamage.KeyFile or FileDamage.SecureEntry && changes.Count > 0)
                {
                    otherFileLosses++;
                    Note(kind, "other", $"{kind} ({what}): progress changed: {string.Join(", ", changes.Take(3))}");
                }

                // A flipped digit in the store's plain file reads as a value the player might have had;
                // only a change of several values is a reset the player must be told of.
                var unnoticeable = damage == FileDamage.StoreFile && changes.Count == 1;
                if (changes.Count > 0 && !said && !unnoticeable)
                {
                    silent++;
                    Note(kind, "silent", $"{kind} ({what}): silently {string.Join(", ", changes.Take(3))}{(changes.Count > 3 ? $" and {changes.Count - 3} more" : "")}");
                }

                var bad = SaveShape.Leaves.Where(leaf => leaf.IsOutOfRange(leaf.Loaded(loaded))).Select(leaf => $"{leaf.Name} = {leaf.Loaded(loaded)}").ToList();
                if (bad.Count > 0)
                {
                    outOfRange++;
                    Note(kind, "range", $"{kind} ({what}): loaded out of range: {string.Join(", ", bad.Take(3))}");
                }
            }
        }

        var exitFailures = RunSample(sampled, locateGame);
        _notes.WriteLine($"kinds of damage, in turn: {string.Join(", ", Enum.GetNames<SaveMutation>())}");
        var table = new ResultTable($"saves: {count} texts, seed {_seed}");
        table.AddFaults($"of {ControlTexts} undamaged texts, not loaded as written", control);
        table.Add("damaged texts loaded as they were, no word", unchanged);
        table.Add("texts with a warning", warned);
        table.Add("texts with an aside copy", kept);
        table.AddFaults("crashes of the loader", crashes);
        table.AddFaults("silent resets", silent);
        table.AddFaults("whole-game resets for one damaged cell", wholeResets);
        table.AddFaults("progress lost to damage of a file that holds none", otherFileLosses);
        table.AddFaults("values loaded out of range", outOfRange);
        table.AddFaults("unknown keys taken without a word", unknown);
        table.Add("texts read by the executable", sampled.Count);
        table.AddFaults("executable runs that fail", exitFailures);
        return table;
    }

    // Each value the loaded game holds against what the text states, or, where the text states no
    // usable value, against what the player had before the damage.
    private static (List<string> Changes, string? UnknownKey) Changes(string original, string text, SaveLoadData loaded)
    {
        using var before = JsonDocument.Parse(original);
        JsonDocument? after = null;
        try
        {
            after = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 1_000_000 });
        }
        catch (JsonException)
        {
            // The damaged text is not JSON at all: every value must still be the player's.
        }

        var changes = new List<string>();
        using (after)
        {
            var unknownKey = after is null ? null : UnknownKeys.First(after.RootElement);
            foreach (var leaf in SaveShape.Leaves)
            {
                object? stated = null;
                try
                {
                    stated = after is null ? null : leaf.InText(after.RootElement);
                }
                catch (InvalidOperationException)
                {
                    // A key with a lone surrogate cannot be named; the text states nothing there.
                }

                var expected = stated ?? leaf.InText(before.RootElement);
                var value = leaf.Loaded(loaded);
                if (!Equals(expected, value))
                {
                    changes.Add($"{leaf.Name} {expected} became {value}");
                }
            }

            return (changes, unknownKey);
        }
    }

    private int RunSample(List<(SaveMutation Kind, string Text, string What)> sampled, Func<GameExecutable> locateGame)
    {
        if (sampled.Count == 0)
        {
            return 0;
        }

        var game = locateGame();
        using var folder = new ScratchFolder("saves-exe");
        var failures = 0;
        foreach (var (kind, text, what) in sampled)
        {
            folder.Clear();
            var store = new Shoal.PreferenceStore(Path.Combine(folder.Path, StoredProgress.StoreFile));
            store.SetString(SaveLoadSystem.DataKey, text);
            store.Flush();
            var exit = game.Run(RunTimeout, "--headless", "--data-dir", folder.Path, "--frames", "30");
            if (!exit.Succeeded)
            {
                failures++;
                Note(kind, "exit", $"{kind} ({what}): the executable failed, {exit.Describe()}");
            }
        }

        return failures;
    }

    // A few lines per kind of damage and fault, so that one fault does not bury the others.
    private void Note(SaveMutation kind, string fault, string line)
    {
        var key = $"{kind} {fault}";
        _notesPerKind[key] = _notesPerKind.GetValueOrDefault(key) + 1;
        if (_notesPerKind[key] <= 3)
        {
            _notes.WriteLine(line);
        }
    }
}
