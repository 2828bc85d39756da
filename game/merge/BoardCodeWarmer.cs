using System.Reflection;
using System.Runtime.CompilerServices;

namespace ReefRush;

/// <summary>
/// Compiles the board's code on a worker thread before the board first shows. A process meets the
/// board's code first when the fish reaches level 2, in the frame the board wakes: its first-frame and
/// per-frame calls then compiled there, about 4-5 ms of that frame. Only compiles: no method runs, no
/// type's static fields are set up, so the game's state is not touched and the order of its calls holds.
/// </summary>
public static class BoardCodeWarmer
{
    private static int _started;

    /// <summary>The board's components and what their calls use, with the types nested in them (closures, routines).</summary>
    public static IReadOnlyList<Type> Types { get; } =
    [
        typeof(MergeField),
        typeof(MergeBoard),
        typeof(MergeFish),
        typeof(DragAndDrop),
        typeof(Place),
        typeof(PlaceFocus),
        typeof(AddFishButton),
        typeof(AddIncomeButton),
        typeof(LandscapeShop),
        typeof(BoardFeel),
        typeof(ShopPrice),
        typeof(TailWag),
        typeof(ButtonSound),
        typeof(LocalizedText),
        typeof(UI.Tutorial_BoardGuide),
        typeof(UI.Tutorial_Swipe),
    ];

    /// <summary>The compiling started by <see cref="StartOnce"/>, or null before it.</summary>
    public static Task<int>? Warming { get; private set; }

    /// <summary>Starts compiling on a worker thread, once in the process; later calls do nothing.</summary>
    public static void StartOnce()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            Warming = Task.Run(PrepareAll);
        }
    }

    /// <summary>Compiles every method of <see cref="Types"/> that can be compiled as it stands; returns how many.</summary>
    public static int PrepareAll()
    {
        var prepared = 0;
        foreach (var type in Types)
        {
            prepared += Prepare(type);
        }

        return prepared;
    }

    private static int Prepare(Type type)
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var prepared = 0;
        foreach (var method in type.GetMethods(Declared))
        {
            prepared += TryPrepare(method) ? 1 : 0;
        }

        foreach (var constructor in type.GetConstructors(Declared))
        {
            // A static constructor runs when the type is first used; only instance ones are compiled.
            if (!constructor.IsStatic)
            {
                prepared += TryPrepare(constructor) ? 1 : 0;
            }
        }

        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            prepared += nested.ContainsGenericParameters ? 0 : Prepare(nested);
        }

        return prepared;
    }

    // Generic and abstract methods have no one body to compile; one the runtime refuses is left to
    // be compiled at its first call, as without this.
    private static bool TryPrepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters)
        {
            return false;
        }

        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException)
        {
            return false;
        }
    }
}
