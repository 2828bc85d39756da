namespace ReefRush.Desktop;

/// <summary>A rectangle of the desktop in screen pixels, origin at the top-left of the first monitor, y down.</summary>
internal readonly record struct ScreenBox(int X, int Y, int Width, int Height)
{
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    /// <summary>The part of both; empty (zero size) when they do not meet.</summary>
    public ScreenBox Intersect(ScreenBox other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(X + Width, other.X + other.Width);
        var bottom = Math.Min(Y + Height, other.Y + other.Height);
        return right > left && bottom > top ? new ScreenBox(left, top, right - left, bottom - top) : default;
    }

    public override string ToString() => $"{Width}x{Height}+{X}+{Y}";
}
