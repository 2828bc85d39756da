namespace Shoal;

/// <summary>Each frame the pointer that went down over the object moves while held.</summary>
public interface IDragHandler : IPointerEventHandler
{
    void OnDrag(PointerEventData eventData);
}
