namespace ReefRush;

/// <summary>
/// A small seeded generator (SplitMix64) for level layout and decoration, so a level file and its seed
/// give the same track on every machine and .NET version, independent of the game's own random draws.
/// </summary>
public sealed class ArtRandom
{
    private ulong _state;

    public ArtRandom(int seed) => _state = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL) ^ 0xD1B54A32D192ED03UL;

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (NextUInt64() >> 40) * (1f / (1 << 24));

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>An int in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt64() % (ulong)(max - min));

    private ulong NextUInt64()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
