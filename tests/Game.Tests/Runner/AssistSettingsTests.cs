/*
 * Drives a runner stage through raw key and pointer input and checks that the player's settings
 * change the outcome. Each test starts the level, writes a setting into the live save data, then
 * feeds input and steps frames. Results are read from the fish's position, the swerve's move
 * factor or the log.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>The player's steering sensitivity and the hold-to-bite assist, through the input as a player gives it.</summary>
public sealed class AssistSettingsTests
{
    [Theory]
    [InlineData(50, 1f)]
    [InlineData(100, 2f)]
    [InlineData(200, 4f)]
    public void SteeringSensitivityScalesAHeldKey(int percent, float expectedX)
    {
        // At 100 percent, 200 pixels a second times 0.01 gives 2 units in the one second held; 50
        // percent gives 1 and 200 percent gives 4. The wide clamp keeps the track edge out of the
        // result.
        using var stage = new RunnerStage(new StageOptions { KeyboardPixelsPerSecond = 200f, HorizontalSpeed = 0.01f, ClampX = 100f });
        stage.StartLevel();
        SLS.Data.Settings.SteerSensitivity.Value = percent;

        stage.Input.KeyDown(Key.Right);
        stage.StepSeconds(1f);
        stage.Input.KeyUp(Key.Right);
        stage.Step(2);

        Assert.Equal(expectedX, stage.Player.LocalPosition.X, 1);
    }

    [Fact]
    public void SteeringSensitivityScalesTheFinger()
    {
        using var stage = new RunnerStage();
        stage.StartLevel();
        SLS.Data.Settings.SteerSensitivity.Value = 150;
        stage.Input.PointerDown(new Vector2(500f, 900f));
        stage.Step();
        stage.Input.PointerMoved(new Vector2(540f, 900f));
        stage.Step();

        // The finger moved 40 pixels, and 40 times 1.5 is 60.
        Assert.Equal(60f, stage.Swerve.MoveFactorX, 3);
    }

    [Theory]
    [InlineData(true, 4, 5)]
    [InlineData(false, 4, 1)]
    public void AHeldPressBitesOnceEvery075SecondsOnlyWithTheAssist(bool assist, float holdSeconds, int expectedBites)
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 8, ForwardSpeed = 5f });
        stage.StartLevel();
        SLS.Data.Settings.HoldToBite.Value = assist;
        stage.TouchFinishLine();
        // The overlay turning active marks the start of the fight; a press made earlier would not
        // be timed from there.
        Assert.True(stage.Driver.RunUntil(() => stage.Fish.finishCanvas!.ActiveSelf, 200), "the fight never began");
        var bitesAt = new List<int>();
        var frame = 0;

        stage.Input.PointerDown(new Vector2(540f, 960f));
        while (frame < holdSeconds * 60f && stage.Ends == 0)
        {
            // A bite is recognised by a new "Attack!" line in the log during this frame.
            var before = stage.LogLines.Messages(LogLevel.Info).Count(m => m == "Attack!");
            stage.Step();
            if (stage.LogLines.Messages(LogLevel.Info).Count(m => m == "Attack!") > before)
            {
                bitesAt.Add(frame);
            }

            frame++;
        }

        stage.Input.PointerUp(new Vector2(540f, 960f));

        // The shark has five hit points: five bites end the fight, the fifth after 3 seconds.
        Assert.Equal(expectedBites, bitesAt.Count);
        for (var i = 1; i < bitesAt.Count; i++)
        {
            // 0.75 seconds is 45 frames; summing float frame times can push a bite one frame
            // later.
            Assert.InRange(bitesAt[i] - bitesAt[i - 1], 45, 46);
        }
    }

    [Fact]
    public void ARemappedSteeringKeySteersAndTheOldKeyNoLonger()
    {
        using var stage = new RunnerStage(new StageOptions { KeyboardPixelsPerSecond = 600f });
        stage.StartLevel();
        Assert.True(KeyBindings.TryBind(SLS.Data.Settings, KeyAction.SteerRight, Key.L, out _));

        stage.Input.KeyDown(Key.Right);
        stage.Step();
        Assert.Equal(0f, stage.Swerve.MoveFactorX);
        stage.Input.KeyUp(Key.Right);
        stage.Input.KeyDown(Key.L);
        stage.Step();
        // 600 pixels a second over one frame of 1/60 second is 10.
        Assert.Equal(10f, stage.Swerve.MoveFactorX, 3);
    }
}
