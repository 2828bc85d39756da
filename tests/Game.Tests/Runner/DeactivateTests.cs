/*
 * Runs the Deactivate component in a plain engine and follows it through its delay, the fade of
 * its CanvasGroup and the moment its object is hidden. Each test sets the times in the callback of
 * SceneObjects.Placed, then steps frames at 60 a second. The test framework makes a new instance
 * for each test, so no engine is shared and Dispose ends it.
 */
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class DeactivateTests : IDisposable
{
    private readonly ToolkitEngine _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void ItFadesTheGroupOutAfterTheDelayThenHidesTheObject()
    {
        var fader = SceneObjects.Placed<Deactivate>("Hint", d =>
        {
            d.GameObject.AddComponent<CanvasGroup>();
            d.delayTime = 1f;
            d.fadeTime = 0.5f;
            // The curve rises while the alpha is expected to fall, so it gives the progress of the
            // fade and not the alpha.
            d.fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        });
        var group = fader.GetComponent<CanvasGroup>()!;
        var alphas = new List<float>();
        var hiddenAt = -1f;

        _test.Step(120, () =>
        {
            if (fader.GameObject.ActiveSelf)
            {
                alphas.Add(group.Alpha);
            }
            else if (hiddenAt < 0f)
            {
                hiddenAt = Time.GameTime;
            }
        });

        // The first frame starts it; the fade runs from 1 s after that for 0.5 s.
        Assert.All(alphas.Take(61), a => Assert.Equal(1f, a));
        // Skips the frame that starts the component and the 60 frames of the one-second delay.
        var fade = alphas.Skip(61).ToList();
        Assert.True(fade.Zip(fade.Skip(1)).All(p => p.Second < p.First), "the alpha falls every frame");
        // The 0.5 s fade has 30 frames, so the last visible alpha is about 1/30, not 0.
        Assert.InRange(fade[^1], 0.001f, 0.05f);
        Assert.InRange(hiddenAt, 1.5f, 1.54f);
        // The test never sets canvasGroup, so the component must have found it itself.
        Assert.Same(group, fader.canvasGroup);
    }

    [Fact]
    public void AFadeTimeOfZeroHidesTheObjectRightAfterTheDelay()
    {
        var fader = SceneObjects.Placed<Deactivate>("Hint", d =>
        {
            d.GameObject.AddComponent<CanvasGroup>();
            d.delayTime = 0.5f;
            d.fadeTime = 0f;
        });

        _test.Driver.RunSeconds(0.5f);
        Assert.True(fader.GameObject.ActiveSelf);
        _test.Step(3);
        Assert.False(fader.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutACanvasGroupItWarnsAndStillHidesTheObject()
    {
        using var log = Log.Capture();
        var fader = SceneObjects.Placed<Deactivate>("Hint", d => d.delayTime = 0.2f);

        _test.Driver.RunSeconds(1f);

        Assert.False(fader.GameObject.ActiveSelf);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[Deactivate] Hint has no CanvasGroup", StringComparison.Ordinal));
    }
}
