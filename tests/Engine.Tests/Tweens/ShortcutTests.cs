/*
 * Checks the extension methods that build a tween for a particular property of a transform or UI
 * component. Each test creates scene objects, starts tweens through these shortcuts and steps a
 * world of quarter-second frames until they land. The end values show which property was written,
 * in which space, and which neighbouring parts were left alone.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class ShortcutTests
{
    /// <summary>
    /// The three moves overlap and end in frames 4, 2 and 3. If one wrote the whole position it
    /// would undo the axes of the others.
    /// </summary>
    [Fact]
    public void PerAxisMovesLeaveTheOtherAxesToOtherTweens()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Hand").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);
        transform.MoveX(5f, 1f);
        transform.MoveY(-2f, 0.5f);
        transform.MoveZ(0f, 0.75f);

        test.Step(4);

        Assert.Equal(new Vector3(5f, -2f, 0f), transform.Position);
    }

    [Fact]
    public void LocalMovesWorkUnderAMovedParent()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var place = new GameObject("Place").Transform;
        place.Position = new Vector3(10f, 0f, 0f);
        var fish = new GameObject("Fish", place).Transform;
        // This move writes the whole local position but lasts 0.2 s, so it lands in the first
        // frame. Only the x move runs in frame 2, which is why x ends at 2 and y stays at 4.5.
        fish.LocalMove(new Vector3(0f, 4.5f, 0f), 0.2f);
        fish.LocalMoveX(2f, 0.5f);
        test.Step(2);

        Assert.Equal(new Vector3(2f, 4.5f, 0f), fish.LocalPosition);
        Assert.Equal(new Vector3(12f, 4.5f, 0f), fish.Position);
    }

    /// <summary>
    /// With the parent at x = 3 and scaled by 2, a world x of 5 is a local x of (5 - 3) / 2 = 1.
    /// Scale works on the local scale, so the parent's factor does not enter its result.
    /// </summary>
    [Fact]
    public void WorldMovesEndAtTheWorldTarget()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(3f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new GameObject("Child", parent).Transform;
        child.Move(new Vector3(5f, 1f, 0f), 0.5f);
        child.Scale(0.5f, 0.5f);

        test.Step(2);

        Assert.Equal(5f, child.Position.X, 5);
        Assert.Equal(1f, child.Position.Y, 5);
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    [Fact]
    public void SnappedMovesOnlyTakeWholeValues()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Pixel").Transform;
        transform.Move(new Vector3(10f, 0f, 0f), 1f, snapping: true).SetEase(Ease.Linear);

        // A quarter of the way to 10 is 2.5, which snaps up to 3; rounding halves to the even
        // number would give 2.
        test.Step(1);
        Assert.Equal(3f, transform.Position.X);

        test.Step(3);
        Assert.Equal(10f, transform.Position.X);
    }

    [Fact]
    public void UiFadesAndFillsLandOnTheirValues()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var group = UIObject.Create("Screen").AddComponent<CanvasGroup>();
        var image = UIObject.Create("Fader").AddComponent<Image>();
        var bar = UIObject.Create("Bar").AddComponent<Image>();
        var label = UIObject.Create("Label").AddComponent<TextLabel>();
        group.Alpha = 0f;
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        bar.FillAmount = 0f;

        group.Fade(1f, 0.5f);
        image.Fade(0f, 0.5f);
        bar.FillAmountTo(0.3f, 0.5f);
        label.ColorTo(Color.Red, 0.5f);
        var move = UIObject.RectOf(label.GameObject).AnchoredMove(new Vector2(40f, -20f), 0.5f);

        test.Step(1);
        // Only a range is checked, as this step is there to show a value between the ends,
        // whatever the ease.
        Assert.InRange(group.Alpha, 0.1f, 0.9f);

        test.Step(1);
        Assert.Equal(1f, group.Alpha);
        // A fade changes alpha alone, so red, green and blue keep the values set above.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.Color);
        Assert.Equal(0.3f, bar.FillAmount);
        Assert.Equal(Color.Red, label.Color);
        Assert.Equal(new Vector2(40f, -20f), UIObject.RectOf(label.GameObject).AnchoredPosition);
        // The tween of a UI rectangle has the object's transform as its target, so it can be found
        // and killed through that.
        Assert.Same(label.GameObject.Transform, move.Target);
    }

    /// <summary>
    /// The fade belongs to the CanvasGroup, yet a kill on its scene object finds it too. No frame
    /// is stepped, so a tween counts as tweening from its creation.
    /// </summary>
    [Fact]
    public void UiTweensAreKilledThroughTheirComponentOrObject()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var group = UIObject.Create("Screen").AddComponent<CanvasGroup>();
        var fade = group.Fade(0f, 1f);

        Assert.True(group.IsTweening());
        Assert.Equal(1, group.GameObject.KillTweens());
        Assert.False(fade.IsActive);
    }
}
