using System.Numerics;
using System.Text;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Reports Raylib's mouse and keyboard to the engine. The mouse is the finger. Raylib's screen origin
/// is the top-left corner with y down; the engine's is the bottom-left corner with y up: this is
/// the one place that converts.
/// </summary>
internal static class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Engine)[] Keys = BuildKeyMap();

    public static void Feed(InputFeed feed, int screenHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, screenHeight - mouse.Y);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            feed.PointerDown(position);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            feed.PointerUp(position);
        }
        else
        {
            feed.PointerMoved(position);
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            if (Raylib.IsKeyPressed(Keys[i].Raylib))
            {
                feed.KeyDown(Keys[i].Engine);
            }

            if (Raylib.IsKeyReleased(Keys[i].Raylib))
            {
                feed.KeyUp(Keys[i].Engine);
            }
        }

        FeedTypedText(feed);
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
