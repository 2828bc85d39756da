using System.Numerics;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class TapAndSwipeHintTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Canvas _canvas = TestWorld.ScreenCanvas();

    public void Dispose() => _world.Dispose();

    // Seconds after the show -> the hand's scale and the circle's alpha, with moveTime 1 and interval 0.5.
    [Theory]
    [InlineData(0.5f, 0.95f, 0f)]
    [InlineData(1f, 0.9f, 1f)]
    [InlineData(1.5f, 0.95f, 0f)]
    [InlineData(2.25f, 1f, 0f)]
    [InlineData(3.5f, 0.9f, 1f)]
    public void TheTapPressesForTwiceTheMoveTimeWithAFlashAtTheBottomAndRests(float after, float scale, float alpha)
    {
        var hand = UIBlocks.Box("Hand", _canvas.Transform, 0f, 0f, 100f, 100f);
        var circle = UIBlocks.Box("Circle", _canvas.Transform, 0f, 0f, 100f, 100f).GameObject.AddComponent<Image>();
        circle.Color = Color.FromHex("#FF0000");
        var tap = new GameObject("Tap").AddComponent<Tutorial_TapToPlay>();
        tap.hand = hand;
        tap.circle = circle;
        tap.moveTime = 1f;
        tap.interval = 0.5f;

        tap.Play();
        _world.StepSeconds(after);

        Assert.Equal(scale, hand.LocalScale.X, 0.02f);
        Assert.Equal(alpha, circle.Color.A, 0.05f);
        Assert.Equal(new Color(1f, 1f, 1f, circle.Color.A), circle.Color);
    }

    // Seconds after the show -> the hand's pivot x and its alpha, with moveTime 2.
    [Theory]
    [InlineData(0.75f, 0.08f, 0.16f)]
    [InlineData(0.99f, 0f, 0f)]
    [InlineData(1.75f, 0.91f, 0.18f)]
    [InlineData(2.75f, 0.08f, 0.16f)]
    public void TheSwipeFadesOutToOneSideThenToTheOther(float after, float pivotX, float alpha)
    {
        var rect = UIBlocks.Box("Hand", _canvas.Transform, 0f, 0f, 300f, 100f);
        var hand = rect.GameObject.AddComponent<Image>();
        var swipe = new GameObject("Swipe").AddComponent<Tutorial_Swipe>();
        swipe.hand = hand;
        swipe.moveTime = 2f;

        swipe.Play();
        _world.StepSeconds(after);

        // Each half also waits out the frame its routine ends on, so the second runs a frame or two late.
        Assert.Equal(pivotX, rect.Pivot.X, 0.07f);
        Assert.Equal(0.5f, rect.Pivot.Y);
        Assert.Equal(alpha, hand.Color.A, 0.07f);
    }
}
