using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Pops its object up to double size out of its parent's layout, then puts it back where it was.</summary>
public sealed class CanvasObject : Component
{
    public Transform? oldParent;

    protected override void Start()
    {
        oldParent = Transform.Parent;
        Transform.SetParent(null, true);
        Transform.Scale(new Vector3(2f), 0.2f).OnComplete(ReturnToParent);
    }

    private void ReturnToParent()
    {
        // A parent destroyed during the pop-up leaves the object at the scene root.
        Transform.SetParent(oldParent == null ? null : oldParent, true);
    }
}
