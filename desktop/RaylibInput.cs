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
/// so that a click or a key tapped within one frame still reaches the game. One per window, owned by
/// its host: open it once the window is open and dispose of it before the window closes.
/// </summary>
internal sealed class RaylibInput : IDisposable
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();
    private readonly HostInputEvents _events = new();
    private readonly Action<bool, bool> _watched;
    private XButtonWatch? _watch;
    private bool _touching;
    private Vector2 _lastTouch;

    private RaylibInput(XButtonWatch? watch)
    {
        _watch = watch;
        _watched = (overWindow, down) => _events.PointerWatched(down, overWindow);
    }

    /// <summary>Starts reading the window's input, watching the window system's button events where it can.</summary>
    public static RaylibInput Open()
    {
        var watch = XButtonWatch.TryOpen(out var reason);
        if (watch is null)
        {
            Log.Info($"Mouse clicks come from Raylib alone ({reason}); a click pressed and released within one frame may be missed.");
        }

        return new RaylibInput(watch);
    }

    /// <summary>Stops the watch.</summary>
    public void Dispose()
    {
        _watch?.Dispose();
        _watch = null;
    }

    /// <summary>Reads this frame's presses and releases from Raylib; call once per frame, before <see cref="KeyWentDown"/> and <see cref="Feed"/>.</summary>
    public void Poll()
    {
        _events.BeginFrame();
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = EngineKey((KeyboardKey)code);
            if (key != Key.None)
            {
                _events.KeyQueued(key, Raylib.IsKeyDown((KeyboardKey)code));
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            _events.KeyEdges(Keys[i].Engine, Raylib.IsKeyPressed(Keys[i].Raylib), Raylib.IsKeyReleased(Keys[i].Raylib));
        }

        _events.PointerEdges(Raylib.IsMouseButtonPressed(MouseButton.Left), Raylib.IsMouseButtonReleased(MouseButton.Left));
        _watch?.Drain(Raylib.IsCursorOnScreen(), _watched);
    }

    /// <summary>This frame's presses and releases, oldest first.</summary>
    public ReadOnlySpan<InputEdge> Edges => _events.Edges;

    /// <summary>The key went down this frame, even if it is already up again.</summary>
    public bool KeyWentDown(Key key) => _events.KeyWentDown(key);

    public void Feed(InputFeed feed, int screenHeight)
    {
        var touched = FeedTouch(feed, screenHeight);
        var mouse = Raylib.GetMousePosition();
        _events.FeedTo(feed, new Vector2(mouse.X, screenHeight - mouse.Y), includePointer: !touched);
        FeedTypedText(feed);
    }

    /// <summary>The first touch point as the finger; false when no finger is down or was just lifted.</summary>
    private bool FeedTouch(InputFeed feed, int screenHeight)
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
