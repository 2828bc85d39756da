using System.Text;

namespace ReefRush.Reliability;

/// <summary>Reads the lines a game log gained since the last look.</summary>
internal sealed class LogFollower
{
    private readonly string _path;
    private long _offset;

    public LogFollower(string path) => _path = path;

    /// <summary>A warning that a saved game or a stored entry could not be read.</summary>
    public static bool IsUnreadableSave(string line) =>
        line.Contains("could not be read", StringComparison.OrdinalIgnoreCase)
        || line.Contains("unreadable", StringComparison.OrdinalIgnoreCase)
        || line.Contains("corrupt", StringComparison.OrdinalIgnoreCase);

    /// <summary>A caught exception or an error line.</summary>
    public static bool IsException(string line) =>
        line.Contains("Exception", StringComparison.Ordinal) || line.Contains("[Error]", StringComparison.OrdinalIgnoreCase);

    public static string Shorten(string line) => line.Length <= 200 ? line : line[..200] + "…";

    public IReadOnlyList<string> NewLines()
    {
        if (!File.Exists(_path))
        {
            return [];
        }

        using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length < _offset)
        {
            _offset = 0;
        }

        stream.Seek(_offset, SeekOrigin.Begin);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        var text = reader.ReadToEnd();
        _offset = stream.Length;
        return text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }
}
