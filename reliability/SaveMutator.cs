/*
 * Turns a well-formed saved game's text into a damaged one, with a short account of the damage.
 * Mutate picks a helper by kind: some splice the string directly, so their result need not be
 * valid JSON, while others parse it, change the node tree and write it back. The helpers rely on
 * the compact text and the sections that SaveShape.RandomText writes. Places and replacements come
 * from the Random passed in, so the same seed and order of calls repeat the same damage.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace ReefRush.Reliability;

/// <summary>Damages a well-formed saved game in one way, chosen by the caller, at places chosen at random.</summary>
internal sealed class SaveMutator
{
    private static readonly string[] TopKeys = ["Level", "LevelMax", "Coins", "fishes", "Game", "Settings", "FishCount", "MaxFishLevel", "SoundEnabled", "value", "FishLv"];
    /// <summary>
    /// SaveShape accepts a Level from 1 up with no upper bound, so int.MaxValue here is an extreme
    /// that still passes the range check; the others fall below it.
    /// </summary>
    private static readonly int[] BadLevels = [0, -1, -7, int.MinValue, int.MaxValue];
    /// <summary>
    /// LevelMax and Coins may be 0, so these are all negative.
    /// </summary>
    private static readonly int[] BadCounts = [-1, -250, int.MinValue];

    private readonly Random _random;

    public SaveMutator(Random random) => _random = random;

    /// <summary>The damaged text and a short account of the damage.</summary>
    public (string Text, string What) Mutate(string text, SaveMutation kind) => kind switch
    {
        SaveMutation.Truncated => Truncate(text),
        SaveMutation.ByteFlipped => FlipBytes(text),
        SaveMutation.LoneSurrogateKey => ReplaceKey(text, LoneSurrogate(), "a lone surrogate"),
        SaveMutation.LoneSurrogateValue => SetValue(text, $"\"{LoneSurrogate()}\"", "a text with a lone surrogate"),
        SaveMutation.RenamedKey => ReplaceKey(text, null, "a damaged name"),
        SaveMutation.MissingKey => RemoveKey(text),
        SaveMutation.UnknownKey => AddUnknownKey(text),
        SaveMutation.OutOfRange => OutOfRange(text),
        SaveMutation.WrongType => SetValue(text, Pick(["\"5\"", "[]", "{}", "null", "true", "2.5", "1e40", "-0.5", "\"\""]), "a value of the wrong type"),
        _ => Huge(text),
    };

    private (string, string) Truncate(string text)
    {
        // The upper bound is exclusive, so at least the closing brace is lost; 0 gives an empty
        // text.
        var length = _random.Next(0, text.Length);
        return (text[..length], $"cut to {length} of {text.Length} characters");
    }

    private (string, string) FlipBytes(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var flips = _random.Next(1, 4);
        for (var i = 0; i < flips; i++)
        {
            // Flips one of the byte's eight bits: bit 0 turns '{' (0x7B) into 'z' (0x7A). Bit 7
            // makes an ASCII byte invalid UTF-8, which GetString decodes to a replacement
            // character.
            bytes[_random.Next(bytes.Length)] ^= (byte)(1 << _random.Next(8));
        }

        return (Encoding.UTF8.GetString(bytes), $"{flips} bit(s) flipped");
    }

    /// <summary>
    /// The doubled backslash puts a JSON escape into the text, not a real surrogate character, so
    /// the string itself can still be encoded.
    /// </summary>
    private string LoneSurrogate() => Pick(["\\ud800", "\\udfff", "\\udbff", "\\udc00", "a\\ud834b"]);

    // A key somewhere in the tree renamed: to the given text, or to its own name with one character changed.
    private (string, string) ReplaceKey(string text, string? name, string what)
    {
        var key = Pick(TopKeys);
        var quoted = $"\"{key}\"";
        // Searching with the quotes included keeps "Level" from matching inside "LevelMax".
        var at = Occurrence(text, quoted);
        if (at < 0)
        {
            return (text, "no key to rename");
        }

        var renamed = name ?? ChangeOneCharacter(key);
        return (text[..at] + $"\"{renamed}\"" + text[(at + quoted.Length)..], $"\"{key}\" renamed to \"{renamed}\" ({what})");
    }

    private string ChangeOneCharacter(string key)
    {
        var i = _random.Next(key.Length);
        var replacement = Pick(["3", "x", "_", "0", char.IsUpper(key[i]) ? char.ToLowerInvariant(key[i]).ToString() : char.ToUpperInvariant(key[i]).ToString()]);
        return key[..i] + replacement + key[(i + 1)..];
    }

    private (string, string) RemoveKey(string text)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var (holder, where) = PickObject(root);
        var keys = holder.Select(p => p.Key).ToList();
        var key = keys[_random.Next(keys.Count)];
        // The holder is a live node of root, so the removal shows when root is written. A cell or
        // a board fish has a single key and is left as an empty object.
        holder.Remove(key);
        return (root.ToJsonString(), $"\"{key}\" removed from {where}");
    }

    private (string, string) AddUnknownKey(string text)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var (holder, where) = PickObject(root);
        var key = Pick(["Gems", "level", "Extra", "Coins2", "version", ""]);
        if (holder.ContainsKey(key))
        {
            // The suffix keeps this an addition; without it a name already present would have its
            // value overwritten.
            key += "_";
        }

        holder[key] = JsonNode.Parse(Pick(["{\"value\":3}", "1", "\"x\"", "[]", "{}"]));
        return (root.ToJsonString(), $"unknown \"{key}\" added to {where}");
    }

    private (string, string) OutOfRange(string text)
    {
        var root = JsonNode.Parse(text)!.AsObject();
        var game = root["Game"]!.AsObject();
        var key = Pick(["Level", "LevelMax", "Coins"]);
        var value = key == "Level" ? Pick(BadLevels) : Pick(BadCounts);
        game[key] = new JsonObject { ["value"] = value };
        return (root.ToJsonString(), $"{key} set to {value.ToString(CultureInfo.InvariantCulture)}");
    }

    private (string, string) SetValue(string text, string json, string what)
    {
        // Matches only without a space after the colon, as RandomText writes it, and the text must
        // contain it at least once.
        const string marker = "\"value\":";
        var at = Occurrence(text, marker);
        var start = at + marker.Length;
        var end = start;
        // Numbers and booleans contain no comma or brace, so the first one ends the value: in
        // {"value":12} the scan stops at the brace and "12" is replaced.
        while (end < text.Length && text[end] is not (',' or '}'))
        {
            end++;
        }

        return (text[..start] + json + text[end..], $"value {_occurrence} set to {json} ({what})");
    }

    private (string, string) Huge(string text)
    {
        var megabytes = _random.Next(1, 11);
        var root = JsonNode.Parse(text)!.AsObject();
        switch (_random.Next(3))
        {
            case 0:
                root["Game"]!.AsObject()["Note"] = new JsonObject { ["value"] = new string('x', megabytes * 1024 * 1024) };
                return (root.ToJsonString(), $"a {megabytes} MB text value under an unknown key");
            case 1:
                var fishes = root["Game"]!["fishes"]!.AsArray();
                for (var i = fishes.Count; i < megabytes * 40_000; i++)
                {
                    // Parsed anew on each pass because a JsonNode can have only one parent.
                    fishes.Add(JsonNode.Parse("{\"FishLv\":{\"value\":1}}"));
                }

                return (root.ToJsonString(), $"fishes grown to {fishes.Count} entries");
            default:
                // Here the draw is only a scale: 1 to 10 gives 20,000 to 200,000 levels. The text
                // is spliced before its final brace, since a tree this deep would exceed the
                // serializer's default depth limit.
                var depth = megabytes * 20_000;
                return (text[..^1] + ",\"Deep\":" + new string('[', depth) + new string(']', depth) + "}", $"an unknown key nested {depth} deep");
        }
    }

    /// <summary>
    /// Zero-based rank of the place Occurrence last picked, or -1 for none; SetValue reads it after
    /// the call to say which value it changed.
    /// </summary>
    private int _occurrence;

    // The index of a random occurrence of the needle in the text, or -1.
    private int Occurrence(string text, string needle)
    {
        var places = new List<int>();
        for (var at = text.IndexOf(needle, StringComparison.Ordinal); at >= 0; at = text.IndexOf(needle, at + 1, StringComparison.Ordinal))
        {
            places.Add(at);
        }

        _occurrence = places.Count == 0 ? -1 : _random.Next(places.Count);
        return _occurrence < 0 ? -1 : places[_occurrence];
    }

    private (JsonObject Holder, string Where) PickObject(JsonObject root)
    {
        var game = root["Game"]!.AsObject();
        // Draws 4 and 5 both fall to the default, so Game is picked twice as often as each other
        // choice.
        return _random.Next(6) switch
        {
            0 => (root, "the top"),
            1 => (root["Settings"]!.AsObject(), "Settings"),
            2 => (game["fishes"]!.AsArray()[_random.Next(SaveShape.FishSlots)]!.AsObject(), "a board fish"),
            3 => (game[Pick(["Level", "Coins", "LevelMax"])]!.AsObject(), "a cell"),
            _ => (game, "Game"),
        };
    }

    private T Pick<T>(T[] choices) => choices[_random.Next(choices.Length)];
}
