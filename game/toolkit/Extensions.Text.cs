using System.Text;

namespace ReefRush;

public static partial class Extensions
{
    /// <summary>"d:h:mm:ss", "h:mm:ss" or "m:ss", the largest non-zero unit first; hours are not padded.</summary>
    public static string FormatedDateTime(this TimeSpan span, string spliter = ":")
    {
        if (span.Days > 0)
        {
            return $"{span.Days}{spliter}{span.Hours}{spliter}{span.Minutes:00}{spliter}{span.Seconds:00}";
        }

        if (span.Hours > 0)
        {
            return $"{span.Hours}{spliter}{span.Minutes:00}{spliter}{span.Seconds:00}";
        }

        return $"{span.Minutes}{spliter}{span.Seconds:00}";
    }

    /// <summary>
    /// The number with the plural form that follows it (one, few, many: 1 and 21 take
    /// <paramref name="title1"/>, 2 to 4 and 22 <paramref name="title2"/>, 0, 5 to 20 and 111
    /// <paramref name="title5"/>), put together by <paramref name="format"/>.
    /// </summary>
    public static string DeclOfNum(int number, string title1, string title2, string title5, string format = "{0} {1}")
    {
        ArgumentOutOfRangeException.ThrowIfNegative(number);
        var r100 = number % 100;
        var r10 = number % 10;
        string title;
        if (r100 >= 5 && r100 <= 19)
        {
            title = title5;
        }
        else
        {
            title = r10 switch
            {
                1 => title1,
                2 or 3 or 4 => title2,
                _ => title5,
            };
        }

        return string.Format(format, number, title);
    }

    /// <summary>Whole seconds since the start of year 1.</summary>
    public static long InSeconds(this DateTime dateTime) => dateTime.Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The string without the first occurrence of <paramref name="removeString"/>, or unchanged when there is none.</summary>
    public static string Remove(this string sourceString, string removeString)
    {
        ArgumentNullException.ThrowIfNull(sourceString);
        ArgumentNullException.ThrowIfNull(removeString);
        var index = sourceString.IndexOf(removeString, StringComparison.Ordinal);
        return index < 0 ? sourceString : sourceString.Remove(index, removeString.Length);
    }

    /// <summary>Upper-cases the first character and every character after a blank, when they are lower-case letters.</summary>
    public static string UppercaseWords(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var chars = value.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if ((i == 0 || chars[i - 1] == ' ') && char.IsLower(chars[i]))
            {
                chars[i] = char.ToUpper(chars[i]);
            }
        }

        return new string(chars);
    }

    /// <summary>"[ a, b, c ]"; an empty list gives "[  ]".</summary>
    public static string Print<T>(this IEnumerable<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var text = new StringBuilder("[ ");
        var first = true;
        foreach (var item in list)
        {
            if (!first)
            {
                text.Append(", ");
            }

            text.AppendFormat("{0}", item);
            first = false;
        }

        return text.Append(" ]").ToString();
    }
}
