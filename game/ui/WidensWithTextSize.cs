using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Buttons that grow wider with the player's text size when their captions need it, as far as the
/// room around them allows, so a long caption gets its larger letters instead of shrinking back to
/// fit. Buttons put on together (a stack) share the width the widest caption needs, so they stay even.
/// </summary>
public sealed class WidensWithTextSize : Component, IUpdatable
{
    /// <summary>The width laid out for a text size of 100 %, and the widest the room around it allows.</summary>
    public float laidOutWidth;
    public float widestWidth;

    /// <summary>The captions of the buttons that share a width, this one's among them.</summary>
    public TextLabel[] captions = [];

    private float _appliedScale;
    private string? _appliedText;

    /// <summary>Puts it on each of <paramref name="buttons"/> (their widths now are the laid-out ones), sharing one width.</summary>
    public static void AddTo(float widestWidth, params Button[] buttons)
    {
        var captions = new TextLabel[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            captions[i] = buttons[i].GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        }

        foreach (var button in buttons)
        {
            var widens = button.GameObject.AddComponent<WidensWithTextSize>();
            widens.laidOutWidth = UIObject.RectOf(button.GameObject).SizeDelta.X;
            widens.widestWidth = widestWidth;
            widens.captions = captions;
        }
    }

    public void Update() => Apply();

    protected override void OnEnable() => Apply();

    private void Apply()
    {
        // A change of size or of language (every caption's text is then a new string) measures again.
        var scale = TextScale.Current;
        var text = captions.Length > 0 ? captions[^1].Text : null;
        if ((scale == _appliedScale && ReferenceEquals(text, _appliedText)) || Transform is not RectTransform rect)
        {
            return;
        }

        _appliedScale = scale;
        _appliedText = text;
        var needed = laidOutWidth;
        foreach (var caption in captions)
        {
            needed = MathF.Max(needed, NeededWidth(caption, scale));
        }

        rect.SizeDelta = new Vector2(MathF.Min(needed, MathF.Max(laidOutWidth, widestWidth)), rect.SizeDelta.Y);
    }

    /// <summary>The button width at which the caption is drawn at its full grown size: its text's width plus the caption's insets.</summary>
    private float NeededWidth(TextLabel caption, float scale)
    {
        var grownSize = (caption.AutoSize ? caption.FontSizeMax : caption.FontSize) * scale;
        var textWidth = TextLayout.Measure(caption.Text, float.PositiveInfinity, grownSize, FontMetrics.Current).X;
        var insets = caption.RectTransform is { } box ? box.OffsetMin.X - box.OffsetMax.X : 0f;
        return textWidth + insets + 1f;
    }
}
