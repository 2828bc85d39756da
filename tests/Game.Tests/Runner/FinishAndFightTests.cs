/*
 * Follows a level from the touch of the finish line to its end. Fish of levels 3 and 7 run to a
 * finish point and win there, while a fish of level 8 goes on to fight the shark: taps attack it,
 * it hits back at its own pace, and the side that first runs out of hit points decides the result.
 * Tests begin with StageAt, and those about the fight then call StartFight, which needs a fish of
 * level 8. They step frames at 60 a second and read the counters Wins, Losses and Ends.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class FinishAndFightTests
{
    /// <summary>
    /// An upper limit of about 3.3 s for the run to the shark; the wait ends as soon as the overlay
    /// shows.
    /// </summary>
    private const int FightStartFrames = 200;

    private static RunnerStage StageAt(int fishLevel)
    {
        var stage = new RunnerStage(new StageOptions { FishLevel = fishLevel, ForwardSpeed = 5f });
        stage.StartLevel();
        return stage;
    }

    /// <summary>Crosses the finish line with a top-level fish and runs until the fight begins.</summary>
    private static void StartFight(RunnerStage stage)
    {
        stage.TouchFinishLine();
        Assert.True(stage.Driver.RunUntil(() => stage.Fish.finishCanvas!.ActiveSelf, FightStartFrames), "the fight never began");
    }

    /// <summary>
    /// Attacks are counted by their log line. The whole line is compared, because the one counted
    /// by StepLines begins with the same word.
    /// </summary>
    private static int AttackLines(RunnerStage stage) => stage.LogLines.Messages(LogLevel.Info).Count(m => m == "Attack!");

    private static int StepLines(RunnerStage stage) => stage.LogLines.Messages(LogLevel.Info).Count(m => m == "Attack! start");

    [Fact]
    public void AFishOfLevel7RunsToFinishPoint6AndWinsWithoutAFight()
    {
        using var stage = StageAt(7);
        var sharkAt = stage.Shark.Transform.Position;

        stage.TouchFinishLine();

        Assert.False(stage.Fish._controlling);
        Assert.False(stage.Fish.canvasObject!.ActiveSelf);
        // Too early for the run to be over, so the level must not have ended yet; after 1.55 s in
        // all it has.
        stage.StepSeconds(0.5f);
        Assert.Equal(0, stage.Ends);
        stage.StepSeconds(1.05f);

        Assert.Equal(stage.FinishPoint(6), stage.Fish.Transform.Position);
        // The run takes one level off, and the finish point has the same number as the new level:
        // from 7 to 6.
        Assert.Equal(6, stage.Fish.state);
        Assert.Equal((1, 0, 1), (stage.Wins, stage.Losses, stage.Ends));
        Assert.False(stage.Fish.finishCanvas!.ActiveSelf);
        // Three more seconds show that no fight starts late: the shark stays put, the fish keeps
        // its 7 hit points and the camera rig stays attached.
        stage.StepSeconds(3f);
        Assert.Equal(sharkAt, stage.Shark.Transform.Position);
        Assert.Equal(7, stage.Fish._hp);
        Assert.Same(stage.Fish.Transform, stage.Rig.Transform.Parent);
    }

    [Fact]
    public void TheRunFirstRisesToTheFinishLineAndTheFishStopsSwimming()
    {
        using var stage = StageAt(3);
        // Turns the fish first, so that the check of the rotation below can tell a reset from a
        // fish that was straight all along.
        stage.Fish.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);

        stage.TouchFinishLine();

        // One second with the frame of the touch; the next move begins in the frame after.
        stage.Step(59);

        Assert.Equal(stage.Finish.Transform.Position + Vector3.UnitY, stage.Fish.Transform.Position);
        Assert.Equal(Quaternion.Identity, stage.Fish.Transform.LocalRotation);
    }

    [Fact]
    public void AFishOfLevel8RunsToFinishPoint7AndTheFirstSharkHitFollowsWithin015Seconds()
    {
        using var stage = StageAt(8);

        StartFight(stage);

        Assert.Equal(stage.FinishPoint(7), stage.Fish.Transform.Position);
        Assert.Null(stage.Rig.Transform.Parent);
        Assert.Equal(0, stage.Ends);
        // The fish starts with 7 hit points, so 6 means one hit. Ten frames are 0.15 s and one
        // frame to spare.
        Assert.True(stage.Driver.RunUntil(() => stage.Fish._hp == 6, 10), "no hit within 0.15 seconds");
        Assert.Equal(1, stage.BloodSpawned);
    }

    [Fact]
    public void FiveTapsAtLeast075SecondsApartBeatTheSharkWhichThenFlipsJumpsShrinksAndGoes()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        var bloodBefore = stage.BloodSpawned;

        for (var i = 0; i < 5; i++)
        {
            // Each tap costs the shark one of its 5 hit points by the time Tap returns. The 0.8 s
            // after it is longer than the 0.75 s between attacks, so no tap is lost.
            stage.Tap();
            Assert.Equal(4 - i, stage.Shark.hp);
            stage.StepSeconds(0.8f);
        }

        Assert.Equal((1, 0, 1), (stage.Wins, stage.Losses, stage.Ends));
        Assert.InRange(stage.Fish._hp, 1, 7);
        Assert.Equal(5, AttackLines(stage));
        // At least five, since the shark's hits on the fish draw blood in the same time.
        Assert.True(stage.BloodSpawned >= bloodBefore + 5);
        var hpAfterWin = stage.Fish._hp;
        Assert.False(stage.Fish.finishCanvas!.ActiveSelf);

        // The jump (0.5 s) and the shrink (5 s) play out; the attack loop is over.
        var shark = stage.Shark;
        // With the 0.8 s after the last tap this is 3.8 s into the 5.5 s of jump and shrink, so
        // the shark must still exist, but smaller.
        stage.StepSeconds(3f);
        Assert.True(shark != null);
        Assert.True(shark.Transform.LocalScale.X < 1f);
        stage.StepSeconds(2.6f);
        Assert.True(shark == null, "the beaten shark is destroyed");
        Assert.Equal(hpAfterWin, stage.Fish._hp);
    }

    [Fact]
    public void TheDashGoesTwoUnitsAtTheSharkAndComesBack()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        var at = stage.Fish.Transform.Position;

        // 0.2 s with the frame of the tap.
        stage.Tap();
        stage.Step(11);
        Assert.Equal(at.Z + 2f, stage.Fish.Transform.Position.Z, 3);
        // The way back takes no longer than 0.15 s.
        stage.StepSeconds(0.15f);

        Assert.Equal(at.Z, stage.Fish.Transform.Position.Z, 3);
    }

    [Fact]
    public void TappingFasterThanEvery075SecondsDoesNotSpeedUpTheAttack()
    {
        using var stage = StageAt(8);
        StartFight(stage);

        // Twelve taps, one every quarter second, over three seconds.
        for (var i = 0; i < 12; i++)
        {
            // One frame for the tap and 14 more make a quarter second.
            stage.Tap();
            stage.Step(14);
        }

        // Attacks 0.75 s apart fit at 0, 0.75, 1.5 and 2.25 s. If one is just too early it waits
        // for the next tap, a quarter second later, so 3 hits are allowed too.
        Assert.InRange(5 - stage.Shark.hp, 3, 4);
        Assert.Equal(0, stage.Ends);
    }

    [Fact]
    public void WithoutTapsTheSharkWinsAfterItsSeventhHitAndStaysInPlace()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        var fish = stage.Fish;
        var frames = 0;

        // Seven hit points last 0.15 + 6 × 1.7 = 10.35 s. The limit of 12 s only stops a fight
        // that does not end.
        Assert.True(stage.Driver.RunUntil(() => { frames++; return stage.Ends > 0; }, 12 * 60));

        // 0.15 s to the first hit, then one about every 1.7 s.
        Assert.InRange(frames / 60f, 10.2f, 10.5f);
        Assert.Equal((0, 1), (stage.Wins, stage.Losses));
        Assert.Equal(0, fish._hp);
        Assert.Equal(5, stage.Shark.hp);
        var sharkAt = stage.Shark.Transform.Position;
        var attacks = AttackLines(stage);

        // A tap after the end must start no attack and must not move the shark.
        stage.Tap();
        stage.StepSeconds(3f);

        Assert.Equal(sharkAt, stage.Shark.Transform.Position);
        Assert.Equal(attacks, AttackLines(stage));
        Assert.True(fish == null, "the beaten fish is destroyed");
        // One for each hit on the fish, the last included; the late tap adds none.
        Assert.Equal(7, stage.BloodSpawned);
    }

    [Fact]
    public void ALevelEndsOnceWhicheverSideFallsLater()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        Assert.True(stage.Driver.RunUntil(() => stage.Ends > 0, 12 * 60));

        // The fish has already lost. Bringing the shark to 0 as well must not add a win or a
        // second end.
        for (var i = 0; i < 5; i++)
        {
            stage.Shark.GetDamage();
        }

        stage.Step();
        Assert.Equal(0, stage.Shark.hp);
        Assert.Equal((0, 1, 1), (stage.Wins, stage.Losses, stage.Ends));
    }

    [Fact]
    public void HitsOnASideWithoutHitPointsAreIgnored()
    {
        using var stage = StageAt(8);
        // Hit points are set to 0 by hand, so GetDamage meets a side that is already down without
        // a fight before it.
        stage.Fish._hp = 0;
        stage.Fish.GetDamage();
        stage.Shark.hp = 0;
        stage.Shark.GetDamage();
        stage.Step();

        Assert.Equal(0, stage.Ends);
        Assert.Equal(0, stage.BloodSpawned);
    }

    [Fact]
    public void TheDetachedCameraStaysPutThroughTheFightAndShakesAtEveryHit()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        var rig = stage.Rig.Transform;
        var detachedAt = rig.Position;
        var shakes = 0;
        var wasShaking = false;

        for (var frame = 0; frame < 4 * 60; frame++)
        {
            stage.Step();
            var shaking = Tween.IsTweening(rig);
            // Counts the frames in which a shake begins, so one that lasts many frames counts
            // once.
            shakes += shaking && !wasShaking ? 1 : 0;
            wasShaking = shaking;
            if (!shaking)
            {
                Assert.Equal(detachedAt, rig.Position);
            }

            // A shake moves the rig by 1 unit at most; the 0.01 is for rounding.
            Assert.InRange(Vector3.Distance(detachedAt, rig.Position), 0f, 1.01f);
        }

        Assert.Equal(7 - stage.Fish._hp, shakes);
        // In four seconds hits fall at about 0.15, 1.85 and 3.55 s; the fourth would come at 5.25
        // s.
        Assert.Equal(3, shakes);
    }

    [Fact]
    public void AFishBeingPushedBackStartsItsRunOnlyAtItsNextTouchOfTheLine()
    {
        using var stage = StageAt(3);
        stage.Fish.Transform.Position = new Vector3(0f, 0f, 90f);
        var enemy = stage.SpawnEnemy(5);
        stage.Touch(enemy);

        // Out of the way, so that it does not meet the fish again on its run.
        EngineObject.Destroy(enemy.GameObject);

        // The line raises its event, but the fish is still being pushed back, so the run does not
        // start and the canvas stays visible.
        stage.TouchFinishLine();
        Assert.Equal(1, stage.FinishTriggers);
        Assert.True(stage.Fish.canvasObject!.ActiveSelf);
        // The push-back lasts one second, after which the fish steers again.
        stage.StepSeconds(1.1f);
        Assert.True(stage.Fish._controlling);

        // A new touch needs the fish to have left the line.
        stage.LeaveFinishLine();
        stage.TouchFinishLine();
        stage.StepSeconds(1.6f);

        Assert.Equal(2, stage.FinishTriggers);
        Assert.Equal(stage.FinishPoint(2), stage.Fish.Transform.Position);
        Assert.Equal(1, stage.Wins);
    }

    [Fact]
    public void APushBackDuringTheFinishRunDoesNotHandTheSteeringBack()
    {
        using var stage = StageAt(3);
        stage.TouchFinishLine();

        stage.Touch(stage.SpawnEnemy(6));
        var steered = false;
        for (var frame = 0; frame < 3 * 60; frame++)
        {
            stage.Step();
            // Remembers a single steered frame, which a look at the end alone would miss.
            steered |= stage.Fish._controlling;
        }

        // Steering again, the fish would swim over the line once more and run a second time, a level lower.
        Assert.False(steered);
        Assert.Equal(2, stage.Fish.state);
        Assert.Equal(stage.FinishPoint(2), stage.Fish.Transform.Position);
        Assert.Equal(1, stage.Wins);
    }

    [Fact]
    public void TheLevelEndClearsTheFightInputAndHidesTheOverlay()
    {
        using var stage = StageAt(8);
        StartFight(stage);
        stage.Step(2);
        var stepLines = StepLines(stage);
        // The running fight writes this line once a frame, so a count that stands still later
        // shows that its loop has stopped.
        Assert.Equal(2, stepLines);

        // Ends the level from outside while both sides still have hit points, so the clean-up
        // cannot depend on one of them falling.
        stage.Game.LevelEnd(true);
        stage.Tap();
        stage.Step();

        Assert.False(stage.Fish.finishCanvas!.ActiveSelf);
        Assert.Equal(0, AttackLines(stage));
        Assert.Equal(stepLines, StepLines(stage));
        Assert.Equal(5, stage.Shark.hp);
    }
}
