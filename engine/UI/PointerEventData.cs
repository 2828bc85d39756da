using System.Numerics;

namespace Shoal;

/// <summary>
/// The pointer as a pointer handler sees it. One instance is reused for every event, so read it
/// inside the handler and keep copies of the values, not of the instance.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the bottom-left corner, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the press; the drags and the release go to it too.</summary>
    public GameObject? PressedObject { get; internal set; }

    /// <summary>The UI element or collider object under the pointer at this press or release, before bubbling to a handler.</summary>
    public GameObject? HitObject { get; internal set; }

    /// <summary>True when a UI element took the press; false for a 3-D collider.</summary>
    public bool PressedOverUI { get; internal set; }

    /// <summary>Where the main camera's ray met the collider that took the press (zero for UI presses).</summary>
    public Vector3 PressWorldPosition { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>1 for a single click, 2 for a second quick click on the same object, and so on.</summary>
    public int ClickCount { get; internal set; }
}
