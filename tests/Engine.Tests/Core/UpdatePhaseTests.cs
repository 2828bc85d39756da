/*
 * Checks the order in which components get their FixedUpdate and Update calls: by update phase
 * first, then by the order in which they woke. Each PhasedProbe writes its calls to the Journal
 * under its name, and the tests compare the lines of single frames. The probes are created out of
 * phase order, so creation order alone cannot give the expected result.
 */
namespace Shoal.Tests.Core;

public sealed class UpdatePhaseTests
{
    [Fact]
    public void PerFrameAndPhysicsStepCallsGoByPhaseThenByWakeOrder()
    {
        using var test = new TestWorld();
        PhasedProbe.Create("Late1", UpdatePhase.Late);
        PhasedProbe.Create("Default1", UpdatePhase.Default);
        PhasedProbe.Create("Input1", UpdatePhase.Input);
        PhasedProbe.Create("Default2", UpdatePhase.Default);
        PhasedProbe.Create("Late2", UpdatePhase.Late);
        PhasedProbe.Create("Input2", UpdatePhase.Input);
        test.Step(2);

        string[] order = ["Input1", "Input2", "Default1", "Default2", "Late1", "Late2"];
        // A probe's first frame brings only its Update; from the second on, all the fixed updates
        // come before the first Update.
        Assert.Equal(order.Select(n => n + ".Update"), Journal.At(1));
        Assert.Equal(order.Select(n => n + ".FixedUpdate").Concat(order.Select(n => n + ".Update")), Journal.At(2));
    }

    [Fact]
    public void AnInputReaderMadeDuringTheWalkWaitsForItsFirstFrameAndThenComesFirst()
    {
        using var test = new TestWorld();
        var spawner = PhasedProbe.Create("Spawner", UpdatePhase.Default);
        PhasedProbe? spawned = null;
        // The ??= spawns the reader once, in the middle of frame 1's updates.
        spawner.OnUpdate = _ => spawned ??= PhasedProbe.Create("Reader", UpdatePhase.Input);
        test.Step(2);

        Assert.NotNull(spawned);
        Assert.Equal(["Spawner.Update"], Journal.At(1));
        // The reader has no FixedUpdate here because the step comes before its first Update; from
        // that Update on, its phase puts it ahead of the older spawner.
        Assert.Equal(["Spawner.FixedUpdate", "Reader.Update", "Spawner.Update"], Journal.At(2));
    }

    [Fact]
    public void AnUnknownPhaseWarnsAndRunsInTheDefaultPhase()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        PhasedProbe.Create("Late", UpdatePhase.Late);
        // No named phase has the value 42. Made between a Late and an Input probe, it must still
        // run between them in the default place.
        PhasedProbe.Create("Odd", (UpdatePhase)42);
        PhasedProbe.Create("Input", UpdatePhase.Input);
        test.Step();

        Assert.Equal(["Input.Update", "Odd.Update", "Late.Update"], Journal.At(1));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("unknown update phase 42", StringComparison.Ordinal));
    }
}
