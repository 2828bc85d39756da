using System.Numerics;

namespace Shoal;

/// <summary>
/// Tweens of UI elements: canvas-group and graphic fades, colours, fill amounts and anchored moves;
/// each has its component as target, and ends the running tween of the same property when it starts
/// (a colour tween ends a fade, and a fade a colour tween).
/// </summary>
public static class UiTweenShortcuts
{
    /// <summary>Fades the group's alpha (which multiplies everything below it).</summary>
    public static Tween Fade(this CanvasGroup group, float alpha, float durationSeconds) =>
        Own(group, new FloatTween(() => group.Alpha, a => group.Alpha = a, alpha, durationSeconds), TweenProperty.Alpha);

    /// <summary>Fades the alpha of an image's or text label's colour, keeping its red, green and blue.</summary>
    public static Tween Fade(this Graphic graphic, float alpha, float durationSeconds) =>
        Own(graphic, new FloatTween(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, durationSeconds), TweenProperty.Alpha);

    /// <summary>Tweens an image's or text label's whole colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float durationSeconds) =>
        Own(graphic, new ColorTween(() => graphic.Color, c => graphic.Color = c, color, durationSeconds), TweenProperty.Color | TweenProperty.Alpha);

    public static Tween FillAmountTo(this Image image, float fillAmount, float durationSeconds) =>
        Own(image, new FloatTween(() => image.FillAmount, f => image.FillAmount = f, fillAmount, durationSeconds), TweenProperty.FillAmount);

    public static Tween AnchoredMove(this RectTransform rect, Vector2 target, float durationSeconds, bool snapping = false) =>
        Own(rect, new Vector2Tween(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, durationSeconds) { Snapping = snapping }, TweenProperty.AnchoredPosition);

    private static Tween Own(Component component, Tween tween, TweenProperty property)
    {
        ArgumentNullException.ThrowIfNull(component);
        tween.Target = component;
        tween.Animating(component, property);
        return Engine.Current.Tweens.Add(tween);
    }
}
