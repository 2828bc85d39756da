namespace Shoal;

/// <summary>The pointer went down and up again over the object.</summary>
public interface IPointerClickHandler : IPointerEventHandler
{
    void OnPointerClick(PointerEventData eventData);
}
