/*
 * Checks what a contact between the player's fish and an enemy does: one of its own level or lower
 * is eaten for points that can raise the level, a higher one pushes the fish back. Most tests
 * build a RunnerStage with a start level and the points needed per level, cause the contact with
 * Touch and read the result from the fish. The last tests look at the enemies' own levels, speed,
 * scale and drift, and at the event of the finish line.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class EatingTests
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Level 1 gives 2 points and the higher levels their square, so an enemy of level 3 turns 100
    /// points into 109.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(3, 9)]
    [InlineData(4, 16)]
    [InlineData(5, 25)]
    [InlineData(6, 36)]
    [InlineData(7, 49)]
    [InlineData(8, 64)]
    public void ATopLevelFishCollectsThePointsOfTheTableAndStaysAt8(int enemyLevel, int points)
    {
        // With a need of 1 point per level and 100 points in hand, a level-up could always be paid
        // for, so only the cap holds the fish at 8.
        using var stage = new RunnerStage(new StageOptions { FishLevel = 8, NeedVals = [1, 1, 1, 1, 1, 1, 1, 1, 1] });
        stage.Fish.fishCounts = 100;

        stage.Touch(stage.SpawnEnemy(enemyLevel));

        Assert.Equal(8, stage.Fish.state);
        Assert.Equal(100 + points, stage.Fish.fishCounts);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-3)]
    public void ALevelOutside1To8IsWorthNothing(int level) => Assert.Equal(0, Fish.GrowthPoints(level));

    [Fact]
    public void AnEnemyOfTheSameLevelIsEatenForItsPoints()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 3 });
        stage.StartLevel();
        var enemy = stage.SpawnEnemy(3);

        stage.Touch(enemy);

        // The engine's == reports a destroyed object as null although the variable still holds its
        // reference, which is why the next line can still look for it in the list.
        Assert.True(enemy == null, "the eaten enemy is destroyed at the end of the contact's frame");
        Assert.DoesNotContain(enemy, stage.Mover.enemies);
        Assert.Equal(9, stage.Fish.fishCounts);
        Assert.Equal(3, stage.Fish.state);
        Assert.Equal("9/1000", stage.Fish.progressText!.Text);
    }

    // needVal by level 0..8, the player's level, the enemy's level -> level and points after one contact.
    [Theory]
    [InlineData(new[] { 0, 2, 5, 5, 5, 5, 5, 5, 5 }, 1, 1, 2, 0)]
    [InlineData(new[] { 0, 2, 2, 2, 2, 2, 2, 2, 2 }, 2, 2, 3, 2)]
    [InlineData(new[] { 0, 1, 1, 1, 1, 1, 1, 1, 1 }, 3, 3, 4, 8)]
    [InlineData(new[] { 0, 5, 5, 5, 5, 5, 5, 50, 5 }, 7, 7, 7, 49)]
    [InlineData(new[] { 0, 5, 5, 5, 5, 5, 5, 49, 5 }, 7, 7, 8, 0)]
    public void OneContactRaisesTheLevelByOneAtMostAndKeepsTheSurplus(int[] needVals, int playerLevel, int enemyLevel, int level, int points)
    {
        // The need is read at the current level, and reaching it exactly is enough. In the second
        // row level 2 needs 2 and the enemy gives 4, so the fish gets to level 3 with 2 left;
        // these would pay for level 4 too, but one contact gives one level.
        using var stage = new RunnerStage(new StageOptions { FishLevel = playerLevel, NeedVals = needVals });

        stage.Touch(stage.SpawnEnemy(enemyLevel));

        Assert.Equal(level, stage.Fish.state);
        Assert.Equal(points, stage.Fish.fishCounts);
        Assert.Equal(level.ToString(), stage.Fish.stateText!.Text);
        Assert.True(stage.Fish.fishStates[level].fishSkinObject!.ActiveSelf);
    }

    [Fact]
    public void TheSurplusCountsAtTheNextContact()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 2, NeedVals = [0, 2, 2, 2, 100, 100, 100, 100, 100] });
        stage.Touch(stage.SpawnEnemy(2));
        Assert.Equal((3, 2), (stage.Fish.state, stage.Fish.fishCounts));

        // The 2 points left over and the 2 new ones make 4. Level 3 needs 2, so the fish reaches
        // level 4 and keeps 2 again.
        stage.Touch(stage.SpawnEnemy(1));

        Assert.Equal((4, 2), (stage.Fish.state, stage.Fish.fishCounts));
    }

    [Fact]
    public void EatingPopsTheBodyAndThenItSnapsToTheNewLevelScale()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 1, NeedVals = [0, 2, 100, 100, 100, 100, 100, 100, 100] });
        var levelOneScale = stage.Body.LocalScale;

        stage.Touch(stage.SpawnEnemy(1));
        // While the pop runs, _canScale is off, so that the scale of the new level does not
        // overwrite it.
        Assert.False(stage.Fish._canScale);
        Assert.NotEqual(levelOneScale, stage.Body.LocalScale);

        // A quarter second lets the pop end, and the extra frame lets the body take the scale of
        // its level.
        stage.StepSeconds(0.25f);
        stage.Step();

        Assert.True(stage.Fish._canScale);
        // Levels 1 to 8 span the two scales in seven steps, so level 2 lies 1/7 of the way.
        var levelTwoScale = Vector3.Lerp(stage.Fish.minScale, stage.Fish.maxScale, 1f / 7f);
        Assert.True(Vector3.Distance(levelTwoScale, stage.Body.LocalScale) < 1e-5f);
    }

    [Fact]
    public void AHigherEnemyPushesTheFishBack5UnitsOverASecondAndSteeringResumes()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 3 });
        stage.StartLevel();
        stage.Fish.Transform.Position = new Vector3(0f, 0f, 20f);
        var rigAt = stage.Rig.Transform.LocalPosition;
        var enemy = stage.SpawnEnemy(4);

        stage.Touch(enemy);

        Assert.False(stage.Fish._controlling);
        Assert.True(enemy != null);
        Assert.Contains(enemy, stage.Mover.enemies);
        Assert.Equal(0, stage.Fish.fishCounts);
        Assert.Equal(3, stage.Fish.state);
        Assert.True(Tween.IsTweening(stage.Rig.Transform), "the camera rig shakes");

        stage.StepSeconds(0.5f);
        // Halfway through the second the fish must be on its way from 20 to 15, which rules out a
        // jump to the end.
        Assert.InRange(stage.Fish.Transform.Position.Z, 15.01f, 19.99f);
        Assert.False(stage.Fish._controlling);

        stage.StepSeconds(0.5f);
        Assert.Equal(15f, stage.Fish.Transform.Position.Z, 4);
        Assert.True(stage.Fish._controlling);
        Assert.Equal(rigAt, stage.Rig.Transform.LocalPosition);

        // A drag of 100 pixels has to move the player 1 unit sideways, which shows that input is
        // acted on again and not just that the flag is set.
        stage.Input.PointerDown(new Vector2(500f, 900f));
        stage.Step();
        stage.Input.PointerMoved(new Vector2(600f, 900f));
        stage.Step(2);
        Assert.Equal(1f, stage.Player.LocalPosition.X, 4);
    }

    [Fact]
    public void TwoPushesAtOnceLeaveTheCameraRigWhereItWas()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 1 });
        stage.StartLevel();
        var rigAt = stage.Rig.Transform.LocalPosition;
        var first = stage.SpawnEnemy(5);
        var second = stage.SpawnEnemy(6);

        stage.Touch(first);
        // The second push comes five frames into the first shake. If it took the rig's shaken
        // position as the one to return to, the rig would stay displaced.
        stage.Step(5);
        stage.Touch(second);
        stage.StepSeconds(1.2f);

        Assert.Equal(rigAt, stage.Rig.Transform.LocalPosition);
        Assert.True(stage.Fish._controlling);
    }

    [Fact]
    public void AnEnemyTurnsGreenInTheFrameThePlayerReachesItsLevel()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 1, NeedVals = [0, 2, 100, 100, 100, 100, 100, 100, 100] });
        stage.StartLevel();
        var bigger = stage.SpawnEnemy(2);
        var higher = stage.SpawnEnemy(3);
        stage.Step();
        Assert.Equal(Red, bigger.image!.Color);

        // The 2 points are just enough for level 2. The enemy of level 2 can now be eaten and
        // turns green, while the one of level 3 stays red.
        stage.Touch(stage.SpawnEnemy(1));

        Assert.Equal(2, stage.Fish.state);
        Assert.Equal(Green, bigger.image.Color);
        Assert.Equal(Red, higher.image!.Color);
    }

    [Fact]
    public void WithNSkinsEnemiesGetLevels1ToNMinus1AndShowTheirSkin()
    {
        using var stage = new RunnerStage();
        var levels = new HashSet<int>();
        // The level differs from spawn to spawn, so the set is gathered over many of them. Skin 0
        // belongs to no enemy level.
        for (var i = 0; i < 60; i++)
        {
            var enemy = stage.SpawnEnemy(skins: 4);
            levels.Add(enemy.state);
            Assert.Equal(enemy.state, enemy.level);
            Assert.Equal(enemy.state.ToString(), enemy.levelText!.Text);
            for (var s = 0; s < 4; s++)
            {
                Assert.Equal(s == enemy.state, enemy.fishStates[s].fishSkinObject!.ActiveSelf);
            }
        }

        Assert.Equal([1, 2, 3], levels.Order());
    }

    [Fact]
    public void LevelSetsTheEnemySpeedAndScale()
    {
        using var stage = new RunnerStage();
        var enemy = stage.SpawnEnemy(level: 5);

        // Level 5 is 4/7 of the way from level 1 to 8. Speed runs from 1 to 8 and gives 5, scale
        // runs from 1 to 3 and gives about 2.14.
        Assert.Equal(1f + (7f * 4f / 7f), enemy.moveSpeed, 5);
        Assert.Equal(1f + (2f * 4f / 7f), enemy.objectToScale!.LocalScale.X, 5);
    }

    [Fact]
    public void PastTheFinishLineAnEnemyDriftsUpEveryFrame()
    {
        using var stage = new RunnerStage();
        stage.StartLevel();
        var enemy = stage.SpawnEnemy(level: 1, position: new Vector3(0f, 0f, 300f));

        enemy.Transform.Position = stage.Finish.Transform.Position;
        stage.Step();
        Assert.Equal(0.2f, enemy.yVal);
        var y = enemy.Transform.Position.Y;
        stage.Step(3);

        // The drift is yVal per frame and not per second: three frames of 0.2 make 0.6.
        Assert.Equal(y + 0.6f, enemy.Transform.Position.Y, 4);
    }

    [Fact]
    public void EveryTouchOfTheFinishLineRaisesTheFinishEvent()
    {
        using var stage = new RunnerStage();
        stage.StartLevel();

        stage.TouchFinishLine();
        // The fish has to leave the line first, or the second touch would be no new contact.
        stage.LeaveFinishLine();
        stage.TouchFinishLine();

        Assert.Equal(2, stage.FinishTriggers);
    }
}
