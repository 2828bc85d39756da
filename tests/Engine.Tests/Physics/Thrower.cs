namespace Shoal.Tests.Physics;

/// <summary>A trigger handler that always fails.</summary>
public sealed class Thrower : Component, ITriggerEnterHandler
{
    public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("bad handler");
}
