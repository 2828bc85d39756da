using Shoal;

namespace ReefRush.Tests.Toolkit;

/// <summary>A component that does nothing but host routines.</summary>
public sealed class Host : Component
{
}
