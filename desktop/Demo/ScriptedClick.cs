using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Demo;

/// <summary>
/// A click the host plays through the engine's input as if the player made it: the press on frame
/// <see cref="Frame"/> (counted from 1) at window pixel (<see cref="X"/>, <see cref="Y"/>) from the
/// top-left corner, held for one frame and released on the same spot. Tests use it to press buttons.
/// </summary>
public sealed record ScriptedClick(int X, int Y, int Frame)
{
    private const int HeldFrames = 2;

    /// <summary>Reads "X,Y@FRAME"; null with a <paramref name="problem"/> when it is not of that form.</summary>
    public static ScriptedClick? Parse(string text, out string? problem)
    {
        problem = null;
        var at = text.Split('@');
        var xy = at[0].Split(',');
        if (at.Length == 2 && xy.Length == 2
            && int.TryParse(xy[0], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            && int.TryParse(xy[1], NumberStyles.None, CultureInfo.InvariantCulture, out var y)
            && int.TryParse(at[1], NumberStyles.None, CultureInfo.InvariantCulture, out var frame)
            && frame > 0)
        {
            return new ScriptedClick(x, y, frame);
        }

        problem = $"--script-click needs X,Y@FRAME (window pixels from the top-left corner, a frame from 1), not '{text}'.";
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
            else if (frame > click.Frame && frame < click.Frame + HeldFrames)
            {
                feed.PointerMoved(position);
            }
            else if (frame == click.Frame + HeldFrames)
            {
                feed.PointerUp(position);
            }
        }
    }
}
