/*
 * Answers which graphic lies under a screen point. FindTopmost expects its list in ascending sort
 * order and reads it backwards, first over the overlay canvases, where the first hit wins, then
 * over the world canvases, where distance settles equal orders. For each candidate, HitCanvas lays
 * out the root and HitNode walks down the tree, working out each child's frame and rectangle on
 * the way. The class itself keeps no state between calls.
 */
using System.Numerics;

namespace Shoal;

/// <summary>
/// Finds the topmost graphic that takes the pointer: screen canvases from the highest sort order
/// down, then world canvases (highest sort order, then nearest); within a canvas, children over
/// parents and later siblings over earlier ones.
/// </summary>
internal static class UIHitTest
{
    /// <param name="canvases">Every enabled canvas, sorted by ascending sort order.</param>
    public static Graphic? FindTopmost(List<Canvas> canvases, Vector2 screenPoint)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && IsDrawn(canvas) && canvas.TryScreenToCanvas(screenPoint, out var point, out _))
            {
                var hit = HitCanvas(canvas, point);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        Graphic? best = null;
        var bestOrder = 0;
        var bestDistance = 0f;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            // Sort orders only fall from here on, so every remaining canvas lies below the hit.
            // Canvases of equal order are still tried, as one may be nearer.
            if (best is not null && canvas.SortOrder < bestOrder)
            {
                break;
            }

            if (canvas.RenderMode != CanvasRenderMode.WorldSpace || !IsDrawn(canvas) || !canvas.TryScreenToCanvas(screenPoint, out var point, out var distance))
            {
                continue;
            }

            // Checked before the tree walk to spare it. On equal distance the canvas met first,
            // which is later in the list, keeps the hit.
            if (best is not null && distance >= bestDistance)
            {
                continue;
            }

            var hit = HitCanvas(canvas, point);
            if (hit is not null)
            {
                best = hit;
                bestOrder = canvas.SortOrder;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>A root canvas on an active UI object; nested canvases are walked as part of their root's tree.</summary>
    public static bool IsDrawn(Canvas canvas) =>
        canvas.IsActiveAndEnabled && canvas.Transform is RectTransform && canvas.IsRootCanvas;

    private static Graphic? HitCanvas(Canvas canvas, Vector2 canvasPoint)
    {
        var root = (RectTransform)canvas.Transform;
        root.LayoutAsRoot(canvas, out var frame, out var rect, out var bleed);
        return HitNode(root, frame, rect, bleed, canvasPoint, parentBlocks: true);
    }

    private static Graphic? HitNode(RectTransform node, in Matrix3x2 frame, in Rect rect, Vector2 bleed, Vector2 canvasPoint, bool parentBlocks)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }

        var blocks = parentBlocks;
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            // A group that ignores its parents starts from true instead of the inherited value:
            // with parentBlocks false and BlocksRaycasts true it gives true, while a plain group
            // there gives false.
            blocks = (group.IgnoreParentGroups || parentBlocks) && group.BlocksRaycasts;
        }

        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                child.LayoutUnder(frame, rect, bleed, out var childFrame, out var childRect, out var childBleed);
                var hit = HitNode(child, childFrame, childRect, childBleed, canvasPoint, blocks);
                if (hit is not null)
                {
                    return hit;
                }
            }
        }

        // Tested only after the children, because a group further down with IgnoreParentGroups can
        // turn blocking back on for its own subtree.
        if (!blocks)
        {
            return null;
        }

        var graphic = gameObject.GetComponent<Graphic>();
        return graphic is not null && graphic.RaycastTarget && graphic.IsActiveAndEnabled && UILayout.Contains(frame, UILayout.Covered(graphic, rect, bleed), canvasPoint)
            ? graphic
            : null;
    }
}
