namespace Shoal.Tests.Core;

/// <summary>Counts its per-frame and physics-step calls and does nothing else.</summary>
public sealed class Counter : Component, IUpdatable, IFixedUpdatable
{
    public int Updates;
    public int FixedUpdates;

    public void Update() => Updates++;

    public void FixedUpdate() => FixedUpdates++;
}
