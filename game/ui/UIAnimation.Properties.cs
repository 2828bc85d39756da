/*
 * Maps the animation's type to the engine property behind it. SetFromValue reads through ReadFloat
 * when a run starts from the current value, and UpdateAnimation and SetValue write through
 * WriteFloat or WriteColor. The rectangle, graphic and canvas group are cached by Init, so it must
 * run before these methods can reach them; scale and rotation use the Transform directly.
 */
using Shoal;

namespace ReefRush;

// Reading and writing the animated float property; the other coordinates are read back and kept.
public sealed partial class UIAnimation
{
    /// <summary>
    /// Where the needed component is missing, or the type is Color, this returns fromValue, so
    /// SetFromValue leaves the start value as it was.
    /// </summary>
    private float ReadFloat()
    {
        switch (type)
        {
            case Type.PositionX:
                return rectT != null ? rectT.AnchoredPosition.X : fromValue;
            case Type.PositionY:
                return rectT != null ? rectT.AnchoredPosition.Y : fromValue;
            case Type.ScaleX:
                return Transform.LocalScale.X;
            case Type.ScaleY:
                return Transform.LocalScale.Y;
            case Type.RotationZ:
                return Transform.LocalEulerAngles.Z;
            case Type.Width:
                return rectT != null ? rectT.SizeDelta.X : fromValue;
            case Type.Height:
                return rectT != null ? rectT.SizeDelta.Y : fromValue;
            case Type.Alpha:
                return canvasGroup != null ? canvasGroup.Alpha : fromValue;
            default:
                return fromValue;
        }
    }

    /// <summary>
    /// Without its component a type matches no case and nothing is written. Writing 120 as Width to
    /// a size of (80, 40) gives (120, 40), so animations of different axes can run together.
    /// </summary>
    private void WriteFloat(float value)
    {
        switch (type)
        {
            case Type.PositionX when rectT != null:
                rectT.AnchoredPosition = rectT.AnchoredPosition with { X = value };
                break;
            case Type.PositionY when rectT != null:
                rectT.AnchoredPosition = rectT.AnchoredPosition with { Y = value };
                break;
            case Type.ScaleX:
                Transform.LocalScale = Transform.LocalScale with { X = value };
                break;
            case Type.ScaleY:
                Transform.LocalScale = Transform.LocalScale with { Y = value };
                break;
            case Type.RotationZ:
                Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Z = value };
                break;
            case Type.Width when rectT != null:
                rectT.SizeDelta = rectT.SizeDelta with { X = value };
                break;
            case Type.Height when rectT != null:
                rectT.SizeDelta = rectT.SizeDelta with { Y = value };
                break;
            case Type.Alpha when canvasGroup != null:
                canvasGroup.Alpha = value;
                break;
        }
    }

    /// <summary>
    /// A colour sent to a float type is ignored.
    /// </summary>
    private void WriteColor(Color color)
    {
        if (type == Type.Color && graphic != null)
        {
            graphic.Color = color;
        }
    }
}
