namespace ReefRush;

/// <summary>A level file that is missing, unreadable or holds a bad value; the message names the file and the field.</summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(string fileName, string? field, string message, Exception? inner = null)
        : base(message, inner)
    {
        FileName = fileName;
        Field = field;
    }

    public string FileName { get; }

    /// <summary>The field at fault as a path such as "enemies.height", or null when the file as a whole is at fault.</summary>
    public string? Field { get; }
}
