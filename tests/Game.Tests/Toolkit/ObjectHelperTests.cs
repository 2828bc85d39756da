/*
 * Checks the toolkit's extension methods on objects, transforms, rectangles and animators against
 * a small live engine. The test class owns one ToolkitEngine, whose Host component is the
 * ready-made subject. xUnit makes a new instance of the class per test and disposes it afterwards,
 * so objects made in one test do not reach the next. Tests act through the extensions and then
 * read the engine's own properties back.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class ObjectHelperTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void SetActiveAndSetInactiveWorkOnObjectsAndComponents()
    {
        // Called on the component, the switch must reach the object that carries it; the second
        // half repeats it on the object itself.
        _fx.Host.SetInactive();
        Assert.False(_fx.Host.GameObject.ActiveSelf);
        _fx.Host.SetActive();
        Assert.True(_fx.Host.GameObject.ActiveSelf);
        _fx.Host.GameObject.SetInactive();
        Assert.False(_fx.Host.GameObject.ActiveSelf);
        _fx.Host.GameObject.SetActive();
        Assert.True(_fx.Host.GameObject.ActiveSelf);
    }

    [Fact]
    public void SetToParentPlacesAtTheParentOriginUnrotatedWithTheScaleReparentingLeaves()
    {
        var parent = new GameObject("Parent").Transform;
        parent.Position = new Vector3(3f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var child = new GameObject("Child").Transform;
        child.Position = new Vector3(9f, 9f, 9f);
        child.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        child.SetToParent(parent);

        Assert.Same(parent, child.Parent);
        Assert.Equal(Vector3.Zero, child.LocalPosition);
        Assert.Equal(Quaternion.Identity, child.LocalRotation);
        // Reparenting keeps the child's world scale of 1, so under a parent scaled by 2 the local
        // scale becomes 1 / 2 = 0.5. Position and rotation, by contrast, are reset in local terms.
        Assert.Equal(new Vector3(0.5f), child.LocalScale);
    }

    [Fact]
    public void DestroyAllChildDestroysEveryChildAndGetParentsCountCountsAncestors()
    {
        var root = new GameObject("Root").Transform;
        var a = new GameObject("A", root).Transform;
        var b = new GameObject("B", root).Transform;
        var grandchild = new GameObject("Grandchild", a).Transform;
        Assert.Equal(0, root.GetParentsCount());
        // Counts the steps up to the root: Grandchild to A to Root is 2, while a root has 0.
        Assert.Equal(2, grandchild.GetParentsCount());

        root.DestroyAllChild();
        // The children are checked only after a frame has run, which allows for destruction that
        // completes at the end of a frame.
        _fx.Step();

        Assert.Equal(0, root.ChildCount);
        Assert.False(a.IsAlive || b.IsAlive || grandchild.IsAlive);
        Assert.True(root.IsAlive);
    }

    [Fact]
    public void TheEdgeSettersWriteTheOffsetsAndReturnTheRectangle()
    {
        var ui = UIObject.Create("Panel");
        var host = ui.AddComponent<Host>();
        var rect = host.GetRectTransform()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;

        Assert.Same(rect, rect.SetLeft(10f).SetRight(20f).SetTop(30f).SetBottom(40f));
        Assert.Equal(new Vector2(10f, 40f), rect.OffsetMin);
        // With the anchors stretched from 0 to 1, the offsets are measured from the parent's
        // edges, so insets from the right and top are stored negated: 20 becomes -20 and 30
        // becomes -30.
        Assert.Equal(new Vector2(-20f, -30f), rect.OffsetMax);
        Assert.Null(_fx.Host.GetRectTransform());
    }

    [Fact]
    public void GetAnimLenghtFindsTheFirstClipOfThatExactName()
    {
        var animator = _fx.Host.GameObject.AddComponent<Animator>();
        animator.AnimationClips.Add(new AnimationClip("Idle", 1.2f));
        animator.AnimationClips.Add(new AnimationClip("Run", 0.8f));
        animator.AnimationClips.Add(new AnimationClip("Run", 2f));

        Assert.Equal(0.8f, CUtils.GetAnimLenght(animator, "Run"));
        // Names match by exact case, and 0.5 is the length returned when no clip matches.
        Assert.Equal(0.5f, CUtils.GetAnimLenght(animator, "run"));
        Assert.Equal(0.5f, CUtils.GetAnimLenght(animator, "Jump"));
    }
}
