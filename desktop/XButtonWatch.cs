namespace ReefRush.Desktop;

/// <summary>
/// Watches the X server's raw button events on a connection of its own, because Raylib's mouse state
/// loses a click whose press and release arrive within one event poll. Raw events only observe:
/// they take nothing from the window's own events and no grab stops them, so Raylib works as before.
/// They carry no window, so the host counts a press only while the cursor is over its window.
/// Without X (or its input extension 2.1) there is no watch and Raylib's state alone is used.
/// </summary>
internal sealed unsafe class XButtonWatch : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    // XGenericEventCookie and XIRawEvent field offsets on 64-bit Linux.
    private const int CookieExtensionOffset = 32;
    private const int CookieEventTypeOffset = 36;
    private const int CookieDataOffset = 48;
    private const int RawDetailOffset = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _buttonMap;
    private bool _disposed;

    private XButtonWatch(IntPtr display, int opcode, byte[] buttonMap)
    {
        _display = display;
        _opcode = opcode;
        _buttonMap = buttonMap;
    }

    /// <summary>A watch on the display the window is on, or null (with the reason) when there is none to be had.</summary>
    public static XButtonWatch? TryOpen(out string? reason)
    {
        reason = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            reason = "not on an X display";
            return null;
        }

        if (!Environment.Is64BitProcess)
        {
            // The event layouts read below are those of 64-bit Linux.
            reason = "not a 64-bit process";
            return null;
        }

        try
        {
            return Open(out reason);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = exception.Message;
            return null;
        }
    }

    /// <summary>Hands each left-button event since the last call to <paramref name="onEvent"/> (true for a press), oldest first.</summary>
    public void Drain<TState>(TState state, Action<TState, bool> onEvent)
    {
        if (_disposed)
        {
            return;
        }

        var xEvent = stackalloc byte[192];
        while (XInputNative.XPending(_display) > 0)
        {
            XInputNative.XNextEvent(_display, xEvent);
            if (*(int*)xEvent != GenericEvent || *(int*)(xEvent + CookieExtensionOffset) != _opcode || XInputNative.XGetEventData(_display, xEvent) == 0)
            {
                continue;
            }

            var type = *(int*)(xEvent + CookieEventTypeOffset);
            var data = *(byte**)(xEvent + CookieDataOffset);
            var physical = *(int*)(data + RawDetailOffset);
            XInputNative.XFreeEventData(_display, xEvent);

            // Raw buttons are physical; the pointer mapping says which one the user has as the left.
            var logical = physical >= 1 && physical <= _buttonMap.Length ? _buttonMap[physical - 1] : physical;
            if (logical == LeftButton && type is RawButtonPress or RawButtonRelease)
            {
                onEvent(state, type == RawButtonPress);
            }
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            XInputNative.XCloseDisplay(_display);
        }
    }

    private static XButtonWatch? Open(out string? reason)
    {
        reason = null;
        var display = XInputNative.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            reason = "the X display did not open";
            return null;
        }

        // From 2.1 on, raw events reach every client that asks, also while the window holds the
        // implicit grab of a pressed button; a client that announces 2.0 gets no release then.
        int major = 2, minor = 1;
        if (XInputNative.XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0
            || XInputNative.XIQueryVersion(display, ref major, ref minor) != 0
            || (major == 2 && minor < 1))
        {
            XInputNative.XCloseDisplay(display);
            reason = "the X server has no input extension 2.1";
            return null;
        }

        var mask = stackalloc byte[3];
        mask[0] = 0;
        mask[1] = 1 << (RawButtonPress & 7);
        mask[2] = 1 << (RawButtonRelease & 7);
        var eventMask = new XInputNative.EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = mask };
        XInputNative.XISelectEvents(display, XInputNative.XDefaultRootWindow(display), &eventMask, 1);
        XInputNative.XFlush(display);

        var map = new byte[256];
        var buttons = XInputNative.XGetPointerMapping(display, map, map.Length);
        return new XButtonWatch(display, opcode, map.AsSpan(0, Math.Max(buttons, 0)).ToArray());
    }
}
