namespace Shoal;

/// <summary>
/// Gives each service type a small number of its own, once per process, so an engine's services are
/// an array indexed by it. The numbers say nothing about any engine; they only name the types.
/// </summary>
internal static class ServiceTypes
{
    private static readonly List<Type> Known = new();

    /// <summary>How many service types have a number so far.</summary>
    public static int Count
    {
        get
        {
            lock (Known)
            {
                return Known.Count;
            }
        }
    }

    public static int IndexOf<T>() => Slot<T>.Index;

    private static int Number(Type type)
    {
        lock (Known)
        {
            Known.Add(type);
            return Known.Count - 1;
        }
    }

    private static class Slot<T>
    {
        public static readonly int Index = Number(typeof(T));
    }
}
