/*
 * Records pointer events so that tests can check their order and contents. Each handler passes its
 * kind to Note, which adds one entry to both lists, so Events[i] and Copies[i] describe the same
 * event.
 */
namespace Shoal.Tests.UI;

/// <summary>A component that writes down every pointer event it gets, with the event's position and movement.</summary>
public sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; } = new();

    public List<PointerEventData> Copies { get; } = new();

    public void OnPointerDown(PointerEventData eventData) => Note("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Note("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Note("click", eventData);

    public void OnBeginDrag(PointerEventData eventData) => Note("begin", eventData);

    public void OnDrag(PointerEventData eventData) => Note("drag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Note("end", eventData);

    private void Note(string kind, PointerEventData eventData)
    {
        Events.Add(kind);
        // The fields are copied into a new object, so a later change to the event passed in can't
        // alter the record. A property left out here would read as its default in tests; the
        // objects themselves are still shared references.
        Copies.Add(new PointerEventData
        {
            Position = eventData.Position,
            Delta = eventData.Delta,
            PressPosition = eventData.PressPosition,
            PressedObject = eventData.PressedObject,
            HitObject = eventData.HitObject,
            PressedOverUI = eventData.PressedOverUI,
            PressWorldPosition = eventData.PressWorldPosition,
            IsDragging = eventData.IsDragging,
            ClickCount = eventData.ClickCount,
        });
    }
}
