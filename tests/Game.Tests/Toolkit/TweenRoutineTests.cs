/*
 * Checks the tweens that move, rotate, scale and fade objects over time, mainly which values they
 * fix when built and which they read anew while running. A test starts a tween on the fixture's
 * Host, steps some frames, often disturbs the target midway, and then compares the result. At 1/60
 * s a frame, a 0.1 s pass takes about six frames and one of 0.045 s takes three. Axis limits a
 * tween to some components, and Select is the rule that merges them.
 */
using System.Numerics;
using Shoal;
using static ReefRush.CoroutineTemplate;

namespace ReefRush.Tests.Toolkit;

public sealed class TweenRoutineTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Selected components come from the second vector and the rest from the first, so Y turns (1,
    /// 2, 3) and (7, 8, 9) into (1, 8, 3).
    /// </summary>
    [Theory]
    [InlineData(Axis.X, 7f, 2f, 3f)]
    [InlineData(Axis.Y, 1f, 8f, 3f)]
    [InlineData(Axis.Z, 1f, 2f, 9f)]
    [InlineData(Axis.XY, 7f, 8f, 3f)]
    [InlineData(Axis.XZ, 7f, 2f, 9f)]
    [InlineData(Axis.YZ, 1f, 8f, 9f)]
    [InlineData(Axis.ALL, 7f, 8f, 9f)]
    public void TheAxisSelectsTheComponentsTakenFromTheValue(Axis axis, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), Select(new Vector3(1f, 2f, 3f), new Vector3(7f, 8f, 9f), axis));

    [Fact]
    public void ScaleToOnOneAxisLeavesTheOthersToWhateverSetsThemMeanwhile()
    {
        var t = _fx.Host.Transform;
        ScaleTo(_fx.Host, t, new Vector3(2f), 0.1f, Axis.Y);
        _fx.Step(2);
        // Changes X from outside in the middle of the pass. A tween that wrote back all three
        // components from its start would undo this and end at X = 1.
        t.LocalScale = t.LocalScale with { X = 3f };
        _fx.Step(10);

        Assert.Equal(new Vector3(3f, 2f, 1f), t.LocalScale);
    }

    [Fact]
    public void RotateToOnOneAxisHoldsTheOtherAnglesAtTheirBuildTimeValues()
    {
        var t = _fx.Host.Transform;
        t.EulerAnglesDegrees = new Vector3(10f, 0f, 20f);
        RotateTo(_fx.Host, 0.1f, new Vector3(0f, 90f, 0f), Axis.Y);
        _fx.Step(2);
        // Replaces the whole rotation mid-pass. The next frame must bring X back to 10 and Z back
        // to 20, since this tween writes all three angles.
        t.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        _fx.Step(1);
        // Y is still on its way, so the actual Y is used as the expected one and only X and Z are
        // really checked.
        AssertNear(new Vector3(10f, t.EulerAnglesDegrees.Y, 20f), t.EulerAnglesDegrees);
        _fx.Step(10);

        AssertNear(new Vector3(10f, 90f, 20f), t.EulerAnglesDegrees);
    }

    [Fact]
    public void AChainedScaleStartsFromTheScaleTheChainWasBuiltAt()
    {
        var t = _fx.Host.Transform;
        var head = ScaleTo(_fx.Host, true, t, new Vector3(2f), 0.045f);
        // Built with false, so it does not start by itself but waits for the head. The scale is
        // still 1 at this moment, and that is the start it keeps.
        head.Then(ScaleTo(_fx.Host, false, t, new Vector3(3f), 0.045f));
        _fx.Step(3);
        Assert.Equal(new Vector3(2f), t.LocalScale);

        // The head's pass ended in frame 3; its zero interval ends in frame 4, where the second begins.
        _fx.Step(1);
        // The scale jumps from 2 back to 1, because the second tween begins from its build-time
        // start and not from where the head ended.
        Assert.Equal(Vector3.One, t.LocalScale);
        _fx.Step(5);
        Assert.Equal(new Vector3(3f), t.LocalScale);
    }

    [Fact]
    public void AnglesInterpolateAsPlainNumbersSo350To10TurnsDownThrough180()
    {
        var t = _fx.Host.Transform;
        t.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        RotateTo(_fx.Host, 0.1f, new Vector3(0f, 10f, 0f), Axis.Y, Space.Local);
        _fx.Step(3);

        // Half of the pass is done after three of six frames: (350 + 10) / 2 = 180. The shorter
        // way round would pass through 0 instead.
        AssertNear(new Vector3(0f, 180f, 0f), t.LocalEulerAngles);
    }

    [Fact]
    public void ARelativeLocalMoveEndsOffsetFromTheLocalStart()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(5f, 5f, 5f);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(2f, 0f, 0f);
        // The three numbers are an offset, not a target: (2, 0, 0) + (0, 1, 0) = (2, 1, 0). The
        // parent's offset of 5 would show up if world and local positions were mixed.
        MoveTo(_fx.Host, 0.045f, child, 0f, 1f, 0f, Axis.ALL, Space.Local);
        _fx.Step(5);

        AssertNear(new Vector3(2f, 1f, 0f), child.LocalPosition);
    }

    [Fact]
    public void AWorldMoveOfAChildEndsAtTheWorldTargetWhileItsParentMoves()
    {
        var parent = new GameObject("Parent").Transform;
        var child = new GameObject("Child", parent).Transform;
        var target = new Vector3(4f, -1f, 2f);
        MoveTo(_fx.Host, child, target, 0.1f);
        // Shifts the parent by (1.5, 0.75, 0) in total while the move runs. It stops before the
        // move ends, so the last write can still place the child on the world target.
        _fx.Step(3, () => parent.Position += new Vector3(0.5f, 0.25f, 0f));
        _fx.Step(5);

        AssertNear(target, child.Position);
    }

    [Fact]
    public void ChangeAlphaPingPongGoesDownAndBackHoldingRedGreenBlueAtBuildTime()
    {
        var image = UIObject.Create("Image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        ChangeAlpha(_fx.Host, 0.5f, image, 0f, null, new Settings(pingPong: true));
        // Disturbs only red, green and blue and keeps the current alpha; the running tween must
        // overwrite them with the colour it held when built.
        image.Color = new Color(0.9f, 0.9f, 0.9f, image.Color.A);
        var alphas = new List<float>();
        _fx.Step(62, () => alphas.Add(image.Color.A));

        // Index 29 is frame 30, where 0.5 s have passed and the fade turns round. Frame 60
        // completes the way back, and indexes 14 and 44 lie about halfway along each leg.
        Assert.Equal(0f, alphas[29]);
        Assert.Equal(1f, alphas[^1]);
        Assert.True(alphas[14] > 0.4f && alphas[44] > 0.4f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1f), image.Color);
    }

    /// <summary>
    /// Allows for rounding when angles and world positions are converted back and forth.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
