namespace Shoal.Tests;

/// <summary>A component with no behaviour, for look-ups and as a routine host.</summary>
public sealed class Marker : Component
{
    public int Id { get; set; }
}
