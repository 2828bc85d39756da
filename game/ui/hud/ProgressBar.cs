using System.Globalization;
using Shoal;

namespace Quorin.UI;

/// <summary>A fill bar with a percentage or count text.</summary>
public sealed class ProgressBar : Component
{
    public Image? bar;
    public TextLabel? text;
    public string format = "{0} %";
    public float fillDuration = 0.25f;

    public void SetProgress(float progress)
    {
        bar?.FillAmountTo(progress, fillDuration);
        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, format, progress * 100f);
        }
    }

    public void SetProgress(int current, int count)
    {
        bar?.FillAmountTo(current / (float)count, fillDuration);
        if (text is not null)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, format, current, count);
        }
    }

    public void ResetProgress() => SetProgress(0f);

    /// <summary>Puts the fill at <paramref name="progress"/> at once, leaving the text, for a bar that follows something every frame.</summary>
    public void SetFillNow(float progress)
    {
        if (bar is not null)
        {
            bar.FillAmount = progress;
        }
    }
}
