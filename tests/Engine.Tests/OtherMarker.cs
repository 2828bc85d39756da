namespace Shoal.Tests;

/// <summary>A second behaviour-free component type, so look-ups by type can be told apart.</summary>
public sealed class OtherMarker : Component
{
}
