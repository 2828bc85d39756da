namespace Shoal.Tests.Core;

// A destroy, a re-parenting or a removal takes off the very object it was given, whatever the
// object's own idea of equality, and a run's first destroy makes no garbage.
public sealed class DestroyByReferenceTests
{
    [Fact]
    public void DestroyingOneOfTwoComponentsThatCountAsEqualTakesOffThatOne()
    {
        using var test = new TestWorld();
        var go = new GameObject("Fish");
        var first = go.AddComponent<AlikeTag>();
        var second = go.AddComponent<AlikeTag>();
        test.Step();

        EngineObject.Destroy(second);
        test.Step();

        Assert.Same(first, Assert.Single(go.GetComponents<AlikeTag>()));
        Assert.True(first.IsActiveAndEnabled);
    }

    [Fact]
    public void TheFirstDestroyInAFreshEngineAllocatesNothing()
    {
        // Whatever the runtime makes once per process is made here, in an engine of its own.
        using (var warm = new TestWorld())
        {
            DestroyAnEatenFish(warm);
        }

        using var test = new TestWorld();
        var allocated = DestroyAnEatenFish(test);

        Assert.Equal(0, allocated);
    }

    private static long DestroyAnEatenFish(TestWorld world)
    {
        var school = new GameObject("School");
        var fish = new List<GameObject>();
        for (var i = 0; i < 4; i++)
        {
            var one = new GameObject("Fish " + i);
            one.AddComponent<Counter>();
            one.AddComponent<AlikeTag>();
            one.Transform.SetParent(school.Transform, false);
            fish.Add(one);
        }

        var loner = new GameObject("Loner");
        loner.AddComponent<Counter>();
        world.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        EngineObject.Destroy(fish[2]);
        EngineObject.Destroy(loner);
        EngineObject.Destroy(fish[0].GetComponent<AlikeTag>()!);
        world.Step();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(3, school.Transform.ChildCount);
        Assert.True(loner == null);
        Assert.Null(fish[0].GetComponent<AlikeTag>());
        return allocated;
    }

    private sealed class AlikeTag : Component
    {
        public override bool Equals(object? obj) => obj is AlikeTag;

        public override int GetHashCode() => 0;
    }
}
