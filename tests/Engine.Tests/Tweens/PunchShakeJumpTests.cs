/*
 * Checks the path and the end value of punches, shakes and jumps by sampling them at one frame per
 * millisecond. A test builds its world with FineFrames, starts one tween and steps the world,
 * usually through Record, which reads a value after each frame. TurningPoints reduces a sampled
 * curve to its peaks and troughs, so that swings and jumps can be counted and measured. End values
 * are compared exactly, values on the way with a small tolerance, because a peak can fall between
 * two samples.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class PunchShakeJumpTests
{
    private const float FineFrame = 0.001f;

    /// <summary>
    /// A punch of 0.25 s takes 250 frames, so recording 260 reaches past its end. With vibrato 5
    /// and elasticity 1 the curve turns five times, first at 0.35, then at -0.35 * 4 / 5 = -0.28.
    /// With elasticity 0 the swings back stop at the start value, which still counts as a turn.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(5, 1f)]
    [InlineData(5, 0f)]
    [InlineData(10, 0.5f)]
    public void APunchSwingsVibratoTimesEachWeakerAndEndsExactlyAtTheStart(int vibrato, float elasticity)
    {
        using var test = FineFrames();
        var transform = new GameObject("Fish").Transform;
        var start = new Vector3(1.3f, 0.7f, 2.1f);
        transform.LocalScale = start;
        var punch = new Vector3(0.35f, 0.35f, 0.35f);
        transform.PunchScale(punch, 0.25f, vibrato, elasticity);

        var offsets = Record(test, 260, () => transform.LocalScale.X - start.X);

        Assert.Equal(start, transform.LocalScale);
        var turns = TurningPoints(offsets);
        Assert.Equal(vibrato, turns.Count);
        Assert.Equal(0.35f, turns[0], 3);
        for (var i = 2; i < turns.Count; i += 2)
        {
            Assert.True(turns[i] < turns[i - 2], "each swing towards the punch is weaker than the last");
        }

        // Swings back past the start by the elasticity of the next swing's size.
        if (vibrato > 1)
        {
            Assert.Equal(-0.35f * elasticity * (vibrato - 1) / vibrato, turns[1], 3);
        }

        // Elasticity limits how far the value goes below its start: 0.5 allows -0.175, and 0
        // allows nothing but rounding error.
        Assert.All(offsets, o => Assert.True(o >= -0.35f * elasticity - 1e-5f));
    }

    [Theory]
    [InlineData(0.5f, 10, 90f, true)]
    [InlineData(0.25f, 1, 30f, true)]
    [InlineData(1f, 20, 180f, false)]
    public void AShakeStaysWithinItsStrengthAndEndsExactlyAtTheStart(float duration, int vibrato, float randomness, bool fadeOut)
    {
        using var test = FineFrames();
        var rig = new GameObject("Rig").Transform;
        var start = new Vector3(0.5f, 12.25f, -3.1f);
        rig.LocalPosition = start;
        rig.ShakePosition(duration, strength: 2f, vibrato, randomness, snapping: false, fadeOut);

        // Ten frames beyond the duration, for example 510 for 0.5 s, leave room for rounding in
        // the division and make sure the shake has ended before the exact comparison.
        var sizes = Record(test, (int)(duration / FineFrame) + 10, () => (rig.LocalPosition - start).Length());

        Assert.Equal(start, rig.LocalPosition);
        Assert.All(sizes, s => Assert.True(s <= 2f + 1e-4f));
        Assert.True(sizes.Max() > 1f, "the shake moves the value");
    }

    [Fact]
    public void AFadingShakeShrinksTowardsTheEnd()
    {
        using var test = FineFrames();
        var rig = new GameObject("Rig").Transform;
        rig.ShakePosition(0.5f, strength: 1f, vibrato: 10, randomness: 90f, fadeOut: true);

        var sizes = Record(test, 500, () => rig.LocalPosition.Length());

        // Five offsets of sizes 1, 0.8 ... 0.2 then home: past 80 % no offset is bigger than 0.4.
        Assert.All(sizes.Skip(400), s => Assert.True(s <= 0.4f + 1e-4f));
        Assert.True(sizes.Take(200).Max() > 0.9f);
    }

    [Fact]
    public void WithoutRandomnessAShakeSwingsAlongOneLineFromSideToSide()
    {
        using var test = FineFrames();
        var rig = new GameObject("Rig").Transform;
        rig.ShakePosition(1f, strength: 1f, vibrato: 6, randomness: 0f, fadeOut: false);
        // The reference direction is taken during the first swing, when the rig is away from zero;
        // normalizing a zero vector would give NaN and fail the comparisons below.
        test.Step(83);
        var first = Vector3.Normalize(rig.LocalPosition);

        var positions = Record(test, 1000, () => rig.LocalPosition);

        var sides = new List<int>();
        foreach (var position in positions)
        {
            // Close to the rest position, and after the end, the direction is undefined or mere
            // rounding noise, so these samples are left out.
            if (position.Length() < 1e-3f)
            {
                continue;
            }

            Assert.Equal(1f, MathF.Abs(Vector3.Dot(Vector3.Normalize(position), first)), 3);
            var side = Math.Sign(Vector3.Dot(position, first));
            // Only a change of side is stored, so samples on sides 1, 1, -1, -1, 1 become 1, -1,
            // 1, and the count is the number of swings.
            if (sides.Count == 0 || sides[^1] != side)
            {
                sides.Add(side);
            }
        }

        Assert.Equal(6, sides.Count);
    }

    [Fact]
    public void SnappedShakesMoveByWholeUnits()
    {
        using var test = FineFrames();
        var rig = new GameObject("Rig").Transform;
        rig.ShakePosition(0.3f, strength: 5f, vibrato: 10, snapping: true);

        var positions = Record(test, 300, () => rig.LocalPosition);

        Assert.All(positions, p => Assert.Equal(Vector3Tween.RoundAll(p), p));
    }

    [Fact]
    public void ARotationShakeEndsExactlyAtTheStartRotation()
    {
        using var test = FineFrames();
        var body = new GameObject("Body").Transform;
        // A start other than the identity shows that the shake returns to where it began and not
        // merely to no rotation.
        body.LocalRotation = Rotations.Euler(0f, 33f, 0f);
        var start = body.LocalRotation;
        body.ShakeRotation(0.4f, strength: 60f, vibrato: 1, randomness: 40f);

        var angles = Record(test, 420, () => Rotations.Angle(start, body.LocalRotation));

        Assert.Equal(start, body.LocalRotation);
        Assert.True(angles.Max() > 30f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void AJumpPeaksAtItsPowerEachTimeAndLandsOnTheTarget(int jumps)
    {
        using var test = FineFrames();
        var shark = new GameObject("Shark").Transform;
        shark.Position = new Vector3(1f, 0.5f, 2f);
        var target = new Vector3(5f, 0.5f, -2f);
        shark.Jump(target, power: 2f, jumps, 0.5f);

        // Start and target are equally high, so the straight path adds nothing and the height is
        // that of the arc alone.
        var heights = Record(test, 510, () => shark.Position.Y - 0.5f);

        Assert.Equal(target, shark.Position);
        var turns = TurningPoints(heights);
        // Three jumps give three peaks with two landings between them, 5 turns in all. The last
        // landing is no turn, because the curve stays flat after it.
        Assert.Equal((2 * jumps) - 1, turns.Count);
        for (var i = 0; i < turns.Count; i++)
        {
            // Peaks are flat, so sampling finds them; landings are steep and fall between frames.
            if (i % 2 == 0)
            {
                Assert.Equal(2f, turns[i], 3);
            }
            else
            {
                Assert.InRange(turns[i], 0f, 0.05f);
            }
        }
    }

    [Fact]
    public void AJumpFollowsTheStraightPathBetweenDifferentHeights()
    {
        using var test = FineFrames();
        var fish = new GameObject("Fish").Transform;
        fish.Position = new Vector3(0f, 1f, 0f);
        var target = new Vector3(0f, 1.5f, 3f);
        fish.Jump(target, power: 2f, jumps: 1, 1f).SetEase(Ease.Linear);

        test.Step(500);
        // Halfway, the straight path is at (1 + 1.5) / 2 = 1.25 and the arc adds its full power of
        // 2.
        Assert.Equal(1.25f + 2f, fish.Position.Y, 3);
        Assert.Equal(1.5f, fish.Position.Z, 3);

        test.Step(510);
        Assert.Equal(target, fish.Position);
    }

    /// <summary>
    /// Sets the frame time before any step, so that Step(n) means n milliseconds. The caller owns
    /// the world and disposes it.
    /// </summary>
    private static TestWorld FineFrames()
    {
        var test = new TestWorld();
        test.Driver.FrameTimeSeconds = FineFrame;
        return test;
    }

    /// <summary>
    /// Steps first and reads afterwards, so the value before the first frame is not in the list and
    /// entry i belongs to millisecond i + 1.
    /// </summary>
    private static List<T> Record<T>(TestWorld test, int frames, Func<T> read)
    {
        var values = new List<T>();
        for (var i = 0; i < frames; i++)
        {
            test.Step(1);
            values.Add(read());
        }

        return values;
    }

    /// <summary>The values where the curve turns from rising to falling or back.</summary>
    private static List<float> TurningPoints(List<float> values)
    {
        var turns = new List<float>();
        var direction = 0;
        for (var i = 1; i < values.Count; i++)
        {
            var step = Math.Sign(values[i] - values[i - 1]);
            // Equal neighbours keep the last direction, so a flat top counts once: 0, 1, 2, 2, 1
            // gives the single turn 2.
            if (step == 0)
            {
                continue;
            }

            if (direction != 0 && step != direction)
            {
                turns.Add(values[i - 1]);
            }

            direction = step;
        }

        return turns;
    }
}
