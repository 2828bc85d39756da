using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Leaves out the parts of world-canvas labels that a player could not read: those of canvases far
/// from the eye, and those only a few pixels tall on the screen. Screen canvases are always drawn.
/// </summary>
internal static class LabelCulling
{
    /// <summary>Whether <paramref name="item"/> is left out, seen from <paramref name="eye"/> (null without a camera).</summary>
    public static bool Skips(in UIDrawItem item, Vector3? eye)
    {
        if (item.Canvas.RenderMode != CanvasRenderMode.WorldSpace)
        {
            return false;
        }

        if (eye is { } from && Vector3.DistanceSquared(item.Canvas.Transform.Position, from) > ViewDistance.LabelDistance * ViewDistance.LabelDistance)
        {
            return true;
        }

        var pixels = item.Graphic is TextGraphic ? item.FontSize : MathF.Min(item.ScreenRect.Width, item.ScreenRect.Height);
        return pixels < ViewDistance.SmallestLabelPixels;
    }
}
