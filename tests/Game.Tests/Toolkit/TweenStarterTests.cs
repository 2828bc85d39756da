/*
 * Runs one table of named cases through two theories. Case turns a name into a start call, a
 * reader and the expected value, with one start delegate serving both overload families: null
 * picks the overload that starts by itself, while true or false is passed on as the head flag. The
 * constructor gives the host and the other transform known poses, and the expected values are
 * worked out from those same constants. Positions, angles, scales and colours travel as Vector4,
 * so one comparison serves them.
 */
using System.Numerics;
using Shoal;
using static ReefRush.CoroutineTemplate;

namespace ReefRush.Tests.Toolkit;

/// <summary>
/// Every tween starter, item and chain form, with a time of 0 so that it writes its target at once.
/// The host sits at the root; the other transform has a moved parent, so world and local differ.
/// </summary>
public sealed class TweenStarterTests : IDisposable
{
    private static readonly Vector3 HostPosition = new(1f, 2f, 3f);
    private static readonly Vector3 OtherLocal = new(-1f, 0f, 4f);
    private static readonly Vector3 ParentPosition = new(10f, 0f, 0f);
    private static readonly Vector3 HostAngles = new(0f, 30f, 0f);
    private static readonly Vector3 OtherAngles = new(0f, 0f, 40f);
    private static readonly Color StartColor = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// xUnit builds a new instance for each case, so the engine and the poses set in the
    /// constructor start afresh and a case can't see what an earlier one moved.
    /// </summary>
    private readonly ToolkitEngine _fx = new();
    private readonly Transform _host;
    private readonly Transform _other;
    private readonly Image _image;

    public TweenStarterTests()
    {
        _host = _fx.Host.Transform;
        _host.Position = HostPosition;
        _host.EulerAnglesDegrees = HostAngles;
        var parent = new GameObject("Parent").Transform;
        // The parent is moved but not turned, so the other transform starts at world (9, 0, 4) and
        // local (-1, 0, 4), while its world and local angles agree.
        parent.Position = ParentPosition;
        _other = new GameObject("Other", parent).Transform;
        _other.LocalPosition = OtherLocal;
        _other.LocalEulerAngles = OtherAngles;
        _image = UIObject.Create("Image").AddComponent<Image>();
        _image.Color = StartColor;
    }

