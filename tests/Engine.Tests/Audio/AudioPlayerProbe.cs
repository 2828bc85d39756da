/*
 * Puts one audio source through a 12-frame rota of calls and counts the frames in which it reports
 * itself playing.
 */
namespace Shoal.Tests.Audio;

/// <summary>Plays, delays, one-shots, pauses and polls its source on a rota, every frame.</summary>
public sealed class AudioPlayerProbe : Component, IUpdatable
{
    public AudioSource? Source { get; set; }

    public AudioClip? Shot { get; set; }

    public int Phase { get; set; }

    public int PlayingFrames { get; private set; }

    public void Update()
    {
        // Source must be set before the first update, or the calls below throw.
        var source = Source!;
        switch ((Time.FrameCount + Phase) % 12)
        {
            case 0:
                source.Play();
                break;
            case 3:
                source.PlayOneShot(Shot, 0.5f);
                break;
            case 5:
                source.Pause();
                break;
            case 6:
                source.UnPause();
                break;
            case 8:
                // At 1/60 s a frame the delay lasts three frames, but Stop comes two frames later,
                // so this play is cut off while still waiting.
                source.PlayDelayed(0.05f);
                source.Volume = 0.8f;
                break;
            case 10:
                source.Stop();
                break;
        }

        if (source.IsPlaying && source.Time >= 0f)
        {
            PlayingFrames++;
        }
    }
}
