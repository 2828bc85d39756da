/*
 * Checks the static GameRandom generator: repeatable seeding, the bounds of its integer and float
 * ranges, rough uniformity, and draws without allocation. The generator carries state from one
 * draw to the next, so tests whose outcome depends on the sequence call InitState first, which
 * makes their statistical checks give the same result on each run. Sample takes a short mixed
 * sequence for comparing seeds, and Draw1000 is the loop whose allocations are measured. The exact
 * ends of the float range are tested by feeding raw integers to ToUnitFloat and Lerp, since random
 * draws would hardly ever hit them.
 */
using System.Numerics;

namespace Shoal.Tests.Platform;

public sealed class GameRandomTests
{
    /// <summary>
    /// The uniformity limits below are tied to this count; fewer draws would spread the results
    /// wider and could break them.
    /// </summary>
    private const int Draws = 20_000;

    [Fact]
    public void TheSameSeedGivesTheSameDraws()
    {
        GameRandom.InitState(42);
        var first = Sample();
        GameRandom.InitState(42);
        Assert.Equal(first, Sample());
        GameRandom.InitState(43);
        Assert.NotEqual(first, Sample());
    }

    [Fact]
    public void ASeedGivesTheSameDrawsOnEveryRuntime()
    {
        // Pinned from the reference xoshiro128** and SplitMix32: a change means seeded runs no longer reproduce.
        GameRandom.InitState(0);
        Assert.Equal([0xE308DC58u, 0x4392D0E4u, 0x03318F97u], new[] { GameRandom.NextUInt(), GameRandom.NextUInt(), GameRandom.NextUInt() });
    }

    /// <summary>
    /// The second argument is excluded even when it is the smaller one: (10, 5) may give 6 to 10
    /// but not 5, and (0, -3) gives -2 to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(-5, 5)]
    [InlineData(7, 8)]
    [InlineData(1, 3)]
    [InlineData(10, 5)]
    [InlineData(0, -3)]
    public void IntRangeHitsEveryValueAndNeverTheMaximum(int min, int max)
    {
        GameRandom.InitState(1);
        var low = Math.Min(min, max);
        // One slot more than there are valid values, so a draw of the excluded maximum is counted
        // and reported below. A draw further out fails on the array index.
        var counts = new int[Math.Abs(max - min) + 1];
        for (var i = 0; i < Draws; i++)
        {
            counts[GameRandom.Range(min, max) - low]++;
        }

        Assert.Equal(0, counts[max - low]);
        for (var value = low; value <= Math.Max(min, max); value++)
        {
            if (value != max)
            {
                Assert.True(counts[value - low] > 0, $"{value} was never drawn");
            }
        }
    }

    /// <summary>
    /// With equal bounds the excluded maximum is also the only possible answer, so it is returned.
    /// No seed is set, because the result must not depend on the draw.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void IntRangeOfOneValueReturnsIt(int value)
    {
        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(value, GameRandom.Range(value, value));
        }
    }

    [Fact]
    public void IntRangeAcrossTheWholeIntLineStaysBelowTheMaximum()
    {
        GameRandom.InitState(5);
        var sawNegative = false;
        var sawPositive = false;
        for (var i = 0; i < Draws; i++)
        {
            // The span is 2^32 - 1, which wraps to -1 in int arithmetic. Seeing both signs shows
            // that the draws are not stuck in one half.
            var value = GameRandom.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }

        Assert.True(sawNegative && sawPositive);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(5f, -5f)]
    [InlineData(1e6f, 1e6f + 1f)]
    public void FloatRangeStaysWithinBothEnds(float min, float max)
    {
        GameRandom.InitState(3);
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        for (var i = 0; i < Draws; i++)
        {
            // Both ends are allowed here, unlike the integer range. Near 1e6 floats are 0.0625
            // apart, so that case has just 17 possible values and rounding could easily step past
            // an end.
            var value = GameRandom.Range(min, max);
            Assert.InRange(value, low, high);
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(-2.5f, 7f)]
    [InlineData(5f, -5f)]
    [InlineData(float.MinValue, float.MaxValue)]
    public void FloatRangeReachesBothEnds(float min, float max)
    {
        // The comparison is exact. In the widest case max - min overflows to infinity, and
        // infinity times 0 is NaN, so min + (max - min) * t would fail at this end.
        Assert.Equal(min, GameRandom.Lerp(min, max, GameRandom.ToUnitFloat(0)));
        Assert.Equal(max, GameRandom.Lerp(min, max, GameRandom.ToUnitFloat(uint.MaxValue)));
    }

    [Fact]
    public void ValueCoversZeroToOne()
    {
        Assert.Equal(0f, GameRandom.ToUnitFloat(0));
        Assert.Equal(1f, GameRandom.ToUnitFloat(uint.MaxValue));
        Assert.Equal(0f, GameRandom.Range(0f, 0f));

        GameRandom.InitState(9);
        var buckets = new int[10];
        for (var i = 0; i < Draws; i++)
        {
            var value = GameRandom.Value;
            Assert.InRange(value, 0f, 1f);
            // A value of exactly 1 would give index 10, so it is counted in the last tenth.
            buckets[Math.Min((int)(value * 10), 9)]++;
        }

        // Roughly uniform: each tenth near Draws / 10.
        Assert.All(buckets, count => Assert.InRange(count, Draws / 10 * 0.9, Draws / 10 * 1.1));
    }

    [Fact]
    public void DirectionsPointEverywhere()
    {
        GameRandom.InitState(12);
        var sum = Vector3.Zero;
        for (var i = 0; i < Draws; i++)
        {
            var direction = GameRandom.OnUnitSphere;
            Assert.InRange(direction.Length(), 1f - 1e-6f, 1f + 1e-6f);
            // Independent unit vectors partly cancel: the mean of 20,000 has a length of around 1
            // / sqrt(20,000), or 0.007, well inside the limit of 0.03.
            sum += direction;
        }

        // A uniform direction averages to nearly zero; a biased one does not.
        Assert.True((sum / Draws).Length() < 0.03f);
    }

    [Fact]
    public void DrawsAllocateNothing()
    {
        GameRandom.InitState(13);
        Sample();

        // A first pass outside the count, so that the runtime's own one-time work while the loop is
        // compiled again on the way (it did once show 6 KB under a loaded machine) is not counted.
        Draw1000();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw1000();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Draws one of each kind per round and keeps nothing, so that any bytes counted come from the
    /// generator.
    /// </summary>
    private static void Draw1000()
    {
        for (var i = 0; i < 1000; i++)
        {
            _ = GameRandom.Value;
            _ = GameRandom.Range(0, 10);
            _ = GameRandom.Range(0f, 10f);
            _ = GameRandom.OnUnitSphere;
        }
    }

    /// <summary>
    /// Mixes the kinds of draw so that a seed is compared across them. The integer stays below 1000
    /// and converts to float exactly.
    /// </summary>
    private static float[] Sample()
    {
        var draws = new float[4];
        draws[0] = GameRandom.Value;
        draws[1] = GameRandom.Range(0, 1000);
        draws[2] = GameRandom.Range(-1f, 1f);
        draws[3] = GameRandom.OnUnitSphere.Z;
        return draws;
    }
}
