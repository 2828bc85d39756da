/*
 * Checks the UIAnimation component through its factories, its placed form and its text swap. The
 * constructor sets a fixed frame time and makes one panel; a test starts animations on that panel,
 * steps a counted number of frames and reads back the animated values. Two lifetimes matter
 * throughout: animations made by a factory remove themselves after their last run, while those
 * added as components stay and can be played again.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;
using AnimLoop = ReefRush.UIAnimation.LoopType;
using AnimType = ReefRush.UIAnimation.Type;
using Style = ReefRush.UIAnimation.Style;

namespace ReefRush.Tests.UIAnimations;

public sealed class UIAnimationTests : IDisposable
{
    // Frames of an eighth of a second add up exactly, so runs end on the frame they are due.
    private const float Frame = 0.125f;

    private readonly ToolkitEngine _test = new();
    private readonly RectTransform _rect;

    public UIAnimationTests()
    {
        // Set before a test steps a frame, because the frame counts below rest on it: 4 frames are
        // 0.5 s and 2 frames are 0.25 s.
        _test.Driver.FrameTimeSeconds = Frame;
        var canvas = UIObject.CreateCanvas("Canvas");
        _rect = UIObject.RectOf(UIObject.Create("Panel", canvas.Transform));
    }

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The expected values are those of cubic easing at half time: 0.5 cubed is 0.125, giving 12.5
    /// on the way in, and 1 - 0.125 gives 87.5 on the way out.
    /// </summary>
    [Theory]
    [InlineData(Style.Linear, 50f)]
    [InlineData(Style.EaseIn, 12.5f)]
    [InlineData(Style.EaseOut, 87.5f)]
    public void HalfwayThroughARunTheStyleShapesTheValue(Style style, float expected)
    {
        var animation = UIAnimation.PositionX(_rect, 0f, 100f, 1f);
        animation.style = style;
        animation.Play();

        _test.Step(4);

        Assert.Equal(expected, _rect.AnchoredPosition.X, 3);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void ARunWritesOnlyItsOwnCoordinateAndEndsExactlyOnTheEndValue()
    {
        _rect.AnchoredPosition = new Vector2(7f, -3f);
        _rect.SizeDelta = new Vector2(40f, 60f);
        // This overload has no start value, so the run begins at the current y of -3. It lasts 4
        // frames and the width run 2, so both are over when the values are read.
        UIAnimation.PositionY(_rect, 20f, 0.5f).Play();
        UIAnimation.Width(_rect, 0f, 80f, 0.25f).Play();

        _test.Step(4);

        // Compared without tolerance: the end value must be written as given, and x and the height
        // must keep the values set above.
        Assert.Equal(new Vector2(7f, 20f), _rect.AnchoredPosition);
        Assert.Equal(new Vector2(80f, 60f), _rect.SizeDelta);
    }

    [Fact]
    public void ADurationOfZeroWritesTheEndValueOnTheFirstFrameAndFinishes()
    {
        var finished = new List<GameObject>();
        var animation = UIAnimation.ScaleX(_rect, 0.5f, 3f, 0f);
        animation.OnAnimationFinished = finished.Add;
        animation.Play();

        _test.Step();

        Assert.Equal(3f, _rect.LocalScale.X);
        Assert.Equal(1f, _rect.LocalScale.Y);
        Assert.False(animation.IsPlaying);
        Assert.Equal(new[] { _rect.GameObject }, finished);
        // The factory made this animation, so it is gone once its run has finished.
        Assert.False(animation.IsAlive);
    }

    [Fact]
    public void AReverseLoopGoesBackAndForthForeverWithoutFinishing()
    {
        var group = _rect.GameObject.AddComponent<CanvasGroup>();
        var finished = 0;
        var animation = UIAnimation.Alpha(group, 0f, 1f, 0.5f);
        animation.loopType = AnimLoop.Reverse;
        animation.OnAnimationFinished = _ => finished++;
        animation.Play();

        var ends = new List<float>();
        for (var run = 0; run < 5; run++)
        {
            // Four frames are one run of 0.5 s, so each sample falls on a turning point, where
            // alpha is exactly 0 or 1.
            _test.Step(4);
            ends.Add(group.Alpha);
        }

        Assert.Equal(new[] { 1f, 0f, 1f, 0f, 1f }, ends);
        Assert.Equal(0, finished);
        Assert.True(animation.IsAlive);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void ARepeatLoopFromTheCurrentValueStaysAtTheEndValueAfterItsFirstRun()
    {
        _rect.SizeDelta = new Vector2(10f, 10f);
        var animation = UIAnimation.Height(_rect, 100f, 0.5f);
        animation.loopType = AnimLoop.Repeat;
        animation.Play();

        _test.Step(4);
        Assert.Equal(100f, _rect.SizeDelta.Y);

        // Two frames are half of the second run. The start value is read again for each run and is
        // 100 by now, so the run goes from 100 to 100 instead of jumping back to 10.
        _test.Step(2);
        Assert.Equal(100f, _rect.SizeDelta.Y);
        // Fifteen frames in all, which is three frames into the fourth run, so the later runs are
        // sampled away from their ends as well.
        _test.Step(9);
        Assert.Equal(100f, _rect.SizeDelta.Y);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void ACustomCurveAboveOneOvershootsAFloatButStopsAColourAtItsEnd()
    {
        var image = _rect.GameObject.AddComponent<Image>();
        // The curve ends at 1.2, so the float goes to 0 + 100 * 1.2 = 120, while the colour mix is
        // held at 1 and stops at the end colour.
        var overshoot = AnimationCurve.Linear(0f, 0f, 1f, 1.2f);
        var move = UIAnimation.PositionX(_rect, 0f, 100f, 0.5f);
        move.style = Style.Custom;
        move.animationCurve = overshoot;
        var tint = UIAnimation.Color(image, Color.Black, new Color(0.5f, 1f, 0f, 1f), 0.5f);
        tint.style = Style.Custom;
        tint.animationCurve = overshoot;
        move.Play();
        tint.Play();

        _test.Step(4);

        Assert.Equal(120f, _rect.AnchoredPosition.X, 3);
        Assert.Equal(new Color(0.5f, 1f, 0f, 1f), image.Color);
    }

    [Fact]
    public void AnAlphaAnimationWithoutACanvasGroupLogsAndLeavesEverythingAsItWas()
    {
        using var log = Log.Capture();
        var animation = UIAnimation.GetUIAnimation(_rect.GameObject, AnimType.Alpha);
        // Asks for the start value to be written straight away, so this also covers that early
        // write when the target is missing.
        animation.startOnFirstFrame = true;

        animation.Play();
        _test.Step(3);

        // Three frames pass but a single error is logged, so the missing component is not reported
        // anew each frame.
        var error = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("[UIAnimation] Cannot play Alpha animation on Panel", error);
        Assert.EndsWith("CanvasGroup component.", error);
        Assert.False(animation.IsPlaying);
        Assert.Equal(0f, animation.elapsedTime);
        Assert.True(animation.IsAlive);
    }

    [Theory]
    [InlineData(AnimType.PositionX, "RectTransform")]
    [InlineData(AnimType.Color, "Graphic")]
    public void ATypeWithoutItsTargetNamesTheMissingComponent(AnimType type, string missing)
    {
        using var log = Log.Capture();
        // A plain object has neither a RectTransform nor a Graphic, so both types lack their
        // target here.
        var plain = new GameObject("Plain");

        UIAnimation.GetUIAnimation(plain, type).Play();

        Assert.EndsWith(missing + " component.", Assert.Single(log.Messages(LogLevel.Error)));
    }

    [Fact]
    public void TwoFactoryCallsForOneTypeShareTheComponentAndTheSecondValuesApply()
    {
        var first = UIAnimation.RotationZ(_rect, 0f, 90f, 1f);
        first.Play();
        // The first run is a quarter done when the second factory call takes over the same
        // component.
        _test.Step(2);

        var second = UIAnimation.RotationZ(_rect, 30f, 0.5f);
        second.Play();
        Assert.Same(first, second);
        Assert.Single(_rect.GameObject.GetComponents<UIAnimation>());
        // Four frames are the second call's 0.5 s. Under the first call's values the run would
        // still be heading for 90 degrees.
        _test.Step(4);

        Assert.Equal(30f, _rect.LocalEulerAngles.Z, 3);
        Assert.False(second.IsAlive);
    }

    [Fact]
    public void AStartDelayWaitsBeforeEachRunAndWritesTheStartAtOnceWhenAsked()
    {
        var group = _rect.GameObject.AddComponent<CanvasGroup>();
        var animation = UIAnimation.Alpha(group, 0f, 1f, 0.25f);
        animation.startDelay = 0.5f;
        animation.startOnFirstFrame = true;

        animation.Play();
        // The start value is written inside Play, before the delay begins, though the animation
        // does not count as playing until the delay is over.
        Assert.Equal(0f, group.Alpha);
        Assert.False(animation.IsPlaying);

        // Four frames use up the delay of 0.5 s, and the next two are the run of 0.25 s.
        _test.Step(4);
        Assert.Equal(0f, group.Alpha);
        _test.Step(2);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void StopDuringTheStartDelayKeepsTheRunFromStarting()
    {
        var group = _rect.GameObject.AddComponent<CanvasGroup>();
        var animation = UIAnimation.Alpha(group, 1f, 0f, 0.25f);
        animation.startDelay = 0.5f;
        animation.Play();
        _test.Step();

        animation.Stop();
        // Delay and run together would take 6 frames, so 8 are enough to show a run that started
        // in spite of the stop.
        _test.Step(8);

        Assert.Equal(1f, group.Alpha);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void DestroyingTheAnimationsStopsThemWhereTheyAreAndTheirFinishNeverComes()
    {
        var group = _rect.GameObject.AddComponent<CanvasGroup>();
        var finished = 0;
        var fade = UIAnimation.Alpha(group, 0f, 1f, 0.25f);
        fade.OnAnimationFinished = _ => finished++;
        fade.Play();
        UIAnimation.ScaleY(_rect, 2f, 0.25f).Play();
        _test.Step();

        UIAnimation.DestroyAllAnimations(_rect.GameObject);
        // The run ends inside the destroy call, before another frame is stepped.
        Assert.False(fade.IsPlaying);
        _test.Step(4);

        // One of two frames had run, so alpha stays at half and is neither completed nor set back.
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0, finished);
        Assert.Empty(_rect.GameObject.GetComponents<UIAnimation>());
    }

    [Fact]
    public void PlacedAnimationsArePlayedAndStoppedByIdAndStayAfterTheirRuns()
    {
        // Two animations share an id and the third has another, which tests that one call reaches
        // both of the first and leaves the third alone.
        var show = Placed(AnimType.ScaleX, "show", 0f, 2f);
        var alsoShow = Placed(AnimType.ScaleY, "show", 0f, 3f);
        var other = Placed(AnimType.RotationZ, "hide", 0f, 45f);

        UIAnimation.PlayAllById(_rect.GameObject, "show");
        _test.Step(4);

        Assert.Equal(new Vector3(2f, 3f, 1f), _rect.LocalScale);
        Assert.Equal(0f, _rect.LocalEulerAngles.Z, 3);
        Assert.Equal(new[] { show, alsoShow }, UIAnimation.GetAnimationsById(_rect.GameObject, "show"));
        Assert.True(show.IsAlive && alsoShow.IsAlive && other.IsAlive);

        // The components are still there after their runs, so the same id plays them a second
        // time.
        UIAnimation.PlayAllById(_rect.GameObject, "show");
        _test.Step();
        UIAnimation.StopAllById(_rect.GameObject, "show");
        // Sampled after the stop, one frame into a run of four, so a run that went on would change
        // the scale.
        var stoppedAt = _rect.LocalScale;
        _test.Step(4);
        Assert.Equal(stoppedAt, _rect.LocalScale);
        Assert.False(show.IsPlaying || alsoShow.IsPlaying);
    }

    [Fact]
    public void PlayOnStartPlaysBeforeTheFirstFrame()
    {
        var canvas = UIObject.CreateCanvas("Other");
        var item = UIObject.Create("Item", canvas.Transform);
        // The object is switched off while the component is set up, so that the fields are in
        // place before activation lets it start.
        item.SetActive(false);
        var animation = item.AddComponent<UIAnimation>();
        animation.type = AnimType.ScaleX;
        animation.duration = 0.5f;
        animation.useCurrentFrom = true;
        animation.playOnStart = true;
        item.SetActive(true);
        // Activation alone does not play it; the run begins with the first step and still fits its
        // 0.5 s into the four frames below.
        Assert.False(animation.IsPlaying);

        _test.Step(4);

        // The end value is not set above, so the run goes from the current scale to the default of
        // 0.
        Assert.Equal(0f, item.Transform.LocalScale.X);
        Assert.True(animation.IsAlive);
    }

    [Fact]
    public void SwapTextFadesOutThenInWithTheNewTextAndEndsOpaque()
    {
        var label = _rect.GameObject.AddComponent<PlainText>();
        label.Text = "Ready";
        // The alpha of 0.3 differs from the final 1, so the test can tell that the swap ends
        // opaque and does not restore the old alpha.
        label.Color = new Color(1f, 0.5f, 0f, 0.3f);

        UIAnimation.SwapText(label, "Go!", 1f);
        _test.Step();
        Assert.Equal("Ready", label.Text);
        Assert.InRange(label.Color.A, 0.01f, 0.99f);

        // The swap's second is split into two halves. After 4 frames the fade-out is complete, and
        // the text changes while it can't be seen.
        _test.Step(3);
        Assert.Equal("Go!", label.Text);
        Assert.Equal(0f, label.Color.A);

        // Four frames for the fade-in and one spare. The component is looked for a frame later,
        // once its removal is complete.
        _test.Step(5);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), label.Color);
        _test.Step();
        Assert.Empty(_rect.GameObject.GetComponents<UIAnimation>());
    }

    /// <summary>
    /// Adds a component directly instead of asking a factory, so several can sit on one panel and
    /// they outlive their runs. A run lasts 4 frames.
    /// </summary>
    private UIAnimation Placed(AnimType type, string id, float from, float to)
    {
        var animation = _rect.GameObject.AddComponent<UIAnimation>();
        animation.type = type;
        animation.id = id;
        animation.duration = 0.5f;
        animation.fromValue = from;
        animation.toValue = to;
        return animation;
    }
}
