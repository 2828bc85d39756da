using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Sends Raylib's own messages through the game's log. Raylib prints with C's buffered stdio, which
/// would otherwise reach the console out of order with ours, after the summary line.
/// </summary>
internal static unsafe class RaylibLog
{
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message;
        try
        {
            message = Logging.GetLogMessage((nint)text, (nint)args);
            Write(level, "Raylib: " + message);
        }
        catch (Exception)
        {
            // An exception must not cross back into native code.
            return;
        }

        if (WindowOpeningWatch.Active && level >= (int)TraceLogLevel.Warning)
        {
            WindowOpeningWatch.Observe(message);
        }
    }

    private static void Write(int level, string message)
    {
        if (level >= (int)TraceLogLevel.Error)
        {
            Log.Error(message);
        }
        else if (level == (int)TraceLogLevel.Warning)
        {
            Log.Warning(message);
        }
        else
        {
            Log.Info(message);
        }
    }
}
