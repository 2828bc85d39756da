using System.Numerics;
using System.Text;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Reports Raylib's touch, mouse and keyboard to the engine. Where the platform reports touches, the
/// first touch point is the finger; otherwise the mouse is. Raylib's screen origin
/// is the top-left corner with y down; the engine's is the bottom-left corner with y up: this is
/// the one place that converts. Presses and releases come as events (see <see cref="HostInputEvents"/>)
/// so that a click or a key tapped within one frame still reaches the game.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();
    private static readonly HostInputEvents Events = new();
    private static XButtonWatch? _watch;
    private static bool _touching;
    private static Vector2 _lastTouch;

    /// <summary>Starts watching the window system's button events; call once the window is open.</summary>
    public static void Open()
    {
        _watch = XButtonWatch.TryOpen(out var reason);
        if (_watch is null)
        {
            Log.Info($"Mouse clicks come from Raylib alone ({reason}); a click pressed and released within one frame may be missed.");
        }
    }

    /// <summary>Stops the watch; call before the window closes.</summary>
    public static void Close()
    {
        _watch?.Dispose();
        _watch = null;
    }

    /// <summary>Reads this frame's presses and releases from Raylib; call once per frame, before <see cref="KeyWentDown"/> and <see cref="Feed"/>.</summary>
    public static void Poll()
    {
        Events.BeginFrame();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = EngineKey((KeyboardKey)code);
            if (key != Key.None)
            {
                Events.KeyQueued(key, Raylib.IsKeyDown((KeyboardKey)code));
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            Events.KeyEdges(Keys[i].Engine, Raylib.IsKeyPressed(Keys[i].Raylib), Raylib.IsKeyReleased(Keys[i].Raylib));
        }

        Events.PointerEdges(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        _watch?.Drain(Raylib.IsCursorOnScreen(), static (overWindow, down) => Events.PointerWatched(down, overWindow));
    }

    /// <summary>This frame's presses and releases, oldest first.</summary>
    public static ReadOnlySpan<InputEdge> Edges => Events.Edges;

    /// <summary>The key went down this frame, even if it is already up again.</summary>
    public static bool KeyWentDown(Key key) => Events.KeyWentDown(key);

    public static void Feed(InputFeed feed, int screenHeight)
    {
        var touched = FeedTouch(feed, screenHeight);
        var mouse = Raylib.GetMousePosition();
        Events.FeedTo(feed, new Vector2(mouse.X, screenHeight - mouse.Y), includePointer: !touched);
        FeedTypedText(feed);
    }

    /// <summary>The first touch point as the finger; false when no finger is down or was just lifted.</summary>
    private static bool FeedTouch(InputFeed feed, int screenHeight)
    {
        if (Raylib.GetTouchPointCount() > 0)
        {
            var touch = Raylib.GetTouchPosition(0);
            _lastTouch = new Vector2(touch.X, screenHeight - touch.Y);
            if (_touching)
            {
                feed.PointerMoved(_lastTouch);
            }
            else
            {
                _touching = true;
                feed.PointerDown(_lastTouch);
            }

            return true;
        }

        if (!_touching)
        {
            return false;
        }

        // Once the finger is off the glass its position is gone; it lifts where it was last seen.
        _touching = false;
        feed.PointerUp(_lastTouch);
        return true;
    }

    private static Key EngineKey(KeyboardKey raylib)
    {
        for (var i = 0; i < Keys.Length; i++)
        {
            if (Keys[i].Raylib == raylib)
            {
                return Keys[i].Engine;
            }
        }

        return Key.None;
    }

    private static void FeedTypedText(InputFeed feed)
    {
        Span<char> utf16 = stackalloc char[2];
        for (var codepoint = Raylib.GetCharPressed(); codepoint != 0; codepoint = Raylib.GetCharPressed())
        {
            if (!Rune.TryCreate(codepoint, out var rune))
            {
                continue;
            }

            var length = rune.EncodeToUtf16(utf16);
            for (var i = 0; i < length; i++)
            {
                feed.CharTyped(utf16[i]);
            }
        }
    }

    private static (KeyboardKey, Key)[] BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.Escape, Key.Escape),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Delete, Key.Delete),
            (KeyboardKey.Grave, Key.BackQuote), (KeyboardKey.Minus, Key.Minus), (KeyboardKey.Equal, Key.Equals),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
        };

        // Letters, digits and function keys run in the same order in both enums.
        for (var i = 0; i < 26; i++)
        {
            map.Add((KeyboardKey.A + i, Key.A + i));
        }

        for (var i = 0; i < 10; i++)
        {
            map.Add((KeyboardKey.Zero + i, Key.Alpha0 + i));
        }

        for (var i = 0; i < 12; i++)
        {
            map.Add((KeyboardKey.F1 + i, Key.F1 + i));
        }

        return map.ToArray();
    }
}
