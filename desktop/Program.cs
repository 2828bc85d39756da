namespace ReefRush.Desktop;

/// <summary>The desktop host's entry: reads the command line, runs the game in a window or headless, prints the summary.</summary>
internal static class Program
{
    public const int FailureExitCode = 1;

    public static int Main(string[] args)
    {
        var options = HostCommandLine.Parse(args, Console.Out, Console.Error, out var exitCode);
        if (options is null)
        {
            return exitCode;
        }

        HostResult result;
        DataFolderLock? folderLock = null;
        using (var stop = new StopRequest())
        {
            try
            {
                // One game per data folder, held from before the saves are read until the process ends.
                folderLock = AcquireLock(options);

                // Bad level files stop the game here, before a window opens or a frame runs.
                BuildList.Prepare(options);
                result = options.Headless ? HeadlessHost.Run(options, stop) : WindowHost.Run(options, stop);
            }
            catch (HostStartException exception)
            {
                Console.Error.WriteLine($"Reef Rush cannot start: {exception.Message}");
                return FailureExitCode;
            }
            finally
            {
                folderLock?.Dispose();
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

    // In a window, a copy that finds its folder taken says so where the player looks.
    private static DataFolderLock? AcquireLock(HostOptions options)
    {
        try
        {
            return DataFolderLock.Acquire(DataFolder.Resolve(options.DataDir));
        }
        catch (HostStartException exception) when (!options.Headless)
        {
            StartFailureWindow.Show(exception.Message, options);
            throw;
        }
    }
}
