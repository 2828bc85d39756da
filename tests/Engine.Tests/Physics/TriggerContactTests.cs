/*
 * Checks when trigger contacts start and end, who hears of them and in what order within a step.
 * The tests place colliders with Shapes, attach TriggerRecorder components, step the TestWorld and
 * then read the recorders' counts or the Journal's lines for a frame. Handlers hear nothing in the
 * step that comes before their first frame, so objects made overlapping need two steps before
 * their enter calls show. The last test compares the contacts reported to handlers with a plain
 * check of every pair.
 */
using System.Numerics;

namespace Shoal.Tests.Physics;

public sealed class TriggerContactTests
{
    [Fact]
    public void AContactStartsOnceOnBothObjectsAndEndsOnceWhenTheyPart()
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero).GameObject.AddComponent<TriggerRecorder>();
        // The box spans x from 4.5 to 5.5, and the sphere around the origin reaches only to 0.5,
        // so they start apart.
        var b = Shapes.Box("B", new Vector3(5f, 0f, 0f), trigger: false).GameObject.AddComponent<TriggerRecorder>();
        test.Step();
        Assert.Equal(0, a.Enters + b.Enters);

        // At 4.2 the sphere reaches to 4.7, which is 0.2 inside the box. The lines are sorted
        // before comparing, so the test does not fix which of the two objects is told first.
        a.Transform.Position = new Vector3(4.2f, 0f, 0f);
        test.Step();
        Assert.Equal(new[] { "A.Enter(B)", "B.Enter(A)" }, Sorted(Journal.At(Time.FrameCount)));

        test.Step(5);
        // This moves the sphere while it still overlaps, which must neither end the contact nor
        // start a new one.
        a.Transform.Position = new Vector3(4.5f, 0.3f, 0f);
        test.Step(5);
        Assert.Equal((1, 1, 0, 0), (a.Enters, b.Enters, a.Exits, b.Exits));

        a.Transform.Position = Vector3.Zero;
        test.Step();
        Assert.Equal(new[] { "A.Exit(B)", "B.Exit(A)" }, Sorted(Journal.At(Time.FrameCount)));

        // Meeting again after parting is a second contact, so the enters rise to 2 while the exits
        // stay at 1.
        a.Transform.Position = new Vector3(5f, 0f, 0f);
        test.Step(3);
        Assert.Equal((2, 2, 1, 1), (a.Enters, b.Enters, a.Exits, b.Exits));
    }

    [Fact]
    public void SolidPairsAndCollidersOfOneObjectMakeNoContacts()
    {
        using var test = new TestWorld();
        var solidA = Shapes.Sphere("SolidA", Vector3.Zero, trigger: false).GameObject.AddComponent<TriggerRecorder>();
        var solidB = Shapes.Box("SolidB", Vector3.Zero, trigger: false).GameObject.AddComponent<TriggerRecorder>();
        var both = Shapes.Sphere("Both", new Vector3(10f, 0f, 0f));
        // This is a second trigger on the same object and in the same place, so only the shared
        // owner keeps the two from making a contact.
        both.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        var bothRecorder = both.GameObject.AddComponent<TriggerRecorder>();
        test.Step(3);

        Assert.Equal(0, solidA.Enters + solidB.Enters + bothRecorder.Enters);
    }

    [Fact]
    public void OnlyEnabledHandlersHearAndEachGetsTheOtherCollider()
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero);
        var b = Shapes.Sphere("B", new Vector3(0.5f, 0f, 0f), trigger: false);
        var first = a.GameObject.AddComponent<TriggerRecorder>();
        var muted = a.GameObject.AddComponent<TriggerRecorder>();
        // The muted recorder sits between two enabled ones, so skipping it must not stop the walk
        // through the handlers.
        muted.Enabled = false;
        var last = a.GameObject.AddComponent<TriggerRecorder>();
        Collider? heardByA = null;
        Collider? heardByB = null;
        last.OnEnter = (_, other) => heardByA = other;
        b.GameObject.AddComponent<TriggerRecorder>().OnEnter = (_, other) => heardByB = other;

        // Made overlapping: the first step comes before the handlers' first frame, the second tells them.
        test.Step(2);

        Assert.Equal((1, 0, 1), (first.Enters, muted.Enters, last.Enters));
        Assert.Same(b, heardByA);
        Assert.Same(a, heardByB);
    }

    /// <summary>
    /// Ways for a collider to drop out. The first two can be undone, which the end of the test
    /// relies on; the other two take effect at the end of a frame.
    /// </summary>
    public enum Removal
    {
        DeactivateObject,
        DisableCollider,
        DestroyObject,
        DestroyCollider,
    }

    [Theory]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DestroyCollider)]
    public void AColliderThatStopsTakingPartEndsItsContactsSilently(Removal removal)
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero);
        var aRecorder = a.GameObject.AddComponent<TriggerRecorder>();
        var b = Shapes.Sphere("B", new Vector3(0.5f, 0f, 0f)).GameObject.AddComponent<TriggerRecorder>();
        test.Step(2);
        Assert.Equal(1, b.Enters);

        switch (removal)
        {
            case Removal.DeactivateObject:
                a.GameObject.SetActive(false);
                break;
            case Removal.DisableCollider:
                a.Enabled = false;
                break;
            case Removal.DestroyObject:
                EngineObject.Destroy(a.GameObject);
                break;
            case Removal.DestroyCollider:
                EngineObject.Destroy(a);
                break;
        }

        test.Step(3);
        // Neither side gets an exit, not even b, whose object stays active and whose recorder
        // still listens.
        Assert.Equal(0, b.Exits + aRecorder.Exits);
        Assert.DoesNotContain(test.Engine.Physics.Colliders, c => ReferenceEquals(c, a));

        // Coming back while still overlapping is a new contact.
        if (removal is Removal.DeactivateObject or Removal.DisableCollider)
        {
            // Both switches are set whichever one was off; setting the other to the value it
            // already has must not add a contact. One step is enough, since the handlers have
            // already had their first frame.
            a.GameObject.SetActive(true);
            a.Enabled = true;
            test.Step();
            Assert.Equal((2, 2), (aRecorder.Enters, b.Enters));
        }
    }

    [Fact]
    public void AnExceptionInAHandlerIsLoggedWithItsObjectAndTheOthersStillHear()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var a = Shapes.Sphere("Failing", Vector3.Zero);
        // The failing handler is added before the recorder, so the recorder only hears if the
        // engine goes on after the exception.
        a.GameObject.AddComponent<Thrower>();
        var after = a.GameObject.AddComponent<TriggerRecorder>();
        var b = Shapes.Sphere("B", new Vector3(0.5f, 0f, 0f)).GameObject.AddComponent<TriggerRecorder>();
        test.Step(2);

        // Single also shows that the failed call is not repeated in a later step, because a
        // contact is announced once.
        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("bad handler", error.Message);
        Assert.Same(a.GameObject, error.Context);
        Assert.Equal((1, 1), (after.Enters, b.Enters));
    }

    /// <summary>
    /// Destroy leaves the enemy in place until the end of the frame, so it still hears the contact
    /// and counts 1. DestroyImmediate removes it inside the eater's handler, before its own turn,
    /// so it counts 0. That second case needs the eater to be told first.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnEatenObjectHearsTheContactUnlessDestroyedAtOnce(bool immediately, int enemyHears)
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var eater = Shapes.Sphere("Eater", Vector3.Zero).GameObject.AddComponent<TriggerRecorder>();
        eater.OnEnter = (_, other) =>
        {
            if (immediately)
            {
                EngineObject.DestroyImmediate(other.GameObject);
            }
            else
            {
                EngineObject.Destroy(other.GameObject);
            }
        };
        var enemy = Shapes.Sphere("Enemy", new Vector3(0.5f, 0f, 0f), trigger: false).GameObject.AddComponent<TriggerRecorder>();
        test.Step(3);

        Assert.Equal(1, eater.Enters);
        // The recorder's counter can still be read after its component is destroyed.
        Assert.Equal(enemyHears, enemy.Enters);
        Assert.False(enemy.IsAlive);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void CopiesOfATemplateEachMakeTheirOwnContacts()
    {
        using var test = new TestWorld();
        var template = GameObject.CreateTemplate("Coin");
        template.AddComponent<SphereCollider>().IsTrigger = true;
        template.AddComponent<TriggerRecorder>();
        var target = Shapes.Box("Target", Vector3.Zero, 4f, trigger: false).GameObject.AddComponent<TriggerRecorder>();
        var copies = new List<TriggerRecorder>();
        for (var i = 0; i < 3; i++)
        {
            // The copies stand at x = -1.5, 0 and 1.5. All touch the target, which spans -2 to 2,
            // but not one another, so each copy hears exactly one enter.
            var copy = EngineObject.Instantiate(template, new Vector3((i - 1) * 1.5f, 0f, 0f), Quaternion.Identity);
            copies.Add(copy.GetComponent<TriggerRecorder>()!);
        }

        test.Step(2);

        Assert.Equal(3, target.Enters);
        Assert.All(copies, c => Assert.Equal(1, c.Enters));
        // Three copies and the target make 4, so the template's own collider takes no part.
        Assert.Equal(4, test.Engine.Physics.Colliders.Count);
    }

    [Fact]
    public void AStepRunsPhysicsCallsThenTheStreamThenContacts()
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", new Vector3(-5f, 0f, 0f));
        a.GameObject.AddComponent<TriggerRecorder>();
        Shapes.Sphere("B", Vector3.Zero, trigger: false);
        var mover = a.GameObject.AddComponent<Probe>();
        // A starts 5 units away from B and is moved onto it by the physics call, so an enter in
        // the same frame shows that contacts are looked for after the move.
        mover.OnFixedUpdate = p => p.Transform.Position = Vector3.Zero;
        using var subscription = mover.FixedUpdateAsObservable().Subscribe(_ => Journal.Record("stream"));
        test.Step(2);

        Assert.Equal(new[] { "A.FixedUpdate", "stream", "A.Enter(B)", "A.Update" }, Journal.At(2));
    }

    // A board spreads along x, a track along z; the sweep must find the same pairs whichever axis it
    // runs on, and keep finding them as everything moves and newcomers join.
    [Theory]
    [InlineData(12f, 4f)]
    [InlineData(4f, 12f)]
    public void TheContactsAreExactlyThePairsThatCheckingEveryPairFinds(float spreadX, float spreadZ)
    {
        using var test = new TestWorld();
        // The fixed seed repeats the same scene on each run. Adding, removing or reordering draws
        // changes everything placed after them.
        var random = new Random(7);
        var colliders = new List<Collider>();
        // Holds the contacts that are open according to the handlers. Each recorder adds its own
        // view, so one contact appears as both (A, B) and (B, A).
        var touching = new HashSet<(string, string)>();
        for (var i = 0; i < 150; i++)
        {
            colliders.Add(RandomCollider(random, $"C{i}", spreadX, spreadZ, touching));
        }

        for (var round = 0; round < 4; round++)
        {
            // A newcomer's handler needs the first step's frame to begin and hears its contacts in
            // the second.
            test.Step(2);
            // Nothing moves between the step and this check, so both sides describe the same
            // positions.
            var expected = Overlapping(colliders);
            // Two empty sets would be equal too, so a scene with few contacts has to fail instead
            // of passing without testing anything.
            Assert.True(expected.Count > 50, $"only {expected.Count} contacts; the scene is too sparse to test anything");
            Assert.Equal(expected.OrderBy(p => p).ToList(), touching.OrderBy(p => p).ToList());

            foreach (var collider in colliders)
            {
                // Shifts of up to 1 along x and z and 0.3 along y make some pairs part and others
                // meet before the next round.
                collider.Transform.Position += new Vector3(Next(random, 1f), Next(random, 0.3f), Next(random, 1f));
            }

            colliders.Add(RandomCollider(random, $"New{round}", spreadX, spreadZ, touching));
        }
    }

    /// <summary>
    /// Makes a sphere of radius 0.2 to 1.2 or a turned box with edges of 0.2 to 2.2, and wires its
    /// recorder to the shared set. About 70 percent are triggers, so roughly 0.3 * 0.3 = 9 percent
    /// of pairs are solid on both sides and must stay silent.
    /// </summary>
    private static Collider RandomCollider(Random random, string name, float spreadX, float spreadZ, HashSet<(string, string)> touching)
    {
        var position = new Vector3(Next(random, spreadX), Next(random, 4f), Next(random, spreadZ));
        var trigger = random.NextDouble() < 0.7;
        var size = new Vector3(0.2f) + (new Vector3((float)random.NextDouble(), (float)random.NextDouble(), (float)random.NextDouble()) * 2f);
        Collider collider = random.NextDouble() < 0.5
            ? Shapes.Sphere(name, position, 0.2f + (float)random.NextDouble(), trigger)
            : Shapes.Box(name, position, size, Rotations.Euler(Next(random, 180f), Next(random, 180f), Next(random, 180f)), trigger);
        var recorder = collider.GameObject.AddComponent<TriggerRecorder>();
        // A second enter or an exit without an enter would leave a stray marker behind.
        recorder.OnEnter = (self, other) =>
        {
            if (!touching.Add((self.Name, other.Name)))
            {
                touching.Add(("entered twice", self.Name));
            }
        };
        recorder.OnExit = (self, other) =>
        {
            if (!touching.Remove((self.Name, other.Name)))
            {
                touching.Add(("left unentered", self.Name));
            }
        };
        return collider;
    }

    /// <summary>
    /// Finds the expected contacts by testing every ordered pair, which yields (A, B) and (B, A)
    /// just as the two recorders do. Names serve as keys, so they must be unique within the scene.
    /// </summary>
    private static HashSet<(string, string)> Overlapping(List<Collider> colliders)
    {
        var pairs = new HashSet<(string, string)>();
        foreach (var a in colliders)
        {
            foreach (var b in colliders)
            {
                // The shapes are brought up to date here, so the test does not lean on what the
                // physics step left in them.
                a.RefreshWorldShape();
                b.RefreshWorldShape();
                if (!ReferenceEquals(a, b) && (a.IsTrigger || b.IsTrigger) && Overlap.Test(a, b))
                {
                    pairs.Add((a.Name, b.Name));
                }
            }
        }

        return pairs;
    }

    /// <summary>
    /// Maps a draw from 0 to 1 onto -range to range: with range 4, a draw of 0.75 gives 0.75 * 2 *
    /// 4 - 4 = 2.
    /// </summary>
    private static float Next(Random random, float range) => ((float)random.NextDouble() * 2f * range) - range;

    /// <summary>
    /// Sorts the given list in place and returns that same list. Ordinal order keeps the result
    /// independent of the culture.
    /// </summary>
    private static List<string> Sorted(List<string> lines)
    {
        lines.Sort(StringComparer.Ordinal);
        return lines;
    }
}
