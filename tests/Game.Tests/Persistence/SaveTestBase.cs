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
    protected SaveEngine Open(float saveDelay = 0f, string? storedData = null, Action? beforeStart = null)
    {
        _engine?.Dispose();
        _engine = null;
        _engine = new SaveEngine(DataFolder, saveDelay, storedData, beforeStart);
        return _engine;
    }

    /// <summary>The folder the copies of saved texts the game could not take are kept in.</summary>
    protected string AsideFolder => Path.Combine(DataFolder, SaveAside.FolderName);

    /// <summary>The copies kept aside so far, oldest name first.</summary>
    protected string[] AsideCopies => Directory.Exists(AsideFolder) ? Directory.GetFiles(AsideFolder).Order(StringComparer.Ordinal).ToArray() : [];

    /// <summary>The file a warning says the old text was kept as.</summary>
    protected static string KeptAs(string warning)
    {
        var match = KeptAsPattern().Match(warning);
        Assert.True(match.Success, $"The warning names no copy: {warning}");
        return match.Groups[1].Value;
    }

    public void Dispose()
    {
        _engine?.Dispose();
        LogLines.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }

    [GeneratedRegex("kept as \"([^\"]+)\"")]
    private static partial Regex KeptAsPattern();
}
