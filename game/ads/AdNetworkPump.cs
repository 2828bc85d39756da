using Shoal;

namespace ReefRush;

/// <summary>Delivers the simulated ad network's due events once a frame, on the main thread.</summary>
public sealed class AdNetworkPump : Component, IUpdatable
{
    public SimulatedAdNetwork? network;

    public void Update() => network?.Tick();
}
