namespace Shoal;

/// <summary>The pointer that went down over the object went up, wherever it is now.</summary>
public interface IPointerUpHandler : IPointerEventHandler
{
    void OnPointerUp(PointerEventData eventData);
}
