/*
 * Checks that the engine stays consistent when game code or the host does something unexpected:
 * objects destroyed while others wake, unusable frame times and time scales, an empty rotation,
 * copying a missing object, or a failed start. Most tests set up a TestWorld, make the mistake,
 * then check both the immediate result and that normal running goes on afterwards.
 */
using System.Numerics;

namespace Shoal.Tests.Core;

// Mistakes in game code or host input that must not quietly corrupt the engine's state.
public sealed class RobustnessTests
{
    [Fact]
    public void AComponentDestroyingItselfInAwakeDoesNotStopItsNeighboursWaking()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        go.SetActive(false);
        var suicidal = go.AddComponent<Probe>();
        suicidal.OnAwake = p => EngineObject.DestroyImmediate(p);
        var neighbour = go.AddComponent<Probe>();
        var child = new GameObject("C", go.Transform).AddComponent<Probe>();

        go.SetActive(true);
        test.Step();

        Assert.True(suicidal == null);
        // Both probes on A journal under the same name. The first wakes and is destroyed without
        // OnEnable or OnDisable; the second "A.Awake" is the neighbour's.
        Assert.Equal(new[] { "A.Awake", "A.OnDestroy", "A.Awake", "A.OnEnable", "C.Awake", "C.OnEnable" }, Journal.At(0));
        Assert.Equal(1, neighbour.Updates);
        Assert.Equal(1, child.Updates);
    }

    [Fact]
    public void DestroyingAnEarlierSiblingWhileWakingDoesNotSkipTheNextOne()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P");
        parent.SetActive(false);
        var first = new GameObject("First", parent.Transform);
        first.AddComponent<Probe>();
        var middle = new GameObject("Middle", parent.Transform).AddComponent<Probe>();
        new GameObject("Last", parent.Transform).AddComponent<Probe>();
        // Removing First while the children are being woken moves the later siblings down one
        // place, so a plain index walk would pass over Last.
        middle.OnAwake = _ => EngineObject.DestroyImmediate(first);

        parent.SetActive(true);

        Assert.Equal(
            new[] { "First.Awake", "First.OnEnable", "Middle.Awake", "First.OnDisable", "First.OnDestroy", "Middle.OnEnable", "Last.Awake", "Last.OnEnable" },
            Journal.All());
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-0.5f)]
    public void ABadFrameTimeFromTheHostCountsAsNoTime(float frameTime)
    {
        using var test = new TestWorld();
        test.Step();
        test.Driver.FrameTimeSeconds = frameTime;

        test.Step();

        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0f, Time.UnscaledDeltaTime);
        // Both clocks still show only the first frame's 1/60 s. The good frame below brings game
        // time to 2/60, so the bad value left nothing behind.
        Assert.Equal(1f / 60f, Time.GameTime, 6);
        Assert.Equal(1f / 60f, Time.UnscaledTime, 6);
        test.Driver.FrameTimeSeconds = 1f / 60f;
        test.Step();
        Assert.Equal(2f / 60f, Time.GameTime, 6);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-1f)]
    public void ABadTimeScaleIsRefusedAndTheOldOneKept(float scale)
    {
        using var test = new TestWorld();
        Time.TimeScale = 0.5f;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = scale);

        Assert.Contains("TimeScale", error.Message, StringComparison.Ordinal);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void AnEmptyRotationReadsAsNoRotation()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P").Transform;
        var child = new GameObject("C", parent).Transform;
        child.LocalPosition = Vector3.UnitZ;

        // A default Quaternion has all four parts zero, which is not the identity (0, 0, 0, 1) and
        // describes no rotation.
        parent.LocalRotation = default;

        Assert.Equal(Quaternion.Identity, parent.LocalRotation);
        Assert.Equal(Vector3.UnitZ, child.Position);
    }

    [Fact]
    public void CopyingNothingOrADestroyedObjectIsAClearError()
    {
        using var test = new TestWorld();
        var gone = new GameObject("Gone");
        EngineObject.DestroyImmediate(gone);

        Assert.Throws<ArgumentNullException>(() => EngineObject.Instantiate((GameObject)null!));
        // Assert.Throws wants the exact type, so a destroyed object must give a plain
        // ArgumentException, not the ArgumentNullException used for null.
        var error = Assert.Throws<ArgumentException>(() => EngineObject.Instantiate(gone));
        Assert.Contains("Gone", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEngineThatFailsToStartLeavesRoomForTheNextOne()
    {
        Log.WriteToConsole = false;
        // The random name keeps runs from colliding. A file at this path makes it impossible to
        // use as a folder, which forces the start to fail.
        var blocker = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.GetDirectoryName(blocker)!);
        File.WriteAllText(blocker, "a file where the data folder should be");
        try
        {
            Assert.ThrowsAny<IOException>(() => new Engine(new EngineOptions { DataFolder = blocker }));
            Assert.False(Engine.IsRunning);

            // A new world can only start if the failed engine gave up its claim to be the running
            // one.
            using var test = new TestWorld();
            Assert.True(Engine.IsRunning);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
