using Shoal;

namespace ReefRush;

/// <summary>
/// Raises a game-wide event so that a failing subscriber is logged and the others still run: one
/// broken screen must not keep a level from ending or loading.
/// </summary>
internal static class EventRaiser
{
    public static void Raise(Action? handlers, object context)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }

    public static void Raise<T>(Action<T>? handlers, T argument, object context)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<T>)handler)(argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, context);
            }
        }
    }
}
