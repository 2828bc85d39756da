/*
 * Checks the two singleton base classes: how an instance registers, what reading gives when there
 * is none, and what happens to a second one. The probe components supply concrete types, and each
 * test compares the registered instance together with the captured log. MonoSingleton reports a
 * missing instance at info level and ignores a duplicate silently, while SingletonComponent warns
 * in both cases. SingletonComponent can also find an active instance in the scene before that
 * instance has registered itself.
 */
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// These texts are compared whole and contain full type names, so moving or renaming a probe
    /// changes them.
    /// </summary>
    private const string MonoMissing = "ReefRush.Tests.Toolkit.MonoProbe MonoSingletons is null";
    private const string ComponentMissing = "[SingletonComponent] Returning null instance for component of type ReefRush.Tests.Toolkit.SingletonProbe.";
    private const string ComponentTaken = "[SingletonComponent] Instance already set for type ReefRush.Tests.Toolkit.SingletonProbe";

    private readonly ToolkitEngine _fx = new();
    /// <summary>
    /// Initialised after the engine, so messages logged while the engine is built are not captured.
    /// Dispose goes in the reverse order and ends the capture before the world unloads.
    /// </summary>
    private readonly LogCapture _log = Log.Capture();

    public void Dispose()
    {
        _log.Dispose();
        _fx.Dispose();
    }

    [Fact]
    public void MonoSingletonReadsEmptyWithALogLineBeforeCreationAndAfterDestruction()
    {
        Assert.Null(MonoProbe.Instance);
        Assert.Equal(new[] { MonoMissing }, _log.Messages(LogLevel.Info));

        var probe = new GameObject("Probe").AddComponent<MonoProbe>();
        Assert.Same(probe, MonoProbe.Instance);
        // Still the one line from the first read: a successful read logs nothing.
        Assert.Single(_log.Messages(LogLevel.Info));

        // Takes effect without a frame step, so the slot must read empty on the very next line.
        EngineObject.DestroyImmediate(probe.GameObject);
        Assert.Null(MonoProbe.Instance);
        Assert.Equal(new[] { MonoMissing, MonoMissing }, _log.Messages(LogLevel.Info));

        var next = new GameObject("Next").AddComponent<MonoProbe>();
        Assert.Same(next, MonoProbe.Instance);
    }

    [Fact]
    public void ASecondMonoSingletonStaysAliveUnregisteredWithoutAWord()
    {
        var first = new GameObject("First").AddComponent<MonoProbe>();
        var second = new GameObject("Second").AddComponent<MonoProbe>();
        _fx.Step();

        Assert.Same(first, MonoProbe.Instance);
        Assert.True(second.IsAlive);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void ADerivedCreationStepSeesItsOwnRegistration()
    {
        var probe = new GameObject("Probe").AddComponent<MonoProbeWithAwake>();

        // Holds because the probe calls the base creation step, which registers it, before it
        // reads Instance.
        Assert.Same(probe, probe.SeenInAwake);
    }

    [Fact]
    public void SingletonComponentReadsEmptyWithAWarningAndExistsStaysSilent()
    {
        Assert.False(SingletonProbe.Exists());
        Assert.Null(SingletonProbe.Instance);
        // Just one warning after two queries, so it came from Instance and not from Exists.
        Assert.Equal(new[] { ComponentMissing }, _log.Messages(LogLevel.Warning));

        var probe = new GameObject("Probe").AddComponent<SingletonProbe>();
        Assert.True(SingletonProbe.Exists());
        Assert.Same(probe, SingletonProbe.Instance);

        EngineObject.DestroyImmediate(probe.GameObject);
        Assert.False(SingletonProbe.Exists());
        Assert.Single(_log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ASecondSingletonComponentWarnsAndLeavesTheFirstRegistered()
    {
        var first = new GameObject("First").AddComponent<SingletonProbe>();
        var second = new GameObject("Second").AddComponent<SingletonProbe>();

        // Read before the explicit SetInstance calls below, so this warning comes from the second
        // probe's creation alone.
        Assert.Equal(new[] { ComponentTaken }, _log.Messages(LogLevel.Warning));
        Assert.False(second.SetInstance());
        // Registering the current holder again counts as success; only a different instance is
        // refused.
        Assert.True(first.SetInstance());
        Assert.Same(first, SingletonProbe.Instance);
        Assert.True(second.IsAlive);
    }

    [Fact]
    public void TheSceneSearchFindsAndRegistersAnInstanceBeforeItsCreationStep()
    {
        var holder = new GameObject("Holder");
        // While the holder is inactive, the creation steps wait. Both components are therefore in
        // place when activation runs them, and the reader, added first, can ask before the probe
        // has registered.
        holder.SetActive(false);
        var reader = holder.AddComponent<SingletonReader>();
        var probe = holder.AddComponent<SingletonProbe>();
        holder.SetActive(true);

        Assert.Same(probe, reader.Seen);
        Assert.Same(probe, SingletonProbe.Instance);
        // The empty log shows that the search found the probe without a missing-instance warning,
        // and that the probe's own later registration was not taken for a duplicate.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void TheSceneSearchSkipsInactiveObjects()
    {
        var holder = new GameObject("Holder");
        // Made inactive before the probe is added, so the probe has not registered itself and only
        // the search could find it.
        holder.SetActive(false);
        holder.AddComponent<SingletonProbe>();

        Assert.Null(SingletonProbe.Instance);
        Assert.False(SingletonProbe.Exists());
    }

    [Fact]
    public void RegisteringATypeTheObjectDoesNotCarryFailsWithAWarning()
    {
        var misplaced = new GameObject("Misplaced").AddComponent<MisplacedSingleton>();

        // The type to register is Host, which this object lacks. The fixture's Host sits on
        // another object and does not count.
        Assert.False(misplaced.SetInstance());
        Assert.False(Framework.SingletonComponent<Host>.Exists());
        Assert.Contains("[SingletonComponent] No component of type ReefRush.Tests.Toolkit.Host on Misplaced to register.", _log.Messages(LogLevel.Warning));
    }
}