    /// <summary>
    /// These names must match the arms of the switch in Case; a name without an arm ends its test
    /// with the ArgumentOutOfRangeException thrown there.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "move host to", "move other to", "move host by", "move other by", "move other by, local",
        "scale host to", "scale other to",
        "rotate host to", "rotate other to", "rotate host by value", "rotate other by value",
        "rotate host by xyz", "rotate other by xyz, local",
        "colour", "alpha",
    };

    public void Dispose() => _fx.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheItemFormWritesTheTargetOfTheRightObjectAtOnce(string name)
    {
        var (start, read, expected) = Case(name);
        // No frame is stepped before the read, so the value must be written inside the start call
        // itself.
        start(null);

        AssertNear(expected, read());
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChainFormWritesItOnlyAsAChainHead(string name)
    {
        var (start, read, expected) = Case(name);
        // Read before the start, so that the check after it compares against the untouched pose or
        // colour.
        var before = read();
        start(false);
        // Two frames pass so that a link that is not the head would also be caught if it started
        // late rather than in the call.
        _fx.Step(2);
        AssertNear(before, read());

        // The same case starts again as a head, which shows that the unchanged value above came
        // from the flag and not from a start that does nothing.
        start(true);
        AssertNear(expected, read());
    }

    private (Func<bool?, CoroutineItem> Start, Func<Vector4> Read, Vector4 Expected) Case(string name)
    {
        var h = _fx.Host;
        // The components differ from one another, so a mixed-up axis gives a wrong result instead
        // of passing by chance.
        var offset = new Vector3(0.5f, 1f, -2f);
        var target = new Vector3(7f, 8f, 9f);
        var angles = new Vector3(10f, 50f, 20f);
        var turn = new Vector3(10f, 15f, 0f);
        // The readers are delegates so that they sample the transform when a test calls them, both
        // before and after the start.
        Func<Vector4> hostPosition = () => V(_host.Position);
        Func<Vector4> otherPosition = () => V(_other.Position);
        Func<Vector4> hostAngles = () => V(_host.EulerAnglesDegrees);
        Func<Vector4> otherAngles = () => V(_other.EulerAnglesDegrees);
        Func<Vector4> colour = () => _image.Color.ToVector4();
        // Taken before a start can turn the transform. The expected sum is (0, 0, 40) + (10, 15,
        // 0) = (10, 15, 40).
        var otherWorldAngles = _other.EulerAnglesDegrees;
        // The expected values are computed while the tuple is built, ahead of the start. For "move
        // other by" that is (10, 0, 0) + (-1, 0, 4) + (0.5, 1, -2) = (9.5, 1, 2) in world space;
        // the local variant expects (-0.5, 1, 2) and reads LocalPosition.
        return name switch
        {
            "move host to" => (c => c is bool head ? MoveTo(h, head, target, 0f) : MoveTo(h, target, 0f), hostPosition, V(target)),
            "move other to" => (c => c is bool head ? MoveTo(h, head, _other, target, 0f) : MoveTo(h, _other, target, 0f), otherPosition, V(target)),
            "move host by" => (c => c is bool head ? MoveTo(h, head, 0f, offset.X, offset.Y, offset.Z) : MoveTo(h, 0f, offset.X, offset.Y, offset.Z), hostPosition, V(HostPosition + offset)),
            "move other by" => (c => c is bool head ? MoveTo(h, head, 0f, _other, offset.X, offset.Y, offset.Z) : MoveTo(h, 0f, _other, offset.X, offset.Y, offset.Z), otherPosition, V(ParentPosition + OtherLocal + offset)),
            "move other by, local" => (c => c is bool head ? MoveTo(h, head, 0f, _other, offset.X, offset.Y, offset.Z, Axis.ALL, Space.Local) : MoveTo(h, 0f, _other, offset.X, offset.Y, offset.Z, Axis.ALL, Space.Local), () => V(_other.LocalPosition), V(OtherLocal + offset)),
            "scale host to" => (c => c is bool head ? ScaleTo(h, head, target, 0f) : ScaleTo(h, target, 0f), () => V(_host.LocalScale), V(target)),
            "scale other to" => (c => c is bool head ? ScaleTo(h, head, _other, target, 0f) : ScaleTo(h, _other, target, 0f), () => V(_other.LocalScale), V(target)),
            "rotate host to" => (c => c is bool head ? RotateTo(h, head, 0f, angles) : RotateTo(h, 0f, angles), hostAngles, V(angles)),
            "rotate other to" => (c => c is bool head ? RotateTo(h, head, 0f, _other, angles) : RotateTo(h, 0f, _other, angles), otherAngles, V(angles)),
            "rotate host by value" => (c => c is bool head ? Rotate(h, head, 0f, turn) : Rotate(h, 0f, turn), hostAngles, V(HostAngles + turn)),
            "rotate other by value" => (c => c is bool head ? Rotate(h, head, 0f, _other, turn) : Rotate(h, 0f, _other, turn), otherAngles, V(otherWorldAngles + turn)),
            "rotate host by xyz" => (c => c is bool head ? Rotate(h, head, 0f, turn.X, turn.Y, turn.Z) : Rotate(h, 0f, turn.X, turn.Y, turn.Z), hostAngles, V(HostAngles + turn)),
            "rotate other by xyz, local" => (c => c is bool head ? Rotate(h, head, 0f, _other, turn.X, turn.Y, turn.Z, Axis.ALL, Space.Local) : Rotate(h, 0f, _other, turn.X, turn.Y, turn.Z, Axis.ALL, Space.Local), () => V(_other.LocalEulerAngles), V(OtherAngles + turn)),
            "colour" => (c => c is bool head ? ChangeColor(h, head, 0f, _image, Color.Red) : ChangeColor(h, 0f, _image, Color.Red), colour, Color.Red.ToVector4()),
            "alpha" => (c => c is bool head ? ChangeAlpha(h, head, 0f, _image, 0.25f) : ChangeAlpha(h, 0f, _image, 0.25f), colour, StartColor.WithAlpha(0.25f).ToVector4()),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such case."),
        };
    }

    /// <summary>
    /// The fourth component is 0 on both sides of a vector comparison, so it adds nothing to the
    /// distance.
    /// </summary>
    private static Vector4 V(Vector3 v) => new(v, 0f);

    /// <summary>
    /// Compares by distance to allow for float rounding. Angles are compared as plain numbers, so
    /// 359.9999 does not count as near 0.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
