/*
 * Checks which components and objects the searches return, and in what order. Most tests search
 * the tree from BuildTree, where the Marker ids show both what was found and the order of the
 * walk. Downward searches and searches over scenes skip inactive objects unless asked, while
 * GetComponent, upward searches and path lookups find them too.
 */
namespace Shoal.Tests.Core;

// The tree used here: Root(Marker 1) with children Hidden (inactive; OtherMarker; child Deep with
// Marker 2) and Shown (OtherMarker, Marker 3).
public sealed class ComponentLookupTests
{
    [Theory]
    [InlineData(false, new[] { 1, 3 })]
    [InlineData(true, new[] { 1, 2, 3 })]
    public void ChildrenAreSearchedDepthFirstAndInactiveOnesOnlyWhenAsked(bool includeInactive, int[] markerIds)
    {
        using var test = new TestWorld();
        var tree = BuildTree();

        var markers = tree.Root.GetComponentsInChildren<Marker>(includeInactive);
        var other = tree.Root.GetComponentInChildren<OtherMarker>(includeInactive);

        // Deep is left out by default although its own flag is on, because its parent Hidden is
        // inactive.
        Assert.Equal(markerIds, markers.ConvertAll(m => m.Id));
        // Hidden comes before Shown among the children, so it wins as soon as inactive objects
        // count.
        Assert.Same(includeInactive ? tree.Hidden : tree.Shown, other!.GameObject);
        // The search begins with the object itself, so the root's own marker is returned before
        // any child's.
        Assert.Same(tree.Root.GetComponent<Marker>(), tree.Root.GetComponentInChildren<Marker>(includeInactive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASearchStartingOnAnInactiveObjectFindsNothingUnlessAsked(bool includeInactive)
    {
        using var test = new TestWorld();
        var tree = BuildTree();

        var found = tree.Hidden.GetComponentInChildren<Marker>(includeInactive);

        // The start object gets no exception: as Hidden is inactive, the search gives null and the
        // marker on Deep is not reached.
        Assert.Equal(includeInactive ? 2 : (int?)null, found?.Id);
        // Asking an object directly ignores whether it is active.
        Assert.NotNull(tree.Deep.GetComponent<Marker>());
    }

    [Fact]
    public void GetComponentFindsByClassOrInterfaceAndSkipsDestroyedOnes()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        var first = go.AddComponent<Probe>();
        var second = go.AddComponent<Probe>();
        var marker = go.AddComponent<Marker>();
        // A disabled component must still be found; being enabled plays no part in the lookup.
        marker.Enabled = false;

        Assert.Same(first, go.GetComponent<Probe>());
        // Both probes match the interface, and the one added first is returned.
        Assert.Same(first, go.GetComponent<IUpdatable>());
        Assert.Same(go.Transform, go.GetComponent<Transform>());
        Assert.Same(marker, go.GetComponent<Marker>());
        Assert.Null(go.GetComponent<OtherMarker>());
        Assert.Equal(new[] { first, second }, go.GetComponents<Probe>());

        EngineObject.DestroyImmediate(first);

        // DestroyImmediate counts at once, with no step needed, so the second probe moves up.
        Assert.Same(second, go.GetComponent<Probe>());
        Assert.True(go.TryGetComponent<Probe>(out var found));
        Assert.Same(second, found);
        Assert.False(go.TryGetComponent<OtherMarker>(out _));
    }

    [Fact]
    public void GetComponentInParentStartsAtTheObjectAndClimbs()
    {
        using var test = new TestWorld();
        var tree = BuildTree();
        // Leaf sits below the inactive Hidden, so the climb has to pass through inactive objects:
        // Marker 2 is on its parent, and the OtherMarker one level higher.
        var leaf = new GameObject("Leaf", tree.Deep.Transform);

        Assert.Equal(2, leaf.GetComponentInParent<Marker>()!.Id);
        Assert.Same(tree.Hidden.GetComponent<OtherMarker>(), leaf.GetComponentInParent<OtherMarker>());
        // Shown has a marker of its own, which is taken before the root's marker 1.
        Assert.Equal(3, tree.Shown.GetComponentInParent<Marker>()!.Id);
        // The climb never looks at children, where both OtherMarkers are.
        Assert.Null(tree.Root.GetComponentInParent<OtherMarker>());
    }

    [Fact]
    public void FindObjectsSearchesEveryLoadedSceneButNoTemplates()
    {
        using var test = new TestWorld();
        var tree = BuildTree();
        var kept = new GameObject("Kept");
        kept.AddComponent<Marker>().Id = 4;
        // The object kept across scene loads must still be covered by the searches.
        EngineObject.DontDestroyOnLoad(kept);
        GameObject.CreateTemplate("Template").AddComponent<Marker>().Id = 5;

        Assert.Equal(new[] { 1, 3, 4 }, EngineObject.FindObjectsOfType<Marker>().ConvertAll(m => m.Id));
        // Asking for inactive objects adds Deep's marker 2, but the template's marker 5 stays out.
        Assert.Equal(new[] { 1, 2, 3, 4 }, EngineObject.FindObjectsOfType<Marker>(includeInactive: true).ConvertAll(m => m.Id));
        Assert.Equal(1, EngineObject.FindObjectOfType<Marker>()!.Id);
        Assert.Same(tree.Shown.GetComponent<OtherMarker>(), EngineObject.FindObjectOfType<OtherMarker>());
    }

    [Fact]
    public void FindWalksAPathOfNames()
    {
        using var test = new TestWorld();
        var tree = BuildTree();

        Assert.Same(tree.Deep.Transform, tree.Root.Transform.Find("Hidden/Deep"));
        Assert.Same(tree.Shown.Transform, tree.Root.Transform.Find("Shown"));
        // Each name in a path is matched against direct children only, so the grandchild needs
        // "Hidden/Deep". Hidden being inactive does not matter.
        Assert.Null(tree.Root.Transform.Find("Deep"));
        Assert.Null(tree.Root.Transform.Find("Hidden/Nothing"));
    }

    /// <summary>
    /// Returns the four objects by name. Creation order matters: Hidden is made before Shown, so a
    /// depth-first walk meets the markers as 1, 2, 3.
    /// </summary>
    private static (GameObject Root, GameObject Hidden, GameObject Deep, GameObject Shown) BuildTree()
    {
        var root = new GameObject("Root");
        root.AddComponent<Marker>().Id = 1;
        var hidden = new GameObject("Hidden", root.Transform);
        hidden.AddComponent<OtherMarker>();
        var deep = new GameObject("Deep", hidden.Transform);
        deep.AddComponent<Marker>().Id = 2;
        // Only Hidden's own flag is cleared; Deep is inactive through its parent alone.
        hidden.SetActive(false);
        var shown = new GameObject("Shown", root.Transform);
        shown.AddComponent<OtherMarker>();
        shown.AddComponent<Marker>().Id = 3;
        return (root, hidden, deep, shown);
    }
}
