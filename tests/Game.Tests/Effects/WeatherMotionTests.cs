/*
 * Checks the values that weather members change from frame to frame: the near distance of Myst and
 * the four drops of FXRain. Each Render call advances the world by 1/60 s and draws, and the tests
 * read either the member's fields or the parameters sent to the shader. A drop's Z in Coord is its
 * age, growing by 0.5 a frame; the shader receives the age mapped through RunCurve instead. Drop
 * positions are random, so those tests fix the seed or check ranges.
 */
using System.Numerics;

namespace ReefRush.Tests.Effects;

public sealed class WeatherMotionTests
{
    [Fact]
    public void MystNearDistanceSweepsFromHalfToOneInOneSecondThenJumpsToMinusOne()
    {
        using var camera = new WeatherCamera();
        var myst = camera.Add<Myst>(m => m.AutoAnimatedNear = true);
        var seen = new List<float>();

        // At 0.5 per second the value gains 1/120 a frame, so 0.5 reaches 1 after 60 frames. Float
        // rounding decides whether the jump lands at index 59 or 60, and 62 frames leave one value
        // after it.
        for (var frame = 0; frame < 62; frame++)
        {
            camera.Render();
            seen.Add(camera.Float("_Near"));
        }

        var jump = seen.IndexOf(-1f);
        Assert.InRange(jump, 59, 60);
        for (var i = 1; i < jump; i++)
        {
            Assert.True(seen[i] > seen[i - 1], $"The near distance fell at frame {i + 1}: {seen[i - 1]} then {seen[i]}.");
        }

        Assert.InRange(seen[0], 0.5f, 0.51f);
        Assert.InRange(seen[jump - 1], 0.99f, 1f);
        Assert.Equal(-1f + (0.5f / 60f), seen[jump + 1], 4);
        // The animation writes to _Distance itself, so the field ends at the value last sent.
        Assert.Equal(myst._Distance, seen[^1]);
    }

    /// <summary>
    /// In the animated row, -0.999 less 0.5/60 is about -1.007, which is below -1 and so becomes 1.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(true, -0.5f, 1f)]
    public void MystNearDistanceHoldsWithoutAnimationAndWrapsToOneBelowMinusOne(bool animated, float speed, float expected)
    {
        using var camera = new WeatherCamera();
        camera.Add<Myst>(m =>
        {
            m.AutoAnimatedNear = animated;
            m.AutoAnimatedNearSpeed = speed;
            m._Distance = animated ? -0.999f : 0.5f;
        });

        camera.Render();

        Assert.Equal(expected, camera.Float("_Near"));
    }

    [Fact]
    public void EachRaindropIsSeededAgainEvery509FramesFromTheSeededRandom()
    {
        Vector4[] first;
        // The first world is disposed before the second is built, so the two runs with the same
        // seed do not overlap.
        using (var camera = new WeatherCamera(seed: 3))
        {
            first = RunTwoSeedings(camera);
        }

        using var again = new WeatherCamera(seed: 3);
        var sameSeed = again.Add<FXRain>();
        again.Render(509);
        Assert.Equal(first, sameSeed.Coord);
    }

    /// <summary>
    /// Records the frames in which each drop is seeded again, checks their spacing and returns the
    /// drops as they stood at frame 509. By then all four have been seeded again once, at frames
    /// 509, 382, 255 and 128, so the caller's comparison covers random values drawn during the run
    /// as well as those at the start.
    /// </summary>
    private static Vector4[] RunTwoSeedings(WeatherCamera camera)
    {
        var rain = camera.Add<FXRain>();
        var seedings = new List<int>[FXRain.Drops];
        for (var k = 0; k < FXRain.Drops; k++)
        {
            seedings[k] = new List<int>();
        }

        var last = new float[FXRain.Drops];
        Vector4[] first = [];
        // 1300 frames let the first drop start again twice, at 509 and 1018, which gives it one
        // interval to check.
        for (var frame = 1; frame <= 1300; frame++)
        {
            camera.Render();
            for (var k = 0; k < FXRain.Drops; k++)
            {
                var drop = rain.Coord[k];
                // Age only grows during a run, so a fall marks a new seeding. Frame 1 has no
                // earlier frame to compare with.
                if (frame > 1 && drop.Z < last[k])
                {
                    AssertFreshDrop(drop);
                    seedings[k].Add(frame);
                }

                last[k] = drop.Z;
            }

            if (frame == 509)
            {
                // A copy, because the loop goes on moving the drops after this frame.
                first = (Vector4[])rain.Coord.Clone();
            }
        }

        // Each drop starts again every 509 frames, a quarter of a run after the one before it.
        for (var k = 0; k < FXRain.Drops; k++)
        {
            Assert.Equal(509 - (127 * k), seedings[k][0]);
            Assert.All(seedings[k].Zip(seedings[k].Skip(1)), pair => Assert.Equal(509, pair.Second - pair.First));
        }

        return first;
    }

