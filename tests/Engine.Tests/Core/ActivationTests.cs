/*
 * Checks which lifecycle calls follow when objects are switched on and off, moved under an
 * inactive parent, or hold disabled components. Probe components write entries such as "A.Awake"
 * to the shared Journal, and the tests compare these in order. Journal.At picks the entries of one
 * frame: calls made after three steps are filed under 3, and the next step under 4. Clearing the
 * journal after the setup leaves only the entries of the change under test.
 */
namespace Shoal.Tests.Core;

public sealed class ActivationTests
{
    [Fact]
    public void SetActiveTogglesDisableAndEnableThroughTheChildren()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P");
        parent.AddComponent<Probe>();
        var child = new GameObject("C", parent.Transform);
        child.AddComponent<Probe>();
        var off = new GameObject("Off", parent.Transform);
        // Switched off before its probe is added, so that probe never wakes and must leave no
        // entry.
        off.SetActive(false);
        off.AddComponent<Probe>();
        test.Step();
        Journal.Clear();

        parent.SetActive(false);
        // The repeated call changes nothing, so each probe may report OnDisable just once.
        parent.SetActive(false);
        Assert.Equal(new[] { "P.OnDisable", "C.OnDisable" }, Journal.All());
        // The parent's switch leaves the child's own flag on, which is why the child comes back
        // with the parent, while Off, whose own flag is off, does not.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        test.Step(2);
        Assert.DoesNotContain(Journal.All(), t => t.EndsWith("Update", StringComparison.Ordinal));

        Journal.Clear();
        parent.SetActive(true);
        Assert.Equal(new[] { "P.OnEnable", "C.OnEnable" }, Journal.All());
        Assert.False(off.ActiveInHierarchy);

        test.Step();
        Assert.Contains("C.Update", Journal.All());
        Assert.DoesNotContain(Journal.All(), t => t.StartsWith("Off.", StringComparison.Ordinal));
        // Start already ran in the step before the journal was cleared, and enabling again does
        // not repeat it.
        Assert.DoesNotContain(Journal.All(), t => t.EndsWith(".Start", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ComponentsOnInactiveObjectsWakeOnlyWhenActivated(bool inactiveParent)
    {
        using var test = new TestWorld();
        var parent = new GameObject("P");
        var target = new GameObject("T", parent.Transform);
        // Either the object itself or its parent is switched off, and both must hold back Awake
        // alike.
        var switched = inactiveParent ? parent : target;
        switched.SetActive(false);
        target.AddComponent<Probe>();
        test.Step(3);
        Assert.Empty(Journal.All());

        switched.SetActive(true);
        // Awake and OnEnable run inside SetActive, whereas Start waits for the next step and comes
        // just before the first Update.
        Assert.Equal(new[] { "T.Awake", "T.OnEnable" }, Journal.At(3));
        test.Step();
        Assert.Equal(new[] { "T.Start", "T.Update" }, Journal.At(4));
    }

    [Fact]
    public void ADisabledComponentAwakesButStartsAndUpdatesOnlyOnceEnabled()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        // The object is off while the probe is added, so that Enabled can be cleared before Awake
        // runs.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.Enabled = false;
        go.SetActive(true);
        Assert.Equal(new[] { "A.Awake" }, Journal.All());
        Assert.False(probe.IsActiveAndEnabled);

        test.Step(2);
        Assert.Equal(new[] { "A.Awake" }, Journal.All());

        probe.Enabled = true;
        Assert.Equal("A.OnEnable", Journal.All()[^1]);
        test.Step();
        Assert.Equal(new[] { "A.Start", "A.Update" }, Journal.At(3));

        probe.Enabled = false;
        test.Step();
        // Frame 3 already holds Start and Update, so the range skips those two entries.
        Assert.Equal(new[] { "A.OnDisable" }, Journal.At(3)[2..]);
        Assert.Empty(Journal.At(4));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDisablesAndBackOutEnables()
    {
        using var test = new TestWorld();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        Journal.Clear();

        // No SetActive call is made on the object; its place in the tree alone decides.
        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        go.Transform.SetParent(null);
        Assert.True(go.ActiveInHierarchy);

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable" }, Journal.All());
    }

    [Fact]
    public void DeactivatingItselfInAwakeStopsTheRestOfTheWake()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        // Waking is held back until the handler is attached and the child exists.
        go.SetActive(false);
        var first = go.AddComponent<Probe>();
        first.OnAwake = p => p.GameObject.SetActive(false);
        var child = new GameObject("C", go.Transform);
        child.AddComponent<Probe>();

        go.SetActive(true);

        Assert.False(go.ActiveInHierarchy);
        // The probe's own OnEnable and the child's Awake are both dropped, as the object is
        // inactive again before they are due.
        Assert.Equal(new[] { "A.Awake" }, Journal.All());
    }
}
