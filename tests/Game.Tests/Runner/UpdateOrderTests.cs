using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class UpdateOrderTests
{
    [Fact]
    public void TheFishMovesInTheFrameTheFingerMovesEvenWhenTheSwerveInputIsMadeAfterIt()
    {
        using var stage = new RunnerStage(new StageOptions { HorizontalSpeed = 0.01f });

        // A swerve input that wakes after the fish: by creation order it would update after it.
        var swerve = new GameObject("LateSwerve").AddComponent<SwerveInputSystem>();
        stage.Fish.swerveInputSystem = swerve;
        stage.Step();
        stage.StartLevel();

        stage.Input.PointerDown(new Vector2(500f, 900f));
        stage.Step();
        stage.Input.PointerMoved(new Vector2(600f, 900f));
        stage.Step();

        Assert.Equal(100f, swerve.MoveFactorX);
        Assert.Equal(1f, stage.Player.LocalPosition.X, 4);
    }
}
