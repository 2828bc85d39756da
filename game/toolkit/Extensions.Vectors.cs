using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class Extensions
{
    public static Vector2 Abs(this Vector2 v) => Vector2.Abs(v);

    public static Vector3 Abs(this Vector3 v) => Vector3.Abs(v);

    public static Vector2Int FloorToInt(this Vector2 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y));

    public static Vector3Int FloorToInt(this Vector3 v) => new((int)MathF.Floor(v.X), (int)MathF.Floor(v.Y), (int)MathF.Floor(v.Z));

    public static Vector2Int CeilToInt(this Vector2 v) => new((int)MathF.Ceiling(v.X), (int)MathF.Ceiling(v.Y));

    public static Vector3Int CeilToInt(this Vector3 v) => new((int)MathF.Ceiling(v.X), (int)MathF.Ceiling(v.Y), (int)MathF.Ceiling(v.Z));

    /// <summary>Each component to the nearest int, halves to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static Vector2Int RoundToInt(this Vector2 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y));

    /// <summary>Each component to the nearest int, halves to the even neighbour (2.5 → 2, 3.5 → 4).</summary>
    public static Vector3Int RoundToInt(this Vector3 v) => new((int)MathF.Round(v.X), (int)MathF.Round(v.Y), (int)MathF.Round(v.Z));

    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>True when bit <paramref name="layer"/> (modulo 32) is set in the layer mask.</summary>
    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
