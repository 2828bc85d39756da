using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// One stored value of the saved game: where it sits in the text, how to read it from the text and
/// from a loaded game, and the range the game can use (null: any value of its type).
/// </summary>
internal sealed record SaveLeaf(string Section, string Key, int? FishIndex, JsonValueKind Kind, Func<SaveLoadData, object> Loaded, int? Min = null, int? Max = null)
{
    public string Name => FishIndex is int i ? $"{Section}.fishes[{i}].{Key}" : $"{Section}.{Key}";

    /// <summary>The value the text states for this leaf in a form the game could read, or null.</summary>
    public object? InText(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(Section, out var section) || section.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        var holder = section;
        if (FishIndex is int index)
        {
            if (!section.TryGetProperty("fishes", out var fishes) || fishes.ValueKind != JsonValueKind.Array || fishes.GetArrayLength() <= index)
            {
                return null;
            }

            holder = fishes[index];
            if (holder.ValueKind != JsonValueKind.Object)
            {
                return null;
            }
        }

        if (!holder.TryGetProperty(Key, out var cell) || cell.ValueKind != JsonValueKind.Object || !cell.TryGetProperty("value", out var value))
        {
            return null;
        }

        return Kind switch
        {
            JsonValueKind.Number when Key == "Result" => value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) ? f : null,
            JsonValueKind.Number => value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) ? n : null,
            _ => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null,
        };
    }

    /// <summary>True when a loaded value lies outside the range the game can use.</summary>
    public bool IsOutOfRange(object loaded) => loaded is int n && (n < (Min ?? int.MinValue) || n > (Max ?? int.MaxValue));
}
