/*
 * Checks the random helpers for ranges, lists, arrays, colours and shuffles by drawing many times
 * and looking at what came out. Drawn reduces a run of draws to its distinct values in ascending
 * order, so one comparison shows both that nothing forbidden appeared and that nothing allowed was
 * missed. Ranges and lists with nothing to pick are checked separately, since some helpers return
 * a marker value and others throw. The fixture must exist before the first draw, because creating
 * the engine seeds the generator.
 */
namespace ReefRush.Tests.Toolkit;

public sealed class RandomHelperTests : IDisposable
{
    /// <summary>
    /// Large enough that all allowed values turn up: with three equally likely values, the chance
    /// of missing a given one is (2/3)^300, practically zero.
    /// </summary>
    private const int Draws = 300;

    // The engine fixes the global generator's seed, so these draws are the same on every run.
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The upper bound 3 is exclusive, so the candidates are 0, 1 and 2. Exclusions of 3 and -1 lie
    /// outside the range and must remove nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 2 })]
    [InlineData(3, new[] { 0, 1, 2 })]
    [InlineData(-1, new[] { 0, 1, 2 })]
    [InlineData(0, new[] { 1, 2 })]
    [InlineData(2, new[] { 0, 1 })]
    public void RandomRangeWithoutGivesEveryValueButTheExclusion(int exclusion, int[] expected) =>
        Assert.Equal(expected, Drawn(() => Extensions.RandomRangeWithout(0, 3, exclusion)));

    /// <summary>
    /// The range holds 3, 4 and 5, as 6 is exclusive; without 4, that leaves 3 and 5.
    /// </summary>
    [Fact]
    public void RandomExceptNeverGivesTheException() =>
        Assert.Equal(new[] { 3, 5 }, Drawn(() => CUtils.RandomExcept(3, 6, 4)));

    [Fact]
    public void ARangeWithNothingButTheExclusionIsRefusedInsteadOfGivingAWrongValueOrHanging()
    {
        Assert.Throws<ArgumentException>(() => Extensions.RandomRangeWithout(4, 5, 4));
        Assert.Throws<ArgumentException>(() => CUtils.RandomExcept(4, 5, 4));
        // Here the range itself is empty, whereas in the two calls above it holds only the
        // excluded 4.
        Assert.Throws<ArgumentException>(() => CUtils.RandomExcept(4, 4, 4));
    }

    [Fact]
    public void ListPicksHandleEmptyAndSingleLists()
    {
        Assert.Equal(-1, new List<string>().GetRandomIndex());
        Assert.Null(new List<string>().GetRandom());
        // An empty list gives the element type's default: null for strings but 0 for int, which a
        // caller cannot tell from a stored 0.
        Assert.Equal(0, new List<int>().GetRandom());
        Assert.Equal(-1, new List<int>().GetRandomIndexWithout());
        // Excluding the only index leaves no choice and gives -1; with no exclusion, the same list
        // gives index 0.
        Assert.Equal(-1, new List<int> { 5 }.GetRandomIndexWithout(0));
        Assert.Equal(0, new List<int> { 5 }.GetRandomIndexWithout());
    }

    [Fact]
    public void ListPicksCoverTheList()
    {
        var list = new List<string> { "a", "b", "c" };
        Assert.Equal(new[] { 0, 1, 2 }, Drawn(() => list.GetRandomIndex()));
        Assert.Equal(new[] { 0, 2 }, Drawn(() => list.GetRandomIndexWithout(1)));
        Assert.Equal(new[] { "a", "b", "c" }, Enumerable.Range(0, Draws).Select(_ => list.GetRandom()).Distinct().Order());
    }

    [Fact]
    public void RandomElementPicksFromArraysAndListsAndRefusesEmptyOnes()
    {
        var array = new[] { 1, 2, 3 };
        // Drawn sorts its result, so comparing it with the array works only because the array is
        // ascending and without duplicates.
        Assert.Equal(array, Drawn(() => array.RandomElement()));
        Assert.Equal(array, Drawn(() => new List<int>(array).RandomElement()));
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().RandomElement());
        Assert.Throws<ArgumentException>(() => new List<int>().RandomElement());
    }

    [Theory]
    [InlineData(-1f, false)]
    [InlineData(0f, false)]
    public void RandomBoolClampsItsProbability(float probability, bool expected)
    {
        Assert.All(Enumerable.Range(0, Draws), _ => Assert.Equal(expected, Extensions.RandomBool(probability)));
        // The sign follows the same draw rule, with -1 in place of false.
        Assert.All(Enumerable.Range(0, Draws), _ => Assert.Equal(expected ? 1 : -1, Extensions.RandomSign(probability)));
    }

    [Fact]
    public void RandomBoolAtEvenOddsGivesBoth()
    {
        var trues = Enumerable.Range(0, Draws).Count(_ => Extensions.RandomBool());
        // Accepts 100 to 200 of the 300 draws, wide enough for chance but not for a strongly
        // biased draw.
        Assert.InRange(trues, Draws / 3, Draws * 2 / 3);
    }

    [Fact]
    public void RandomColorIsOpaque()
    {
        var colour = Extensions.RandomColor();
        Assert.Equal(1f, colour.A);
        Assert.InRange(colour.R, 0f, 1f);
    }

    [Fact]
    public void BothShufflesPermuteAndReachEveryOrder()
    {
        var orders = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            var array = new[] { 1, 2, 3 };
            var list = new List<int> { 1, 2, 3 };
            // The variable's static type decides which extension method the call binds to, so this
            // one is declared as the interface.
            IList<int> asList = new List<int> { 1, 2, 3 };
            array.Shuffle();
            list.Shuffle();
            asList.Shuffle();
            orders.Add(string.Join("", array));
            orders.Add(string.Join("", list));
            orders.Add(string.Join("", asList));
        }

        // Three elements have 3! = 6 orders, and 600 shuffled results are collected, so each order
        // is expected to appear.
        Assert.Equal(6, orders.Count);
        // Sorting the digits back to 123 proves that no element was lost or doubled.
        Assert.All(orders, order => Assert.Equal("123", string.Concat(order.Order())));
    }

    /// <summary>
    /// Runs the draw Draws times and returns the distinct results in ascending order.
    /// </summary>
    private static int[] Drawn(Func<int> draw) =>
        Enumerable.Range(0, Draws).Select(_ => draw()).Distinct().Order().ToArray();
}
