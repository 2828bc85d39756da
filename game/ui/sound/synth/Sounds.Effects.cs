using Shoal;

namespace ReefRush;

// The short effects. Each answers one action, so each is kept brief and light; the strong ones
// (win, lose, level up) are for rare moments.
public static partial class Sounds
{
    private static AudioClip MakeEat()
    {
        // A bright upward pop with a tiny bubbly click on top.
        return new SoundSynth(0.16f)
            .Tone(SoundSynthWave.Sine, 0f, 0.09f, 520f, 1350f, 0.7f, SoundSynthEnvelope.Pluck(0.1f, 0.003f))
            .Tone(SoundSynthWave.Triangle, 0.01f, 0.06f, 1040f, 2200f, 0.2f, SoundSynthEnvelope.Pluck(0.06f))
            .Noise(0f, 0.015f, 6000f, 2000f, 0.15f, SoundSynthEnvelope.Pluck(0.015f, 0.001f))
            .ToClip(Eat);
    }

    private static AudioClip MakePush()
    {
        // A soft low thump: a falling sine under a muffled puff.
        return new SoundSynth(0.3f)
            .Tone(SoundSynthWave.Sine, 0f, 0.2f, 150f, 48f, 0.9f, SoundSynthEnvelope.Pluck(0.24f, 0.004f))
            .Noise(0f, 0.08f, 900f, 200f, 0.35f, SoundSynthEnvelope.Pluck(0.08f, 0.002f))
            .ToClip(Push);
    }

    private static AudioClip MakeLevelUp()
    {
        // A rising ring: C major climbing an octave, each note chiming on over the next.
        var synth = new SoundSynth(0.9f);
        int[] notes = [3, 7, 10, 15];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.08f;
            var hz = SoundSynth.Note(notes[i]);
            synth.Tone(SoundSynthWave.Sine, start, 0.45f, hz, hz, 0.35f, SoundSynthEnvelope.Pluck(0.5f, 0.004f), vibrato: 0.004f)
                .Tone(SoundSynthWave.Sine, start, 0.25f, hz * 2f, hz * 2f, 0.1f, SoundSynthEnvelope.Pluck(0.25f));
        }

