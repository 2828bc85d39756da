namespace Shoal;

/// <summary>Marks a component that takes pointer events; a press bubbles up from the hit object to the first object that has one.</summary>
public interface IPointerEventHandler
{
}
