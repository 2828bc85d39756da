/*
 * Finds the level files in one folder, parses their JSON and hands the parsed objects on to be
 * checked. LoadAll counts the files first, then loads numbers 1 to count, and reads the offset
 * last because its upper bound depends on the count. Each file goes through Read, which returns a
 * JsonDocument the caller must dispose, and Root, which wraps its top object in a LevelJson. The
 * loader keeps only the folder path, so every call goes back to the disk.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace ReefRush;

/// <summary>
/// Reads the level files (level-01.json, level-02.json, ... numbered without gaps) and levels.json from a
/// folder, by default assets/levels beside the executable. Every problem raises one
/// <see cref="LevelDataException"/> naming the file and the field.
/// </summary>
public sealed partial class LevelDataLoader
{
    /// <summary>Holds the levels controller's setting: { "levelOffset": n }.</summary>
    public const string SettingsFileName = "levels.json";

    /// <summary>
    /// JsonDocument.Parse refuses both trailing commas and comments by default; these options let
    /// hand-edited files hold them.
    /// </summary>
    private static readonly JsonDocumentOptions JsonOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The folder is not checked here; a missing one shows up as a LevelDataException once
    /// CountLevels or Read runs.
    /// </summary>
    public LevelDataLoader(string? folder = null) => Folder = folder ?? DefaultFolder;

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "levels");

    public string Folder { get; }

    /// <summary>
    /// Pads to at least two digits: 7 gives level-07.json and 100 gives level-100.json. CountLevels
    /// compares names with this result, so a change here changes which files are accepted.
    /// </summary>
    public static string FileNameFor(int number) => string.Create(CultureInfo.InvariantCulture, $"level-{number:00}.json");

    /// <summary>Reads every level file and levels.json.</summary>
    public LevelCatalog LoadAll()
    {
        var count = CountLevels();
        var levels = new LevelData[count];
        for (var i = 0; i < count; i++)
        {
            levels[i] = Load(i + 1);
        }

        return new LevelCatalog(levels, LoadLevelOffset(count));
    }

    /// <summary>
    /// Loads one level without calling CountLevels, so a gap elsewhere in the numbering does not
    /// matter here.
    /// </summary>
    public LevelData Load(int number)
    {
        var file = FileNameFor(number);
        // The document must stay open until LevelFileReader has finished, because the LevelJson
        // values read straight from its memory.
        using var document = Read(file);
        var root = Root(file, document);
        return LevelFileReader.Read(root, number);
    }

    /// <summary>The number of levels after which play starts again at levelOffset + 1; 0..levelCount − 1.</summary>
    public int LoadLevelOffset(int levelCount)
    {
        using var document = Read(SettingsFileName);
        // With 5 levels the range is 0..4. Math.Max keeps it at 0..0 for a count of 0, where 0..-1
        // would refuse every value.
        return Root(SettingsFileName, document).Int("levelOffset", 0, Math.Max(0, levelCount - 1));
    }

    /// <summary>How many level files there are, checking that they run from level-01 without a gap.</summary>
    public int CountLevels()
    {
        var first = FileNameFor(1);
        if (!Directory.Exists(Folder))
        {
            throw new LevelDataException(first, null, $"{first}: the file is missing: there is no level folder at {Folder}");
        }

        var numbers = new SortedSet<int>();
        // Enumerates folders as well as files, so that a folder bearing a level file's name is
        // reported rather than skipped.
        foreach (var path in Directory.EnumerateFileSystemEntries(Folder, "level-*.json"))
        {
            var name = Path.GetFileName(path);
            if (Directory.Exists(path))
            {
                throw FolderInPlaceOf(name);
            }

            var match = LevelFilePattern().Match(name);
            // Formatting the number again and comparing it with the name allows one spelling per
            // number: level-7.json parses as 7 but is refused because 7 is written level-07.json.
            // A number too large for int fails in TryParse, and level-00.json fails the test
            // against 1.
            if (!match.Success || !int.TryParse(match.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                || number < 1 || FileNameFor(number) != name)
            {
                throw new LevelDataException(name, null, $"{name}: a level file must be named level-NN.json with its number from 01 up, such as level-07.json");
            }

            numbers.Add(number);
        }

        var expected = 1;
        // The set runs in ascending order, so the first number that differs from expected marks a
        // gap: with 1, 2, 4 the loop stops at 4 and names level-03.json.
        foreach (var number in numbers)
        {
            if (number != expected)
            {
                var missing = FileNameFor(expected);
                throw new LevelDataException(missing, null, $"{missing}: the file is missing, but {FileNameFor(number)} exists; level files are numbered from level-01 without gaps");
            }

            expected++;
        }

        if (numbers.Count == 0)
        {
            throw new LevelDataException(first, null, $"{first}: the file is missing from {Folder}");
        }

        // The numbers are now known to be 1 to n, so the count is also the highest level number.
        return numbers.Count;
    }

    private JsonDocument Read(string file)
    {
        var path = Path.Combine(Folder, file);
        if (Directory.Exists(path))
        {
            throw FolderInPlaceOf(file);
        }

        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exception types derive from IOException, so this catch has to stand before the
            // general one, or a missing file would be reported as unreadable.
            throw new LevelDataException(file, null, $"{file}: the file is missing from {Folder}", ex);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new LevelDataException(file, null, $"{file}: the file cannot be read: {ex.Message}", ex);
        }

        try
        {
            return JsonDocument.Parse(text, JsonOptions);
        }
        catch (JsonException ex)
        {
            // The parser counts lines and positions from 0, so 1 is added to each. The position
            // counts bytes, so it runs ahead of the visible column after non-ASCII characters.
            var line = (ex.LineNumber ?? 0) + 1;
            var position = (ex.BytePositionInLine ?? 0) + 1;
            throw new LevelDataException(file, null, $"{file}: is not valid JSON (line {line}, position {position})", ex);
        }
    }

    private LevelDataException FolderInPlaceOf(string file) =>
        new(file, null, $"{file}: is a folder, not a file, in {Folder}; put the level file there in its place");

    private static LevelJson Root(string file, JsonDocument document) =>
        document.RootElement.ValueKind == JsonValueKind.Object
            ? new LevelJson(file, document.RootElement, string.Empty)
            : throw new LevelDataException(file, null, $"{file}: must hold one JSON object {{ ... }}");

    [GeneratedRegex(@"^level-(\d+)\.json$", RegexOptions.CultureInvariant)]
    private static partial Regex LevelFilePattern();
}
