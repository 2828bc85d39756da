namespace Shoal;

/// <summary>Calls its <see cref="OnClick"/> listeners when pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    private UIEvent? _onClick;

    /// <summary>Each copy of a template has its own list; listeners on the template are not copied.</summary>
    public UIEvent OnClick => _onClick is not null && ReferenceEquals(_onClick.Owner, this) ? _onClick : _onClick = new UIEvent(this);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    /// <summary>Pressed by the keyboard or a gamepad: the same click as the pointer's.</summary>
    protected internal override void Submit()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }
}
