using Shoal;

namespace ReefRush;

// The music: a gentle four-bar loop (C, A minor, F, G) of a soft pad, a plucked arpeggio and a
// round bass. Notes that ring past the end come back in at the start, so the loop has no seam.
public static partial class Sounds
{
    private const float Beat = 0.6f;
    private const int BeatsPerBar = 4;

    private static AudioClip MakeMusic()
    {
        int[][] chords =
        [
            [-9, -5, -2, 2],
            [-12, -9, -5, -2],
            [-16, -12, -9, -5],
            [-14, -10, -7, -4],
        ];
        int[] roots = [-21, -24, -28, -26];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 2, 3];

        var bar = Beat * BeatsPerBar;
        var synth = new SoundSynth(bar * chords.Length, loop: true);
        for (var b = 0; b < chords.Length; b++)
        {
            var barStart = b * bar;
            foreach (var note in chords[b])
            {
                var hz = SoundSynth.Note(note);
                synth.Tone(SoundSynthWave.Sine, barStart, bar - 0.3f, hz, hz, 0.07f, SoundSynthEnvelope.Held(0.35f, 0.6f), vibrato: 0.002f);
            }

            var root = SoundSynth.Note(roots[b]);
            synth.Tone(SoundSynthWave.Sine, barStart, 0.5f, root, root, 0.32f, SoundSynthEnvelope.Pluck(1.0f, 0.01f))
                .Tone(SoundSynthWave.Sine, barStart + (2 * Beat), 0.5f, root, root, 0.24f, SoundSynthEnvelope.Pluck(0.9f, 0.01f));

            for (var step = 0; step < arpeggio.Length; step++)
            {
                var hz = SoundSynth.Note(chords[b][arpeggio[step]] + 12);
                synth.Tone(SoundSynthWave.Triangle, barStart + (step * Beat * 0.5f), 0.25f, hz, hz, 0.12f, SoundSynthEnvelope.Pluck(0.45f, 0.004f));
            }
        }

        return synth.Echo(Beat * 0.75f, 0.22f).ToClip(Music, 0.7f);
    }
}
