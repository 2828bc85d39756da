namespace Shoal;

/// <summary>The pointer events the router sends.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
