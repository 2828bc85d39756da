using System.Numerics;

namespace Shoal;

/// <summary>
/// The transform of a UI object: a rectangle placed inside its parent's rectangle by anchors, a
/// pivot, an anchored position and a size delta. The canvas object is the root of a UI tree. The
/// transform's local scale scales the rectangle about its pivot, a local rotation about z turns it,
/// and the local position's x and y are added to the anchored position (handy for motion). World
/// values of the base transform (Position, TransformPoint) ignore the rectangle layout.
/// On a screen canvas, what fills the canvas bleeds: it reaches past its rectangle, on each side,
/// to the screen's edges (the rule is on <see cref="Canvas"/>). The bleed widens where it is drawn
/// and hit, never where its children are laid out.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>
    /// True: the anchors are taken against the parent's rectangle with its bleed, so on a screen
    /// wider (or taller) than the reference area a piece anchored to a corner or an edge sits at the
    /// window's corner or edge (the HUD), not the centred area's.
    /// </summary>
    public bool AnchorsToScreenEdges { get; set; }

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f);

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f);

    /// <summary>The point the rectangle is placed, scaled and turned by, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger than the span between the anchors the rectangle is.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f);

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set
        {
            var change = value - OffsetMin;
            SizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - Pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set
        {
            var change = value - OffsetMax;
            SizeDelta += change;
            AnchoredPosition += change * Pivot;
        }
    }

    /// <summary>The rectangle in its own local units, with the pivot at the origin: where its children are laid out (without any bleed).</summary>
    public Rect Rect
    {
        get
        {
            ComputeLayout(out _, out var rect, out _, out _);
            return rect;
        }
    }

    /// <summary>The root canvas this rectangle lies on, or null outside every canvas.</summary>
    public Canvas? Canvas => UITree.RootCanvasOf(this);

    /// <summary>Anchors and size for a rectangle that fills its parent, with optional margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        OffsetMin = new Vector2(left, bottom);
        OffsetMax = new Vector2(-right, -top);
    }

    /// <summary>
    /// Where the rectangle is drawn and hit, in canvas units: for a screen canvas, reference units
    /// from its lower-left corner (a bleeding one reaches past them); for a world canvas, the canvas
    /// object's local units. A turned rectangle is given unturned, about its pivot.
    /// </summary>
    public Rect GetCanvasRect()
    {
        ComputeLayout(out var frame, out var rect, out var bleed, out _);
        return UILayout.Unturned(frame, UILayout.Covered(GameObject.GetComponent<Graphic>(), rect, bleed), out _, out _);
    }

    /// <summary>
    /// Where the rectangle is drawn and hit, in screen pixels (origin at the bottom-left corner). A
    /// world canvas needs the main camera; without one the result is empty. A turned rectangle is
    /// given unturned, about its pivot.
    /// </summary>
    public Rect GetScreenRect()
    {
        ComputeLayout(out var frame, out var rect, out var bleed, out var canvas);
        var canvasRect = UILayout.Unturned(frame, UILayout.Covered(GameObject.GetComponent<Graphic>(), rect, bleed), out _, out _);
        return canvas is null ? CanvasScaling.Default.ToScreen(canvasRect) : canvas.CanvasRectToScreen(canvasRect);
    }

    /// <summary>True when the screen point (pixels, origin bottom-left) lies where this rectangle is hit, turned or not.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        ComputeLayout(out var frame, out var rect, out var bleed, out var canvas);
        Vector2 canvasPoint;
        if (canvas is null)
        {
            canvasPoint = CanvasScaling.Default.ToCanvas(screenPoint);
        }
        else if (!canvas.TryScreenToCanvas(screenPoint, out canvasPoint, out _))
        {
            return false;
        }

        return UILayout.Contains(frame, UILayout.Covered(GameObject.GetComponent<Graphic>(), rect, bleed), canvasPoint);
    }

    internal override void CopyTransformStateFrom(Transform other)
    {
        base.CopyTransformStateFrom(other);
        if (other is RectTransform rect)
        {
            AnchorMin = rect.AnchorMin;
            AnchorMax = rect.AnchorMax;
            Pivot = rect.Pivot;
            AnchorsToScreenEdges = rect.AnchorsToScreenEdges;
            AnchoredPosition = rect.AnchoredPosition;
            SizeDelta = rect.SizeDelta;
        }
    }

    /// <summary>Where this rectangle sits when it is the root of its tree: the root frame, rectangle and bleed.</summary>
    internal void LayoutAsRoot(Canvas? canvas, out Matrix3x2 frame, out Rect rect, out Vector2 bleed)
    {
        var screen = canvas is not null && canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        var size = screen ? canvas!.ReferenceResolution : SizeDelta;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

        // A screen canvas is the reference area itself, measured from its lower-left corner.
        frame = screen ? Matrix3x2.CreateTranslation(Pivot * size) : Matrix3x2.Identity;
        bleed = screen ? CanvasScaling.For(size).Bleed : Vector2.Zero;
    }

    /// <summary>Places this rectangle inside its parent's, given the parent's frame (local to canvas), rectangle and bleed.</summary>
    internal void LayoutUnder(in Matrix3x2 parentFrame, in Rect parentRect, Vector2 parentBleed, out Matrix3x2 frame, out Rect rect, out Vector2 bleed)
    {
        var parentSize = parentRect.Size;
        var parentMin = parentRect.Min;
        if (AnchorsToScreenEdges)
        {
            parentMin -= parentBleed;
            parentSize += 2f * parentBleed;
        }

        var anchorStart = parentMin + (parentSize * AnchorMin);
        var anchorSpan = parentSize * (AnchorMax - AnchorMin);
        var size = anchorSpan + SizeDelta;
        rect = new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);

        var local = LocalPosition;
        var pivotInParent = anchorStart + (anchorSpan * Pivot) + AnchoredPosition + new Vector2(local.X, local.Y);
        frame = LocalToParent(pivotInParent) * parentFrame;
        bleed = FillsParent ? parentBleed : Vector2.Zero;
    }

    /// <summary>True when this rectangle starts a UI tree: its parent is no UI object, or it carries the root canvas.</summary>
    internal bool IsLayoutRoot(out Canvas? rootCanvas)
    {
        rootCanvas = null;
        if (Parent is not RectTransform)
        {
            rootCanvas = GameObject.GetComponent<Canvas>();
            return true;
        }

        var canvas = GameObject.GetComponent<Canvas>();
        if (canvas is not null && canvas.IsRootCanvas)
        {
            rootCanvas = canvas;
            return true;
        }

        return false;
    }

    internal void ComputeLayout(out Matrix3x2 frame, out Rect rect, out Vector2 bleed, out Canvas? canvas)
    {
        if (IsLayoutRoot(out canvas))
        {
            LayoutAsRoot(canvas, out frame, out rect, out bleed);
            return;
        }

        var parent = (RectTransform)Parent!;
        parent.ComputeLayout(out var parentFrame, out var parentRect, out var parentBleed, out canvas);
        LayoutUnder(parentFrame, parentRect, parentBleed, out frame, out rect, out bleed);
    }

    /// <summary>Stretched over all of its parent with no size delta, so it bleeds as far as the parent does.</summary>
    private bool FillsParent =>
        AnchorMin == Vector2.Zero && AnchorMax == Vector2.One && MathF.Abs(SizeDelta.X) < 1e-3f && MathF.Abs(SizeDelta.Y) < 1e-3f;

    private Matrix3x2 LocalToParent(Vector2 pivotInParent)
    {
        var scale = LocalScale;
        var matrix = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = LocalRotation;
        if (!rotation.IsIdentity)
        {
            var turnedX = Vector3.Transform(Vector3.UnitX, rotation);
            matrix *= Matrix3x2.CreateRotation(MathF.Atan2(turnedX.Y, turnedX.X));
        }

        return matrix * Matrix3x2.CreateTranslation(pivotInParent);
    }
}
