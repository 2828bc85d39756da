namespace Shoal.Tests.Core;

/// <summary>Journals "Name.Update" / "Name.FixedUpdate" from the phase it was given when it was added.</summary>
public sealed class PhasedProbe : Component, IUpdatable, IFixedUpdatable
{
    /// <summary>The phase the next probe to wake up takes.</summary>
    public static UpdatePhase NextPhase { get; set; } = UpdatePhase.Default;

    private readonly UpdatePhase _phase = NextPhase;

    public Action<PhasedProbe>? OnUpdate { get; set; }

    protected internal override UpdatePhase UpdatePhase => _phase;

    public void Update()
    {
        Journal.Record(Name + ".Update");
        OnUpdate?.Invoke(this);
    }

    public void FixedUpdate() => Journal.Record(Name + ".FixedUpdate");

    /// <summary>A new object named <paramref name="name"/> with a probe in <paramref name="phase"/>.</summary>
    public static PhasedProbe Create(string name, UpdatePhase phase)
    {
        NextPhase = phase;
        try
        {
            return new GameObject(name).AddComponent<PhasedProbe>();
        }
        finally
        {
            NextPhase = UpdatePhase.Default;
        }
    }
}
