/*
 * Walks a parsed save from its root object and returns the first property name missing from the
 * set allowed at that depth. First pairs each level with a set and a callback, InObject checks one
 * object and hands the value of a known property to that callback, and InFishes repeats the check
 * for array elements. The first non-null name ends the walk, while a value of another JSON kind
 * than expected yields null.
 */
using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>Finds keys in a saved game's text that the game does not write (a damaged or added name).</summary>
internal static class UnknownKeys
{
    private static readonly HashSet<string> Top = ["Game", "Settings"];
    private static readonly HashSet<string> Cell = ["value"];
    private static readonly HashSet<string> BoardFish = ["FishLv"];

    private static readonly HashSet<string> Settings = ["SoundEnabled", "VibrationEnabled"];

    /// <summary>
    /// "fishes" is appended because First looks the name up here before InFishes can open the
    /// array.
    /// </summary>
    private static readonly HashSet<string> Game = SaveShape.Leaves.Where(l => l.Section == "Game" && l.FishIndex is null).Select(l => l.Key).Append("fishes").ToHashSet();

    /// <summary>The first key of the text the game does not know, or null (also when the text is not JSON).</summary>
    public static string? First(JsonElement root)
    {
        try
        {
            // InObject returns on an unknown name before calling back, so the default arm can only
            // be "Settings".
            return InObject(root, Top, (name, value) => name switch
            {
                "Game" => InObject(value, Game, (key, cell) => key == "fishes" ? InFishes(cell) : InObject(cell, Cell, null)),
                _ => InObject(value, Settings, (_, cell) => InObject(cell, Cell, null)),
            });
        }
        catch (InvalidOperationException)
        {
            return "(a name with a lone surrogate)";
        }
    }

    private static string? InFishes(JsonElement fishes)
    {
        if (fishes.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        foreach (var fish in fishes.EnumerateArray())
        {
            if (InObject(fish, BoardFish, (_, cell) => InObject(cell, Cell, null)) is { } unknown)
            {
                return unknown;
            }
        }

        return null;
    }

    private static string? InObject(JsonElement element, HashSet<string> known, Func<string, JsonElement, string?>? inside)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            return null;
        }

        foreach (var property in element.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                return property.Name;
            }

            if (inside?.Invoke(property.Name, property.Value) is { } unknown)
            {
                return unknown;
            }
        }

        return null;
    }
}
