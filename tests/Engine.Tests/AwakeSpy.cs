namespace Shoal.Tests;

/// <summary>Notes in Awake what it can see of its surroundings, for tests of the order objects wake in.</summary>
public sealed class AwakeSpy : Component
{
    /// <summary>Set on a template or in a scene build, before Awake.</summary>
    public Transform? Expected;

    public bool Awoken { get; private set; }

    public bool SawMarkerInChildren { get; private set; }

    public bool SawMarkerInScenes { get; private set; }

    public bool SawExpectedActive { get; private set; }

    public bool ExpectedWasInAScene { get; private set; }

    protected internal override void Awake()
    {
        Awoken = true;
        SawMarkerInChildren = GetComponentInChildren<Marker>() is not null;
        SawMarkerInScenes = FindObjectOfType<Marker>() is not null;
        SawExpectedActive = Expected is not null && Expected.GameObject.ActiveInHierarchy;
        ExpectedWasInAScene = Expected is not null && Expected.GameObject.Scene is not null;
        Journal.Record(Name + ".Awake");
    }
}
