/*
 * Exercises PoolManager, the pooled objects it hands out and PoolGenerator, which creates pools
 * from a list. CreatePool puts inactive copies of a template in a container under the manager, and
 * ReuseObject hands them out in rotation. Each test gets its own engine, manager and Bubble
 * template from the constructor, and Dispose ends the engine. Bubble counts its reuses, which
 * shows when a copy comes round again.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Pools;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists before the first
    /// GameObject is made.
    /// </summary>
    private readonly ToolkitEngine _test = new();
    private readonly PoolManager _manager;
    private readonly Bubble _template;

    public PoolTests()
    {
        _manager = new GameObject("Pools").AddComponent<PoolManager>();
        var template = GameObject.CreateTemplate("Bubble");
        // A scale other than 1 shows whether copies keep the template's scale when they are placed
        // in the container.
        template.Transform.LocalScale = new Vector3(2f);
        _template = template.AddComponent<Bubble>();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void APoolMakesInactiveCopiesInAContainerUnderTheManager()
    {
        _manager.CreatePool(_template.GameObject, 3);

        var container = Assert.Single(Children(_manager.Transform));
        Assert.Equal("Bubble pool", container.GameObject.Name);
        var copies = Children(container);
        Assert.Equal(3, copies.Count);
        Assert.All(copies, c =>
        {
            Assert.False(c.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(2f), c.LocalScale);
            // poolParent is where a returned copy goes back to, so it must be the container and
            // not the manager.
            Assert.Same(container, c.GetComponent<Bubble>()!.poolParent);
        });
    }

    [Fact]
    public void APoolOfThreeHandedOutFourTimesTakesOverTheOldestCopy()
    {
        _manager.CreatePool(_template.GameObject, 3);
        var turn = Rotations.Euler(0f, 90f, 0f);

        var handed = new List<Bubble>();
        for (var i = 1; i <= 4; i++)
        {
            handed.Add(_manager.ReuseObject(_template, new Vector3(i, 0f, 0f), turn)!);
        }

        // Calls 1 to 3 use up the three copies. Call 4 comes back to the first one although it is
        // still active, since the pool does not grow.
        Assert.Equal(3, handed.Distinct().Count());
        Assert.Same(handed[0], handed[3]);
        Assert.Equal(new Vector3(4f, 0f, 0f), handed[0].Transform.Position);
        // The first copy was reused by calls 1 and 4, and holds the position of the latter.
        Assert.Equal(2, handed[0].reuses);
        Assert.All(handed, b => Assert.True(b.GameObject.ActiveSelf));
        // The dot product of two unit quaternions is 1 when they are equal; the margin allows for
        // float rounding.
        Assert.True(Quaternion.Dot(turn, handed[3].Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void ATemplateWithoutAPoolGetsNothingAndCreatesNothing()
    {
        var other = GameObject.CreateTemplate("Other").AddComponent<Bubble>();
        _manager.CreatePool(_template.GameObject, 2);

        Assert.Null(_manager.ReuseObject(other, Vector3.Zero, Quaternion.Identity));
        // The lone container with its 2 copies is the template's own pool, so the failed request
        // added neither a container nor a copy.
        Assert.Single(Children(_manager.Transform));
        Assert.Equal(2, Children(_manager.Transform)[0].ChildCount);
    }

    [Fact]
    public void CreatingAPoolTwiceKeepsTheFirstOneAndItsSize()
    {
        _manager.CreatePool(_template.GameObject, 3);
        _manager.CreatePool(_template.GameObject, 5);

        var container = Assert.Single(Children(_manager.Transform));
        // The second call with 5 is ignored: the pool is neither enlarged nor rebuilt.
        Assert.Equal(3, container.ChildCount);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void APoolWithoutCopiesIsRefusedWithAWarning(int size)
    {
        using var log = Log.Capture();

        _manager.CreatePool(_template.GameObject, size);

        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[PoolManager] Cannot create a pool of", StringComparison.Ordinal));
        Assert.Null(_manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity));
        // A refused size must not leave an empty container behind.
        Assert.Equal(0, _manager.Transform.ChildCount);

        // The refusal does not block a proper pool later.
        _manager.CreatePool(_template.GameObject, 1);
        Assert.NotNull(_manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void ACopyDestroyedFromOutsideLeavesTheRotation()
    {
        _manager.CreatePool(_template.GameObject, 2);
        var first = _manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity)!;
        EngineObject.Destroy(first.GameObject);
        // The step gives the destruction time to take effect before the pool is asked again.
        _test.Step();

        var next = _manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity)!;
        var again = _manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity)!;

        Assert.True(next.IsAlive);
        // Of two copies one is gone, so both requests get the survivor. Without dropping the dead
        // copy, the second request would come round to it.
        Assert.Same(next, again);
    }

    [Fact]
    public void ADelayedReturnIsTakenOnceUntilTheObjectIsReused()
    {
        // Eight frames of 0.125 s make exactly one second, which the timings below rely on.
        _test.Driver.FrameTimeSeconds = 0.125f;
        _manager.CreatePool(_template.GameObject, 1);
        var bubble = _manager.ReuseObject(_template, Vector3.Zero, Quaternion.Identity)!;
        var container = bubble.poolParent!;
        var elsewhere = new GameObject("Elsewhere").Transform;
        // Moving the copy away from its container lets the test see that the return also restores
        // the parent.
        bubble.Transform.SetParent(elsewhere, true);

        bubble.Destroy(2f);
        _test.Step(8);
        // One second in, this call would fall due at 3 s. It is ignored because a return is
        // already pending, and the first one still falls due at 2 s.
        bubble.Destroy(2f);
        _test.Step(8);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.Same(container, bubble.Transform.Parent);

        // Handed out again 2 s after the first return: the ignored second call never comes back to hide it.
        Assert.Same(bubble, _manager.ReuseObject(_template, Vector3.One, Quaternion.Identity));
        Assert.False(bubble.destroyActivated);
        // Twelve frames are 1.5 s, which leads from 2 s to 3.5 s and so past the 3 s at which the
        // second call would have struck.
        _test.Step(12);
        Assert.True(bubble.GameObject.ActiveSelf);

        // Reuse cleared destroyActivated, so a new return is accepted: 4 frames are the 0.5 s
        // asked for.
        bubble.Destroy(0.5f);
        _test.Step(4);
        Assert.False(bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheGeneratorCreatesTheListedPoolsBeforeItsFirstFrame()
    {
        using var log = Log.Capture();
        var shell = GameObject.CreateTemplate("Shell").AddComponent<Bubble>();
        var generatorObject = new GameObject("Generator");
        // The object stays inactive until its list is filled, so the generator does not start with
        // an empty one.
        generatorObject.SetActive(false);
        var generator = generatorObject.AddComponent<PoolGenerator>();
        generator.pools.Add(new PoolGenerator.PoolData { template = _template, count = 2 });
        // An entry without a template is skipped with a warning and must not stop the entry after
        // it.
        generator.pools.Add(new PoolGenerator.PoolData { name = "Lost", count = 4 });
        generator.pools.Add(new PoolGenerator.PoolData { template = shell, count = 1 });
        generator.OnValidate();
        generatorObject.SetActive(true);

        _test.Step();

        // OnValidate names entries after their templates, so "Lost", which has none, ends up with
        // an empty name.
        Assert.Equal(new[] { "Bubble", "", "Shell" }, generator.pools.Select(p => p.name));
        Assert.Equal(new[] { "Bubble pool", "Shell pool" }, Children(_manager.Transform).Select(c => c.GameObject.Name));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.StartsWith("[PoolGenerator]", StringComparison.Ordinal));
    }

    private static List<Transform> Children(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            children.Add(parent.GetChild(i));
        }

        return children;
    }
}
