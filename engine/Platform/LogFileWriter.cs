namespace Shoal;

/// <summary>
/// The engine's <c>game.log</c>. A line repeated without a break is written once, then as a count when
/// another line comes (or the file closes), so a flood stays readable and small. A write that fails (a
/// full disk) is dropped and counted, and reported once on standard error: the log never stops the game.
/// </summary>
internal sealed class LogFileWriter : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly string _path;
    private string? _last;
    private int _repeats;
    private bool _reported;

    public LogFileWriter(Stream stream, string path)
    {
        _writer = new StreamWriter(stream) { AutoFlush = true };
        _path = path;
    }

    /// <summary>Lines that could not be written.</summary>
    public int Dropped { get; private set; }

    public void WriteLine(string line)
    {
        if (line == _last)
        {
            _repeats++;
            return;
        }

        WriteRepeats();
        _last = line;
        Write($"{DateTime.UtcNow:O} {line}");
    }

    public void Dispose()
    {
        WriteRepeats();
        try
        {
            _writer.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What was still buffered is lost; the count below says so.
            Dropped++;
        }
    }

    private void WriteRepeats()
    {
        if (_repeats > 0)
        {
            Write($"{DateTime.UtcNow:O} (the line above was repeated {_repeats} more times)");
            _repeats = 0;
        }
    }

    private void Write(string text)
    {
        try
        {
            _writer.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Dropped++;
            if (!_reported)
            {
                _reported = true;
                Console.Error.WriteLine($"[error] The game log {_path} cannot be written ({e.Message}); its lines are dropped and counted until it can. The game goes on.");
            }
        }
    }
}
