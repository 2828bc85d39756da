namespace Shoal;

/// <summary>Sends the frame's pointer press, drags and release to the element or collider that took the press.</summary>
internal sealed class PointerEventRouter
{
    public void Route()
    {
    }
}
