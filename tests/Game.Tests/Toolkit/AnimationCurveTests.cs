/*
 * Checks how AnimationCurve evaluates: the toolkit's ready-made curves against their formulas,
 * then key order, tangents and unusual input.
 */
namespace ReefRush.Tests.Toolkit;

public sealed class AnimationCurveTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(0.1f)]
    [InlineData(0.37f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    [InlineData(1f)]
    public void TheToolkitCurvesAreTheLineAndTheSmoothstep(float p)
    {
        Assert.Equal(p, CoroutineTemplate.LinearCurve.Evaluate(p), 6);
        // The smoothstep 3p² - 2p³; p = 0.1 gives 0.03 - 0.002 = 0.028.
        Assert.Equal((3f * p * p) - (2f * p * p * p), CoroutineTemplate.EaseInOutCurve.Evaluate(p), 6);
    }

    [Fact]
    public void EndsAreExactAndHeldOutsideTheKeys()
    {
        var curve = CoroutineTemplate.EaseInOutCurve;
        Assert.Equal(0f, curve.Evaluate(0f));
        Assert.Equal(1f, curve.Evaluate(1f));
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(1f, curve.Evaluate(7f));
        // An input that is not a number must yield 0 and not spread into the result.
        Assert.Equal(0f, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void EachReadOfAToolkitCurveIsANewCurve() =>
        Assert.NotSame(CoroutineTemplate.LinearCurve, CoroutineTemplate.LinearCurve);

    [Fact]
    public void KeysAreSortedAndSegmentsUseTheirTangents()
    {
        // Slope 2 out of (0, 0) and into (1, 2): the straight line y = 2t.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 2f, 0f), new Keyframe(0f, 0f, 0f, 2f), new Keyframe(2f, 2f));

        Assert.Equal(1f, curve.Evaluate(0.5f), 5);
        // Keys 1 and 2 both have the value 2 and the slope out of key 1 is 0, so this segment is
        // flat.
        Assert.Equal(2f, curve.Evaluate(1.5f), 5);
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        // A single key gives its value at other times too, here 3 before its own.
        Assert.Equal(4f, new AnimationCurve(new Keyframe(3f, 4f)).Evaluate(0f));
    }

    [Fact]
    public void AKeyTimeThatIsNotANumberIsRefused() =>
        Assert.Throws<ArgumentException>(() => new AnimationCurve(new Keyframe(float.NaN, 1f)));
}
