/*
 * Checks each Ease both through running tweens, which must land exactly on their end values, and
 * through Easing.Evaluate, where the shape of the curve counts. AllEases reads the enum itself, so
 * a newly added ease is covered without a change here.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseLandsExactlyOnTheEndValues(Ease ease)
    {
        using var test = new TestWorld();
        var transform = new GameObject("Mover").Transform;
        transform.Position = new Vector3(0.1f, -0.3f, 7.7f);
        var end = new Vector3(1.7f, -2.9f, 3.3f);
        var value = 0.1f;
        var colour = new Color(0.9f, 0.3f, 0.1f, 0.7f);
        transform.Move(end, 1f).SetEase(ease);
        Tween.To(() => value, v => value = v, 0.7f, 1f).SetEase(ease);
        Tween.To(() => colour, c => colour = c, new Color(0.2f, 0.6f, 0.3f, 0.1f), 1f).SetEase(ease);

        test.Step(60);

        // Compared without tolerance. Computing start + (end - start) in floats can miss the end
        // by a rounding error, so the tween has to deliver the end value itself.
        Assert.Equal(end, transform.Position);
        Assert.Equal(0.7f, value);
        Assert.Equal(new Color(0.2f, 0.6f, 0.3f, 0.1f), colour);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseComesBackExactlyToTheStartAfterABackAndForth(Ease ease)
    {
        using var test = new TestWorld();
        var value = 0.3f;
        // Two loops of half a second go from 0.3 to 0.9 and back, which fills the 60 steps.
        Tween.To(() => value, v => value = v, 0.9f, 0.5f).SetEase(ease).SetLoops(2, LoopType.Yoyo);

        test.Step(60);

        Assert.Equal(0.3f, value);
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryCurveRunsFromZeroToOneAndStaysFinite(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        for (var i = 1; i < 100; i++)
        {
            var eased = Easing.Evaluate(ease, i / 100f);
            // The limits are wider than 0 to 1 because some curves overshoot on purpose.
            Assert.True(float.IsFinite(eased) && eased > -1f && eased < 2f, $"{ease} at {i}% gave {eased}");
        }
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void CurvesHaveTheirTextbookValues(Ease ease, float progress, float expected)
    {
        // For example, InOutQuad at 0.25 is 2 * 0.25 * 0.25 = 0.125, OutSine at a third is the
        // sine of 30 degrees, and OutBounce first touches the end at 1 / 2.75.
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 5);
    }

    [Fact]
    public void OutBackOvershootsTheEndBeforeSettling()
    {
        var peak = 0f;
        for (var i = 1; i < 100; i++)
        {
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
        }

        // The overshoot is about a tenth of the way. Sampling in steps of 1 % may miss the very
        // top, hence a range.
        Assert.InRange(peak, 1.09f, 1.11f);
    }
}
