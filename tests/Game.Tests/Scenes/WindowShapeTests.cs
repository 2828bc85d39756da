/*
 * Runs the whole game in wide, tall and exact-fit windows to check that pointer input and layout
 * agree there. The 1080 × 1920 layout is scaled by the smaller of the two window ratios and
 * centred, which leaves bars at the sides or at top and bottom. One test drags from such a bar and
 * expects the fish to follow; the other checks a button's screen rectangle and its press.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Scenes;

/// <summary>The game in windows of other shapes than its 1080 × 1920 layout: a full-screen 16:9 one and a very tall one.</summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// At 1920 × 1080 the layout is 607.5 wide, so x = 60 and x = 1880 lie in the side bars. At 540
    /// × 1400 it is 960 high, so y = 1380 and y = 60 lie in the 220-pixel bars.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 60f, 540f)]
    [InlineData(1920, 1080, 1880f, 900f)]
    [InlineData(540, 1400, 270f, 1380f)]
    [InlineData(540, 1400, 100f, 60f)]
    [InlineData(1080, 1920, 5f, 960f)]
    public void ASteeringDragInTheBarsBesideTheLayoutReachesTheInputSystemAndMovesTheFish(int width, int height, float x, float y)
    {
        using var run = new GameRun(autoplay: false, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        var loop = new Screens.LevelLoop(run);
        loop.PlayToStartPanel();
        loop.StartLevel();
        var fish = run.Fish!;
        var touches = 0;
        var dragged = Vector2.Zero;
        var input = InputSystem.Instance!;
        input.OnTouch += () => touches++;
        input.OnDragAction += delta => dragged += delta;

        run.Engine.Input.PointerDown(new Vector2(x, y));
        run.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Ten moves of 12 pixels head for the far side, 120 in total. A start exactly at half
            // the width, such as 270 of 540, goes left.
            run.Engine.Input.PointerMoved(new Vector2(x + (i * (x < width / 2f ? 12f : -12f)), y));
            run.Step();
        }

        run.Engine.Input.PointerUp(new Vector2(x + (x < width / 2f ? 120f : -120f), y));
        run.Step();

        Assert.True(fish._controlling);
        Assert.Equal(1, touches);
        Assert.Equal(x < width / 2f ? 120f : -120f, dragged.X, 2);
        var slid = fish.playerTransform!.LocalPosition.X;
        Assert.True(x < width / 2f ? slid > 0.5f : slid < -0.5f, $"the fish slid to {slid}");
    }

    /// <summary>
    /// The wide row scales by 1080 / 1920 = 0.5625: 360 becomes 202.5 wide, and x is the 656.25 bar
    /// plus 202.5, so 858.75.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 360f, 780f, 360f, 120f)]
    [InlineData(1920, 1080, 858.75f, 438.75f, 202.5f, 67.5f)]
    [InlineData(540, 1400, 180f, 610f, 180f, 60f)]
    public void ACentredButtonKeepsItsPlaceInTheCentredLayoutAndTakesItsPress(int width, int height, float x, float y, float buttonWidth, float buttonHeight)
    {
        using var run = new GameRun(autoplay: false, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(1);
        var console = EngineObject.FindObjectOfType<QAConsole>()!;
        console.qaPanel!.SetActive(true);
        var clicks = 0;
        console.loadLevelButton!.OnClick.AddListener(() => clicks++);
        var touches = 0;
        InputSystem.Instance!.OnTouch += () => touches++;

        var rect = ((RectTransform)console.loadLevelButton.Transform).GetScreenRect();
        Assert.True(
            MathF.Abs(rect.X - x) < 0.01f && MathF.Abs(rect.Y - y) < 0.01f && MathF.Abs(rect.Width - buttonWidth) < 0.01f && MathF.Abs(rect.Height - buttonHeight) < 0.01f,
            $"the button lies at {rect}");

        run.Engine.Input.PointerDown(rect.Center);
        run.Engine.Input.PointerUp(rect.Center);
        run.Step();

        Assert.Equal(1, clicks);
        // A press taken by the button must not also count as a steering touch.
        Assert.Equal(0, touches);
    }
}
