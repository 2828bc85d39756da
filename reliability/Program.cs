/*
 * Parses the command line into one of four subcommands, kill, saves, soak or monkey, and turns the
 * chosen suite's result into the process exit code. Main declares the options, shares the seed and
 * game options among the commands that need them, and gives each command an action that builds and
 * runs its suite only when invoked. Each action goes through Guarded, which prints the returned
 * table to standard output, while the suites write their notes to standard error.
 */
using System.CommandLine;

namespace ReefRush.Reliability;

/// <summary>
/// The reliability suites: each runs the game under one kind of hostile world, prints one table and
/// exits 1 on any fault (2 when it cannot run at all).
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        var seed = new Option<int>("--seed") { Description = "Fixes every random choice, so that a round repeats.", DefaultValueFactory = _ => 1 };
        var game = new Option<string?>("--game") { HelpName = "PATH", Description = "The desktop build's ReefRush.Desktop.dll (or its folder); by default the one built beside this tool." };
        var runs = Positive("--runs", "Kill-and-restart rounds.", 20);
        var count = Positive("--count", "Mutated save texts read in-process.", 1000);
        // Not built with Positive because 0 is a valid sample: no text then goes to the
        // executable.
        var sample = new Option<int>("--sample") { Description = "Of those, texts also read by the real executable.", DefaultValueFactory = _ => 20 };
        var levels = Positive("--levels", "Levels played.", 100);

        var kill = new Command("kill", "SIGKILL the running game at random moments and right after level ends; restart on the same data folder.") { runs, seed, game };
        kill.SetAction(result => Guarded(() => new KillSuite(GameExecutable.Locate(result.GetValue(game)), result.GetValue(seed), Console.Error).Run(result.GetValue(runs))));

        var saves = new Command("saves", "Read mutated saved games with the game's loader, and a sample with the executable.") { count, sample, seed, game };
        // The executable is looked up through a callback that the suite calls only once it has
        // sampled texts, so --sample 0 works without a built game.
        saves.SetAction(result => Guarded(() => new SavesSuite(result.GetValue(seed), Console.Error).Run(result.GetValue(count), result.GetValue(sample), () => GameExecutable.Locate(result.GetValue(game)))));

        var soak = new Command("soak", "Play many levels with the built game, headless; watch its memory from outside and its log.") { levels, seed, game };
        soak.SetAction(result => Guarded(() => new SoakSuite(GameExecutable.Locate(result.GetValue(game)), result.GetValue(seed), Console.Error).Run(result.GetValue(levels))));

        var frames = Positive("--frames", "Frames the monkey plays under each ad mode.", 200_000);
        // Nullable, so that leaving the option out differs from naming a mode.
        var ads = new Option<AdsMode?>("--ads") { Description = "Only this ad mode (test, off or fail), as a fault's replay line gives it." };
        var monkey = new Command("monkey", "Play like a monkey under each ad mode, checking the game's rules after every frame.") { frames, seed, ads };
        // Without --ads the frame count applies to each of the three modes, so the default 200,000
        // means up to 600,000 frames; with it, one mode plays them once.
        monkey.SetAction(result => Guarded(() => result.GetValue(ads) is AdsMode mode
            ? new MonkeySuite(result.GetValue(seed), Console.Error).RunOne(mode, result.GetValue(frames))
            : new MonkeySuite(result.GetValue(seed), Console.Error).Run(result.GetValue(frames))));

        var root = new RootCommand("Reliability suites for Reef Rush.") { kill, saves, soak, monkey };
        return root.Parse(args).Invoke();
    }

    private static Option<int> Positive(string name, string description, int fallback)
    {
        var option = new Option<int>(name) { HelpName = "N", Description = description, DefaultValueFactory = _ => fallback };
        // A value such as 0 becomes a parse error, so the command's action does not run.
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() < 1)
            {
                result.AddError($"{name} needs a whole number above 0.");
            }
        });
        return option;
    }

    /// <summary>
    /// The suite comes as a delegate so that its construction, including the search for the game,
    /// also happens inside the try.
    /// </summary>
    private static int Guarded(Func<ResultTable> suite)
    {
        try
        {
            return suite().Print(Console.Out);
        }
        catch (SuiteException e)
        {
            Console.Error.WriteLine($"The suite cannot run: {e.Message}");
            return 2;
        }
    }
}
