using ReefRush;
using Shoal;

namespace UI;

/// <summary>A text that types itself, one character after another.</summary>
public sealed class Tutorial_TypeText : TutorialItem
{
    public TextLabel? text;

    /// <summary>The key of the text in the language tables, read at each show; empty types the label's own text.</summary>
    public string key = "";

    /// <summary>Seconds, read as <see cref="timeType"/> says.</summary>
    public float time;

    public TimeType timeType;

    // The whole text of the last show: a show cut short leaves only the part typed so far on the
    // label, and the next show must type all of it again.
    private string? _whole;

    // The size range the scene gave a label that shrinks to fit.
    private float? _largestSize;
    private float? _smallestSize;

    public enum TimeType
    {
        /// <summary>The wait before each character.</summary>
        TimeForEachChar = 0,

        /// <summary>The whole typing time, divided evenly over the characters.</summary>
        FullTime = 1,
    }

    public override void Play()
    {
        base.Play();
        if (text is null)
        {
            Log.Warning("[Tutorial_TypeText] The hint has no label to type into.", GameObject);
            return;
        }

        var label = text;
        var current = label.Text ?? "";
        var chars = key.Length > 0 ? Texts.Get(key)
            : _whole is not null && _whole.StartsWith(current, StringComparison.Ordinal) ? _whole : current;
        _whole = chars;
        KeepTheWholeTextsSize(label, chars);
        label.Text = "";
        var step = timeType == TimeType.FullTime && chars.Length > 0 ? time / chars.Length : time;
        CoroutineTemplate.RepeatCoroutine(this, chars.Length, step, i => label.Text += chars[i]);
    }

    // A label that shrinks to fit takes the size its whole text fits at, so the letters do not shrink
    // as they come. The label grows its largest size by the text size, so both ends are pinned at the
    // whole text's size divided by it: the letters typed so far cannot grow past the whole text either.
    private void KeepTheWholeTextsSize(TextLabel label, string whole)
    {
        if (!label.AutoSize || label.RectTransform is not { } rect)
        {
            return;
        }

        _largestSize ??= label.FontSizeMax;
        _smallestSize ??= label.FontSizeMin;
        label.FontSizeMax = _largestSize.Value;
        label.FontSizeMin = _smallestSize.Value;
        label.Text = whole;
        var fitted = Math.Max(label.FontSizeMin, label.ResolveFontSize(rect.Rect.Size));
        var pinned = fitted / Math.Max(1f, TextScale.Current);
        label.FontSizeMin = pinned;
        label.FontSizeMax = pinned;
    }
}
