/*
 * Twenty probes run their rota of play, pause and stop calls, and 120 steps of that must leave
 * this thread's allocated byte count unchanged.
 */
namespace Shoal.Tests.Audio;

// Sounds are played and polled from per-frame code, so a steady frame of them must make no garbage.
public sealed class AudioAllocationTests
{
    [Fact]
    public void PlayingAndPollingSoundsEveryFrameAllocatesNothing()
    {
        using var test = new TestWorld();
        var clip = TestClips.Seconds(0.1f);
        var players = new List<AudioPlayerProbe>();
        for (var i = 0; i < 20; i++)
        {
            var player = new GameObject("Player").AddComponent<AudioPlayerProbe>();
            player.Source = player.GameObject.AddComponent<AudioSource>();
            player.Source.Clip = clip;
            player.Shot = clip;
            // Phases 0 to 19 spread the players over the 12-step rota, so one frame mixes
            // different calls.
            player.Phase = i;
            players.Add(player);
        }

        // Sixty frames take each probe through the rota five times, so anything allocated only on
        // first use falls before the baseline.
        test.Step(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(players, p => Assert.True(p.PlayingFrames > 0));
    }
}
