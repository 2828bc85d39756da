namespace Shoal;

/// <summary>The colliders of the loaded scenes; runs trigger contacts and ray casts.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>One fixed step, after the components' physics-step calls.</summary>
    public void Step()
    {
    }
}
