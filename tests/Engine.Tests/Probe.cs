/*
 * Test component that turns engine callbacks into Journal entries, so that tests can assert their
 * order. Each hook records first and then invokes its action if one is set, which puts anything
 * the action records after the probe's own entry. OnEnable and OnDisable only record.
 */
namespace Shoal.Tests;

/// <summary>Records every lifecycle call as "Name.Call" and runs an optional action in each.</summary>
public sealed class Probe : Component, IUpdatable, IFixedUpdatable
{
    public Action<Probe>? OnAwake { get; set; }

    public Action<Probe>? OnStarted { get; set; }

    public Action<Probe>? OnUpdate { get; set; }

    public Action<Probe>? OnFixedUpdate { get; set; }

    public Action<Probe>? OnDestroyed { get; set; }

    public int Updates { get; private set; }

    public int FixedUpdates { get; private set; }

    public void Update()
    {
        // Raised before the action runs, so an action reading Updates sees 1 during the first
        // call.
        Updates++;
        Journal.Record(Name + ".Update");
        OnUpdate?.Invoke(this);
    }

    public void FixedUpdate()
    {
        // Counted first, as in Update, so the action sees the current call included.
        FixedUpdates++;
        Journal.Record(Name + ".FixedUpdate");
        OnFixedUpdate?.Invoke(this);
    }

    protected internal override void Awake()
    {
        Journal.Record(Name + ".Awake");
        OnAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Journal.Record(Name + ".OnEnable");

    protected internal override void Start()
    {
        Journal.Record(Name + ".Start");
        OnStarted?.Invoke(this);
    }

    protected internal override void OnDisable() => Journal.Record(Name + ".OnDisable");

    protected internal override void OnDestroy()
    {
        Journal.Record(Name + ".OnDestroy");
        OnDestroyed?.Invoke(this);
    }
}
