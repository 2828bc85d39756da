/*
 * Checks the conversion between Euler angles in degrees and quaternions, and its use by Transform.
 * Several angle triples can describe one rotation, so the tests compare the rotations as well as
 * the numbers read back. The first tests need no world, as they call EulerAngles directly, while
 * those using a Transform create a TestWorld first.
 */
using System.Numerics;

namespace Shoal.Tests.Core;

public sealed class EulerAnglesTests
{
    // Angles set, and the angles read back (0..360).
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(-30f, -45f, -10f, 330f, 315f, 350f)]
    [InlineData(0f, 450f, 0f, 0f, 90f, 0f)]
    [InlineData(0f, 359.5f, 0f, 0f, 359.5f, 0f)]
    [InlineData(45f, 180f, 270f, 45f, 180f, 270f)]
    [InlineData(89.5f, 10f, 20f, 89.5f, 10f, 20f)]
    [InlineData(-89.5f, 10f, 20f, 270.5f, 10f, 20f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(-90f, 30f, 0f, 270f, 30f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
    public void AnglesRoundTripAndReadBackInZeroTo360(float x, float y, float z, float readX, float readY, float readZ)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        var read = EulerAngles.FromQuaternion(rotation);

        // At a pitch of 90 or -90, y and z turn about the same line, so only their combination can
        // be read back. The result puts it all in y and leaves z at 0: for y 30 and z 20, pitch 90
        // gives 30 - 20 = 10, and pitch -90 gives 30 + 20 = 50.
        AssertAngle(readX, read.X);
        AssertAngle(readY, read.Y);
        AssertAngle(readZ, read.Z);
        Assert.InRange(read.X, 0f, 360f);
        Assert.InRange(read.Y, 0f, 360f);
        Assert.InRange(read.Z, 0f, 360f);
        Assert.True(Rotations.Angle(rotation, EulerAngles.ToQuaternion(read)) < 0.01f);
    }

    [Theory]
    [InlineData(120f, 0f, 0f)]
    [InlineData(200f, 100f, 300f)]
    [InlineData(179.99f, -0.01f, 0.01f)]
    public void AnglesBeyondAQuarterTurnOfPitchReadBackAsTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));

        var read = EulerAngles.FromQuaternion(rotation);

        Assert.True(Rotations.Angle(rotation, EulerAngles.ToQuaternion(read)) < 0.01f);
        // Pitch reads back within a quarter turn of level, with negative values wrapped to 270 and
        // up. A pitch of 120 is the same rotation as pitch 60 with y and z both turned by 180.
        Assert.True(read.X <= 90f || read.X >= 270f, $"pitch {read.X}");
    }

    // Euler angles, then the forward, up and right they give. Applied z, then x, then y.
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f, -1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(90f, 0f, 90f, 0f, -1f, 0f, -1f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f)]
    public void DirectionsFollowTheZThenXThenYOrder(
        float x, float y, float z, float fx, float fy, float fz, float ux, float uy, float uz, float rx, float ry, float rz)
    {
        using var test = new TestWorld();
        var t = new GameObject("T").Transform;

        t.EulerAnglesDegrees = new Vector3(x, y, z);

        // The row 90, 0, 90 shows the order: z first takes up to -X, and the pitch about x then
        // leaves it there. Pitching first would take up to +Z.
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
        AssertNear(new Vector3(ux, uy, uz), t.Up);
        AssertNear(new Vector3(rx, ry, rz), t.Right);
    }

    [Fact]
    public void LocalAndWorldAnglesDifferUnderATurnedParent()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P").Transform;
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        var child = new GameObject("C", parent).Transform;

        child.LocalEulerAngles = new Vector3(0, 300, 0);

        AssertNear(new Vector3(0, 300, 0), child.LocalEulerAngles);
        // 90 from the parent plus 300 is 390, which wraps to 30.
        AssertNear(new Vector3(0, 30, 0), child.EulerAnglesDegrees);
        child.EulerAnglesDegrees = new Vector3(0, 180, 0);
        // Setting the world angle has to take out the parent's turn: 180 - 90 = 90.
        AssertNear(new Vector3(0, 90, 0), child.LocalEulerAngles);
    }

    /// <summary>
    /// The tiny negative row matters because adding 360 to it in a float rounds to exactly 360,
    /// which must come out as 0. 725 loses two full turns and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-0.00001f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    public void WrapBringsAnglesIntoZeroTo360(float degrees, float wrapped) =>
        Assert.Equal(wrapped, EulerAngles.Wrap(degrees), 3);

    /// <summary>
    /// Compares around the circle, so 359.99 and 0 differ by 0.01 and not by almost a full turn.
    /// </summary>
    private static void AssertAngle(float expected, float actual)
    {
        var difference = MathF.Abs(expected - actual) % 360f;
        Assert.True(MathF.Min(difference, 360f - difference) < 0.02f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// Allows for rounding by the distance between the vectors, for directions and degrees alike.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
