/*
 * Checks which way round rotation tweens turn, how several of them add up and whose axes they turn
 * about. The worlds come from TweenTimingTests.QuarterFrames and advance a quarter of a second per
 * step, so two steps are the middle of a one-second tween and the end of a half-second one. Angles
 * are often checked at the middle, because a turn the wrong way round can still end in the right
 * place.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class RotationTweenTests
{
    [Fact]
    public void RotatingFrom350To10DegreesGoesThroughZero()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Fish").Transform;
        transform.Rotation = Rotations.Euler(0f, 350f, 0f);
        transform.Rotate(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);

        test.Step(1);
        // The short way is 20 degrees, 5 per step, giving 355 and then 0. The long way back would
        // be at 265 after the first step.
        Assert.Equal(355f, transform.EulerAnglesDegrees.Y, 3);
        test.Step(1);
        // Measures the angle to no rotation at all, because a yaw a hair below zero may read as
        // almost 360.
        Assert.True(Rotations.Angle(Quaternion.Identity, transform.Rotation) < 1e-3f);

        test.Step(2);
        Assert.Equal(Rotations.Euler(0f, 10f, 0f), transform.Rotation);
    }

    [Theory]
    [InlineData(RotateMode.Fast, 0f)]
    [InlineData(RotateMode.FastBeyond360, 180f)]
    public void AFullTurnIsMadeOnlyWhenAskedFor(RotateMode mode, float halfwayYaw)
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Fish").Transform;
        transform.Rotate(new Vector3(0f, 360f, 0f), 1f, mode).SetEase(Ease.Linear);

        test.Step(2);
        // 360 degrees is the same orientation as 0, so the fast mode has nothing to turn, while
        // the other is half a turn round. Both end alike, so only this check tells them apart.
        Assert.Equal(halfwayYaw, transform.EulerAnglesDegrees.Y, 3);

        test.Step(2);
        Assert.True(Rotations.Angle(Quaternion.Identity, transform.Rotation) < 1e-3f);
    }

    [Fact]
    public void ALocalRotateTurnsUnderTheParent()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var parent = new GameObject("Parent").Transform;
        parent.Rotation = Rotations.Euler(0f, 90f, 0f);
        var child = new GameObject("Child", parent).Transform;
        child.LocalRotate(new Vector3(0f, 45f, 0f), 0.5f);

        test.Step(2);

        Assert.Equal(45f, child.LocalEulerAngles.Y, 3);
        // The parent's 90 degrees plus the child's own 45.
        Assert.Equal(135f, child.EulerAnglesDegrees.Y, 3);
    }

    [Fact]
    public void RelativeTurnsAddUpWithOtherRotationTweens()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Coin").Transform;
        transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        transform.RotateBy(new Vector3(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        transform.RotateBy(new Vector3(0f, 45f, 0f), 0.5f).SetEase(Ease.Linear);

        test.Step(2);
        // Halfway, the slow turn has added 45 of its 90 degrees and the fast one all of its 45.
        // Each tween adds only its own share, so neither overwrites the other.
        Assert.Equal(30f + 45f + 45f, transform.EulerAnglesDegrees.Y, 2);

        test.Step(2);
        Assert.Equal(30f + 90f + 45f, transform.EulerAnglesDegrees.Y, 2);
    }

    [Fact]
    public void TurnsAboutTheObjectsOwnAxesDifferFromTurnsAboutTheWorlds()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var own = new GameObject("Own").Transform;
        var world = new GameObject("World").Transform;
        // Both start with the nose along the world x axis, so the same turn of 90 degrees about x
        // shows whose axis was used.
        own.Rotation = Rotations.Euler(0f, 90f, 0f);
        world.Rotation = Rotations.Euler(0f, 90f, 0f);
        own.LocalRotateBy(new Vector3(90f, 0f, 0f), 0.5f);
        world.RotateBy(new Vector3(90f, 0f, 0f), 0.5f);

        test.Step(2);

        // Pitching about its own right axis tips the nose down; about the world x axis, which the nose points along, it only rolls.
        Assert.Equal(-1f, own.Forward.Y, 4);
        Assert.Equal(0f, world.Forward.Y, 4);
        Assert.Equal(1f, world.Forward.X, 4);
    }

    [Fact]
    public void ARelativeRotateToAddsToTheStartAngles()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Fish").Transform;
        transform.Rotation = Rotations.Euler(0f, 100f, 0f);
        // SetRelative comes before the first step and makes the 20 degrees an addition to the
        // starting 100; without it the fish would end at 20.
        transform.Rotate(new Vector3(0f, 20f, 0f), 0.5f).SetRelative();

        test.Step(2);

        Assert.Equal(120f, transform.EulerAnglesDegrees.Y, 3);
    }

    [Fact]
    public void AQuaternionTweenLandsExactly()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var rotation = Quaternion.Identity;
        var end = Rotations.Euler(12f, 34f, 56f);
        Tween.To(() => rotation, q => rotation = q, end, 1f);

        test.Step(2);
        // Shows that the value is still on its way at the middle, so the exact match below is not
        // a jump made at the start.
        Assert.NotEqual(end, rotation);

        test.Step(2);
        Assert.Equal(end, rotation);
    }
}
