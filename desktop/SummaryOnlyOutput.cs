namespace ReefRush.Desktop;

/// <summary>
/// Keeps a run's standard output for the summary line its caller prints afterwards: the game's info
/// lines go to its log file only, while warnings and errors still reach standard error.
/// </summary>
internal static class SummaryOnlyOutput
{
    public static HostResult Run(Func<HostResult> run)
    {
        var output = Console.Out;
        Console.SetOut(TextWriter.Null);
        try
        {
            return run();
        }
        finally
        {
            Console.SetOut(output);
        }
    }
}
