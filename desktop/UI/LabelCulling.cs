using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Leaves out the parts of world-canvas labels that a player could not read: those of canvases far
/// from the eye, those only a few pixels tall on the screen, and the text and marks of labels whose
/// text is too small to read, which show as their plain shape alone (a far fish's label still shows its
/// colour). Screen canvases are always drawn.
/// </summary>
internal static class LabelCulling
{
    /// <summary>Where the run of items on the same canvas as <paramref name="items"/>[<paramref name="first"/>] ends.</summary>
    public static int CanvasEnd(List<UIDrawItem> items, int first)
    {
        var canvas = items[first].Canvas;
        var end = first + 1;
        while (end < items.Count && ReferenceEquals(items[end].Canvas, canvas))
        {
            end++;
        }

        return end;
    }

    /// <summary>What an unreadable label still shows: its plain shapes, not its text or its sprites.</summary>
    public static bool ShownWhenUnreadable(in UIDrawItem item) => item.Graphic is Shoal.Image { Sprite: null };

    /// <summary>
    /// Whether the items from <paramref name="first"/> to <paramref name="end"/>, one world canvas's,
    /// make a label that cannot be read: it has text, and all of it is below <see cref="ViewDistance.ReadableLabelPixels"/>.
    /// </summary>
    public static bool Unreadable(List<UIDrawItem> items, int first, int end)
    {
        if (items[first].Canvas.RenderMode != CanvasRenderMode.WorldSpace)
        {
            return false;
        }

        var hasText = false;
        for (var i = first; i < end; i++)
        {
            if (items[i].Graphic is TextGraphic { Text.Length: > 0 })
            {
                if (items[i].FontSize >= ViewDistance.ReadableLabelPixels)
                {
                    return false;
                }

                hasText = true;
            }
        }

        return hasText;
    }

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
