namespace Shoal;

/// <summary>
/// Something a canvas draws on a UI object's rectangle (one per object). The host draws it in
/// <see cref="DrawColor"/>: its colour × the tint of the button or field it belongs to × the
/// alpha of the canvas groups above it. With <see cref="RaycastTarget"/> it takes the pointer.
/// </summary>
public abstract class Graphic : Component
{
    internal Selectable? _tintSource;

    public Color Color { get; set; } = Color.White;

    /// <summary>True: the element takes presses over its rectangle (and hides what lies beneath).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>
    /// True: a press over this element or over any of its children does not reach
    /// the 3-D colliders (an ad card, an open panel or popup). Other elements let the colliders hear
    /// the press too.
    /// </summary>
    public bool ShieldsWorld { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The root canvas this graphic draws on, or null outside every canvas.</summary>
    public Canvas? Canvas => UITree.RootCanvasOf(Transform);

    /// <summary>The colour of the button or field state (normal, pressed, disabled) when this is its target graphic.</summary>
    public Color Tint
    {
        get
        {
            var source = _tintSource ?? GameObject.GetComponent<Selectable>();
            return source is not null && source.IsActiveAndEnabled && ReferenceEquals(source.TargetGraphic, this)
                ? source.CurrentTint
                : Color.White;
        }
    }

    public Color DrawColor => ComposeColor(UITree.GroupAlpha(Transform));

    internal Color ComposeColor(float groupAlpha)
    {
        var color = Color * Tint;
        return color with { A = color.A * groupAlpha };
    }

    protected internal override void Awake()
    {
        base.Awake();
        if (GameObject.Transform is not Shoal.RectTransform)
        {
            Log.Warning($"{Name} has a {GetType().Name} but no rectangle, so it is not drawn; create UI objects with UIObject.Create.", GameObject);
        }
    }
}
