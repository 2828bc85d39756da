using Framework;
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class MonoProbe : MonoSingleton<MonoProbe>
{
}

/// <summary>Has a creation step of its own that calls the base one first, as derived singletons do.</summary>
public sealed class MonoProbeWithAwake : MonoSingleton<MonoProbeWithAwake>
{
    public MonoProbeWithAwake? SeenInAwake { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        SeenInAwake = Instance;
    }
}

public sealed class SingletonProbe : SingletonComponent<SingletonProbe>
{
}

/// <summary>Reads the singleton in its own creation step, which may come before the singleton's.</summary>
public sealed class SingletonReader : Component
{
    public SingletonProbe? Seen { get; private set; }

    protected override void Awake() => Seen = SingletonProbe.Instance;
}

/// <summary>Registers a type that its own object does not carry.</summary>
public sealed class MisplacedSingleton : SingletonComponent<Host>
{
}
