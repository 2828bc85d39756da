using System.Numerics;

namespace Shoal;

/// <summary>
/// The game's global random generator: xoshiro128** seeded through SplitMix32, our own so that a
/// seed gives the same draws on every .NET version. Starts from the clock; <see cref="InitState"/>
/// fixes it. Each engine has its own sequence, seeded from its options. Main thread only; no call
/// allocates.
/// </summary>
public static class GameRandom
{
    private const float MaxUnitRaw = 0xFFFFFF;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public static float Value => ToUnitFloat(NextUInt());

    /// <summary>A uniformly distributed direction (a point on the unit sphere).</summary>
    public static Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Signed(), Signed(), Signed());
                var lengthSquared = point.LengthSquared();
                // Points near the centre would lose their direction to rounding when scaled up.
                if (lengthSquared <= 1f && lengthSquared > 1e-6f)
                {
                    return point / MathF.Sqrt(lengthSquared);
                }
            }
        }
    }

    /// <summary>Restarts the sequence; the same seed always gives the same draws.</summary>
    public static void InitState(int seed) => Seed(FacadeState.Active, seed);

    /// <summary>A float between min and max, both included (either may be the larger).</summary>
    public static float Range(float min, float max) => Lerp(min, max, Value);

    /// <summary>
    /// An int in [min, max); min when both are equal. When max is below min the result lies in
    /// (max, min], as game engines have it.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (min == max)
        {
            return min;
        }

        return unchecked(min < max
            ? min + (int)Below((uint)((long)max - min))
            : min - (int)Below((uint)((long)min - max)));
    }

    /// <summary>Maps a raw draw onto [0, 1]: 0 gives 0 and <see cref="uint.MaxValue"/> gives exactly 1.</summary>
    internal static float ToUnitFloat(uint raw) => (raw >> 8) / MaxUnitRaw;

    /// <summary>min at t = 0 and max at t = 1 exactly, never outside them; double keeps wide ranges finite.</summary>
    internal static float Lerp(float min, float max, float t)
    {
        var value = (float)(min + ((double)max - min) * t);
        var low = MathF.Min(min, max);
        var high = MathF.Max(min, max);
        return value < low ? low : value > high ? high : value;
    }

    internal static void Seed(FacadeState state, int seed)
    {
        var x = unchecked((uint)seed);
        state.Random0 = SplitMix32(ref x);
        state.Random1 = SplitMix32(ref x);
        state.Random2 = SplitMix32(ref x);
        state.Random3 = SplitMix32(ref x);
        if ((state.Random0 | state.Random1 | state.Random2 | state.Random3) == 0)
        {
            // The one state xoshiro never leaves.
            state.Random0 = 1;
        }
    }

    internal static uint NextUInt()
    {
        var state = FacadeState.Active;
        var result = BitOperations.RotateLeft(state.Random1 * 5, 7) * 9;
        var t = state.Random1 << 9;
        state.Random2 ^= state.Random0;
        state.Random3 ^= state.Random1;
        state.Random1 ^= state.Random2;
        state.Random0 ^= state.Random3;
        state.Random2 ^= t;
        state.Random3 = BitOperations.RotateLeft(state.Random3, 11);
        return result;
    }

    /// <summary>Uniform in [0, bound) without modulo bias (Lemire's multiply-and-reject).</summary>
    private static uint Below(uint bound)
    {
        var product = (ulong)NextUInt() * bound;
        var low = (uint)product;
        if (low < bound)
        {
            var threshold = unchecked(0u - bound) % bound;
            while (low < threshold)
            {
                product = (ulong)NextUInt() * bound;
                low = (uint)product;
            }
        }

        return (uint)(product >> 32);
    }

    private static float Signed() => Value * 2f - 1f;

    private static uint SplitMix32(ref uint state)
    {
        var z = state += 0x9E3779B9;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
