using System.Collections.Concurrent;
using System.Reflection;

namespace Shoal;

/// <summary>
/// Copies the collections a component holds (lists, dictionaries, sets, queues, stacks) for a
/// template copy, each entry passed through a mapping so that references into the original point
/// at their copies. A collection made in a field initializer is otherwise shared by every copy.
/// </summary>
internal static class CollectionCopy
{
    private static readonly ConcurrentDictionary<Type, MethodInfo?> CopierByType = new();

    /// <summary>False (and no copy) for anything that is not one of the collections above.</summary>
    public static bool TryCopy(object value, Func<object?, object?> map, out object copy)
    {
        var type = value.GetType();
        if (!CopierByType.TryGetValue(type, out var copier))
        {
            copier = FindCopier(type);
            CopierByType[type] = copier;
        }

        copy = copier is null ? value : copier.Invoke(null, new[] { value, map })!;
        return copier is not null;
    }

    private static MethodInfo? FindCopier(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var name = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : definition == typeof(Queue<>) ? nameof(CopyQueue)
            : definition == typeof(Stack<>) ? nameof(CopyStack)
            : null;
        return name is null
            ? null
            : typeof(CollectionCopy).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type.GetGenericArguments());
    }

    private static List<T> CopyList<T>(List<T> source, Func<object?, object?> map)
    {
        var copy = new List<T>(source.Capacity);
        foreach (var item in source)
        {
            copy.Add((T)map(item)!);
        }

        return copy;
    }

    private static Dictionary<TKey, TValue> CopyDictionary<TKey, TValue>(Dictionary<TKey, TValue> source, Func<object?, object?> map)
        where TKey : notnull
    {
        var copy = new Dictionary<TKey, TValue>(source.Count, source.Comparer);
        foreach (var pair in source)
        {
            copy[(TKey)map(pair.Key)!] = (TValue)map(pair.Value)!;
        }

        return copy;
    }

    private static HashSet<T> CopySet<T>(HashSet<T> source, Func<object?, object?> map)
    {
        var copy = new HashSet<T>(source.Comparer);
        foreach (var item in source)
        {
            copy.Add((T)map(item)!);
        }

        return copy;
    }

    private static Queue<T> CopyQueue<T>(Queue<T> source, Func<object?, object?> map)
    {
        var copy = new Queue<T>(source.Count);
        foreach (var item in source)
        {
            copy.Enqueue((T)map(item)!);
        }

        return copy;
    }

    private static Stack<T> CopyStack<T>(Stack<T> source, Func<object?, object?> map)
    {
        // A stack lists its top first; pushing from the bottom keeps the order.
        var items = source.ToArray();
        var copy = new Stack<T>(items.Length);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            copy.Push((T)map(items[i])!);
        }

        return copy;
    }
}
