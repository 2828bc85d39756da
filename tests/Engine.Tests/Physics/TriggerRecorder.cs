/*
 * Counts the enter and exit calls its object receives, so tests can check how often they came as
 * well as when. The count and the journal line are written before the optional action runs, so
 * they stand even if the action throws or destroys objects.
 */
namespace Shoal.Tests.Physics;

/// <summary>Journals its trigger calls as "Name.Enter(Other)" / "Name.Exit(Other)" and runs optional actions in them.</summary>
public sealed class TriggerRecorder : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public Action<TriggerRecorder, Collider>? OnEnter { get; set; }

    public Action<TriggerRecorder, Collider>? OnExit { get; set; }

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        Enters++;
        Journal.Record($"{Name}.Enter({other.Name})");
        OnEnter?.Invoke(this, other);
    }

    public void OnTriggerExit(Collider other)
    {
        Exits++;
        Journal.Record($"{Name}.Exit({other.Name})");
        OnExit?.Invoke(this, other);
    }
}
