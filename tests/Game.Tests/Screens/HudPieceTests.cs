/*
 * Covers three small display pieces: the loading text, the scene fader and the progress bar. The
 * text and the bar are built alone in a test world, while the fader is watched in the whole game
 * because it reacts to level loading. Time moves just when a test steps it, so the checks can look
 * at a tween partway and again after its end.
 */
using Quorin.UI;
using ReefRush.Tests.Scenes;
using Shoal;
using UI;

namespace ReefRush.Tests.Screens;

public sealed class HudPieceTests
{
    [Fact]
    public void TheLoadingTextCyclesItsDotsOncePerSecondAndAnInactiveOneIsLeftAsItWas()
    {
        LoadingScreen? screen = null;
        using var world = new TestWorld(new SceneDescription("Loading", _ =>
        {
            var canvas = TestWorld.ScreenCanvas();
            var label = UIBlocks.Box("Text", canvas.Transform, 0f, 0f, 400f, 100f).GameObject.AddComponent<TextLabel>();
            screen = label.GameObject.AddComponent<LoadingScreen>();
            screen.loadingTMP = label;
        }));

        var texts = new List<string>();
        // Five samples cover one full cycle of zero to three dots, and the fifth must repeat the
        // first.
        for (var second = 0; second < 5; second++)
        {
            world.StepSeconds(1f);
            texts.Add(screen!.loadingTMP!.Text);
        }

        // Each sample lands a frame past a whole second, so consecutive samples step one dot on.
        Assert.Equal(4, texts.Distinct().Count());
        Assert.All(texts, text => Assert.Matches("^Loading\\.{0,3}$", text));
        Assert.Equal(texts[0], texts[4]);

        screen!.GameObject.SetActive(false);
        // A text the screen would never write itself shows whether the inactive component still
        // updates it.
        screen.loadingTMP!.Text = "kept";
        world.StepSeconds(1f);
        Assert.Equal("kept", screen.loadingTMP.Text);
    }

    [Fact]
    public void TheSceneFaderIsOpaqueWhileALevelLoadsAndClearsInHalfASecondOnceItHasLoaded()
    {
        using var run = new GameRun(autoplay: false);
        var fader = EngineObject.FindObjectOfType<SceneFaderUI>()!;
        Assert.Equal(1f, fader.fadeImage!.Color.A);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        Assert.Equal(0f, fader.fadeImage.Color.A);

        // Subscribed after the first load, so the flag can be set just by the reload.
        var loaded = false;
        run.Game.OnLevelLoaded += _ => loaded = true;
        run.Game.RestartLevel();
        run.Step();
        Assert.Equal(1f, fader.fadeImage.Color.A);
        Assert.True(run.RunUntil(() => loaded, 300));
        // The fade may already have begun in the frame that announced the level, hence 0.9 and not
        // exactly 1.
        Assert.True(fader.fadeImage.Color.A >= 0.9f);
        run.Driver.RunSeconds(0.6f);
        Assert.Equal(0f, fader.fadeImage.Color.A);
    }

    /// <summary>
    /// The placeholders take the raw count and total, not a percentage: 3 of 10 fills 0.3 of the
    /// bar yet reads "3 %".
    /// </summary>
    [Theory]
    [InlineData(3, 10, "{0} %", 0.3f, "3 %")]
    [InlineData(3, 10, "{0}/{1}", 0.3f, "3/10")]
    [InlineData(4, 4, "{0} %", 1f, "4 %")]
    public void AProgressBarByCountTweensItsFillAndShowsTheCount(int current, int count, string format, float fill, string text)
    {
        ProgressBar? bar = null;
        using var world = new TestWorld(new SceneDescription("Bar", _ =>
        {
            var canvas = TestWorld.ScreenCanvas();
            var rect = UIBlocks.Box("Bar", canvas.Transform, 0f, 0f, 400f, 50f);
            bar = rect.GameObject.AddComponent<ProgressBar>();
            bar.bar = rect.GameObject.AddComponent<Image>();
            bar.bar.FillAmount = 0f;
            bar.text = UIBlocks.Box("Text", rect, 0f, 0f, 400f, 50f).GameObject.AddComponent<TextLabel>();
        }));
        world.Step();

        bar!.format = format;
        bar.SetProgress(current, count);
        Assert.Equal(text, bar.text!.Text);
        world.StepSeconds(0.1f);
        // The text is complete at once, but the fill must still be on its way after 0.1 s; by 0.4
        // s it has arrived.
        Assert.InRange(bar.bar!.FillAmount, 0.01f, fill - 0.01f);
        world.StepSeconds(0.3f);
        Assert.Equal(fill, bar.bar.FillAmount, 4);
    }
}
