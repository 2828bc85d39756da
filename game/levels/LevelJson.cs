/*
 * Reads typed values out of one JSON object and turns the first one that does not fit into a
 * LevelDataException. The public readers build a path with PathOf, fetch the element through
 * Property, then check its kind and, for numbers, its range in Number or WholeNumber. Object and
 * Objects return further LevelJson values carrying the longer path, which is how a nested fault
 * comes to be named in full. The struct does not own its element: the JsonDocument behind it must
 * stay undisposed while any of these values is read.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;

namespace ReefRush;

/// <summary>
/// One JSON object of a level file, read field by field: every value must be present, of the right kind and
/// within its range, or the read fails with a message naming the file and the field's path.
/// </summary>
internal readonly struct LevelJson
{
    private readonly string _file;
    private readonly JsonElement _element;
    /// <summary>
    /// Empty for the file's top object, otherwise the full path from there, such as
    /// finishPoints[2].
    /// </summary>
    private readonly string _path;

    public LevelJson(string file, JsonElement element, string path)
    {
        _file = file;
        _element = element;
        _path = path;
    }

    public string File => _file;

    public LevelJson Object(string name)
    {
        var path = PathOf(name);
        var value = Property(name, path);
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw Fail(path, $"must be an object {{ ... }}, found {Describe(value)}");
        }

        return new LevelJson(_file, value, path);
    }

    /// <summary>
    /// Both bounds are inclusive, here and in the other numeric readers.
    /// </summary>
    public float Float(string name, float min, float max) => Number(Property(name, PathOf(name)), PathOf(name), min, max);

    public int Int(string name, int min, int max) => WholeNumber(Property(name, PathOf(name)), PathOf(name), min, max);

    /// <summary>A 3-vector written as [x, y, z], each component within [min, max].</summary>
    public Vector3 Vector(string name, float min, float max)
    {
        var path = PathOf(name);
        // A list of 2 or 4 numbers is refused before any component is read. A bad component is
        // named by axis, such as minScale.y, rather than by index.
        var items = Array(Property(name, path), path, 3, "3 numbers [x, y, z]");
        return new Vector3(
            Number(items[0], path + ".x", min, max),
            Number(items[1], path + ".y", min, max),
            Number(items[2], path + ".z", min, max));
    }

    public int[] Ints(string name, int count, int min, int max)
    {
        var path = PathOf(name);
        var items = Array(Property(name, path), path, count, $"{count} whole numbers");
        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            // Entries are named by their zero-based index, so a fault in the fourth value of
            // needVal is reported at needVal[3].
            values[i] = WholeNumber(items[i], $"{path}[{i}]", min, max);
        }

        return values;
    }

    public LevelJson[] Objects(string name, int count)
    {
        var path = PathOf(name);
        var items = Array(Property(name, path), path, count, $"{count} objects");
        var objects = new LevelJson[count];
        for (var i = 0; i < count; i++)
        {
            var itemPath = $"{path}[{i}]";
            if (items[i].ValueKind != JsonValueKind.Object)
            {
                throw Fail(itemPath, $"must be an object {{ ... }}, found {Describe(items[i])}");
            }

            objects[i] = new LevelJson(_file, items[i], itemPath);
        }

        return objects;
    }

    /// <summary>
    /// Tells only whether the name is there: a field holding null counts as present, and its kind
    /// is checked when it is read.
    /// </summary>
    public bool Has(string name) => _element.TryGetProperty(name, out _);

    /// <summary>The names of the object's fields, in the file's order.</summary>
    public List<string> Names()
    {
        // A name written twice in the object is listed twice, whereas Property, like
        // TryGetProperty, sees only the last of the two.
        var names = new List<string>();
        foreach (var property in _element.EnumerateObject())
        {
            names.Add(property.Name);
        }

        return names;
    }

    public string Text(string name)
    {
        var path = PathOf(name);
        var value = Property(name, path);
        return value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Fail(path, $"must be a text in quotes, found {Describe(value)}");
    }

    public bool Switch(string name)
    {
        var path = PathOf(name);
        var value = Property(name, path);
        // Only the bare JSON literals count; "true" in quotes, 1 and 0 are refused.
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(path, $"must be true or false, found {Describe(value)}"),
        };
    }

    /// <summary>
    /// Inside finishPoints[2], the name position gives finishPoints[2].position; at the top level
    /// the name stands alone, without a leading dot.
    /// </summary>
    public string PathOf(string name) => _path.Length == 0 ? name : _path + "." + name;

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw themselves,
    /// also inside conditional and switch expressions.
    /// </summary>
    public LevelDataException Fail(string path, string problem) => new(_file, path, $"{_file}: {path} {problem}");

    /// <summary>
    /// The invariant culture keeps a decimal point in messages, as in the JSON, whatever the
    /// system's language.
    /// </summary>
    public static string Format(float value) => value.ToString(CultureInfo.InvariantCulture);

    private JsonElement Property(string name, string path) =>
        _element.TryGetProperty(name, out var value) ? value : throw Fail(path, "is missing");

    private JsonElement[] Array(JsonElement value, string path, int count, string expected)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            throw Fail(path, $"must be a list of {expected}, found {Describe(value)}");
        }

        var length = value.GetArrayLength();
        if (length != count)
        {
            throw Fail(path, $"must be a list of {expected}, found {length} {(length == 1 ? "entry" : "entries")}");
        }

        // The length is known to equal count here, so the loop fills the array exactly.
        var items = new JsonElement[count];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            items[index++] = item;
        }

        return items;
    }

    private float Number(JsonElement value, string path, float min, float max)
    {
        var number = RawNumber(value, path);

        // The bounds are floats, like the value kept: compared as doubles, 0.1 would lie below 0.1f.
        var kept = (float)number;
        // Rounding to float comes before the test, so 10.0000001 becomes 10 and passes a maximum
        // of 10. A value such as 1e300 is a finite double but becomes infinity as a float, and is
        // refused here. The message shows the double, which is closer to what the file says.
        if (!float.IsFinite(kept) || kept < min || kept > max)
        {
            throw Fail(path, $"must be between {Format(min)} and {Format(max)}, found {number.ToString(CultureInfo.InvariantCulture)}");
        }

        return kept;
    }

    private int WholeNumber(JsonElement value, string path, int min, int max)
    {
        var number = RawNumber(value, path);
        // Judges the value, not its spelling: 5.0 and 1e2 count as whole numbers, 2.5 does not.
        if (number != Math.Floor(number))
        {
            throw Fail(path, $"must be a whole number, found {number.ToString(CultureInfo.InvariantCulture)}");
        }

        // The range is tested while the value is still a double, so 3000000000 is refused here and
        // the cast below cannot overflow.
        if (number < min || number > max)
        {
            throw Fail(path, $"must be between {min} and {max}, found {number.ToString(CultureInfo.InvariantCulture)}");
        }

        return (int)number;
    }

    private double RawNumber(JsonElement value, string path)
    {
        // The kind must be tested first, because TryGetDouble throws on an element that is not a
        // number instead of returning false. The finite test turns away a literal too large for a
        // double, such as 1e999.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var number) || !double.IsFinite(number))
        {
            throw Fail(path, $"must be a number, found {Describe(value)}");
        }

        return number;
    }

    private static string Describe(JsonElement value)
    {
        // The raw text keeps a string's quotes, so a message tells "5" from 5. Objects and lists
        // are named by kind only, and other text is cut after 24 characters to keep the message
        // short.
        var text = value.GetRawText();
        return value.ValueKind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => "a list",
            JsonValueKind.Null => "null",
            _ => text.Length > 24 ? text[..24] + "..." : text,
        };
    }
}
