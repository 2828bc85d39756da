using Shoal;

namespace ReefRush.Tests.Autoplay;

/// <summary>
/// The game played like a monkey through the real main scene under each ad mode: after every frame at
/// most one level scene and one player fish, the board, <c>FishCount</c> and the saved board agree,
/// nothing is logged as an error, and the run gets past a level. A failing round names its seed.
/// </summary>
public sealed class MonkeyTests
{
    private const int Frames = 12_000;

    [Theory]
    [InlineData(AdsMode.Test, 11)]
    [InlineData(AdsMode.Off, 12)]
    [InlineData(AdsMode.Fail, 13)]
    public void AMonkeyBreaksNoRuleAndGetsPastALevel(AdsMode ads, int seed)
    {
        using var round = new MonkeyRound(seed);
        using var world = new TestWorld(new TestWorldOptions { Scenes = GameScenes.Create((string?)null, ads), Seed = seed });

        var outcome = round.Play(world.Driver, Frames);

        Assert.True(outcome.Fault is null, $"Seed {seed}, ads {ads}, frame {outcome.Frames}: {outcome.Fault} (replay: monkey --frames {outcome.Frames} --seed {seed} --ads {ads.ToString().ToLowerInvariant()})");
        Assert.True(outcome.LevelsWon > 0, $"Seed {seed}, ads {ads}: no level won in {Frames} frames.");
        Assert.True(outcome.Actions > 500, $"Only {outcome.Actions} actions.");
    }

    [Fact]
    public void TheSameSeedPlaysTheSameRoundAgain()
    {
        MonkeyOutcome Play()
        {
            using var round = new MonkeyRound(5);
            using var world = new TestWorld(new TestWorldOptions { Scenes = GameScenes.Create((string?)null, AdsMode.Fail), Seed = 5 });
            return round.Play(world.Driver, 4000);
        }

        Assert.Equal(Play(), Play());
    }
}
