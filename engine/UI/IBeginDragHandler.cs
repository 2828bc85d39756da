namespace Shoal;

/// <summary>The pointer that went down over the object first moves while held.</summary>
public interface IBeginDragHandler : IPointerEventHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
