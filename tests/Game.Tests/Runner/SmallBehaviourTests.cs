/*
 * Checks four small timed components by counting frames on a bare engine. The constructor sets a
 * coarse frame time before any test body runs, and each component is placed inactive, configured
 * and then enabled, so its time starts at that point. Every expected value follows from the number
 * of frames stepped.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class SmallBehaviourTests : IDisposable
{
    private readonly ToolkitEngine _test = new();

    /// <summary>
    /// An eighth of a second is exact in binary, so eight frames add up to one second with no
    /// rounding drift.
    /// </summary>
    public SmallBehaviourTests() => _test.Driver.FrameTimeSeconds = 0.125f;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void AutoDestroyRemovesItsObjectOneSecondAfterItWasEnabled()
    {
        // Moves the clock off zero first, so a lifetime counted from engine start rather than from
        // enabling would end too early.
        _test.Step(3);
        var doomed = SceneObjects.Placed<AutoDestroy>("Splash", _ => { }).GameObject;

        _test.Step(7);
        Assert.True(doomed.IsAlive);

        _test.Step();
        Assert.False(doomed.IsAlive);
    }

    [Fact]
    public void AnimatePulsesTheScaleBackAndForthForever()
    {
        var pulse = SceneObjects.Placed<Animate>("Coin", _ => { }).Transform;

        _test.Step(4);
        AssertScale(1.5f, pulse);
        _test.Step(4);
        AssertScale(1f, pulse);
        // These 36 frames make 44 in all, or 5.5 s: five full one-second cycles and a half, which
        // lands on the peak again.
        _test.Step(36);
        AssertScale(1.5f, pulse);
    }

    [Fact]
    public void CanvasObjectPopsUpAtTheRootAndGoesBackUnderItsParent()
    {
        var parent = new GameObject("Panel").Transform;
        parent.Position = new Vector3(5f, 1f, 0f);
        var item = SceneObjects.Placed<CanvasObject>("Badge", _ => { }, parent);
        item.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        _test.Step();
        Assert.Same(parent, item.oldParent);
        Assert.Null(item.Transform.Parent);
        // The world position survives the detachment: parent (5, 1, 0) plus local offset (1, 0,
        // 0).
        Assert.Equal(new Vector3(6f, 1f, 0f), item.Transform.Position);

        _test.Step(2);
        Assert.Same(parent, item.Transform.Parent);
        Assert.Equal(new Vector3(1f, 0f, 0f), item.Transform.LocalPosition);
        AssertScale(2f, item.Transform);
    }

    /// <summary>
    /// At speed 1 a turn lasts one second. Ten frames are 1.25 s: a single turn has stopped at its
    /// full value, while a loop has begun again from the start and is a quarter through, so 90
    /// gives 22.5 and 360 gives 90.
    /// </summary>
    [Theory]
    [InlineData(90f, false, 10, 90f)]
    [InlineData(90f, true, 10, 22.5f)]
    [InlineData(360f, false, 2, 90f)]
    [InlineData(360f, true, 10, 90f)]
    public void ObjectRotateControlTurnsByItsValueOnceOrForever(float degrees, bool loop, int frames, float expectedYaw)
    {
        var turner = SceneObjects.Placed<ObjectRotateControl>("Windmill", c =>
        {
            c._rotateValue = new Vector3(0f, degrees, 0f);
            c._rotateSpeed = 1f;
            c._isLoop = loop;
        });

        _test.Step(frames);

        var yaw = expectedYaw * MathF.PI / 180f;
        var forward = turner.Transform.Forward;
        Assert.Equal(MathF.Sin(yaw), forward.X, 3);
        Assert.Equal(MathF.Cos(yaw), forward.Z, 3);
    }

    private static void AssertScale(float expected, Transform transform)
    {
        Assert.Equal(expected, transform.LocalScale.X, 4);
        Assert.Equal(expected, transform.LocalScale.Y, 4);
        Assert.Equal(expected, transform.LocalScale.Z, 4);
    }
}
