using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>Number and time formatting, easing, animation lengths and random numbers.</summary>
public static class CUtils
{
    private const float MissingAnimationLength = 0.5f;

    /// <summary>Shows the time as minutes and seconds, "02m:05s" for 125.7.</summary>
    public static void DisplayTime(TextLabel timeText, float timeToDisplay)
    {
        ArgumentNullException.ThrowIfNull(timeText);
        var minutes = MathF.Floor(timeToDisplay / 60f);
        var seconds = MathF.Floor(timeToDisplay % 60f);
        timeText.Text = string.Format("{0:00}m:{1:00}s", minutes, seconds);
    }

    /// <summary>
    /// A short text of the number: plain below 1,000, then thousands ("1.23K", "12.3K", "999K"),
    /// millions ("1.23M") and billions ("1.23B"). Shown digits are truncated, never rounded up.
    /// </summary>
    public static string FormatNumber(long n)
    {
        // Each format rounds to its last shown digit; taking half a unit of that digit off first
        // turns the rounding into truncation.
        return n switch
        {
            < 1_000 => n.ToString(CultureInfo.CurrentCulture),
            < 10_000 => string.Format("{0:#,.##}K", n - 5),
            < 100_000 => string.Format("{0:#,.#}K", n - 50),
            < 1_000_000 => string.Format("{0:#,}K", n - 500),
            < 1_000_000_000 => string.Format("{0:#,,.##}M", n - 5_000),
            _ => string.Format("{0:#,,,.##}B", n - 5_000_000),
        };
    }

    /// <summary>Reads exactly "yyyy-MM-dd HH:mm:ss"; anything else gives the zero date-time.</summary>
    public static DateTime ToDateTime(string? dateString) =>
        DateTime.TryParseExact(dateString, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : default;

    /// <summary>All the digits 0 to 9 of the string, in order, read as one number; 0 when there are none.</summary>
    public static int GetNumberInString(string strInput)
    {
        ArgumentNullException.ThrowIfNull(strInput);
        Span<char> digits = strInput.Length <= 256 ? stackalloc char[strInput.Length] : new char[strInput.Length];
        var count = 0;
        foreach (var c in strInput)
        {
            if (c >= '0' && c <= '9')
            {
                digits[count++] = c;
            }
        }

        if (count == 0)
        {
            return 0;
        }

        if (!int.TryParse(digits[..count], NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            throw new OverflowException($"The digits of \"{strInput}\" make a number beyond the int range.");
        }

        return number;
    }

    public static float EaseIn(float t) => t * t * t;

    public static float EaseOut(float t)
    {
        var u = 1f - t;
        return 1f - (u * u * u);
    }

    /// <summary>A random int in [fromNr, exclusiveToNr) other than <paramref name="exceptNr"/>, drawn again until it differs.</summary>
    public static int RandomExcept(int fromNr, int exclusiveToNr, int exceptNr)
    {
        // A range whose only possible draw is the excluded value would never end.
        if (Math.Abs((long)exclusiveToNr - fromNr) <= 1 && fromNr == exceptNr)
        {
            throw new ArgumentException($"[{fromNr}, {exclusiveToNr}) holds no value other than {exceptNr}.", nameof(exceptNr));
        }

        int value;
        do
        {
            value = GameRandom.Range(fromNr, exclusiveToNr);
        }
        while (value == exceptNr);
        return value;
    }

    public static void SwapValue<T>(ref T value1, ref T value2) => (value1, value2) = (value2, value1);

    /// <summary>The length in seconds of the animator's first clip named exactly <paramref name="animName"/>; 0.5 when there is none.</summary>
    public static float GetAnimLenght(Animator animator, string animName)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clips = animator.AnimationClips;
        for (var i = 0; i < clips.Count; i++)
        {
            if (string.Equals(clips[i].Name, animName, StringComparison.Ordinal))
            {
                return clips[i].Length;
            }
        }

        return MissingAnimationLength;
    }
}
