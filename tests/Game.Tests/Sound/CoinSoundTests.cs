/*
 * Ends a level as won or lost and polls the playing sources for a coin voice, which only a win may
 * bring.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Sound;

public sealed class CoinSoundTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void CoinsPaidOnTheWinScreenSoundAndALossIsSilentOfCoins(bool won, bool coinHeard)
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var heard = false;
        run.Game.LeveStart();
        run.Game.LevelEnd(won);
        // A win stops at the first coin heard, while a loss passes only after 180 silent frames.
        for (var frame = 0; frame < 180 && !heard; frame++)
        {
            heard = SoundManager.Instance!.playingAudioSources.Any(p => p.soundInfo.id == Sounds.Coin);
            run.Step();
        }

        Assert.Equal(coinHeard, heard);
    }
}
