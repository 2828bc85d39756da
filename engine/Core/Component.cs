using System.Collections;

namespace Shoal;

/// <summary>
/// A piece of behaviour on a scene object. The frame loop is the only caller of the lifecycle, in
/// this order:
/// <list type="number">
/// <item><see cref="Awake"/>: once, when the component exists on an active object (on creation).</item>
/// <item><see cref="OnEnable"/>: when it becomes enabled and active, again after each re-activation.</item>
/// <item><see cref="Start"/>: once, before its first frame.</item>
/// <item><see cref="IUpdatable.Update"/>: every frame, for components that implement it.</item>
/// <item><see cref="IFixedUpdatable.FixedUpdate"/>: every physics step after the first frame, for components that implement it.</item>
/// <item>Trigger contacts (after the first-frame call) and pointer events, through their interfaces.</item>
/// <item><see cref="OnDisable"/>: when it stops being enabled and active.</item>
/// <item><see cref="OnDestroy"/>: once, when it or its object is destroyed (only if it was awoken).</item>
/// </list>
/// Per-frame and physics-step calls go by <see cref="UpdatePhase"/>: input readers first, then the
/// default phase, then the late one; within a phase, in the order the components woke up.
/// Deactivating or destroying the object ends every timed routine the component hosts, and a
/// component that is being destroyed starts none.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool _awoken;
    internal bool _started;
    internal bool _enableCalled;
    internal bool _pendingDestroy;
    internal bool _destroying;
    internal int _routineCount;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("The component is not on a scene object.");

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>The phase of this component's per-frame and physics-step calls; read once, when it wakes up.</summary>
    protected internal virtual UpdatePhase UpdatePhase => UpdatePhase.Default;

    /// <summary>A disabled component gets no per-frame calls; its routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            if (_gameObject is not null)
            {
                Lifecycle.RefreshEnabled(this);
            }
        }
    }

    /// <summary>Enabled, alive and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !_destroyed && _gameObject is not null && _gameObject.ActiveInHierarchy;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine hosted by this component; its first step runs inside this call.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.Routines.Start(this, routine);

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null)
        {
            Engine.Current.Routines.Stop(this, coroutine);
        }
    }

    public void StopCoroutine(IEnumerator routine) => Engine.Current.Routines.Stop(this, routine);

    public void StopAllCoroutines() => Engine.Current.Routines.StopAll(this);

    public override string ToString() => _gameObject is null ? GetType().Name : $"{_gameObject.Name} ({GetType().Name})";

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void Attach(GameObject owner) => _gameObject = owner;

    internal Component ShallowCopy() => (Component)MemberwiseClone();

    internal GameObject? Owner => _gameObject;

    internal bool EnabledSelf => _enabled;

    internal void SetEnabledWithoutCallbacks(bool enabled) => _enabled = enabled;

    /// <summary>Resets the engine's bookkeeping on a fresh copy made from a template.</summary>
    internal void ResetLifecycleState()
    {
        _awoken = false;
        _started = false;
        _enableCalled = false;
        _pendingDestroy = false;
        _destroying = false;
        _destroyed = false;
        _routineCount = 0;
    }
}
