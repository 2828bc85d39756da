using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// A click the host plays through the engine's input as if the player made it: the press on frame
/// <see cref="Frame"/> (counted from 1) at window pixel (<see cref="X"/>, <see cref="Y"/>) from the
/// top-left corner, released on the same spot <see cref="HeldFrames"/> frames later; with 0 frames
/// the press and the release both come before the press's frame, as a quick click's do. Tests use
/// it to press buttons.
/// </summary>
public sealed record ScriptedClick(int X, int Y, int Frame, int HeldFrames = ScriptedClick.DefaultHeldFrames)
{
    public const int DefaultHeldFrames = 2;

    /// <summary>Reads "X,Y@FRAME" or "X,Y@FRAME+HELD"; null with a <paramref name="problem"/> when it is not of that form.</summary>
    public static ScriptedClick? Parse(string text, out string? problem)
    {
        problem = null;
        var at = text.Split('@');
        var xy = at[0].Split(',');
        var when = at.Length == 2 ? at[1].Split('+') : [];
        var held = DefaultHeldFrames;
        if (at.Length == 2 && xy.Length == 2 && when.Length is 1 or 2
            && int.TryParse(xy[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(xy[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            && int.TryParse(when[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            && frame > 0
            && (when.Length == 1 || int.TryParse(when[1], NumberStyles.None, CultureInfo.InvariantCulture, out held)))
        {
            return new ScriptedClick(x, y, frame, held);
        }

        problem = $"--script-click needs X,Y@FRAME or X,Y@FRAME+HELD (window pixels from the top-left corner, a frame from 1, frames held, 0 for a click within one frame), not '{text}'.";
        return null;
    }

    /// <summary>Feeds the clicks due in <paramref name="frame"/>; call after the real input so that a scripted pointer wins.</summary>
    public static void Feed(IReadOnlyList<ScriptedClick> clicks, int frame, InputFeed feed, int screenHeight)
    {
        for (var i = 0; i < clicks.Count; i++)
        {
            var click = clicks[i];
            var position = new Vector2(click.X, screenHeight - click.Y);
            if (frame == click.Frame)
            {
                feed.PointerDown(position);
            }
            else if (frame > click.Frame && frame < click.Frame + click.HeldFrames)
            {
                feed.PointerMoved(position);
            }

            if (frame == click.Frame + click.HeldFrames)
            {
                feed.PointerUp(position);
            }
        }
    }
}
