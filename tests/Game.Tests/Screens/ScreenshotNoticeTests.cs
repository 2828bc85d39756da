/*
 * Builds the screenshot notice on a bare test canvas and follows it from hidden to shown and back.
 * Announce is static and takes only the file name, and the strip changes on the next frame.
 */
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class ScreenshotNoticeTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheNoticeNamesTheFileForAMomentThenGoes()
    {
        var notice = ScreenshotNotice.Build(TestWorld.ScreenCanvas().Transform);
        _world.Step();
        Assert.False(notice.strip!.ActiveSelf);

        ScreenshotNotice.Announce("screenshot-20270102-071643.png");
        _world.Step();
        Assert.True(notice.strip.ActiveSelf);
        Assert.Equal("Screenshot saved: screenshot-20270102-071643.png", notice.label!.Text);

        // Paused game time does not keep it up: it goes by real time.
        Time.TimeScale = 0f;
        _world.StepSeconds(3f);
        Assert.False(notice.strip.ActiveSelf);
    }
}
