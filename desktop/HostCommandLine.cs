/*
 * Turns the arguments into options by one of two routes: a light reader that takes plain command
 * lines, and the full parser for whatever that reader declines. The full route declares the
 * options with their validators, parses, and then looks for an option swallowed as another's
 * value. Errors go to the error writer with the usage, help and version answers go to the output
 * writer, and both return null with an exit code. Only a clean parse reaches the options object,
 * so the code that fills it relies on the validators having passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Runtime.CompilerServices;

namespace ReefRush.Desktop;

/// <summary>Reads the host's command line into <see cref="HostOptions"/>; bad input gets the errors and the usage.</summary>
internal static class HostCommandLine
{
    public const int UsageExitCode = 2;

    /// <summary>
    /// The options to run with, or null when the run should end at once with <paramref name="exitCode"/>:
    /// 0 after --help or --version, <see cref="UsageExitCode"/> after bad input.
    /// </summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        // Null from the plain reader does not mean bad input, only that the full parser has to
        // decide.
        if (PlainCommandLine.TryRead(args) is { } plain)
        {
            exitCode = 0;
            return plain;
        }

        return ParseFully(args, output, error, out exitCode);
    }

    /// <summary>
    /// <see cref="Parse"/> by the full parser, whatever the command line. Apart and never inlined: the
    /// parser's assembly loads when a method naming its types is compiled, so a plain command line
    /// never loads it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HostOptions? ParseFully(IReadOnlyList<string> args, TextWriter output, TextWriter error, out int exitCode)
    {
        var headless = new Option<bool>("--headless") { Description = "Run without a window: a virtual 1080 x 1920 screen, fixed 1/60 s frames." };
        var frames = WholeNumber("--frames", "N", "Stop after N frames.", allowNegative: false);
        var screenshot = new Option<string?>("--screenshot") { HelpName = "FILE", Description = "Save the last frame as a PNG file (windowed runs)." };
        var seed = WholeNumber("--seed", "N", "Fix every random draw.", allowNegative: true);
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Keep saves, settings and the log in DIR." };
        // Left out, this option gives null, which becomes 0 when the options are filled in below.
        var timedFrom = WholeNumber("--timed-from", "N", "Time the first level's run from its Nth frame on (windowed).", allowNegative: false);
        var timedFrames = WholeNumber("--timed-frames", "N", "Stop after N timed frames of the first level's run (windowed).", allowNegative: false);
        var bench = new Option<bool>("--bench") { Description = "Uncapped frames, each one timed." };
        var autoplay = new Option<bool>("--autoplay") { Description = "A built-in player plays the game." };
        var tour = new Option<string?>("--tour") { HelpName = "DIR", Description = "Play through every screen and save a PNG of each into DIR (windowed)." };
        var levels = WholeNumber("--levels", "N", "Stop after N level ends.", allowNegative: false);
        // The default applies when --ads is absent, so the later conversion to a mode gets a name
        // in either case.
        var ads = new Option<string>("--ads") { HelpName = string.Join("|", OptionRules.AdsModes), Description = "The simulated ad network: test ads, no fill, or failures.", DefaultValueFactory = _ => "test" };
        ads.AcceptOnlyFromAmong(OptionRules.AdsModes);
        var demo = new Option<bool>("--demo") { Description = "Demo mode." };
        var weather = new Option<string?>("--weather")
        {
            HelpName = string.Join("|", WeatherMembers.Names) + "|" + WeatherSupport.None,
            Description = "Show this weather on every level, whatever the levels and the settings say; none shows no weather.",
        };
        weather.AcceptOnlyFromAmong(OptionRules.WeatherChoices());
        // Takes an array, so one run can script several clicks; being hidden keeps it out of the
        // usage text.
        var scriptClick = new Option<string[]>("--script-click") { HelpName = "X,Y@FRAME[+HELD]", Hidden = true };
        scriptClick.Validators.Add(result =>
        {
            // Checks each click now and throws the parsed value away. ToClicks parses the same
            // text again after validation and counts on it succeeding.
            foreach (var token in result.Tokens)
            {
                if (ScriptedClick.Parse(token.Value, out var problem) is null)
                {
                    result.AddError(problem!);
                }
            }
        });

        // A blank value gets its message from this check; the PNG check below skips blanks so that
        // one mistake is not reported twice.
        screenshot.Validators.Add(NotBlank);
        screenshot.Validators.Add(result =>
        {
            var value = result.GetValueOrDefault<string?>();
            if (!string.IsNullOrWhiteSpace(value) && !OptionRules.IsPngName(value))
            {
                result.AddError($"--screenshot saves a PNG file: give a name ending in .png, not '{value}'.");
            }
        });
        // DataFolder.Resolve treats a blank folder as not given and would fall back to another
        // one, so a blank value is refused here instead of being quietly ignored.
        dataDir.Validators.Add(NotBlank);
        tour.Validators.Add(NotBlank);

        var root = new RootCommand("Reef Rush: eat smaller fish, grow, beat the shark, merge better fish.")
        {
            headless, frames, screenshot, seed, dataDir, timedFrom, timedFrames, bench, autoplay, tour, levels, ads, demo, weather, scriptClick,
        };
        // Rules about pairs of options sit on the root command, where both values can be read.
        root.Validators.Add(result =>
        {
            if (result.GetValue(headless) && result.GetValue(screenshot) is not null)
            {
                result.AddError("--screenshot needs a window; it cannot be used with --headless.");
            }

            if (result.GetValue(headless) && result.GetValue(tour) is not null)
            {
                result.AddError("--tour saves pictures of the window; it cannot be used with --headless.");
            }
        });

        // Bad input does not throw here; the messages collect in the parse result's error list.
        var parsed = root.Parse(args);
        // Flags are not listed, because another option may rightly follow them.
        var optionAsValue = OptionTakenAsValue(args, root, [frames, screenshot, seed, dataDir, tour, levels, ads, weather, scriptClick]);
        if (parsed.Errors.Count > 0 || optionAsValue is not null)
        {
            // The option given as a value explains the other errors it causes, so it comes alone.
            foreach (var message in optionAsValue is not null ? [optionAsValue] : parsed.Errors.Select(e => e.Message))
            {
                error.WriteLine(message);
            }

            error.WriteLine();
            // Goes to the error writer, so the output writer stays empty after bad input.
            WriteUsage(root, error);
            exitCode = UsageExitCode;
            return null;
        }

        // The root command has no action of its own, so one found here comes from a built-in
        // option. The error check has to come first, since a failed parse also carries an action.
        if (parsed.Action is not null)
        {
            // --help or --version: answer and stop.
            exitCode = parsed.Invoke(new InvocationConfiguration { Output = output, Error = error });
            return null;
        }

        exitCode = 0;
        return OptionRules.Completed(new HostOptions
        {
            Headless = parsed.GetValue(headless),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
            Seed = parsed.GetValue(seed),
            DataDir = parsed.GetValue(dataDir),
            TimedFrom = parsed.GetValue(timedFrom) ?? 0,
            TimedFrames = parsed.GetValue(timedFrames),
            Bench = parsed.GetValue(bench),
            Autoplay = parsed.GetValue(autoplay),
            Tour = parsed.GetValue(tour),
            Levels = parsed.GetValue(levels),
            Ads = OptionRules.ToAdsMode(parsed.GetValue(ads)),
            Demo = parsed.GetValue(demo),
            Weather = parsed.GetValue(weather),
            ScriptClicks = ToClicks(parsed.GetValue(scriptClick)),
        });
    }

    /// <summary>
    /// The value is nullable so that an option left out (null) differs from a number given.
    /// </summary>
    private static Option<int?> WholeNumber(string name, string helpName, string description, bool allowNegative) => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result =>
        {
            var token = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (OptionRules.TryWholeNumber(token, allowNegative, out var value))
            {
                return value;
            }

            result.AddError(allowNegative
                ? $"{name} needs a whole number, not '{token}'."
                : $"{name} needs a whole number above 0, not '{token}'.");
            // This null never reaches the options: the error just added makes ParseFully stop
            // first.
            return null;
        },
    };

    // "--data-dir --headless" would take --headless for the folder's name and drop the option; an
    // option's value never is another option (a folder really named so is given as --data-dir=./--headless).
    private static string? OptionTakenAsValue(IReadOnlyList<string> args, RootCommand root, Option[] needValues)
    {
        // Stops one short of the end, as the last argument has nothing after it; a value missing
        // there is left to the parser. The --name=value form does not match an option's name and
        // so is not checked.
        for (var i = 0; i + 1 < args.Count; i++)
        {
            var needing = Array.Find(needValues, option => option.Name == args[i] || option.Aliases.Contains(args[i]));
            var next = args[i + 1];
            // A single dash alone is not enough to refuse: in "--seed -5" the value starts with
            // one dash and names no option, so it passes, while "--seed -h" is refused because -h
            // is an alias of help. Anything starting with two dashes is refused, known option or
            // not.
            if (needing is not null && next.StartsWith('-') && (next.StartsWith("--", StringComparison.Ordinal) || IsOptionName(root, next)))
            {
                return $"{needing.Name} needs a value, not the option {next}.";
            }
        }

        return null;
    }

    private static bool IsOptionName(RootCommand root, string token) =>
        root.Options.Any(option => option.Name == token || option.Aliases.Contains(token));

    /// <summary>
    /// Parses a fresh --help rather than keeping a separate text, so the usage after an error
    /// matches what --help prints.
    /// </summary>
    private static void WriteUsage(RootCommand root, TextWriter writer) =>
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    private static void NotBlank(OptionResult result)
    {
        // With no token the value is missing altogether, which the parser reports itself; this
        // catches one that is present but blank, as in --data-dir "".
        if (result.Tokens.Count == 1 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
        {
            result.AddError($"{result.Option.Name} needs a value, not an empty one.");
        }
    }

    // No clicks is the one shared empty list, so that options compare equal by value.
    private static ScriptedClick[] ToClicks(string[]? values) =>
        values is null || values.Length == 0 ? Array.Empty<ScriptedClick>() : Array.ConvertAll(values, value => ScriptedClick.Parse(value, out _)!);
}
