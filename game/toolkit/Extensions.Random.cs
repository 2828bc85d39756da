using Shoal;

namespace ReefRush;

public static partial class Extensions
{
    /// <summary>True with the given probability (clamped to 0..1).</summary>
    public static bool RandomBool(float probability = 0.5f) => GameRandom.Value < Math.Clamp(probability, 0f, 1f);

    /// <summary>+1 with the given probability, else −1.</summary>
    public static int RandomSign(float probability = 0.5f) => RandomBool(probability) ? 1 : -1;

    /// <summary>Random red, green and blue; opaque.</summary>
    public static Color RandomColor()
    {
        var r = GameRandom.Value;
        var g = GameRandom.Value;
        var b = GameRandom.Value;
        return new Color(r, g, b, 1f);
    }

    /// <summary>
    /// An int in [min, max) other than <paramref name="exclusion"/>, every allowed value equally
    /// likely. When the exclusion lies inside the range, the range needs at least two values.
    /// </summary>
    public static int RandomRangeWithout(int min, int max, int exclusion)
    {
        if (exclusion < min || exclusion >= max)
        {
            return GameRandom.Range(min, max);
        }

        if ((long)max - min < 2)
        {
            throw new ArgumentException($"[{min}, {max}) holds no value other than {exclusion}.", nameof(exclusion));
        }

        var r = GameRandom.Range(min, max - 1);
        return r >= exclusion ? r + 1 : r;
    }

    /// <summary>A random element, or the type's default for an empty list.</summary>
    public static T? GetRandom<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count == 0 ? default : list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>A random index, or −1 for an empty list.</summary>
    public static int GetRandomIndex<T>(this IList<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return list.Count == 0 ? -1 : GameRandom.Range(0, list.Count);
    }

    /// <summary>A random index other than <paramref name="exclusion"/>, or −1 when there is none (an empty list, or one whose only index is excluded).</summary>
    public static int GetRandomIndexWithout<T>(this IList<T> list, int exclusion = -1)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count == 0 || (list.Count == 1 && exclusion == 0))
        {
            return -1;
        }

        return RandomRangeWithout(0, list.Count, exclusion);
    }

    /// <summary>Shuffles in place, every order equally likely, with a new generator on each call.</summary>
    public static void Shuffle<T>(this IList<T> list) => ArrayExtension.ShuffleInPlace(list, new Random());

    public static void Populate<T>(this T[] arr, T value)
    {
        ArgumentNullException.ThrowIfNull(arr);
        Array.Fill(arr, value);
    }
}
