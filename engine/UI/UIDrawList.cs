using System.Numerics;

namespace Shoal;

/// <summary>
/// What the host draws of the UI, in order: world canvases, then screen canvases, each group by
/// ascending sort order; within a canvas, parents before children and earlier siblings before
/// later ones, so later items go on top. Only active, enabled graphics whose canvas-group alpha is
/// above zero are listed.
/// </summary>
public static class UIDrawList
{
    /// <summary>Clears <paramref name="items"/> and fills it; reusing one list each frame allocates nothing.</summary>
    public static void Build(List<UIDrawItem> items)
    {
        items.Clear();
        var canvases = Engine.Current.PointerEvents.SortedCanvases();
        AddCanvases(items, canvases, CanvasRenderMode.WorldSpace);
        AddCanvases(items, canvases, CanvasRenderMode.ScreenSpaceOverlay);
    }

    private static void AddCanvases(List<UIDrawItem> items, List<Canvas> canvases, CanvasRenderMode mode)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.RenderMode == mode && UIHitTest.IsDrawn(canvas))
            {
                var root = (RectTransform)canvas.Transform;
                root.LayoutAsRoot(canvas, out var frame, out var rect, out var bleed);
                AddNode(items, canvas, root, frame, rect, bleed, 1f);
            }
        }
    }

    private static void AddNode(List<UIDrawItem> items, Canvas canvas, RectTransform node, in Matrix3x2 frame, in Rect rect, Vector2 bleed, float parentAlpha)
    {
        var gameObject = node.GameObject;
        if (!gameObject.ActiveInHierarchy)
        {
            return;
        }

        var alpha = parentAlpha;
        var group = gameObject.GetComponent<CanvasGroup>();
        if (group is not null && group.Enabled)
        {
            alpha = (group.IgnoreParentGroups ? 1f : parentAlpha) * group.Alpha;
        }

        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is not null && graphic.IsActiveAndEnabled && alpha > 0f)
        {
            items.Add(MakeItem(canvas, graphic, node, frame, rect, bleed, alpha));
        }

        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is RectTransform child)
            {
                child.LayoutUnder(frame, rect, bleed, out var childFrame, out var childRect, out var childBleed);
                AddNode(items, canvas, child, childFrame, childRect, childBleed, alpha);
            }
        }
    }

    private static UIDrawItem MakeItem(Canvas canvas, Graphic graphic, RectTransform node, in Matrix3x2 frame, in Rect rect, Vector2 bleed, float alpha)
    {
        var canvasRect = UILayout.Unturned(frame, UILayout.Covered(graphic, rect, bleed), out var rotation, out var scale);
        var screenRect = canvas.CanvasRectToScreen(canvasRect);
        var pixelScale = canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay
            ? scale.Y * canvas.ScaleFactor
            : rect.Height > 0f ? screenRect.Height / rect.Height : 0f;
        var fontSize = graphic is TextGraphic text ? text.ResolveFontSize(rect.Size) * pixelScale : 0f;
        return new UIDrawItem(graphic, canvas, screenRect, canvasRect, node.Pivot, rotation, pixelScale, graphic.ComposeColor(alpha), alpha, fontSize);
    }
}
