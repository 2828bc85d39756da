/*
 * Drives InputSystem with a simulated pointer and checks the events it raises, their order and the
 * world points it records. MainCamera and CreateInputSystem build the scene a test needs, and
 * Listen writes each event as text into _events. ScreenPoint turns world points into pixels, so
 * that gestures can be given in world units. Each test has its own engine and its own list, as the
 * framework makes a new instance for each.
 */
using System.Numerics;
using ReefRush.Tests.Toolkit;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class InputSystemTests : IDisposable
{
    private readonly ToolkitEngine _test = new();
    private readonly List<string> _events = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void ATapTouchesAndReleasesWithoutASwipe()
    {
        var camera = MainCamera();
        Listen(CreateInputSystem());

        _test.Driver.Tap(ScreenPoint(camera, Vector2.Zero));

        // The pointer does not move, so there is no drag, and a gesture of length zero has no
        // direction.
        Assert.Equal(new[] { "touch", "release" }, _events);
    }

    [Fact]
    public void AReleaseOneUnitRightAndHalfAUnitUpSwipesRightOnce()
    {
        var camera = MainCamera();
        var input = CreateInputSystem();
        Listen(input);

        PressAndRelease(ScreenPoint(camera, Vector2.Zero), ScreenPoint(camera, new Vector2(1f, 0.5f)));

        // The pointer moves in the frame of the release, so its drag is reported first, and the
        // swipe comes last, once the end point is known.
        Assert.Equal(new[] { "touch", "drag", "release", "swipe Right" }, _events);
        Assert.Equal(1f, input.endTouchPosition.X - input.startTouchPosition.X, 3);
        Assert.Equal(0.5f, input.endTouchPosition.Y - input.startTouchPosition.Y, 3);
    }

    /// <summary>
    /// The axis with the larger distance wins and its sign gives the direction: (0.5, -1) is Down.
    /// Equal distances, zero included, give no swipe. There is no minimum length, so 0.001 to the
    /// right still counts.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, "swipe Right")]
    [InlineData(-1f, 0.5f, "swipe Left")]
    [InlineData(0.5f, 1f, "swipe Up")]
    [InlineData(0.5f, -1f, "swipe Down")]
    [InlineData(0.001f, 0f, "swipe Right")]
    [InlineData(1f, 1f, null)]
    [InlineData(-1f, 1f, null)]
    [InlineData(0f, 0f, null)]
    public void AGestureIsClassifiedByItsLargerWorldAxis(float dx, float dy, string? expected)
    {
        MainCamera();
        var input = CreateInputSystem();
        Listen(input);
        input.startTouchPosition = new Vector3(2f, 3f, 7f);

        // Depth is no part of a swipe.
        input.endTouchPosition = new Vector3(2f + dx, 3f + dy, -40f);
        // Called directly on points set by hand, so the exact ties do not suffer from the rounding
        // of a trip through screen pixels.
        input.Swipe();

        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, _events);
    }

    [Fact]
    public void WithoutAMainCameraNoEventIsRaised()
    {
        // A camera without the main tag must not be taken as a substitute.
        var untagged = new GameObject("Untagged camera").AddComponent<Camera>();
        Listen(CreateInputSystem());

        PressAndRelease(new Vector2(100f, 100f), new Vector2(600f, 300f));
        _test.Driver.Tap(new Vector2(500f, 500f));

        Assert.Empty(_events);
        Assert.NotNull(untagged);
    }

    [Fact]
    public void ACameraThatAppearsLaterIsFetchedThen()
    {
        // Created before there is a camera, so the first lookup finds none. The system has to look
        // again at a later touch instead of keeping that result.
        var input = CreateInputSystem();
        Listen(input);
        Assert.False(input.IsCameraIncluded);

        var camera = MainCamera();
        _test.Driver.Tap(ScreenPoint(camera, Vector2.Zero));

        Assert.Same(camera, input.MainCamera);
        Assert.Equal(new[] { "touch", "release" }, _events);
    }

    [Fact]
    public void EachEventComesBeforeThePointItRecords()
    {
        var camera = MainCamera();
        var input = CreateInputSystem();
        // No gesture here reaches this point, so a handler that still sees it runs before the real
        // point is written.
        var sentinel = new Vector3(-99f, -99f, -99f);
        input.startTouchPosition = sentinel;
        input.endTouchPosition = sentinel;
        var seen = new List<string>();
        input.OnTouch += () => seen.Add($"touch start={input.startTouchPosition == sentinel}");
        input.OnRelease += () => seen.Add($"release end={input.endTouchPosition == sentinel}");
        input.OnSwipe += d => seen.Add($"swipe {d} end={input.endTouchPosition == sentinel}");

        PressAndRelease(ScreenPoint(camera, Vector2.Zero), ScreenPoint(camera, new Vector2(0f, -1f)));

        // Handlers of OnTouch and OnRelease still see the old points; only OnSwipe can rely on the
        // new end point. Code that needs the end of a gesture belongs there.
        Assert.Equal(new[] { "touch start=True", "release end=True", "swipe Down end=False" }, seen);
    }

    [Fact]
    public void ADragReportsThePointerMovementInPixels()
    {
        MainCamera();
        var input = CreateInputSystem();
        var steps = new List<Vector2>();
        input.OnDragAction += steps.Add;

        _test.Engine.Input.PointerDown(new Vector2(100f, 200f));
        _test.Step();
        _test.Engine.Input.PointerMoved(new Vector2(130f, 190f));
        _test.Step();
        _test.Engine.Input.PointerMoved(new Vector2(130f, 250f));
        _test.Step();

        // Each step is measured from the pointer's last position and not from the press: Y goes
        // from 200 to 190 and then to 250, which gives -10 and 60. The press itself reports
        // nothing.
        Assert.Equal(new[] { new Vector2(30f, -10f), new Vector2(0f, 60f) }, steps);
    }

    private static Camera MainCamera()
    {
        // The tag is what lets the input system find this camera.
        var gameObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        gameObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = gameObject.AddComponent<Camera>();
        // In an orthographic view the world distance between two pixels is the same at any depth,
        // so the expected lengths of the swipes hold.
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        return camera;
    }

    /// <summary>A transparent full-screen element carrying the input system, as the main scene has it.</summary>
    private static InputSystem CreateInputSystem()
    {
        var canvas = UIObject.CreateCanvas("Canvas");
        var element = UIObject.Create("Input", canvas.Transform);
        UIObject.RectOf(element).Stretch();
        element.AddComponent<Image>().Color = Color.Clear;
        return element.AddComponent<InputSystem>();
    }

    /// <summary>The screen pixel showing the world point at (x, y) on the camera's near plane.</summary>
    private static Vector2 ScreenPoint(Camera camera, Vector2 world)
    {
        var screen = camera.WorldToScreenPoint(new Vector3(world, camera.Transform.Position.Z + camera.NearClipPlane));
        return new Vector2(screen.X, screen.Y);
    }

    private void Listen(InputSystem input)
    {
        input.OnTouch += () => _events.Add("touch");
        input.OnRelease += () => _events.Add("release");
        input.OnSwipe += d => _events.Add($"swipe {d}");
        input.OnDragAction += _ => _events.Add("drag");
    }

    /// <summary>
    /// The press and the release take a frame each, and the whole way is covered in the second, so
    /// a gesture has one drag at most.
    /// </summary>
    private void PressAndRelease(Vector2 from, Vector2 to)
    {
        _test.Engine.Input.PointerDown(from);
        _test.Step();
        _test.Engine.Input.PointerUp(to);
        _test.Step();
    }
}
