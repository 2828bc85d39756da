namespace ReefRush.Desktop;

/// <summary>
/// Reads the common command line (known options, each once, every value good) without the full
/// parser, whose first use in a process costs about as long as reading the level files: a start with
/// no options or the usual ones reaches its window sooner. Anything else (help, a mistake, an unusual
/// form such as --frames=5) is left to <see cref="HostCommandLine"/>, so its messages stay its own.
/// </summary>
internal static class PlainCommandLine
{
    /// <summary>The options, or null when the full parser must read this command line.</summary>
    public static HostOptions? TryRead(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name))
            {
                return null;
            }

            if (Switch(options, name) is { } switched)
            {
                options = switched;
                continue;
            }

            if (i + 1 == args.Count || !IsPlainValue(args[i + 1]))
            {
                return null;
            }

            var read = WithValue(options, name, args[++i]);
            if (read is null)
            {
                return null;
            }

            options = read;
        }

        // These pairs are refused by the full parser, which says why.
        if (options.Headless && (options.Screenshot is not null || options.Tour is not null))
        {
            return null;
        }

        return OptionRules.Completed(options);
    }

    private static HostOptions? Switch(HostOptions options, string name) => name switch
    {
        "--headless" => options with { Headless = true },
        "--bench" => options with { Bench = true },
        "--autoplay" => options with { Autoplay = true },
        "--demo" => options with { Demo = true },
        _ => null,
    };

    private static HostOptions? WithValue(HostOptions options, string name, string value) => name switch
    {
        "--frames" => Positive(value) is { } n ? options with { Frames = n } : null,
        "--timed-from" => Positive(value) is { } n ? options with { TimedFrom = n } : null,
        "--timed-frames" => Positive(value) is { } n ? options with { TimedFrames = n } : null,
        "--levels" => Positive(value) is { } n ? options with { Levels = n } : null,
        "--seed" => OptionRules.TryWholeNumber(value, allowNegative: true, out var seed) ? options with { Seed = seed } : null,
        "--data-dir" => options with { DataDir = value },
        "--tour" => options with { Tour = value },
        "--screenshot" => OptionRules.IsPngName(value) ? options with { Screenshot = value } : null,
        "--ads" => Array.IndexOf(OptionRules.AdsModes, value) >= 0 ? options with { Ads = OptionRules.ToAdsMode(value) } : null,
        "--weather" => Array.IndexOf(OptionRules.WeatherChoices(), value) >= 0 ? options with { Weather = value } : null,
        _ => null,
    };

    private static int? Positive(string value) => OptionRules.TryWholeNumber(value, allowNegative: false, out var n) ? n : null;

    // A value the full parser could read as something else (an option, help, a response file) or
    // would refuse (an empty or blank one) is left to it.
    private static bool IsPlainValue(string value) =>
        !string.IsNullOrWhiteSpace(value) && value[0] is not ('-' or '@') && value is not ("/h" or "/?");
}
