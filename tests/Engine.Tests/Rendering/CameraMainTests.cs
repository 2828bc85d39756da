/*
 * Checks how Camera.Main picks among cameras as they are disabled, hidden, destroyed or retagged.
 * Each test builds cameras inside its own TestWorld and reads the property again after each
 * change, so a stale cached answer would be caught.
 */
namespace Shoal.Tests.Rendering;

public sealed class CameraMainTests
{
    [Fact]
    public void TheMainCameraIsTheFirstEnabledTaggedCameraOnAnActiveObject()
    {
        using var test = new TestWorld();
        Assert.Null(Camera.Main);

        var untagged = MakeCamera("Plain", tagged: false);
        // Hidden and Off are created before First, so they would win if creation order alone
        // decided.
        var hidden = MakeCamera("Hidden", tagged: true);
        hidden.GameObject.SetActive(false);
        var off = MakeCamera("Off", tagged: true);
        off.Enabled = false;
        Assert.Null(Camera.Main);

        var first = MakeCamera("First", tagged: true);
        var second = MakeCamera("Second", tagged: true);
        Assert.Same(first, Camera.Main);
        Assert.NotNull(untagged);

        first.Enabled = false;
        // Disabling the first passes the role to the next eligible camera in creation order.
        Assert.Same(second, Camera.Main);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADestroyedMainCameraIsNeverReturned(bool immediately)
    {
        using var test = new TestWorld();
        var first = MakeCamera("First", tagged: true);
        var second = MakeCamera("Second", tagged: true);
        Assert.Same(first, Camera.Main);

        if (immediately)
        {
            EngineObject.DestroyImmediate(first.GameObject);
        }
        else
        {
            EngineObject.Destroy(first.GameObject);
            // Destroy is deferred, so a frame has to run before the camera is gone;
            // DestroyImmediate needs none.
            test.Step();
        }

        Assert.Same(second, Camera.Main);
        EngineObject.DestroyImmediate(second.GameObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void ARetaggedCameraStopsBeingMain()
    {
        using var test = new TestWorld();
        var camera = MakeCamera("Cam", tagged: true);
        Assert.Same(camera, Camera.Main);

        // The camera stays enabled and active, so the tag alone decides.
        camera.GameObject.Tag = "Untagged";
        Assert.Null(Camera.Main);
    }

    private static Camera MakeCamera(string name, bool tagged)
    {
        // The tag is set before the camera is added, so the component never exists under the wrong
        // tag.
        var go = new GameObject(name) { Tag = tagged ? Camera.MainCameraTag : "Untagged" };
        return go.AddComponent<Camera>();
    }
}
