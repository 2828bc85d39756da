using System.Text;
using System.Text.Json;
using Shoal;

namespace ReefRush;

/// <summary>
/// General JSON helpers: built-in text resources, JSON text to records, and Base64-wrapped JSON files.
/// Stored cells in any record are written and read as the saved game writes them: <c>{"value":…}</c>.
/// Failures (a missing file, text that is not Base64 or not JSON) are the underlying exceptions.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters =
        {
            new SaveRecordJsonConverter<SaveLoadData>(SaveLoadData.SaveShape),
            new SaveRecordJsonConverter<GameData>(GameData.SaveShape),
            new SaveRecordJsonConverter<GameData.Fish>(GameData.Fish.SaveShape),
            new SaveRecordJsonConverter<SettingsData>(SettingsData.SaveShape),
            new StoredValueJsonConverterFactory(),
        },
    };

    /// <summary>The folder of built-in resources, next to the executable.</summary>
    public static string ResourceFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>
    /// Reads the resource at <paramref name="path"/> (relative to <see cref="ResourceFolder"/>, with its
    /// extension), decoded from Base64 when <paramref name="isDecode64"/> is true.
    /// </summary>
    public static string ImportJson(string path, bool isDecode64) => ImportJson(ResourceFolder, path, isDecode64);

    public static T ImportJsonObjest<T>(string jsonString) =>
        JsonSerializer.Deserialize<T>(jsonString, Options)
        ?? throw new JsonException($"The JSON text is null where a {typeof(T).Name} was expected.");

    /// <summary>Reads a file written by <see cref="SaveData"/>: Base64 of UTF-8 JSON.</summary>
    public static T ImportData<T>(string filePath) => ImportJsonObjest<T>(DecodeBase64(File.ReadAllText(filePath)));

    /// <summary>Writes <paramref name="data"/> as Base64 of its UTF-8 JSON, replacing the file in one step that survives a power loss.</summary>
    public static void SaveData(string filePath, object data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var json = JsonSerializer.SerializeToUtf8Bytes(data, data.GetType(), Options);
        AtomicFile.Write(filePath, Encoding.ASCII.GetBytes(Convert.ToBase64String(json)));
    }

    internal static string ImportJson(string resourceFolder, string path, bool isDecode64)
    {
        var text = File.ReadAllText(ResolveResource(resourceFolder, path));
        return isDecode64 ? DecodeBase64(text) : text;
    }

    /// <summary>The full path of a resource; a path that leads outside the folder is refused.</summary>
    internal static string ResolveResource(string resourceFolder, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(resourceFolder));
        var full = Path.GetFullPath(Path.Combine(root, path));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        if (!full.StartsWith(root + Path.DirectorySeparatorChar, comparison))
        {
            throw new ArgumentException($"The resource path \"{path}\" leads outside the resource folder {root}; give a path inside it.", nameof(path));
        }

        return full;
    }

    private static string DecodeBase64(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));
}
