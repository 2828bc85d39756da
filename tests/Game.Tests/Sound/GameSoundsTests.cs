/*
 * Runs the game with its audio recorded and compares the names of the clips that started audibly
 * with the sound ids, so each clip checked here must be named like its id.
 */
using ReefRush.Tests.SettingsScreen;

namespace ReefRush.Tests.Sound;

public sealed class GameSoundsTests
{
    [Fact]
    public void APlayedLevelIsHeardThroughTheMusicTheEatingAndItsEnd()
    {
        using var game = new SettingsGame(autoplay: true, levels: 1);

        Assert.True(game.World.RunUntil(() => game.Session.IsOver, 20_000), "The level did not end.");

        Assert.Equal(Sounds.Music, game.Audio.Audible[0]);
        Assert.Contains(Sounds.Eat, game.Audio.Audible);
        Assert.Contains(Sounds.LevelUp, game.Audio.Audible);
        // Autoplay may win or lose, so the expected sound follows the session's own statistics.
        Assert.Contains(game.Session.Stats.Won == 1 ? Sounds.Win : Sounds.Lose, game.Audio.Audible);
    }

    [Theory]
    [InlineData(true, Sounds.Win)]
    [InlineData(false, Sounds.Lose)]
    public void ALevelsEndIsHeardOnce(bool won, string sound)
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();

        GameC.Instance!.LevelEnd(won);
        // The repeated call must add nothing, or Assert.Single would find the sound twice.
        GameC.Instance!.LevelEnd(won);

        Assert.Single(game.Audio.Audible, sound);
        Assert.DoesNotContain(won ? Sounds.Lose : Sounds.Win, game.Audio.Audible);
    }
}
