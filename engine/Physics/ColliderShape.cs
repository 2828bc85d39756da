namespace Shoal;

/// <summary>Which narrow-phase test a collider takes part in.</summary>
internal enum ColliderShape
{
    Sphere,
    Box,
}
