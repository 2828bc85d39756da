using System.Numerics;

namespace ReefRush;

/// <summary>
/// Lays a level's enemies out on its grid once, when the scene is built: rows every deltaY along the
/// track from startZ, columns deltaX apart centred on the track (every other row shifted by half a column),
/// each place filled with the chance <see cref="EnemyLayoutData.Fill"/> and jittered by up to randomVal.
/// The same level file always gives the same places.
/// </summary>
public static class EnemyLayout
{
    /// <summary>Positions on the track (y = 0, the fish's swimming height), rows in order from the start.</summary>
    public static Vector3[] Place(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var layout = level.Enemies;
        var random = new ArtRandom(level.Seed);
        var places = new List<Vector3>(layout.Height * layout.Width);
        for (var row = 0; row < layout.Height; row++)
        {
            var shift = (row % 2 == 1 && layout.Width > 1) ? layout.DeltaX * 0.5f : 0f;
            for (var column = 0; column < layout.Width; column++)
            {
                // Every draw happens for every place so that changing fill leaves the jitter of the others alone.
                var taken = random.Value() < layout.Fill;
                var jitterX = random.Range(-layout.RandomVal, layout.RandomVal);
                var jitterZ = random.Range(-layout.RandomVal, layout.RandomVal);
                if (!taken)
                {
                    continue;
                }

                var x = ((column - ((layout.Width - 1) * 0.5f)) * layout.DeltaX) + shift + jitterX;
                var z = layout.StartZ + (row * layout.DeltaY) + jitterZ;
                places.Add(new Vector3(Math.Clamp(x, -level.ClampX, level.ClampX), 0f, MathF.Max(0f, z)));
            }
        }

        return places.ToArray();
    }
}
