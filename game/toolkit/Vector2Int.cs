namespace ReefRush;

/// <summary>A 2-vector of ints, as made by rounding a float vector.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public override string ToString() => $"({X}, {Y})";
}
