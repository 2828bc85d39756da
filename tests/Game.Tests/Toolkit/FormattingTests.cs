/*
 * Pins the exact results of the formatting, parsing and easing helpers in CUtils and Extensions.
 * Most tests are tables whose inputs sit where the output changes form, such as 999 and 1,000.
 * Only the DisplayTime test sets up an engine, as it writes into a label component.
 */
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class FormattingTests
{
    /// <summary>
    /// Digits are cut, not rounded: 1,239 gives 1.23K. Thousands lose decimals as they grow (9.99K,
    /// 99.9K, 999K), while millions and billions keep up to two, as in 999.99M. Trailing zeros are
    /// dropped, and a negative number stays plain.
    /// </summary>
    [Theory]
    [InlineData(-1_500L, "-1500")]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_010L, "1.01K")]
    [InlineData(1_234L, "1.23K")]
    [InlineData(1_239L, "1.23K")]
    [InlineData(9_999L, "9.99K")]
    [InlineData(10_000L, "10K")]
    [InlineData(12_345L, "12.3K")]
    [InlineData(99_999L, "99.9K")]
    [InlineData(100_000L, "100K")]
    [InlineData(123_999L, "123K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_234_567L, "1.23M")]
    [InlineData(999_999_999L, "999.99M")]
    [InlineData(1_000_000_000L, "1B")]
    [InlineData(1_239_999_999L, "1.23B")]
    [InlineData(2_147_483_647L, "2.14B")]
    public void FormatNumberTruncatesToItsRangeUnit(long n, string expected) =>
        Assert.Equal(expected, CUtils.FormatNumber(n));

    /// <summary>
    /// Minutes are shown even when zero, and the leading unit is not padded. 93,784 s is 1 day, 2
    /// hours, 3 minutes and 4 seconds; the hours stay unpadded after the days, while minutes and
    /// seconds get two digits.
    /// </summary>
    [Theory]
    [InlineData(59, "0:59")]
    [InlineData(750, "12:30")]
    [InlineData(7, "0:07")]
    [InlineData(3_600, "1:00:00")]
    [InlineData(3_909, "1:05:09")]
    [InlineData(93_784, "1:2:03:04")]
    public void FormatedDateTimeShowsTheLargestUnitFirst(int seconds, string expected) =>
        Assert.Equal(expected, TimeSpan.FromSeconds(seconds).FormatedDateTime());

    [Fact]
    public void FormatedDateTimeTakesItsSplitter() =>
        Assert.Equal("1-05-09", TimeSpan.FromSeconds(3_909).FormatedDateTime("-"));

    /// <summary>
    /// The last digit picks the form: 1 takes "one", 2 to 4 take "few" and the rest "many". Endings
    /// 11 to 14 are the exception and take "many", so 101 is "one" but 111 is "many".
    /// </summary>
    [Theory]
    [InlineData(0, "0 many")]
    [InlineData(1, "1 one")]
    [InlineData(2, "2 few")]
    [InlineData(4, "4 few")]
    [InlineData(5, "5 many")]
    [InlineData(11, "11 many")]
    [InlineData(12, "12 many")]
    [InlineData(14, "14 many")]
    [InlineData(19, "19 many")]
    [InlineData(20, "20 many")]
    [InlineData(21, "21 one")]
    [InlineData(22, "22 few")]
    [InlineData(25, "25 many")]
    [InlineData(101, "101 one")]
    [InlineData(111, "111 many")]
    [InlineData(112, "112 many")]
    public void DeclOfNumPicksThePluralForm(int number, string expected) =>
        Assert.Equal(expected, Extensions.DeclOfNum(number, "one", "few", "many"));

    [Fact]
    public void DeclOfNumUsesItsFormatAndRefusesNegativeNumbers()
    {
        // In the format, {0} is the number and {1} the chosen word.
        Assert.Equal("few: 3", Extensions.DeclOfNum(3, "one", "few", "many", "{1}: {0}"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Extensions.DeclOfNum(-1, "one", "few", "many"));
    }

    /// <summary>
    /// Fractions of a second are cut, and minutes do not roll over into hours: 125.7 gives 2
    /// minutes 5 seconds, and 3,600 gives 60 minutes.
    /// </summary>
    [Theory]
    [InlineData(125.7f, "02m:05s")]
    [InlineData(59.99f, "00m:59s")]
    [InlineData(0f, "00m:00s")]
    [InlineData(3_600f, "60m:00s")]
    public void DisplayTimeWritesMinutesAndSeconds(float time, string expected)
    {
        using var fx = new ToolkitEngine();
        var label = UIObject.Create("Timer").AddComponent<TextLabel>();
        CUtils.DisplayTime(label, time);

        Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void InSecondsCountsWholeSecondsSinceYearOne()
    {
        // The 999 milliseconds are dropped, not rounded up to 60 seconds.
        Assert.Equal(59L, new DateTime(1, 1, 1, 0, 0, 59, 999).InSeconds());
        // 730,119 days of 86,400 seconds each.
        Assert.Equal(63_082_281_600L, new DateTime(2000, 1, 1).InSeconds());
    }

    /// <summary>
    /// A month without its leading zero, a day that does not exist, a "T" separator and empty text
    /// all give the default date, 0001-01-01, and no exception.
    /// </summary>
    [Theory]
    [InlineData("2024-02-29 13:05:09", 2024, 2, 29, 13, 5, 9)]
    [InlineData("2024-2-29 13:05:09", 1, 1, 1, 0, 0, 0)]
    [InlineData("2023-02-29 13:05:09", 1, 1, 1, 0, 0, 0)]
    [InlineData("2024-02-29T13:05:09", 1, 1, 1, 0, 0, 0)]
    [InlineData("", 1, 1, 1, 0, 0, 0)]
    public void ToDateTimeReadsExactlyOnePattern(string text, int year, int month, int day, int hour, int minute, int second) =>
        Assert.Equal(new DateTime(year, month, day, hour, minute, second), CUtils.ToDateTime(text));

    /// <summary>
    /// The string argument selects the extension method, since string's own Remove takes positions.
    /// Text that is not found, or is empty, leaves the source as it was.
    /// </summary>
    [Theory]
    [InlineData("hello world", "o", "hell world")]
    [InlineData("hello", "x", "hello")]
    [InlineData("hello", "", "hello")]
    public void RemoveTakesOutTheFirstOccurrence(string source, string remove, string expected) =>
        Assert.Equal(expected, source.Remove(remove));

    /// <summary>
    /// Only a blank opens a new word, so the letter after a tab stays small. Double and leading
    /// blanks are kept, and a digit has no capital.
    /// </summary>
    [Theory]
    [InlineData("hello big world", "Hello Big World")]
    [InlineData("two  blanks", "Two  Blanks")]
    [InlineData("tab\tkeeps", "Tab\tkeeps")]
    [InlineData(" 1st x", " 1st X")]
    [InlineData("", "")]
    public void UppercaseWordsCapitalisesAfterBlanksOnly(string value, string expected) =>
        Assert.Equal(expected, value.UppercaseWords());

    /// <summary>
    /// Digits are joined across the letters between them. Text without digits gives 0, which a
    /// caller cannot tell from a real 0.
    /// </summary>
    [Theory]
    [InlineData("a1b2c3", 123)]
    [InlineData("level 007", 7)]
    [InlineData("none", 0)]
    [InlineData("", 0)]
    public void GetNumberInStringReadsAllDigitsAsOneNumber(string text, int expected) =>
        Assert.Equal(expected, CUtils.GetNumberInString(text));

    /// <summary>
    /// Eleven digits exceed the int maximum of 2,147,483,647, and the overflow reaches the caller.
    /// </summary>
    [Fact]
    public void GetNumberInStringReportsDigitsBeyondTheIntRange() =>
        Assert.Throws<OverflowException>(() => CUtils.GetNumberInString("id 99999999999"));

    [Fact]
    public void PrintListsTheElementsInBrackets()
    {
        Assert.Equal("[ 1, 2, 3 ]", new List<int> { 1, 2, 3 }.Print());
        // The blank inside each bracket remains, so an empty list shows two.
        Assert.Equal("[  ]", new List<string>().Print());
    }

    /// <summary>
    /// EaseIn is t³ and EaseOut is 1 - (1 - t)³, so 0.5 gives 0.125 and 0.875.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0.125f, 0.875f)]
    [InlineData(1f, 1f, 1f)]
    public void EaseInAndEaseOutAreCubic(float t, float easeIn, float easeOut)
    {
        Assert.Equal(easeIn, CUtils.EaseIn(t), 6);
        Assert.Equal(easeOut, CUtils.EaseOut(t), 6);
    }
}
