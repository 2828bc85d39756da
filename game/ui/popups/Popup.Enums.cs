/*
 * Names a popup's show animations and life states; an unset state field reads Shown, value 0.
 */
namespace ReefRush;

public partial class Popup
{
    public enum AnimType
    {
        Fade = 0,
        Zoom = 1,
    }

    public enum State
    {
        Shown = 0,
        Hidden = 1,
        Showing = 2,
        Hidding = 3,
    }
}