        return synth.Echo(0.11f, 0.25f).ToClip(LevelUp);
    }

    private static AudioClip MakeCoin()
    {
        // The classic two-step: B5 then a held E6.
        var b5 = SoundSynth.Note(14);
        var e6 = SoundSynth.Note(19);
        return new SoundSynth(0.42f)
            .Tone(SoundSynthWave.Square, 0f, 0.06f, b5, b5, 0.3f, SoundSynthEnvelope.Held(0.002f, 0.01f, 0.9f))
            .Tone(SoundSynthWave.Square, 0.06f, 0.3f, e6, e6, 0.3f, SoundSynthEnvelope.Pluck(0.32f, 0.002f))
            .Tone(SoundSynthWave.Sine, 0.06f, 0.3f, e6 * 2f, e6 * 2f, 0.08f, SoundSynthEnvelope.Pluck(0.2f))
            .ToClip(Coin);
    }

    private static AudioClip MakeMerge()
    {
        // A bubbly upward swoosh that lands on a sparkling fifth.
        var g5 = SoundSynth.Note(10);
        var d6 = SoundSynth.Note(17);
        return new SoundSynth(0.6f)
            .Tone(SoundSynthWave.Triangle, 0f, 0.2f, 260f, 880f, 0.45f, SoundSynthEnvelope.Held(0.01f, 0.04f, 0.7f), vibrato: 0.03f)
            .Noise(0f, 0.18f, 400f, 3000f, 0.12f, SoundSynthEnvelope.Held(0.05f, 0.05f, 0.6f))
            .Tone(SoundSynthWave.Sine, 0.19f, 0.35f, g5, g5, 0.3f, SoundSynthEnvelope.Pluck(0.38f))
            .Tone(SoundSynthWave.Sine, 0.19f, 0.35f, d6, d6, 0.2f, SoundSynthEnvelope.Pluck(0.3f))
            .ToClip(Merge);
    }

    private static AudioClip MakeButton()
    {
        // A dry, soft click.
        return new SoundSynth(0.06f)
            .Tone(SoundSynthWave.Sine, 0f, 0.03f, 1500f, 900f, 0.5f, SoundSynthEnvelope.Pluck(0.035f, 0.001f))
            .Noise(0f, 0.008f, 5000f, 3000f, 0.25f, SoundSynthEnvelope.Pluck(0.008f, 0.0005f))
            .ToClip(Button);
    }

    private static AudioClip MakeWin()
    {
        // A short fanfare: G4 C5 E5 climbing to a held C major chord.
        var synth = new SoundSynth(1.5f);
        int[] steps = [-2, 3, 7];
        for (var i = 0; i < steps.Length; i++)
        {
            var hz = SoundSynth.Note(steps[i]);
            synth.Tone(SoundSynthWave.Square, i * 0.12f, 0.1f, hz, hz, 0.22f, SoundSynthEnvelope.Held(0.005f, 0.04f, 0.8f));
        }

        int[] chord = [3, 7, 10, 15];
        foreach (var note in chord)
        {
            var hz = SoundSynth.Note(note);
            synth.Tone(SoundSynthWave.Square, 0.36f, 0.6f, hz, hz, 0.14f, SoundSynthEnvelope.Held(0.01f, 0.35f, 0.6f), vibrato: 0.005f)
                .Tone(SoundSynthWave.Sine, 0.36f, 0.6f, hz * 2f, hz * 2f, 0.05f, SoundSynthEnvelope.Held(0.02f, 0.35f, 0.5f));
        }

        return synth.Echo(0.13f, 0.2f).ToClip(Win);
    }

    private static AudioClip MakeLose()
    {
        // Falling tones, each bending down a little, the last one drooping away.
        var synth = new SoundSynth(1.3f);
        int[] steps = [-2, -3, -4];
        for (var i = 0; i < steps.Length; i++)
        {
            var hz = SoundSynth.Note(steps[i]);
            synth.Tone(SoundSynthWave.Triangle, i * 0.25f, 0.2f, hz, hz * 0.97f, 0.45f, SoundSynthEnvelope.Held(0.01f, 0.06f, 0.7f));
        }

        var last = SoundSynth.Note(-5);
        return synth.Tone(SoundSynthWave.Triangle, 0.75f, 0.45f, last, last * 0.8f, 0.45f, SoundSynthEnvelope.Held(0.01f, 0.15f, 0.6f), vibrato: 0.01f)
            .ToClip(Lose);
    }

    private static AudioClip MakeSharkHit()
    {
        // A heavy body blow: a deep falling thud with a crunch of noise.
        return new SoundSynth(0.4f)
            .Tone(SoundSynthWave.Sine, 0f, 0.28f, 110f, 38f, 1f, SoundSynthEnvelope.Pluck(0.32f, 0.003f))
            .Tone(SoundSynthWave.Triangle, 0f, 0.1f, 220f, 90f, 0.3f, SoundSynthEnvelope.Pluck(0.1f))
            .Noise(0f, 0.12f, 2500f, 300f, 0.5f, SoundSynthEnvelope.Pluck(0.12f, 0.001f))
            .ToClip(SharkHit);
    }

    private static AudioClip MakeFishHit()
    {
        // A lighter smack than the shark's.
        return new SoundSynth(0.2f)
            .Tone(SoundSynthWave.Sine, 0f, 0.12f, 420f, 150f, 0.7f, SoundSynthEnvelope.Pluck(0.14f, 0.002f))
            .Noise(0f, 0.04f, 4000f, 800f, 0.3f, SoundSynthEnvelope.Pluck(0.04f, 0.001f))
            .ToClip(FishHit);
    }
}
