using System.Text.RegularExpressions;
using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>A fresh data folder, a log capture over every engine opened on it, and the engine open now (one at a time).</summary>
public abstract partial class SaveTestBase : IDisposable
{
    private readonly TempFolder _folder = new();
    private SaveEngine? _engine;

    protected SaveTestBase()
    {
        LogLines = Log.Capture();
    }

    protected string DataFolder => _folder.Path;

    protected LogCapture LogLines { get; }

    protected SaveEngine Fx => _engine ?? throw new InvalidOperationException("Open an engine first.");

    protected IEnumerable<string> Warnings => LogLines.Messages(LogLevel.Warning);

    /// <summary>Starts an engine on the data folder; an engine already open is shut down first, as a quit would.</summary>
    protected SaveEngine Open(float saveDelay = 0f, string? storedData = null)
    {
        _engine?.Dispose();
        _engine = null;
        _engine = new SaveEngine(DataFolder, saveDelay, storedData);
        return _engine;
    }

    /// <summary>The key a warning says the old text was kept under.</summary>
    protected static string KeptUnder(string warning)
    {
        var match = KeptUnderPattern().Match(warning);
        Assert.True(match.Success, $"The warning names no key: {warning}");
        return match.Groups[1].Value;
    }

    public void Dispose()
    {
        _engine?.Dispose();
        LogLines.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    [GeneratedRegex("kept under \"([^\"]+)\"")]
    private static partial Regex KeptUnderPattern();
}
