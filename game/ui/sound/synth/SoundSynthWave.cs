namespace ReefRush;

/// <summary>The shapes a synth voice can have. The square is a soft one (its first three odd harmonics) so it never buzzes.</summary>
public enum SoundSynthWave
{
    Sine,
    Triangle,
    Square,
    Noise,
}
