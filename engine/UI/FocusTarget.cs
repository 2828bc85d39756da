namespace Shoal;

/// <summary>
/// Something the keyboard or a gamepad can move the focus to and press: a button, or a spot in the
/// world such as a place on a board. The focus goes only to targets on the screen that the
/// pointer could reach there; <see cref="FocusFirst"/> marks a screen's main action, which takes
/// the focus when it comes into reach.
/// </summary>
public abstract class FocusTarget : Component
{
    internal bool _wasReachable;

    /// <summary>The screen's main action: it takes the focus whenever it comes into reach.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>False keeps the focus off it (it is still clicked by the pointer).</summary>
    public bool Navigable { get; set; } = true;

    public bool HasNavigationFocus => ReferenceEquals(UIFocus.Current, this);

    /// <summary>Where it is on the screen (pixels, origin bottom-left); false when it is not on the screen now.</summary>
    protected internal abstract bool TryGetFocusRect(out Rect screenRect);

    /// <summary>Whether it can take the focus now, beyond being active and on the screen.</summary>
    protected internal virtual bool CanFocus() => true;

    /// <summary>Enter, Space or the pad's south button while it has the focus.</summary>
    protected internal virtual void Submit()
    {
    }

    /// <summary>Whether a move may take the focus from it to <paramref name="next"/>; a target in the middle of something keeps it near.</summary>
    protected internal virtual bool CanLeaveTo(FocusTarget next) => true;

    protected internal virtual void OnFocusEnter()
    {
    }

    protected internal virtual void OnFocusExit()
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Engine.Current.Focus.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (Engine.IsRunning)
        {
            Engine.Current.Focus.Unregister(this);
        }
    }
}
