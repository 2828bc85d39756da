/*
 * Checks when a component hears of a trigger contact that begins before it has started. Such an
 * enter is held back until the step after its Start, and is delivered only if the contact still
 * exists and the handler is enabled then. The spheres stand half a unit apart and so overlap, and
 * the results are read from the Journal and from each recorder's counts.
 */
using System.Numerics;

namespace Shoal.Tests.Physics;

public sealed class ContactsBeforeFirstFrameTests
{
    [Fact]
    public void ANewcomerHearsTheEnterOfAContactThatBeganBeforeItsFirstFrameInTheStepAfterIt()
    {
        using var test = new TestWorld();
        var resident = Shapes.Sphere("Resident", Vector3.Zero).GameObject.AddComponent<TriggerRecorder>();
        // The resident gets its start over with, so only the newcomer's enter is held back.
        test.Step(2);
        var newcomer = Shapes.Sphere("Newcomer", new Vector3(0.5f, 0f, 0f)).GameObject.AddComponent<Probe>();
        var recorder = newcomer.GameObject.AddComponent<TriggerRecorder>();
        test.Step(4);

        // The resident has started, so it hears at once; the newcomer after its Start, and only once.
        Assert.Equal(["Resident.Enter(Newcomer)", "Newcomer.Start"], Journal.At(3).Where(IsContactOrStart));
        Assert.Equal(["Newcomer.Enter(Resident)"], Journal.At(4).Where(IsContactOrStart));
        // Two more frames have passed since the delivery, so a repeated enter would show in these
        // counts.
        Assert.Equal((1, 1, 0, 0), (resident.Enters, recorder.Enters, resident.Exits, recorder.Exits));
    }

    [Fact]
    public void AContactThatEndsBeforeTheNewcomerStartsIsNeverHeardByIt()
    {
        using var test = new TestWorld();
        var resident = Shapes.Sphere("Resident", Vector3.Zero).GameObject.AddComponent<TriggerRecorder>();
        test.Step(2);
        var newcomer = Shapes.Sphere("Newcomer", new Vector3(0.5f, 0f, 0f)).GameObject.AddComponent<TriggerRecorder>();
        // Start runs after frame 3's step has found the contact and before frame 4's could deliver
        // it. The newcomer gets no exit either, since it never heard an enter, while the resident
        // hears both.
        newcomer.GameObject.AddComponent<Probe>().OnStarted = p => p.Transform.Position = new Vector3(10f, 0f, 0f);
        test.Step(4);

        Assert.Equal((0, 0), (newcomer.Enters, newcomer.Exits));
        Assert.Equal((1, 1), (resident.Enters, resident.Exits));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AHeldEnterGoesOnlyToAHandlerThatIsStillOnWhenItIsDelivered(bool switchedOffInStart, int enters)
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero).GameObject;
        Shapes.Sphere("B", new Vector3(0.5f, 0f, 0f));
        var recorder = a.AddComponent<TriggerRecorder>();
        a.AddComponent<Probe>().OnStarted = _ => recorder.Enabled = !switchedOffInStart;
        test.Step(3);
        // The spheres still overlap, but switching the handler back on does not bring back the
        // enter it missed.
        recorder.Enabled = true;
        test.Step(2);

        Assert.Equal(enters, recorder.Enters);
        Assert.Equal(0, recorder.Exits);
    }

    /// <summary>
    /// Keeps enters and starts and drops other lines; exits are checked through the recorders'
    /// counts.
    /// </summary>
    private static bool IsContactOrStart(string line) => line.Contains(".Enter(", StringComparison.Ordinal) || line.EndsWith(".Start", StringComparison.Ordinal);
}
