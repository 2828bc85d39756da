namespace ReefRush;

/// <summary>A 3-vector of ints, as made by rounding a float vector.</summary>
public readonly record struct Vector3Int(int X, int Y, int Z)
{
    public override string ToString() => $"({X}, {Y}, {Z})";
}
