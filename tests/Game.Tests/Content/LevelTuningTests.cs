/*
 * Compares the shipped levels with one another and checks that a player can work through them. Two
 * tests compare track length, speed, enemies and point thresholds between levels. One works out by
 * arithmetic where the player overtakes each enemy, and one simulates a whole first run frame by
 * frame. They share a single loaded list and only read it, taking enemy positions from
 * EnemyLayout.Place.
 */
using System.Numerics;

namespace ReefRush.Tests.Content;

/// <summary>The shipped levels start gently and ask more as they go, and every enemy can be reached.</summary>
public sealed class LevelTuningTests
{
    /// <summary>
    /// Loaded once, when the type is initialised, so a level file that fails to load fails every
    /// test here. The tests rely on list order: index 0 is the first level.
    /// </summary>
    private static readonly IReadOnlyList<LevelData> Levels = new LevelDataLoader().LoadAll().Levels;

    [Fact]
    public void TheFirstLevelTeachesWithOnlyEdibleFishOnAShortSlowTrack()
    {
        var first = Levels[0];

        Assert.Equal(2, first.Enemies.FishStates);
        for (var i = 1; i < Levels.Count; i++)
        {
            // Track length and enemy count must be strictly greater than on the first level, while
            // forward speed may be equal.
            Assert.True(first.TrackLength < Levels[i].TrackLength, $"{Levels[i].FileName} is no longer than the first level.");
            Assert.True(first.ForwardSpeed <= Levels[i].ForwardSpeed, $"{Levels[i].FileName} is slower than the first level.");
            Assert.True(EnemyLayout.Place(first).Length < EnemyLayout.Place(Levels[i]).Length, $"{Levels[i].FileName} has no more enemies than the first level.");
        }
    }

    [Fact]
    public void LaterLevelsNeverGetEasier()
    {
        for (var i = 1; i < Levels.Count; i++)
        {
            // Comparing neighbours is enough, because "not less than" carries along the whole
            // list. Equal values pass.
            var before = Levels[i - 1];
            var level = Levels[i];
            Assert.True(level.TrackLength >= before.TrackLength, $"{level.FileName} is shorter than {before.FileName}.");
            Assert.True(level.ForwardSpeed >= before.ForwardSpeed, $"{level.FileName} is slower than {before.FileName}.");
            Assert.True(level.Enemies.FishStates >= before.Enemies.FishStates, $"{level.FileName} has lower enemies than {before.FileName}.");
            Assert.True(level.Enemies.MaxScale.Y >= before.Enemies.MaxScale.Y, $"{level.FileName} has smaller enemies than {before.FileName}.");
            for (var k = 0; k < 8; k++)
            {
                Assert.True(level.NeedVal[k] >= before.NeedVal[k], $"{level.FileName} asks fewer points for level {k + 1} than {before.FileName}.");
            }
        }
    }

    [Fact]
    public void EveryEnemyIsCaughtUpWithBeforeTheFinishEvenAtItsFastest()
    {
        foreach (var level in Levels)
        {
            var enemies = level.Enemies;
            // Speed runs linearly from MinSpeed at level 1 to MaxSpeed at level 8. A MaxLevel of 4
            // gives 3/7 of the way, and the clamp holds levels outside 1 to 8 at the ends.
            var fastest = enemies.MinSpeed + ((enemies.MaxSpeed - enemies.MinSpeed) * Math.Clamp((enemies.MaxLevel - 1) / 7f, 0f, 1f));
            foreach (var place in EnemyLayout.Place(level))
            {
                // Both swim along +z; the player closes the gap at the difference of the speeds.
                var caughtAt = place.Z * level.ForwardSpeed / (level.ForwardSpeed - fastest);
                // With player speed v and enemy speed f, they meet after z / (v - f) seconds, at v
                // * z / (v - f). For z 20, v 5 and f 3 that is 50.
                Assert.True(caughtAt < level.TrackLength, $"{level.FileName}: an enemy starting at z {place.Z} is still ahead at the finish.");
            }
        }
    }

    [Fact]
    public void ANewPlayerSteeringForGreenFishGrowsOnTheFirstLevel()
    {
        // A plain model of the first run: the fish swims forward, slides towards the nearest enemy ahead
        // at the speed of a steady drag, and eats what it touches; every enemy here is level 1 and green.
        var level = Levels[0];
        // A list of its own, because eaten enemies are removed and the others are moved.
        var enemies = new List<Vector3>(EnemyLayout.Place(level));
        const float dt = 1f / 60f;
        const float slideSpeed = 6f;
        const float reach = 0.7f;
        var player = Vector3.Zero;
        var state = 1;
        var points = 0;
        var eaten = 0;
        var speed = level.Enemies.MinSpeed;
        while (player.Z < level.TrackLength)
        {
            player.Z += level.ForwardSpeed * dt;
            for (var i = 0; i < enemies.Count; i++)
            {
                enemies[i] += new Vector3(0f, 0f, speed * dt);
            }

            // With nothing ahead, the fallback target has the player's own X, so the fish goes
            // straight on.
            var target = enemies.Where(e => e.Z > player.Z).OrderBy(e => e.Z - player.Z).FirstOrDefault(new Vector3(player.X, 0f, float.MaxValue));
            // The inner clamp limits the slide to 6 / 60 = 0.1 units a frame, and the outer one
            // keeps the fish in the lane.
            player.X = Math.Clamp(player.X + Math.Clamp(target.X - player.X, -slideSpeed * dt, slideSpeed * dt), -level.ClampX, level.ClampX);
            // Runs backwards so that RemoveAt does not shift an unchecked enemy past the index.
            for (var i = enemies.Count - 1; i >= 0; i--)
            {
                if (Vector3.Distance(enemies[i], player) < reach)
                {
                    enemies.RemoveAt(i);
                    eaten++;
                    points += 2;
                    if (points >= level.NeedValFor(state) && state <= 7)
                    {
                        // Points above the threshold carry over. With a threshold of 5, the third
                        // fish brings 6 points, which leaves 1 for the next state.
                        points -= level.NeedValFor(state);
                        state++;
                    }
                }
            }
        }

        Assert.True(state >= 3, $"Steering for green fish on {level.FileName} ate {eaten} and reached only level {state}.");
    }
}
