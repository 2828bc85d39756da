namespace Shoal;

/// <summary>A drag of the object ends with the release.</summary>
public interface IEndDragHandler : IPointerEventHandler
{
    void OnEndDrag(PointerEventData eventData);
}
