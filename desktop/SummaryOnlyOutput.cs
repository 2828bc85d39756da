namespace ReefRush.Desktop;

/// <summary>
/// Keeps a run's standard output for the summary line its caller prints afterwards: the game's info
/// lines go to its log file only, while warnings and errors still reach standard error.
/// </summary>
internal static class SummaryOnlyOutput
{
    public static HostResult Run(Func<HostResult> run)
    {
        using var quiet = Begin();
        return run();
    }

    /// <summary>From now until the returned value is disposed. Nothing the game logs before it may be an info line.</summary>
    public static IDisposable Begin() => new Quiet(Console.Out);

    private sealed class Quiet : IDisposable
    {
        private readonly TextWriter _output;

        public Quiet(TextWriter output)
        {
            _output = output;
            Console.SetOut(TextWriter.Null);
        }

        public void Dispose() => Console.SetOut(_output);
    }
}
