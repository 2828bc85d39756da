/*
 * Checks what Instantiate carries from a template or live object into its copy, and when that copy
 * wakes. The tests build a small hierarchy, copy it and compare references, collections, pose and
 * journalled lifecycle calls with the source. References to parts inside the copied hierarchy must
 * lead to the copy's own parts, while references to objects outside it stay as they are. Templates
 * themselves belong to no scene and journal nothing, so the journal entries in these tests come
 * from copies or live objects.
 */
using System.Numerics;

namespace Shoal.Tests.Core;

public sealed class InstantiateTests
{
    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesNoCollections()
    {
        using var test = new TestWorld();
        var outside = new GameObject("Reef");
        var outsideMarker = outside.AddComponent<Marker>();
        var template = BuildFishTemplate(outside, outsideMarker, out var templateLinker);

        var copy = EngineObject.Instantiate(template);
        var linker = copy.GetComponent<Linker>()!;
        var body = copy.Transform.Find("Body")!;

        Assert.Equal("Fish(Clone)", copy.Name);
        Assert.Equal("Body", body.GameObject.Name);
        Assert.Equal("Fish", copy.Tag);
        Assert.Same(copy, linker.Self);
        Assert.Same(body, linker.Child);
        Assert.Same(body.GetComponent<Marker>(), linker.ChildMarker);
        Assert.Same(outside, linker.Outside);
        Assert.Equal(7, linker.Value);
        Assert.Equal("fin", linker.Label);
        // The template's Callback is set, yet the copy's is null: a delegate is not carried over,
        // since it could still act on the template's objects.
        Assert.Null(linker.Callback);

        Assert.NotSame(templateLinker.Items, linker.Items);
        // One list holds both cases: the body marker is swapped for the copy's own, and the
        // outside marker stays the same object.
        Assert.Equal(new Component[] { body.GetComponent<Marker>()!, outsideMarker }, linker.Items);
        Assert.NotSame(templateLinker.Slots, linker.Slots);
        // An empty slot stays null and keeps its place, so the indexes in the copied array still
        // match the template's.
        Assert.Equal(new Component?[] { body, null, outsideMarker }, linker.Slots);

        // Collections filled at run time must not leak from one copy into another or the template.
        linker.Items.Add(linker);
        linker.Counts["eaten"] = 2;
        linker.Seen.Add(3);
        linker.Pending.Enqueue(4);
        linker.History.Add(5);
        Assert.Equal(2, templateLinker.Items.Count);
        Assert.Equal(1, templateLinker.Counts["eaten"]);
        Assert.Equal(new[] { 1 }, templateLinker.Seen);
        Assert.Equal(new[] { 1 }, templateLinker.Pending);
        Assert.Equal(new[] { 1 }, templateLinker.History);
        Assert.Equal(new[] { 1, 3 }, linker.Seen.Order());
        Assert.Equal(new[] { 1, 4 }, linker.Pending);
        Assert.Equal(new[] { 1, 5 }, linker.History);

        // A second copy taken after the first was changed shows that copies are made from the
        // template's own values: Items still has 2 entries, although the first copy now has 3.
        var second = EngineObject.Instantiate(template).GetComponent<Linker>()!;
        Assert.Equal(2, second.Items.Count);
        Assert.Equal(1, second.Counts["eaten"]);
    }

    [Fact]
    public void RecordsAreCopiedByValueWithTheirReferencesPointedAtTheCopy()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Enemy");
        var skin = new GameObject("Skin", template.Transform);
        var table = template.AddComponent<SkinTable>();
        var entry = new SkinEntry { Skin = skin, Level = 3 };
        // The same record is reachable through the list and through Favourite. The copy must hold
        // one new record in both places, not two separate ones, or a change made through one would
        // not show in the other.
        table.Entries.Add(entry);
        table.Favourite = entry;
        table.Settings = new SharedSettings { Speed = 2 };

        var copy = EngineObject.Instantiate(template).GetComponent<SkinTable>()!;

        var copiedEntry = Assert.Single(copy.Entries);
        Assert.NotSame(entry, copiedEntry);
        Assert.Same(copy.Transform.Find("Skin")!.GameObject, copiedEntry.Skin);
        Assert.Equal(3, copiedEntry.Level);
        Assert.Same(copiedEntry, copy.Favourite);
        // SharedSettings is not marked Serializable as SkinEntry is, so the copy keeps pointing at
        // the same instance.
        Assert.Same(table.Settings, copy.Settings);

