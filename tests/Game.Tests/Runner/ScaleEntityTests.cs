using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class ScaleEntityTests : IDisposable
{
    private readonly ToolkitEngine _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void ItPopsInFromNothingAfterItsDelayAndSettlesAfterThePunch()
    {
        var entity = SceneObjects.Placed<ScaleEntity>("Gem", e => e.delayTime = 0.5f);
        Assert.Equal(Vector3.Zero, entity.Transform.LocalScale);

        _test.Driver.RunSeconds(0.5f);
        Assert.Equal(0f, entity.Transform.LocalScale.X, 4);

        _test.Driver.RunSeconds(0.1f);
        Assert.InRange(entity.Transform.LocalScale.X, 0.1f, 0.95f);

        // Pop-in, then a punch that ends back at full size; no pulse unless asked for.
        _test.Driver.RunSeconds(1f);
        Assert.Equal(1f, entity.Transform.LocalScale.X, 4);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.35f)]
    [InlineData(0.8f)]
    public void DeActivateStopsWhateverRunsAndShrinksToNothingForGood(float atSeconds)
    {
        var entity = SceneObjects.Placed<ScaleEntity>("Gem", e => e.animateOnEnable = true);
        _test.Driver.RunSeconds(atSeconds);
        var before = entity.Transform.LocalScale.X;
        Assert.True(before > 0f);

        entity.DeActivate();
        _test.Step();
        Assert.True(entity.Transform.LocalScale.X < before);

        _test.Driver.RunSeconds(0.2f);
        Assert.Equal(Vector3.Zero, entity.Transform.LocalScale);
        Assert.True(entity.GameObject.ActiveSelf);

        // Neither a stale pop-in nor the rest of the pulse brings it back.
        _test.Driver.RunSeconds(4f);
        Assert.Equal(Vector3.Zero, entity.Transform.LocalScale);
    }

    [Fact]
    public void ThePulseRunsItsLoopCountAndEndsAtRest()
    {
        var entity = SceneObjects.Placed<ScaleEntity>("Gem", e =>
        {
            e.animateOnEnable = true;
            e.loopsCount = 2;
        });

        // Pop-in 0.2 s, punch 0.3 s, then the pulse: up in 0.35 s...
        _test.Driver.RunSeconds(0.5f + 0.35f + (2f / 60f));
        Assert.Equal(1.5f, entity.Transform.LocalScale.X, 2);

        // ...and back down, where it stays.
        _test.Driver.RunSeconds(2f);
        Assert.Equal(1f, entity.Transform.LocalScale.X, 4);
    }
}
