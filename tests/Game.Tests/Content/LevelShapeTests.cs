namespace ReefRush.Tests.Content;

/// <summary>The shipped levels last as long as a short run should, open gently and ask more as they go.</summary>
public sealed class LevelShapeTests
{
    private static readonly IReadOnlyList<LevelData> Levels = new LevelDataLoader().LoadAll().Levels;

    [Fact]
    public void TheFirstLevelsNeverOpenWithARowThatFillsTheTrack()
    {
        for (var n = 0; n < 3; n++)
        {
            var level = Levels[n];
            var layout = level.Enemies;
            var places = EnemyLayout.Place(level);
            for (var row = 0; row < Math.Min(4, layout.Height); row++)
            {
                var z = layout.StartZ + (row * layout.DeltaY);
                var inRow = places.Count(p => MathF.Abs(p.Z - z) <= layout.RandomVal + 0.01f);
                Assert.True(inRow < layout.Width, $"{level.FileName}: row {row + 1} is a wall of {inRow} fish across the track.");
            }
        }
    }

    [Fact]
    public void LaterLevelsHoldMoreFish()
    {
        for (var i = 1; i < Levels.Count; i++)
        {
            var before = EnemyLayout.Place(Levels[i - 1]).Length;
            var now = EnemyLayout.Place(Levels[i]).Length;
            Assert.True(now >= before, $"{Levels[i].FileName} holds {now} fish, fewer than the {before} of {Levels[i - 1].FileName}.");
        }
    }

    [Fact]
    public void EachTrackTakesAShortRunAtTheFishsOwnSpeed()
    {
        for (var i = 0; i < Levels.Count; i++)
        {
            var level = Levels[i];
            var seconds = level.TrackLength / level.ForwardSpeed;
            var (shortest, longest) = i == 0 ? (15f, 25f) : (20f, 45f);

            // Push-backs add to the swim, so the track itself leaves room under the longest run.
            Assert.InRange(seconds, shortest, longest * 0.8f);
        }
    }
}
