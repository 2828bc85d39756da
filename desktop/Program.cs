namespace ReefRush.Desktop;

/// <summary>The desktop host's entry: reads the command line, runs the game in a window or headless, prints the summary.</summary>
internal static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
    {
        // The console is opened only for the full parser's messages: a plain command line needs none.
        var exitCode = 0;
        var options = PlainCommandLine.TryRead(args) ?? HostCommandLine.ParseFully(args, Console.Out, Console.Error, out exitCode);
        if (options is null)
        {
            return exitCode;
        }

        HostResult result;
        using (var stop = new StopRequest())
        {
            try
            {
                // Read while the window opens; bad level files stop the game before a window shows or a frame runs.
                BuildList.StartPreparing(options);
                result = options.Headless ? HeadlessHost.Run(options, stop) : WindowHost.Run(options, stop);
            }
            catch (HostStartException exception)
            {
                Console.Error.WriteLine($"Reef Rush cannot start: {exception.Message}");
                return FailureExitCode;
            }
        }

        // The engine and the window are gone by now, so nothing logs after this line.
        Console.Out.WriteLine(result.Summary.ToJson());
        Console.Out.Flush();
        if (result.Failure is not null)
        {
            Console.Error.WriteLine(result.Failure);
            return FailureExitCode;
        }

        return 0;
    }
}
