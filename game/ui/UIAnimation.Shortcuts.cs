/*
 * Gives each animated property a short factory call that takes the UI component instead of its
 * object. The float forms pass through FromCurrent or FromTo to CreateAnimation, and the colour
 * forms go to CreateColorAnimation, so a live animation of the same type on that object is reused.
 * SwapText is the exception that plays by itself, chaining two colour fades through the finish
 * callback.
 */
using Shoal;

namespace ReefRush;

// Factory shortcuts: each returns the animation unplayed, for the caller to set style, loop, delay
// or callback and then play. The short forms start from the property's current value.
public sealed partial class UIAnimation
{
    public static UIAnimation PositionX(RectTransform rectT, float to, float duration) => FromCurrent(Type.PositionX, rectT, to, duration);

    /// <summary>
    /// In the long forms the second argument is the start value: 0f, 100f, 0.5f moves from 0 to 100
    /// in half a second, while the short form 100f, 0.5f begins wherever the rectangle is.
    /// </summary>
    public static UIAnimation PositionX(RectTransform rectT, float from, float to, float duration) => FromTo(Type.PositionX, rectT, from, to, duration);

    public static UIAnimation PositionY(RectTransform rectT, float to, float duration) => FromCurrent(Type.PositionY, rectT, to, duration);

    public static UIAnimation PositionY(RectTransform rectT, float from, float to, float duration) => FromTo(Type.PositionY, rectT, from, to, duration);

    public static UIAnimation ScaleX(RectTransform rectT, float to, float duration) => FromCurrent(Type.ScaleX, rectT, to, duration);

    public static UIAnimation ScaleX(RectTransform rectT, float from, float to, float duration) => FromTo(Type.ScaleX, rectT, from, to, duration);

    public static UIAnimation ScaleY(RectTransform rectT, float to, float duration) => FromCurrent(Type.ScaleY, rectT, to, duration);

    public static UIAnimation ScaleY(RectTransform rectT, float from, float to, float duration) => FromTo(Type.ScaleY, rectT, from, to, duration);

    public static UIAnimation RotationZ(RectTransform rectT, float to, float duration) => FromCurrent(Type.RotationZ, rectT, to, duration);

    public static UIAnimation RotationZ(RectTransform rectT, float from, float to, float duration) => FromTo(Type.RotationZ, rectT, from, to, duration);

    public static UIAnimation Width(RectTransform rectT, float to, float duration) => FromCurrent(Type.Width, rectT, to, duration);

    public static UIAnimation Width(RectTransform rectT, float from, float to, float duration) => FromTo(Type.Width, rectT, from, to, duration);

    public static UIAnimation Height(RectTransform rectT, float to, float duration) => FromCurrent(Type.Height, rectT, to, duration);

    public static UIAnimation Height(RectTransform rectT, float from, float to, float duration) => FromTo(Type.Height, rectT, from, to, duration);

    public static UIAnimation Alpha(CanvasGroup canvasGroup, float to, float duration) => FromCurrent(Type.Alpha, canvasGroup, to, duration);

    public static UIAnimation Alpha(CanvasGroup canvasGroup, float from, float to, float duration) => FromTo(Type.Alpha, canvasGroup, from, to, duration);

    public static UIAnimation Color(Graphic graphic, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        // The first colour only fills the parameter; with useCurrentFrom true, Play takes the
        // start from the graphic.
        return CreateColorAnimation(graphic.GameObject, true, to, to, duration);
    }

    /// <summary>
    /// The start colour is stored now and first written when the run updates, or within Play if
    /// startOnFirstFrame is set.
    /// </summary>
    public static UIAnimation Color(Graphic graphic, Color from, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return CreateColorAnimation(graphic.GameObject, false, from, to, duration);
    }

    /// <summary>Cross-fades a plain text to <paramref name="text"/>: out over half the duration, then in with the new text; it ends fully opaque.</summary>
    public static void SwapText(PlainText uiText, string text, float duration)
    {
        ArgumentNullException.ThrowIfNull(uiText);
        var c = uiText.Color;
        // Both ends keep the text's red, green and blue and differ only in alpha, so the fade does
        // not shift the hue. The fade starts from alpha 1 whatever the current alpha is.
        var opaque = c with { A = 1f };
        var clear = c with { A = 0f };
        // Each fade gets half the time: a duration of 0.4 gives 0.2 seconds out and 0.2 seconds
        // in.
        var fadeOut = Color(uiText, opaque, clear, duration * 0.5f);
        fadeOut.style = Style.EaseOut;
        // Runs after the last fade-out value has been written, so the text changes at the end of
        // the fade. By then EndRun has marked the fade-out destroyed, so the call below adds a new
        // component instead of reusing one about to vanish.
        fadeOut.OnAnimationFinished += _ =>
        {
            uiText.Text = text;
            var fadeIn = Color(uiText, clear, opaque, duration * 0.5f);
            fadeIn.style = Style.EaseOut;
            fadeIn.Play();
        };
        fadeOut.Play();
    }

    /// <summary>
    /// Passes 0f as a start value that is never used, because Play reads the real one.
    /// </summary>
    private static UIAnimation FromCurrent(Type type, Component target, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return CreateAnimation(type, target.GameObject, true, 0f, to, duration);
    }

    /// <summary>
    /// The target only leads to its GameObject; Init later finds the component to animate there by
    /// type.
    /// </summary>
    private static UIAnimation FromTo(Type type, Component target, float from, float to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return CreateAnimation(type, target.GameObject, false, from, to, duration);
    }
}
