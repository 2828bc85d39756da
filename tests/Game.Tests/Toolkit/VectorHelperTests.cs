/*
 * Pins down the edge cases of small vector, colour, layer mask and array helpers: halves and
 * negative numbers when rounding, layer numbers outside 0 to 31, and copies that change one
 * component. The tests need no engine and share no state.
 */
using System.Numerics;

namespace ReefRush.Tests.Toolkit;

public sealed class VectorHelperTests
{
    /// <summary>
    /// A half goes to the even neighbour, so 0.5 gives 0 while 1.5 gives 2. Floor and ceil go by
    /// direction and not by size: -2.4 floors to -3 and ceils to -2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0, 0, 1)]
    [InlineData(1.5f, 2, 1, 2)]
    [InlineData(-0.5f, 0, -1, 0)]
    [InlineData(2.5f, 2, 2, 3)]
    [InlineData(3.5f, 4, 3, 4)]
    [InlineData(-2.5f, -2, -3, -2)]
    [InlineData(-2.4f, -2, -3, -2)]
    public void RoundingToIntsRoundsHalvesToEven(float value, int round, int floor, int ceil)
    {
        var v3 = new Vector3(value, value, value);
        var v2 = new Vector2(value, value);

        Assert.Equal(new Vector3Int(round, round, round), v3.RoundToInt());
        Assert.Equal(new Vector3Int(floor, floor, floor), v3.FloorToInt());
        Assert.Equal(new Vector3Int(ceil, ceil, ceil), v3.CeilToInt());
        Assert.Equal(new Vector2Int(round, round), v2.RoundToInt());
        Assert.Equal(new Vector2Int(floor, floor), v2.FloorToInt());
        Assert.Equal(new Vector2Int(ceil, ceil), v2.CeilToInt());
    }

    [Fact]
    public void RoundToIntOfAMixedVector()
    {
        Assert.Equal(new Vector3Int(0, 2, 0), new Vector3(0.5f, 1.5f, -0.5f).RoundToInt());
    }

    /// <summary>
    /// A C# int shift uses the low five bits of its count, so 34 and -30 both test bit 2, and -1
    /// tests bit 31. That bit is the sign, so a check for a masked value above zero would miss it.
    /// </summary>
    [Theory]
    [InlineData(0b100, 2, true)]
    [InlineData(0b100, 1, false)]
    [InlineData(0b100, 34, true)]
    [InlineData(0b100, -30, true)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(int.MinValue, -1, true)]
    [InlineData(0, 0, false)]
    public void ContainsTestsTheLayerBitModulo32(int mask, int layer, bool expected) =>
        Assert.Equal(expected, Extensions.Contains(mask, layer));

    [Fact]
    public void ComponentCopiesReplaceOnePart()
    {
        var v = new Vector3(1f, -2f, 3f);
        Assert.Equal(new Vector3(1f, 2f, 3f), v.Abs());
        Assert.Equal(new Vector2(4f, 5f), new Vector2(-4f, 5f).Abs());
        // This and the next two lines start from the same v, so they would also fail if a call
        // changed v instead of returning a copy.
        Assert.Equal(new Vector3(9f, -2f, 3f), v.WithX(9f));
        Assert.Equal(new Vector3(1f, 9f, 3f), v.WithY(9f));
        Assert.Equal(new Vector3(1f, -2f, 9f), v.WithZ(9f));
        Assert.Equal(new Shoal.Color(0.1f, 0.2f, 0.3f, 0.5f), Extensions.WithAlpha(new Shoal.Color(0.1f, 0.2f, 0.3f), 0.5f));
    }

    [Fact]
    public void SwapValueAndPopulate()
    {
        var a = 1.5f;
        var b = -2f;
        CUtils.SwapValue(ref a, ref b);
        Assert.Equal((-2f, 1.5f), (a, b));

        var array = new int[3];
        array.Populate(7);
        Assert.Equal(new[] { 7, 7, 7 }, array);
    }
}
