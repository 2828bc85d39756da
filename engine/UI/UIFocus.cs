using System.Numerics;

namespace Shoal;

/// <summary>
/// The keyboard and gamepad focus: which <see cref="FocusTarget"/> Enter, Space or the pad's south
/// button press, moved by the arrows, Tab, the D-pad and the left stick. It is shown as a ring
/// while the keyboard or a pad was used last.
/// </summary>
public static class UIFocus
{
    public static FocusTarget? Current => Engine.Current.Focus.Current;

    /// <summary>
    /// While true the focus neither moves nor presses and its ring is hidden: the game sets it while
    /// the arrows and Space steer and tap in the world.
    /// </summary>
    public static bool Suspended
    {
        get => Engine.Current.Focus.Suspended;
        set => Engine.Current.Focus.Suspended = value;
    }

    /// <summary>The ring is on the screen now.</summary>
    public static bool IsShown => Engine.Current.Focus.Ring.IsShown;

    /// <summary>True when a press at the screen point would reach the world's colliders (no popup or panel over it).</summary>
    public static bool PointerReachesWorld(Vector2 screenPoint) =>
        !PointerEventRouter.ShieldsWorld(UIHitTest.FindTopmost(Engine.Current.PointerEvents.SortedCanvases(), screenPoint));

    /// <summary>Moves the focus to <paramref name="target"/> (null: nowhere).</summary>
    public static void Set(FocusTarget? target) => Engine.Current.Focus.SetFocus(target);
}
