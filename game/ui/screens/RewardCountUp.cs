using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// The win screen's reward in its parts: the level's share counts up, then the income's share, and
/// the total follows them. The texts of every step are made when the count starts, so the frames of
/// the count allocate nothing.
/// </summary>
public sealed class RewardCountUp : Component, IUpdatable
{
    public TextLabel? totalText;
    public TextLabel? levelText;
    public TextLabel? incomeText;
    public TextLabel? incomeCaption;

    public int steps = 24;
    public float levelSeconds = 0.7f;
    public float incomeSeconds = 0.45f;

    /// <summary>The count waits this long for the screen's fade-in.</summary>
    public float delaySeconds = 0.25f;

    private string[] _levelSteps = [];
    private string[] _incomeSteps = [];
    private string[] _totalSteps = [];
    private float _elapsed = float.PositiveInfinity;

    /// <summary>True while the count runs.</summary>
    public bool Counting => _elapsed < delaySeconds + levelSeconds + incomeSeconds;

    /// <summary>Counts the shares up from zero; <paramref name="incomeLevel"/> names the income's line.</summary>
    public void Play(int levelShare, int incomeShare, int incomeLevel)
    {
        var count = Math.Max(1, steps);
        _levelSteps = StepTexts(0, levelShare, count);
        _incomeSteps = StepTexts(0, incomeShare, count);
        _totalSteps = new string[(2 * count) + 1];
        StepTexts(0, levelShare, count).CopyTo(_totalSteps, 0);
        StepTexts(levelShare, StoredCount.Add(levelShare, incomeShare), count).CopyTo(_totalSteps, count);
        if (incomeCaption is not null)
        {
            incomeCaption.Text = Texts.Format(TextKeys.WinIncomePart, incomeLevel);
        }

        _elapsed = 0f;
        Show();
    }

    public void Update()
    {
        if (!Counting)
        {
            return;
        }

        _elapsed += Time.DeltaTime;
        Show();
    }

    private static string[] StepTexts(int from, int to, int count)
    {
        var texts = new string[count + 1];
        for (var i = 0; i <= count; i++)
        {
            // In longs and doubles, so that a share near the largest int counts up without wrapping.
            var value = from + (long)Math.Round(((long)to - from) * (i / (double)count));
            texts[i] = "+" + value.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }

    private void Show()
    {
        var count = _levelSteps.Length - 1;
        if (count < 1)
        {
            return;
        }

        var levelStep = Step(_elapsed - delaySeconds, levelSeconds, count);
        var incomeStep = Step(_elapsed - delaySeconds - levelSeconds, incomeSeconds, count);
        Set(levelText, _levelSteps[levelStep]);
        Set(incomeText, _incomeSteps[incomeStep]);
        Set(totalText, _totalSteps[levelStep + incomeStep]);
    }

    private static int Step(float seconds, float duration, int count) =>
        duration <= 0f ? (seconds >= 0f ? count : 0) : (int)MathF.Floor(Math.Clamp(seconds / duration, 0f, 1f) * count);

    private static void Set(TextLabel? label, string text)
    {
        if (label is not null && !ReferenceEquals(label.Text, text))
        {
            label.Text = text;
        }
    }
}
