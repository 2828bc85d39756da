using System.Numerics;

namespace Shoal;

/// <summary>
/// Base of the UI controls: an interactable flag, a target graphic whose colour is tinted by the
/// control's state (normal, pressed, disabled), and the pressed state between pointer down and up.
/// A control is interactable only when it, and every canvas group above it, is. The keyboard and
/// gamepad focus it where the pointer could press it.
/// </summary>
public abstract class Selectable : FocusTarget, IPointerDownHandler, IPointerUpHandler
{
    private Graphic? _targetGraphic;
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? Owner?.GetComponent<Graphic>();
        set
        {
            _targetGraphic = value;
            if (value is not null)
            {
                value._tintSource = this;
            }
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Held down after a press that began on this control.</summary>
    public bool IsPressed => _pressed && IsActiveAndEnabled;

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && UITree.GroupsAllowInteraction(Transform);

    internal Color CurrentTint => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    public virtual void OnPointerDown(PointerEventData eventData) => _pressed = IsInteractable();

    public virtual void OnPointerUp(PointerEventData eventData) => _pressed = false;

    protected internal override bool TryGetFocusRect(out Rect screenRect)
    {
        screenRect = Transform is RectTransform rect ? rect.GetScreenRect() : default;
        return screenRect.Width > 0f && screenRect.Height > 0f;
    }

    /// <summary>
    /// Interactable, visible, and what the pointer would press there (not under a popup or a cover):
    /// at its centre or at one of four points around it, so a small thing passing over the centre
    /// (a flying coin) does not take the focus away.
    /// </summary>
    protected internal override bool CanFocus()
    {
        if (!IsInteractable() || UITree.GroupAlpha(Transform) <= 0.05f || !TryGetFocusRect(out var rect))
        {
            return false;
        }

        var center = rect.Center;
        var quarter = rect.Size * 0.25f;
        return FocusNavigator.PointerReaches(this, center)
            || FocusNavigator.PointerReaches(this, center + new Vector2(-quarter.X, 0f))
            || FocusNavigator.PointerReaches(this, center + new Vector2(quarter.X, 0f))
            || FocusNavigator.PointerReaches(this, center + new Vector2(0f, -quarter.Y))
            || FocusNavigator.PointerReaches(this, center + new Vector2(0f, quarter.Y));
    }

    protected internal override void Awake()
    {
        base.Awake();

        // A copy of a template comes with the original's state; it starts released.
        _pressed = false;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _pressed = false;
    }
}
