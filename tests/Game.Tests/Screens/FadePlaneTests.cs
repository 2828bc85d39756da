/*
 * Steps a fade plane alone in a small world at various frame lengths, to check that its
 * half-second fade lands exactly on its end alpha and that a fade-in activates the listed objects
 * when it ends.
 */
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class FadePlaneTests
{
    /// <summary>
    /// The frame count is 0.5 s divided by the frame length, rounded up: 0.07 s gives 7.14, so 8
    /// frames, and 0.9 s gives 1.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, false, 30)]
    [InlineData(0.07f, false, 8)]
    [InlineData(0.3f, false, 2)]
    [InlineData(0.5f, false, 1)]
    [InlineData(0.9f, false, 1)]
    [InlineData(0.07f, true, 8)]
    [InlineData(0.3f, true, 2)]
    [InlineData(0.9f, true, 1)]
    public void TheFadeEndsOnItsExactAlphaHoweverLongTheLastFrame(float frameSeconds, bool fadeOut, int frames)
    {
        FadePlane? plane = null;
        var shown = new GameObject[1];
        using var world = new TestWorld(new TestWorldOptions
        {
            FrameSeconds = frameSeconds,
            MaximumDeltaTime = 1f,
            Scenes = [new SceneDescription("Plane", _ => plane = Build(shown))],
        });
        world.Step();
        // Ends any fade the plane has begun by itself, which would otherwise write the same alpha
        // as the one under test.
        plane!.StopAllCoroutines();

        plane.StartCoroutine(plane.FadeCor(fadeOut));
        Assert.Equal(fadeOut ? 1f : 0f, plane.canvasGroup!.Alpha);
        world.Step(frames - 1);
        // A one-frame fade has no halfway state to look at.
        if (frames > 1)
        {
            Assert.InRange(plane.canvasGroup.Alpha, 0.01f, 0.99f);
            Assert.False(shown[0].ActiveSelf);
        }

        world.Step();
        Assert.Equal(fadeOut ? 0f : 1f, plane.canvasGroup.Alpha);
        Assert.Equal(!fadeOut, shown[0].ActiveSelf);
    }

    private static FadePlane Build(GameObject[] shown)
    {
        var canvas = TestWorld.ScreenCanvas();
        var rect = UIBlocks.Box("Plane", canvas.Transform, 0f, 0f, 1080f, 1920f);
        var plane = rect.GameObject.AddComponent<FadePlane>();
        plane.canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        shown[0] = new GameObject("Gameplay");
        shown[0].SetActive(false);
        plane.objectsToActivate.Add(shown[0]);
        return plane;
    }
}
