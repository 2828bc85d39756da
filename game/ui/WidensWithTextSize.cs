using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A button that grows wider with the player's text size, as far as the room around it allows, so
/// a longer caption gets its larger letters instead of shrinking back to fit.
/// </summary>
public sealed class WidensWithTextSize : Component, IUpdatable
{
    /// <summary>The width laid out for a text size of 100 %, and the widest the room around it allows.</summary>
    public float laidOutWidth;
    public float widestWidth;

    private float _appliedScale;

    /// <summary>Puts it on <paramref name="button"/>, whose width now is the laid-out one.</summary>
    public static T AddTo<T>(T button, float widestWidth)
        where T : Component
    {
        var widens = button.GameObject.AddComponent<WidensWithTextSize>();
        widens.laidOutWidth = UIObject.RectOf(button.GameObject).SizeDelta.X;
        widens.widestWidth = widestWidth;
        return button;
    }

    public void Update() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        var scale = TextScale.Current;
        if (scale == _appliedScale || Transform is not RectTransform rect)
        {
            return;
        }

        _appliedScale = scale;
        var width = Math.Clamp(laidOutWidth * scale, laidOutWidth, MathF.Max(laidOutWidth, widestWidth));
        rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