        copiedEntry.Level = 5;
        Assert.Equal(3, entry.Level);
    }

    [Fact]
    public void TheCopyWakesOnlyOnceItIsComplete()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        var spy = template.AddComponent<AwakeSpy>();
        var body = GameObject.CreateTemplate("Body", template.Transform);
        body.AddComponent<Marker>();
        // The spy sits on the root but refers to a child, so waking the root before its children
        // are copied and its references remapped would show up in the flags checked below.
        spy.Expected = body.Transform;

        var copy = EngineObject.Instantiate(template);
        var copySpy = copy.GetComponent<AwakeSpy>()!;

        Assert.True(copySpy.Awoken);
        Assert.True(copySpy.SawMarkerInChildren);
        Assert.True(copySpy.SawExpectedActive);
        Assert.True(copySpy.ExpectedWasInAScene);
        Assert.NotSame(body.Transform, copySpy.Expected);
    }

    [Fact]
    public void TemplatesNeverRun()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        var probe = template.AddComponent<Probe>();
        var child = GameObject.CreateTemplate("Fin", template.Transform);
        child.AddComponent<Probe>();
        template.SetActive(false);
        // Switching off and on again would wake a live object; on a template it must journal
        // nothing.
        template.SetActive(true);

        // Forever journals "tick" before its first yield, so the empty journal below also proves
        // that the routine's body was never entered, not just that it stopped early.
        var routine = probe.StartCoroutine(Forever());
        test.Step(3);

        Assert.Empty(Journal.All());
        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Assert.False(template.ActiveInHierarchy);
        Assert.False(routine.IsRunning);
        Assert.Null(EngineObject.FindObjectOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void InactivePartsOfATemplateStayInactiveInTheCopy()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        template.AddComponent<Probe>();
        var fin = GameObject.CreateTemplate("Fin", template.Transform);
        fin.AddComponent<Probe>();
        fin.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        var copyFin = copy.Transform.Find("Fin")!.GameObject;

        Assert.True(copy.ActiveInHierarchy);
        Assert.False(copyFin.ActiveSelf);
        // Only the root wakes. Fin keeps its own inactive flag, so its probe has no Awake until it
        // is switched on below.
        Assert.Equal(new[] { "Fish(Clone).Awake", "Fish(Clone).OnEnable" }, Journal.All());
        copyFin.SetActive(true);
        // Skips the root's two entries. The child's name has no "(Clone)" suffix; only the copied
        // root gets one.
        Assert.Equal(new[] { "Fin.Awake", "Fin.OnEnable" }, Journal.All()[2..]);
    }

    [Fact]
    public void ACopyOfAnInactiveTemplateRootStaysAsleep()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        template.AddComponent<Probe>();
        template.SetActive(false);

        var copy = EngineObject.Instantiate(template);
        // Runs a frame to show that the sleeping copy is not picked up later either; its Awake
        // comes only with SetActive.
        test.Step();

        Assert.False(copy.ActiveSelf);
        Assert.Empty(Journal.All());
        copy.SetActive(true);
        Assert.Equal(new[] { "Fish(Clone).Awake", "Fish(Clone).OnEnable" }, Journal.All());
    }

    [Fact]
    public void ACopyIsPlacedUnderItsParentAtTheGivenPose()
    {
        using var test = new TestWorld();
        var parent = new GameObject("Track");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var template = GameObject.CreateTemplate("Fish");
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        var rotation = Rotations.Euler(0, 90, 0);

        // This overload takes a world pose, so the parent's offset and scale must not shift the
        // result: the copy lands at (4, 5, 6) although the parent sits at x = 10 with scale 2.
        var placed = EngineObject.Instantiate(template, new Vector3(4, 5, 6), rotation, parent.Transform);
        var local = EngineObject.Instantiate(template, parent.Transform);

        Assert.Same(parent.Transform, placed.Transform.Parent);
        AssertNear(new Vector3(4, 5, 6), placed.Transform.Position);
        Assert.True(Rotations.Angle(rotation, placed.Transform.Rotation) < 0.01f);
        // Without a pose the template's local position (1, 2, 3) is kept under the parent: x is 10
        // + 2 * 1 = 12, y is 2 * 2 = 4 and z is 2 * 3 = 6.
        AssertNear(new Vector3(12, 4, 6), local.Transform.Position);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Same(parent.Scene, placed.Scene);
    }

    [Fact]
    public void InstantiatingAComponentReturnsTheCopysComponent()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Fish");
        template.AddComponent<Marker>();
        var other = template.AddComponent<OtherMarker>();

        // Passing a component copies its whole object and returns the matching component on the
        // copy, so the result has the requested type, not the type of the Marker added first.
        var copy = EngineObject.Instantiate(other);

        Assert.NotSame(other, copy);
        Assert.Same(copy.GameObject.GetComponent<OtherMarker>(), copy);
        Assert.False(copy.GameObject.IsTemplate);
    }

    [Fact]
    public void CopyingALiveObjectLeavesItsRunningStateBehind()
    {
        using var test = new TestWorld();
        var original = new GameObject("Fish");
        var probe = original.AddComponent<Probe>();
        probe.StartCoroutine(Forever());
        test.Step(2);

        EngineObject.Instantiate(original);
        test.Step();

        // The original started in frame 1, but that is not inherited: the copy is made after frame
        // 2 and gets its own Start in frame 3.
        Assert.Equal(new[] { 3 }, Journal.FramesOf("Fish(Clone).Start"));
        // The one routine left is the original's; a copy does not resume or restart coroutines.
        Assert.Equal(1, test.Engine.Routines.Count);
    }

    /// <summary>
    /// Fills each field of Linker with a value the copy test can tell apart: references to itself,
    /// to a child and to an outside object, and collections with known contents. The asserts rely
    /// on these counts and values, so change both together.
    /// </summary>
    private static GameObject BuildFishTemplate(GameObject outside, Marker outsideMarker, out Linker linker)
    {
        var template = GameObject.CreateTemplate("Fish");
        template.Tag = "Fish";
        linker = template.AddComponent<Linker>();
        var body = GameObject.CreateTemplate("Body", template.Transform);
        var bodyMarker = body.AddComponent<Marker>();
        linker.Self = template;
        linker.Child = body.Transform;
        linker.ChildMarker = bodyMarker;
        linker.Outside = outside;
        linker.Items.Add(bodyMarker);
        linker.Items.Add(outsideMarker);
        linker.Slots = new Component?[] { body.Transform, null, outsideMarker };
        linker.Counts["eaten"] = 1;
        linker.Seen.Add(1);
        linker.Pending.Enqueue(1);
        linker.History.Add(1);
        linker.Callback = () => { };
        linker.Value = 7;
        linker.Label = "fin";
        return template;
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            Journal.Record("tick");
            yield return null;
        }
    }

    /// <summary>
    /// Allows for rounding, as world positions come out of float arithmetic through the parent's
    /// transform.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
