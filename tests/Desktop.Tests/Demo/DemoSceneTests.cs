/*
 * Checks the demo scene in process, without starting the game's executable. Each test builds a
 * DemoWorldRun, advances it with frames and taps through its Driver, then inspects the engine
 * objects and the state in run.Controls. Objects are looked up through static calls such as
 * EngineObject.FindObjectsOfType and Camera.Main, so each run is disposed at the end of its test.
 * Expected counts and texts come from DemoContent and DemoScreen, which must change together with
 * the scene.
 */
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests.Demo;

public sealed class DemoSceneTests
{
    [Fact]
    public void TheDemoHoldsWhatItsContentCountsSay()
    {
        using var run = new DemoWorldRun();

        Assert.Equal(DemoContent.MeshCount + DemoContent.FloorMeshCount, EngineObject.FindObjectsOfType<MeshRenderer>().Count);
        var canvases = EngineObject.FindObjectsOfType<Canvas>();
        Assert.Equal(DemoContent.WorldLabelCount, canvases.FindAll(c => c.RenderMode == CanvasRenderMode.WorldSpace).Count);
        Assert.Single(canvases, c => c.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);
        Assert.Equal(DemoContent.ButtonCount, EngineObject.FindObjectsOfType<Button>().Count);
        Assert.Equal(DemoContent.ImageCount, EngineObject.FindObjectsOfType<Image>().Count);

        // Labels are narrowed to the overlay canvas because those standing in the world have a
        // count of their own, checked above through their canvases.
        var screenLabels = EngineObject.FindObjectsOfType<TextLabel>().FindAll(l => l.Canvas!.RenderMode == CanvasRenderMode.ScreenSpaceOverlay);
        Assert.Equal(DemoContent.ScreenLabelCount, screenLabels.Count);
        foreach (var size in DemoContent.TextSizes)
        {
            Assert.Contains(screenLabels, l => l.FontSize == size);
        }

        Assert.Contains(screenLabels, l => l.Text == DemoContent.CyrillicText);
    }

    [Fact]
    public void TheCameraIsTheTaggedMainCameraOverAGradientAndTheSunIsDirectional()
    {
        using var run = new DemoWorldRun();

        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.False(camera.Orthographic);
        Assert.NotNull(camera.BackgroundGradientTop);
        Assert.NotNull(camera.BackgroundGradientBottom);
        Assert.Equal(LightType.Directional, Assert.Single(EngineObject.FindObjectsOfType<Light>()).Type);

        // The large sphere stands in the middle of the view.
        var hero = run.HeroCentre();
        // Allows 5% of the width and 10% of the height either side of the middle: in a view 1000
        // wide, X may lie from 450 to 550.
        Assert.InRange(hero.X, run.Width * 0.45f, run.Width * 0.55f);
        Assert.InRange(hero.Y, run.Height * 0.4f, run.Height * 0.6f);
    }

    [Fact]
    public void TheShapesKeepMovingAndTheirTagsKeepFacingTheCamera()
    {
        using var run = new DemoWorldRun();
        var field = EngineObject.FindObjectOfType<DemoShapeField>()!;
        var body = field.Transform.Find("Shape 5")!.GetChild(0);
        var before = body.Rotation;

        run.Driver.Run(30);

        Assert.NotEqual(before, body.Rotation);
        var tag = EngineObject.FindObjectsOfType<Canvas>().Find(c => c.RenderMode == CanvasRenderMode.WorldSpace)!;
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped. 1 means identical; 0.9999 leaves room for a turn of about 1.6 degrees.
        var facing = System.Numerics.Quaternion.Dot(tag.Transform.Rotation, Camera.Main!.Transform.Rotation);
        Assert.True(MathF.Abs(facing) > 0.9999f, $"A tag turned away from the camera ({facing}).");
    }

    [Fact]
    public void TappingTheToggleHidesTheShapesAndTheButtonSaysSoAndATapBackShowsThem()
    {
        using var run = new DemoWorldRun();
        // The position is kept from before the tap, because the button is found by its text and
        // that text changes once the shapes are hidden.
        var toggle = run.ButtonRect(DemoScreen.HideText).Center;

        run.Driver.Tap(toggle);

        Assert.False(run.Controls.ShapesShown);
        Assert.Equal(DemoScreen.ShowText, run.LabelTextAt(toggle));
        // The mesh named Sand is left out of the check, as the toggle only has to hide the shapes.
        Assert.Empty(EngineObject.FindObjectsOfType<MeshRenderer>().FindAll(r => r.ShouldDraw && r.Name != "Sand"));

        run.Driver.Tap(toggle);

        Assert.True(run.Controls.ShapesShown);
        Assert.Equal(DemoScreen.HideText, run.LabelTextAt(toggle));
    }

    [Fact]
    public void TheSoundButtonPlaysThroughAnAudioSourceUntilTheClipEnds()
    {
        using var run = new DemoWorldRun();

        run.Driver.Tap(run.ButtonRect(DemoScreen.SoundText).Center);

        var effects = run.Controls.Effects!;
        Assert.True(effects.IsPlaying);
        Assert.Same(Sounds.Get(Sounds.LevelUp), effects.Clip);
        // The extra 0.1 seconds carries the run past the clip's end, so the check doesn't fall on
        // the last frame.
        run.Driver.RunSeconds(effects.Clip!.Length + 0.1f);
        Assert.False(effects.IsPlaying);
    }

    [Fact]
    public void TheMusicButtonStartsAndStopsALoop()
    {
        using var run = new DemoWorldRun();
        var music = run.ButtonRect(DemoScreen.MusicOffText).Center;

        run.Driver.Tap(music);
        // Runs one second beyond the clip's length, so the state is read after the point where a
        // loop has to start over.
        run.Driver.RunSeconds(Sounds.Get(Sounds.Music).Length + 1f);

        Assert.True(run.Controls.MusicOn);
        Assert.Equal(DemoScreen.MusicOnText, run.LabelTextAt(music));

        run.Driver.Tap(music);
        Assert.False(run.Controls.MusicOn);
    }

    [Fact]
    public void ASteadyDemoFrameAllocatesNothing()
    {
        using var run = new DemoWorldRun();
        // With the music on, the measured frames include the work of a playing loop.
        run.Driver.Tap(run.ButtonRect(DemoScreen.MusicOffText).Center);
        // Lets first-use allocations happen before the measurement starts.
        run.Driver.Run(60);

        // Counts this thread's allocations only, so tests on other threads can't disturb the
        // figure. Even one small object in the 120 frames makes the difference non-zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Driver.Run(120);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
