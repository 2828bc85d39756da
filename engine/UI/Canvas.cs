using System.Numerics;

namespace Shoal;

/// <summary>
/// The root of a UI tree. A screen canvas is a reference area of <see cref="ReferenceResolution"/>
/// (1080 × 1920, portrait) scaled to fit inside the screen and centred; a world canvas is a flat
/// panel on its object, measured in the object's local units (so world units × the object's scale).
/// On a screen of another shape than the reference area, what fills a screen canvas covers the
/// whole screen: the canvas's own graphic, and every element stretched over all of its parent
/// (anchors at 0,0 and 1,1, no size delta) down from the canvas, such as the input system's
/// surface, fade planes, dimmers and backgrounds. Everything else, their children included, keeps
/// its place in the centred reference area (<see cref="CanvasScaling"/> has the rule).
/// Canvases draw and take the pointer in <see cref="SortOrder"/> (higher on top); screen canvases
/// are above world canvases. A canvas below another canvas is part of that one's tree.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>Higher draws on top and takes the pointer first; equal orders stack by enabling order.</summary>
    public int SortOrder { get; set; }

    /// <summary>The size of a screen canvas in its own units.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A canvas's reference resolution must be positive in both directions.");
            }

            _referenceResolution = value;
        }
    }

    /// <summary>Screen pixels per canvas unit of a screen canvas, from the screen's current size.</summary>
    public float ScaleFactor => RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? CanvasScaling.For(_referenceResolution).Scale : 1f;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>False for a canvas inside another canvas's tree, which draws as part of that one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Canvas>() is not null)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The canvas point under a screen point. A world canvas needs the main camera, and the point
    /// is where the camera's ray meets the canvas's plane (false when it misses); the distance is
    /// along that ray (0 for a screen canvas).
    /// </summary>
    public bool TryScreenToCanvas(Vector2 screenPoint, out Vector2 canvasPoint, out float distance)
    {
        if (RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            canvasPoint = CanvasScaling.For(_referenceResolution).ToCanvas(screenPoint);
            distance = 0f;
            return true;
        }

        return WorldCanvasProjection.TryScreenToCanvas(this, screenPoint, out canvasPoint, out distance);
    }

    /// <summary>A rectangle in this canvas's units as a screen rectangle (for a world canvas, the bounds of its projection).</summary>
    public Rect CanvasRectToScreen(Rect canvasRect) =>
        RenderMode == CanvasRenderMode.ScreenSpaceOverlay
            ? CanvasScaling.For(_referenceResolution).ToScreen(canvasRect)
            : WorldCanvasProjection.CanvasRectToScreen(this, canvasRect);

    protected internal override void Awake()
    {
        base.Awake();
        if (GameObject.Transform is not Shoal.RectTransform)
        {
            Log.Warning($"{Name} has a canvas but no rectangle; create UI objects with UIObject.Create.", GameObject);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Engine.Current.PointerEvents.AddCanvas(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (Engine.IsRunning)
        {
            Engine.Current.PointerEvents.RemoveCanvas(this);
        }
    }
}
