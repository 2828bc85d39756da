/*
 * Plays a fish on a small RunnerStage with simulated finger and key input, frame by frame, and
 * checks its sideways slide, body yaw, forward swimming, look by level and the enemies around it.
 * Tests that need movement call StartLevel first, since input before it moves nothing. Drags press
 * in one frame and move in a later one, so each move has an earlier position to be measured from.
 * Expected numbers come from the StageOptions: pixels times HorizontalSpeed for the slide, pixels
 * times RotationSpeed times frame time for the turn.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class SteeringTests
{
    /// <summary>
    /// Signed heading in degrees, from turning the forward axis by the body's rotation and taking
    /// its angle in the XZ plane. Straight ahead is 0 and a turn towards +X is positive.
    /// </summary>
    private static float Yaw(Transform body)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, body.LocalRotation);
        return MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
    }

    [Fact]
    public void BeforeTheLevelStartsADragMovesNothing()
    {
        // A forward speed of 4 is set because the default is 0, with which the position check
        // below would pass even if the fish could swim before the start.
        using var stage = new RunnerStage(new StageOptions { ForwardSpeed = 4f });

        stage.Driver.Drag(new Vector2(300f, 900f), new Vector2(700f, 900f), 10);

        Assert.Equal(Vector3.Zero, stage.Fish.Transform.Position);
        Assert.Equal(Vector3.Zero, stage.Player.LocalPosition);
        Assert.Equal(Quaternion.Identity, stage.Body.LocalRotation);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void ADragOf100PixelsInOneFrameSlides100TimesTheHorizontalSpeed(float frameSeconds)
    {
        using var stage = new RunnerStage(new StageOptions { FrameSeconds = frameSeconds, HorizontalSpeed = 0.01f });
        stage.StartLevel();

        stage.Input.PointerDown(new Vector2(500f, 900f));
        // The press gets a frame of its own, so the move that follows counts as 600 - 500 = 100
        // pixels. At 0.01 units a pixel that is 1 unit, with no frame time in the sum.
        stage.Step();
        stage.Input.PointerMoved(new Vector2(600f, 900f));
        stage.Step();

        // The fish may read the factor in this frame or the next, whichever updates first; held still adds nothing.
        stage.Step(3);

        Assert.Equal(1f, stage.Player.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(2000f, 3f)]
    [InlineData(-2000f, -3f)]
    public void TheSidewaysOffsetStaysWithinClampX(float dragPixels, float expectedX)
    {
        using var stage = new RunnerStage(new StageOptions { ClampX = 3f });
        stage.StartLevel();

        stage.Input.PointerDown(new Vector2(540f, 900f));
        stage.Step();
        // Each of the ten moves is 200 pixels, or 2 units at the default speed, so the limit of 3
        // is reached on the second and the rest push against it.
        for (var i = 1; i <= 10; i++)
        {
            stage.Input.PointerMoved(new Vector2(540f + (dragPixels * i / 10f), 900f));
            stage.Step();
            Assert.InRange(stage.Player.LocalPosition.X, -3f, 3f);
        }

        Assert.Equal(expectedX, stage.Player.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.025f, false)]
    [InlineData(0.03f, true)]
    public void AFactorOfExactly0025IsNoSteering(float pixels, bool steers)
    {
        // The high rotation speed makes a tiny factor visible: 0.03 pixels turn the body by 0.03 ×
        // 1000 / 60 = 0.5 degrees in a frame.
        using var stage = new RunnerStage(new StageOptions { RotationSpeed = 1000f });
        stage.StartLevel();
        // Pressing at x = 0 makes the difference exactly the given float; from 500, rounding could
        // push 0.025 over or under the threshold.
        stage.Input.PointerDown(new Vector2(0f, 900f));
        stage.Step();

        stage.Input.PointerMoved(new Vector2(pixels, 900f));
        stage.Step(2);

        Assert.Equal(steers, Yaw(stage.Body) > 0f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheBodyNeverYawsBeyond30DegreesAndTurnsBackWhenTheFingerStops(float direction)
    {
        // 33 degrees a frame: beyond the limit at once, but short of a half turn, which would wrap.
        using var stage = new RunnerStage(new StageOptions { RotationSpeed = 100f, ClampX = 1000f });
        stage.StartLevel();
        stage.Input.PointerDown(new Vector2(540f, 900f));
        stage.Step();

        var largest = 0f;
        for (var i = 1; i <= 30; i++)
        {
            stage.Input.PointerMoved(new Vector2(540f + (direction * 20f * i), 900f));
            stage.Step();
            // Sampled after every frame, so that overshooting the limit for a single frame is
            // caught too.
            largest = MathF.Max(largest, MathF.Abs(Yaw(stage.Body)));
        }

        Assert.InRange(largest, 29.99f, 30.001f);
        Assert.Equal(30f * direction, Yaw(stage.Body), 2);

        // Held still: back towards straight ahead by a factor of 5 per second.
        stage.Step(2);
        // The two frames before this let the last move's factor run out, so the next frame only
        // turns back: 1 - 5/60 is about 0.917 of the held yaw, inside the range below.
        var held = Yaw(stage.Body);
        stage.Step();
        Assert.InRange(Yaw(stage.Body) / held, 0.90f, 0.93f);
        stage.StepSeconds(2f);
        Assert.InRange(MathF.Abs(Yaw(stage.Body)), 0f, 0.01f);
    }

    [Fact]
    public void TheYawLimitKeepsPitchAndRoll()
    {
        using var stage = new RunnerStage();
        // A yaw of 50 degrees is past the limit, while the pitch of 10 is within it.
        var tilted = Rotations.Euler(10f, 50f, 0f);

        var clamped = stage.Fish.ClampRotationAroundXAxis(tilted);

        var q = Quaternion.Normalize(clamped);
        // Y/W of a quaternion is the tangent of half the yaw here, so a 30-degree limit gives
        // tan(15°), about 0.268. Ratios to W are compared because scaling the whole quaternion
        // leaves them unchanged.
        Assert.Equal(MathF.Tan(30f * MathF.PI / 360f), q.Y / q.W, 4);
        Assert.Equal(tilted.X / tilted.W, q.X / q.W, 4);
        Assert.Equal(tilted.Z / tilted.W, q.Z / q.W, 4);
    }

    [Fact]
    public void OnceStartedTheFishSwimsForwardAtItsSpeed()
    {
        using var stage = new RunnerStage(new StageOptions { ForwardSpeed = 6f });
        // Time before the start must add no distance; otherwise the second after it would end
        // beyond 6 units.
        stage.StepSeconds(0.5f);
        Assert.Equal(0f, stage.Fish.Transform.Position.Z);

        stage.StartLevel();
        stage.StepSeconds(1f);

        Assert.Equal(6f, stage.Fish.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(Key.Right, 1f, 1f / 60f)]
    [InlineData(Key.D, 1f, 1f / 30f)]
    [InlineData(Key.Left, -1f, 1f / 60f)]
    [InlineData(Key.A, -1f, 1f / 144f)]
    public void AHeldSteeringKeyDragsSteadilyAtAnyFrameRate(Key key, float direction, float frameSeconds)
    {
        using var stage = new RunnerStage(new StageOptions
        {
            FrameSeconds = frameSeconds,
            KeyboardPixelsPerSecond = 200f,
            HorizontalSpeed = 0.01f,
            ClampX = 100f,
        });
        stage.StartLevel();

        stage.Input.KeyDown(key);
        stage.StepSeconds(1f);
        stage.Input.KeyUp(key);
        // With the key up and no finger down, these frames let the fish read the last factor and
        // bring the factor itself back to 0.
        stage.Step(2);

        // 200 px/s for one second at 0.01 units per pixel, give or take the frame in which the fish reads it.
        Assert.Equal(2f * direction, stage.Player.LocalPosition.X, 1);
        Assert.Equal(0f, stage.Swerve.MoveFactorX);
    }

    [Fact]
    public void KeysAndFingerAddUpAndOppositeKeysCancel()
    {
        // The factor is read straight from the swerve input, so this test needs no started level.
        using var stage = new RunnerStage(new StageOptions { KeyboardPixelsPerSecond = 600f });
        stage.Input.KeyDown(Key.Left);
        stage.Input.KeyDown(Key.Right);
        stage.Step();
        Assert.Equal(0f, stage.Swerve.MoveFactorX);

        stage.Input.KeyUp(Key.Left);
        stage.Input.PointerDown(new Vector2(100f, 900f));
        stage.Step();
        stage.Input.PointerMoved(new Vector2(130f, 900f));
        stage.Step();

        // Right is still held and gives 600 / 60 = 10 pixels in this frame, on top of the finger's
        // 130 - 100 = 30.
        Assert.Equal(30f + 10f, stage.Swerve.MoveFactorX, 3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(8)]
    public void TheBodyScaleFollowsTheLevel(int level)
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = level });

        // Levels 1 to 8 map to 0 to 1 between the two scales: level 1 gives minScale, level 4
        // gives 3/7 of the way and level 8 gives maxScale.
        var expected = Vector3.Lerp(stage.Fish.minScale, stage.Fish.maxScale, (level - 1) / 7f);
        Assert.True(Vector3.Distance(expected, stage.Body.LocalScale) < 1e-5f, $"{stage.Body.LocalScale} is not {expected}");
        Assert.Equal(level, stage.Fish.state);
        Assert.True(stage.Fish.fishStates[level].fishSkinObject!.ActiveSelf);
        // Looks at a skin other than the current one: level 2's when the fish is at level 1,
        // otherwise level 1's.
        Assert.False(stage.Fish.fishStates[level == 1 ? 2 : 1].fishSkinObject!.ActiveSelf);
        Assert.Equal(level == 8 ? "MAX" : $"0/{stage.Fish.fishStates[level].needVal}", stage.Fish.progressText!.Text);
    }

    [Fact]
    public void FromTheSecondLevelOnTheFishIsHiddenAndTakesTheBestLevelWhenShown()
    {
        using var stage = new RunnerStage(new StageOptions { Level = 2, FishLevel = 2 });
        Assert.False(stage.Fish.GameObject.ActiveSelf);

        // The best level is raised while the fish is hidden, so a state of 5 rather than 2 shows
        // that it is read when the fish is activated.
        SLS.Data.Game.MaxFishLevel.Value = 5;
        stage.Fish.GameObject.SetActive(true);

        Assert.Equal(5, stage.Fish.state);
        Assert.Equal("5", stage.Fish.stateText!.Text);
    }

    [Fact]
    public void EnemiesStandStillUntilTheStartAndOnlyLiveOnesAreMoved()
    {
        using var stage = new RunnerStage();
        var first = stage.SpawnEnemy(level: 1);
        var before = first.Transform.Position;
        stage.Step(5);
        Assert.Equal(before, first.Transform.Position);

        stage.StartLevel();
        // Spawned after the start, this enemy must still join the mover's list. At level 8 it
        // covers 8/60 of a unit in one frame.
        var late = stage.SpawnEnemy(level: 8);
        Assert.Contains(late, stage.Mover.enemies);
        var lateAt = late.Transform.Position;
        stage.Step();
        Assert.Equal(lateAt.Z + (8f / 60f), late.Transform.Position.Z, 4);

        EngineObject.Destroy(first.GameObject);
        stage.Step();
        // The step after the destroy gives the mover a frame to drop the dead enemy, leaving just
        // the late one.
        Assert.Equal([late], stage.Mover.enemies);
    }
}
