using Shoal;

namespace ReefRush.Desktop;

/// <summary>A key (or, with <see cref="Key.None"/>, the pointer's button) going down or up.</summary>
internal readonly record struct InputEdge(Key Key, bool Down)
{
    public override string ToString() => $"{(Key == Key.None ? "pointer" : Key.ToString())} {(Down ? "down" : "up")}";
}
