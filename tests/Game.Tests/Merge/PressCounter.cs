using Shoal;

namespace ReefRush.Tests.Merge;

/// <summary>Counts the presses and releases that reach its object.</summary>
public sealed class PressCounter : Component, IPointerDownHandler, IPointerUpHandler
{
    public int Downs { get; private set; }

    public int Ups { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => Downs++;

    public void OnPointerUp(PointerEventData eventData) => Ups++;
}
