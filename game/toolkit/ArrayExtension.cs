namespace ReefRush;

/// <summary>Random picks and shuffling of arrays and lists.</summary>
public static class ArrayExtension
{
    /// <summary>The generator of <see cref="RandomElement{T}(T[])"/>, made once with the library's default seed.</summary>
    public static readonly Random Rand = new();

    public static T RandomElement<T>(this T[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        RequireItems(items.Length);
        return items[Rand.Next(items.Length)];
    }

    public static T RandomElement<T>(this IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        RequireItems(items.Count);
        return items[Rand.Next(items.Count)];
    }

    /// <summary>Shuffles in place, every order equally likely, with a new generator on each call.</summary>
    public static void Shuffle<T>(this T[] list) => ShuffleInPlace(list, new Random());

    /// <summary>Shuffles in place, every order equally likely, with a new generator on each call.</summary>
    public static void Shuffle<T>(this List<T> list) => ShuffleInPlace(list, new Random());

    /// <summary>Fisher–Yates from the end.</summary>
    internal static void ShuffleInPlace<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    private static void RequireItems(int count)
    {
        if (count == 0)
        {
            throw new ArgumentException("A random element needs at least one item; the collection is empty.", "items");
        }
    }
}
