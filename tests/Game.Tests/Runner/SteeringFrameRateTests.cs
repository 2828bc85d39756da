using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class SteeringFrameRateTests
{
    private static float Yaw(Transform body)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, body.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    // A slow steady drag (120 pixels a second for a quarter of a second) turns the body 15 degrees
    // at 60 frames a second, short of the 30-degree limit; the same drag must turn it as far at any rate.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(240)]
    public void ASteadyDragTurnsTheBodyAsFarAtAnyFrameRate(int framesPerSecond)
    {
        using var stage = new RunnerStage(new StageOptions { FrameSeconds = 1f / framesPerSecond, RotationSpeed = 30f, ClampX = 1000f });
        stage.StartLevel();
        stage.Input.PointerDown(new Vector2(300f, 900f));
        stage.Step();

        var frames = framesPerSecond / 4;
        for (var i = 1; i <= frames; i++)
        {
            stage.Input.PointerMoved(new Vector2(300f + (120f * i / framesPerSecond), 900f));
            stage.Step();
        }

        // The fish may read the factor of this frame or of the last, so a frame's worth either way.
        Assert.Equal(15f, Yaw(stage.Body), 15f / frames * 1.5f);
    }
}
