using Shoal;

namespace ReefRush.Bench;

/// <summary>The cheapest per-frame component there is, so that a frame's cost is the engine's own.</summary>
public sealed class Drifter : Component, IUpdatable
{
    public float Distance { get; private set; }

    public void Update() => Distance += Time.DeltaTime;
}
