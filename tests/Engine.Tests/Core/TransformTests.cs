/*
 * Checks how a Transform's local values combine into world values through its parents, and how the
 * world-space setters, reparenting, sibling order, LookAt and Rotate change them. Tests that need
 * depth get a three-level hierarchy from Chain, whose scales and turns are chosen so that mixing
 * up axes or the order of operations shifts the expected numbers. Each test opens a TestWorld
 * before it makes objects and disposes it on leaving. Vectors are compared through AssertNear and
 * rotations by the angle between them, because chained float arithmetic does not land on exact
 * values.
 */
using System.Numerics;

namespace Shoal.Tests.Core;

public sealed class TransformTests
{
    [Fact]
    public void WorldValuesComposeThroughTheParentChain()
    {
        using var test = new TestWorld();
        var (grand, parent, child) = Chain();

        // Grand: at (1,2,3), turned 90° right, scaled 2. Parent: 1 forward of it, stretched 3 along z.
        // Child: 1 right of the parent, turned 90° right again.
        AssertNear(new Vector3(3, 2, 3), parent.Position);
        // One unit right of the parent is doubled by Grand's scale, and Grand's turn points right
        // along world -z, so the child lands 2 below the parent's z of 3. The stretch along z does
        // not touch an x offset.
        AssertNear(new Vector3(3, 2, 1), child.Position);
        AssertNear(new Vector3(2, 2, 6), parent.LossyScale);
        // The scales multiply axis by axis without regard to rotation: the child is turned 90°
        // from its parent, yet the 6 stays on z.
        AssertNear(new Vector3(2, 2, 6), child.LossyScale);
        AssertNear(new Vector3(0, 0, -1), child.Forward);
        Assert.True(Rotations.Angle(Rotations.Euler(0, 180, 0), child.Rotation) < 0.01f);
        AssertNear(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorldMatrix));
        // The child's z axis lies along the parent's x, so the point misses the stretch of 3 and
        // moves 2 units, from z 1 to -1. Using LossyScale here would move it 6 units, to -5.
        AssertNear(new Vector3(3, 2, -1), child.TransformPoint(new Vector3(0, 0, 1)));
        AssertNear(new Vector3(0, 0, 1), child.InverseTransformPoint(child.TransformPoint(new Vector3(0, 0, 1))));
        AssertNear(new Vector3(0, 0, -1), child.TransformDirection(Vector3.UnitZ));
        Assert.Same(grand, child.Root);
    }

    [Fact]
    public void MovingAnAncestorMovesCachedDescendants()
    {
        using var test = new TestWorld();
        var (grand, parent, child) = Chain();
        // Both reads come before the moves, so that a position or matrix cached here and not
        // refreshed would fail the checks below.
        _ = child.Position;
        _ = child.LocalToWorldMatrix;

        grand.Position = new Vector3(11, 2, 3);
        AssertNear(new Vector3(13, 2, 1), child.Position);
        AssertNear(new Vector3(13, 2, 1), child.TransformPoint(Vector3.Zero));

        parent.LocalScale = new Vector3(1, 1, 1);
        // The child's offset runs along the parent's x, so dropping the z stretch changes its
        // scale but not its position.
        AssertNear(new Vector3(13, 2, 1), child.Position);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);

        grand.LocalRotation = Quaternion.Identity;
        // Without Grand's turn the parent sits at (11, 2, 3) + (0, 0, 2) and the child 2 further
        // along x, which gives (13, 2, 5). Only the matrix path is read here.
        AssertNear(new Vector3(13, 2, 5), child.TransformPoint(Vector3.Zero));
    }

    [Fact]
    public void SettingAWorldPositionOrRotationWritesTheMatchingLocalValue()
    {
        using var test = new TestWorld();
        var (_, parent, child) = Chain();

        // The parent is turned, scaled and away from the origin, so the local position has to
        // become (1.5, -1, -0.5) for the world position to be zero. Setting the rotation
        // afterwards must not move it.
        child.Position = new Vector3(0, 0, 0);
        child.Rotation = Quaternion.Identity;

        AssertNear(Vector3.Zero, child.Position);
        Assert.True(Rotations.Angle(Quaternion.Identity, child.Rotation) < 0.01f);
        AssertNear(Vector3.Zero, parent.TransformPoint(child.LocalPosition));
    }

    /// <summary>
    /// With true the world pose survives and the local values are recalculated; with false the
    /// local values survive and the object jumps to wherever the new parent puts them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsEitherTheWorldPoseOrTheLocalValues(bool worldPositionStays)
    {
        using var test = new TestWorld();
        var (_, parent, _) = Chain();
        var loose = new GameObject("Loose").Transform;
        loose.Position = new Vector3(5, 0, 0);
        loose.LocalRotation = Rotations.Euler(0, 45, 0);
        loose.LocalScale = new Vector3(4, 4, 4);

        loose.SetParent(parent, worldPositionStays);

        Assert.Same(parent, loose.Parent);
        if (worldPositionStays)
        {
            AssertNear(new Vector3(5, 0, 0), loose.Position);
            Assert.True(Rotations.Angle(Rotations.Euler(0, 45, 0), loose.Rotation) < 0.01f);
            // Under a parent whose LossyScale is (2, 2, 6), keeping 4 on each axis takes a local
            // scale of about (2, 2, 0.667).
            AssertNear(new Vector3(4, 4, 4), loose.LossyScale);
        }
        else
        {
            AssertNear(new Vector3(5, 0, 0), loose.LocalPosition);
            Assert.True(Rotations.Angle(Rotations.Euler(0, 45, 0), loose.LocalRotation) < 0.01f);
            AssertNear(new Vector3(4, 4, 4), loose.LocalScale);
        }

        loose.SetParent(null, worldPositionStays);
        Assert.Null(loose.Parent);
        // A null parent makes the object a root of its scene, and the old parent must drop it from
        // its children at the same time.
        Assert.Contains(loose.GameObject, loose.GameObject.Scene!.GetRootGameObjects());
        Assert.DoesNotContain(loose, Children(parent));
    }

    [Fact]
    public void AnObjectCannotBeParentedUnderItselfOrItsOwnChild()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var (grand, parent, child) = Chain();

        // Child is two levels down, so the check has to look beyond direct children. A refused
        // call logs an error instead of throwing and leaves the hierarchy as it was.
        grand.SetParent(child);
        // Parenting an object to itself is refused with the same message, naming it twice.
        grand.SetParent(grand);

        Assert.Null(grand.Parent);
        Assert.Same(parent, child.Parent);
        Assert.True(log.Contains(LogLevel.Error, "Cannot parent Grand under its own child Child."));
        Assert.True(log.Contains(LogLevel.Error, "Cannot parent Grand under its own child Grand."));
    }

    [Fact]
    public void SiblingIndexOrdersChildren()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P").Transform;
        var a = new GameObject("A", parent).Transform;
        var b = new GameObject("B", parent).Transform;
        var c = new GameObject("C", parent).Transform;

        // This turns A, B, C into C, A, B. A then already stands at index 1, so the next call must
        // leave the order alone.
        c.SetAsFirstSibling();
        a.SetSiblingIndex(1);

        Assert.Equal(new[] { c, a, b }, Children(parent));
        Assert.Equal(2, b.GetSiblingIndex());
        Assert.Same(c, parent.GetChild(0));
    }

    [Fact]
    public void LookAtTurnsForwardToTheTarget()
    {
        using var test = new TestWorld();
        var eye = new GameObject("Eye").Transform;
        eye.Position = new Vector3(1, 1, 1);

        eye.LookAt(new Vector3(6, 1, 1));
        AssertNear(Vector3.UnitX, eye.Forward);
        AssertNear(Vector3.UnitY, eye.Up);
        AssertNear(new Vector3(0, 90, 0), eye.EulerAnglesDegrees);

        // The target is straight below, so the view direction is parallel to world up and gives no
        // unique roll. Only a right angle between Up and Forward is required.
        eye.LookAt(new Vector3(1, -5, 1));
        AssertNear(-Vector3.UnitY, eye.Forward);
        Assert.Equal(0f, Vector3.Dot(eye.Up, eye.Forward), 4);

        // Looking at its own position gives a zero-length direction, and normalizing that would
        // yield NaN.
        eye.LookAt(new Vector3(1, 1, 1));
        Assert.False(float.IsNaN(eye.Rotation.W));
    }

    [Fact]
    public void RotateTurnsAboutTheObjectsOwnAxes()
    {
        using var test = new TestWorld();
        var t = new GameObject("T").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);

        // A turn about the world x axis instead would leave Forward at +x, which is how the checks
        // tell the two apart.
        t.Rotate(new Vector3(90, 0, 0));

        // Pitching about its own right axis (world -z) points forward straight down.
        AssertNear(-Vector3.UnitY, t.Forward);
        AssertNear(Vector3.UnitX, t.Up);
    }

    /// <summary>
    /// Builds Grand &gt; Parent &gt; Child by setting local values only, so the world values the
    /// tests read come from the composition itself. Only Parent has an uneven scale and only Grand
    /// and Child are turned; the expected numbers above depend on these values.
    /// </summary>
    private static (Transform Grand, Transform Parent, Transform Child) Chain()
    {
        var grand = new GameObject("Grand").Transform;
        grand.LocalPosition = new Vector3(1, 2, 3);
        grand.LocalRotation = Rotations.Euler(0, 90, 0);
        grand.LocalScale = new Vector3(2, 2, 2);
        var parent = new GameObject("Parent", grand).Transform;
        parent.LocalPosition = new Vector3(0, 0, 1);
        parent.LocalScale = new Vector3(1, 1, 3);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Rotations.Euler(0, 90, 0);
        return (grand, parent, child);
    }

    /// <summary>
    /// Reads the children through ChildCount and GetChild, so the list is in sibling order and can
    /// be compared with an expected sequence.
    /// </summary>
    private static List<Transform> Children(Transform parent)
    {
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++)
        {
            children.Add(parent.GetChild(i));
        }

        return children;
    }

    /// <summary>
    /// Accepts a straight-line distance below 0.0001. A NaN component fails too, since a comparison
    /// with NaN is false.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
