/*
 * Turns a language's file into a TextTable, or into null and a message for the caller to report.
 * TryRead takes the path from PathOf, reads the file and hands its text to TryParse, which gives
 * up the whole table at the first entry that is not a string. Nothing is remembered here;
 * Texts.Table keeps the result, null included.
 */
using System.Text.Json;

namespace ReefRush;

/// <summary>Reads a language's table: one JSON object of keys to texts, <c>assets/languages/CODE.json</c>.</summary>
public static class TextTableReader
{
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "languages");

    /// <summary>The file of a known language; only known codes make a path.</summary>
    public static string PathOf(string folder, string code) =>
        Languages.IsKnown(code)
            ? Path.Combine(folder, code + ".json")
            : throw new ArgumentException($"{code} is not a language of the game.", nameof(code));

    /// <summary>The table, or null with <paramref name="problem"/> saying what is wrong with the file.</summary>
    public static TextTable? TryRead(string folder, string code, out string problem)
    {
        // Stands outside the try, so an unknown code throws ArgumentException instead of returning
        // null; Languages.IsKnown tells beforehand.
        var path = PathOf(folder, code);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = $"{path} cannot be read: {exception.Message}";
            return null;
        }

        return TryParse(code, json, path, out problem);
    }

    public static TextTable? TryParse(string code, string json, string name, out string problem)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"{name} must hold one object of keys to texts.";
                return null;
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String)
                {
                    problem = $"{name}: the text of \"{entry.Name}\" must be a string.";
                    return null;
                }

                // The indexer lets the last duplicate win: {"a":"x","a":"y"} gives "y", where Add
                // would throw. GetString makes a string of its own, which stays valid after the
                // document is disposed.
                texts[entry.Name] = entry.Value.GetString()!;
            }
        }
        catch (JsonException exception)
        {
            problem = $"{name} is not valid JSON: {exception.Message}";
            return null;
        }

        problem = "";
        return new TextTable(code, texts);
    }
}