    [Fact]
    public void TheDropsShowFromTheFirstFrameSpreadOverTheScreenAndOverTheirRuns()
    {
        using var camera = new WeatherCamera(seed: 3);
        var rain = camera.Add<FXRain>();

        camera.Render();

        // Starting ages are 0, 63.5, 127 and 190.5, and the first frame adds 0.5 to each.
        Assert.Equal([0.5f, 64f, 127.5f, 191f], rain.Coord.Select(drop => drop.Z));
        Assert.All(rain.Coord, drop =>
        {
            Assert.InRange(drop.X, 0f, 0.9f);
            Assert.InRange(drop.Y, 0.2f, 1.1f);
            Assert.Contains(drop.W, new[] { 0f, 1f, 2f });
        });
        Assert.True(rain.Coord.Select(drop => (drop.X, drop.Y)).Distinct().Count() == FXRain.Drops, "Two drops started at the same place.");
    }

    [Fact]
    public void DropsTheSceneSetAreKept()
    {
        using var camera = new WeatherCamera(seed: 3);
        var set = new Vector4(0.4f, 0.6f, 10f, 2f);
        var rain = camera.Add<FXRain>(r => r.Coord[1] = set);

        camera.Render();

        Assert.Equal(set with { Z = 10.5f }, rain.Coord[1]);
        // Z is cleared because ageing alone would make it non-zero; what remains must come from
        // seeding the drop the scene left unset.
        Assert.NotEqual(Vector4.Zero, rain.Coord[0] with { Z = 0f });
    }

    /// <summary>
    /// The first drop has age frames / 2, so 128 frames give age 64, where the curve yields 5, and
    /// 256 frames give age 128, where it yields 80. Frame 508 is the last before the drop starts
    /// again.
    /// </summary>
    [Theory]
    [InlineData(1, 0f)]
    [InlineData(128, 5f)]
    [InlineData(256, 80f)]
    [InlineData(508, 254f)]
    public void ADropsRunFollowsTheCurveThroughItsKeysAsAWholeNumber(int frames, float expectedRun)
    {
        using var camera = new WeatherCamera();
        camera.Add<FXRain>();

        camera.Render(frames);

        // The first drop starts its run on the first frame; the others a quarter of a run apart.
        Assert.Equal(expectedRun, camera.Vector("Coord1").Z);
    }

    [Fact]
    public void TheRunCurveRisesWithoutOvershootingItsKeys()
    {
        var last = FXRain.RunCurve(0f);
        // Goes on to 300, beyond the age of 254 that a drop shows last, so the curve is also
        // checked after the end of a run.
        for (var age = 0.5f; age <= 300f; age += 0.5f)
        {
            var run = FXRain.RunCurve(age);
            Assert.True(run >= last, $"The run fell at age {age}.");
            Assert.InRange(run, 0.01f, 255f);
            last = run;
        }
    }

    private static void AssertFreshDrop(Vector4 drop)
    {
        Assert.InRange(drop.X, 0f, 0.9f);
        Assert.InRange(drop.Y, 0.2f, 1.1f);
        Assert.Equal(0f, drop.Z);
        Assert.Contains(drop.W, new[] { 0f, 1f, 2f });
    }
}
