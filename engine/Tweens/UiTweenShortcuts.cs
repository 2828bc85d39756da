using System.Numerics;

namespace Shoal;

/// <summary>Tweens of UI elements: canvas-group and graphic fades, colours, fill amounts and anchored moves; each has its component as target.</summary>
public static class UiTweenShortcuts
{
    /// <summary>Fades the group's alpha (which multiplies everything below it).</summary>
    public static Tween Fade(this CanvasGroup group, float alpha, float durationSeconds) =>
        Own(group, new FloatTween(() => group.Alpha, a => group.Alpha = a, alpha, durationSeconds));

    /// <summary>Fades the alpha of an image's or text label's colour, keeping its red, green and blue.</summary>
    public static Tween Fade(this Graphic graphic, float alpha, float durationSeconds) =>
        Own(graphic, new FloatTween(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, durationSeconds));

    /// <summary>Tweens an image's or text label's whole colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color color, float durationSeconds) =>
        Own(graphic, new ColorTween(() => graphic.Color, c => graphic.Color = c, color, durationSeconds));

    public static Tween FillAmountTo(this Image image, float fillAmount, float durationSeconds) =>
        Own(image, new FloatTween(() => image.FillAmount, f => image.FillAmount = f, fillAmount, durationSeconds));

    public static Tween AnchoredMove(this RectTransform rect, Vector2 target, float durationSeconds, bool snapping = false) =>
        Own(rect, new Vector2Tween(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, target, durationSeconds) { Snapping = snapping });

    private static Tween Own(Component component, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(component);
        tween.Target = component;
        return Engine.Current.Tweens.Add(tween);
    }
}
