namespace Shoal;

/// <summary>
/// Finds and removes list entries by reference. A list's own <c>IndexOf</c>/<c>Remove</c>/<c>Contains</c>
/// ask the type's default comparer, which the runtime makes the first time it is asked for that type:
/// garbage in the first destroy, re-parenting or removal of a run. Game code that takes an object
/// off a list while playing uses these too.
/// </summary>
public static class SameReference
{
    public static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Contains<T>(List<T> list, T item)
        where T : class => IndexOf(list, item) >= 0;

    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
