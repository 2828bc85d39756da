/*
 * Checks the camera work of a level: the rig's move to the finish view, its shakes, and how the
 * view adapts to the screen's shape. The rig tests run on a full runner stage and step frames at
 * 60 a second, so 30 frames are half of the one second move. The screen tests build a small stage
 * of a given size and density, with the camera set up in a callback, and read the resulting field
 * of view or orthographic size.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class CameraRigTests
{
    private const float DesignAspect = 720f / 1280f;

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"{actual} is not {expected}");

    /// <summary>
    /// Halves the vertical angle, scales its tangent by the aspect and doubles the result back, in
    /// degrees. For 60 degrees at the design aspect of 0.5625, tan 30 is 0.577, times 0.5625 is
    /// 0.325, which gives about 36 degrees.
    /// </summary>
    private static float HorizontalFov(float verticalFov, float aspect) =>
        2f * MathF.Atan(MathF.Tan(verticalFov * MathF.PI / 360f) * aspect) * 180f / MathF.PI;

    [Fact]
    public void CrossingTheFinishLineTurnsTheRigToTheFinishViewOverASecondEvenWhilePushedBack()
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 1 });
        stage.StartLevel();
        var rig = stage.Rig.Transform;
        var startPos = rig.LocalPosition;
        var startRot = rig.LocalEulerAngles;
        // A level 1 fish meeting a level 4 enemy is pushed back and loses control, so the crossing
        // below happens during the push-back.
        stage.Touch(stage.SpawnEnemy(4));
        Assert.False(stage.Fish._controlling);

        stage.TouchFinishLine();
        stage.Step(30);

        Assert.Equal(1, stage.FinishTriggers);
        AssertNear(Vector3.Lerp(startPos, stage.Rig.finishPos, 0.5f), rig.LocalPosition, 0.05f);
        // Half way from 0 to -30 is -15, which the rig reports as 345, so the angles are unwrapped
        // before comparing.
        AssertNear(Vector3.Lerp(startRot, stage.Rig.finishRotation, 0.5f), Unwrapped(rig.LocalEulerAngles), 0.5f);

        stage.Step(31);
        Assert.Equal(stage.Rig.finishPos, rig.LocalPosition);
        // Compared as rotations, since -30 and 330 degrees are the same turn but different
        // numbers.
        Assert.True(Rotations.Angle(Rotations.Euler(stage.Rig.finishRotation), rig.LocalRotation) < 0.01f);
    }

    [Fact]
    public void AnglesAreInterpolatedAsNumbersSo350To10DegreesTurnsTheLongWay()
    {
        using var stage = new RunnerStage();
        var rig = stage.Rig.Transform;
        // Reads back as 350, which is where the interpolation then starts.
        rig.LocalEulerAngles = new Vector3(0f, -10f, 0f);
        stage.Rig.finishRotation = new Vector3(0f, 10f, 0f);

        stage.Rig.SetFinish();
        stage.Step(30);

        // Half way from 350 to 10 as plain numbers is 180: the rig looks backwards.
        Assert.Equal(180f, rig.LocalEulerAngles.Y, 0);
    }

    [Fact]
    public void ASecondCrossingRestartsTheMoveFromWhereTheRigIs()
    {
        using var stage = new RunnerStage();
        var rig = stage.Rig.Transform;
        stage.Rig.SetFinish();
        stage.Step(30);
        var midway = rig.LocalPosition;

        stage.Rig.SetFinish();
        stage.Step(30);

        // Had the second call been ignored, the rig would be at the finish by now; instead it is
        // half way between its midway point and the finish.
        AssertNear(Vector3.Lerp(midway, stage.Rig.finishPos, 0.5f), rig.LocalPosition, 0.05f);
        stage.Step(31);
        Assert.Equal(stage.Rig.finishPos, rig.LocalPosition);
    }

    // Two push-backs in quick succession shake twice; the second starts off-centre.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheShakesEndWhereTheFirstBegan(int shakes)
    {
        using var stage = new RunnerStage();
        var rig = stage.Rig.Transform;
        var at = rig.LocalPosition;

        for (var i = 0; i < shakes; i++)
        {
            // The second shake begins five frames into the first, with the rig displaced. It must
            // still settle at the first resting place, or repeated shakes would make the camera
            // drift.
            stage.Rig.Shake();
            stage.Step(5);
            Assert.NotEqual(at, rig.LocalPosition);
        }

        stage.StepSeconds(0.25f);

        Assert.Equal(at, rig.LocalPosition);
    }

    /// <summary>
    /// The last number is the expected sign of the change from 60 degrees. 1080 by 1920 is the
    /// design shape, so nothing changes; a square is wider and needs a smaller angle; 1080 by 2340
    /// is narrower and needs a larger one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0)]
    [InlineData(1080, 1080, -1)]
    [InlineData(1080, 2340, 1)]
    [InlineData(720, 1600, 1)]
    public void APerspectiveCameraKeepsTheDesignWidthOnPortraitAndSquareScreens(int width, int height, int fovChange)
    {
        using var screen = new ScreenStage(width, height, 320f, camera =>
        {
            camera.GetComponent<Camera>()!.FieldOfView = 60f;
            camera.AddComponent<CameraConstantWidth>();
        });
        var aspect = (float)width / height;

        var fov = screen.Camera.FieldOfView;

        // Rounding to three decimals first keeps float noise from counting as a change.
        Assert.Equal(fovChange, Math.Sign(MathF.Round(fov - 60f, 3)));
        Assert.Equal(HorizontalFov(60f, DesignAspect), HorizontalFov(fov, aspect), 2);
    }

    // A landscape window keeps the portrait view's height and shows more at the sides.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1600, 900, false)]
    [InlineData(1440, 1080, false)]
    [InlineData(2560, 1080, true)]
    [InlineData(1440, 1080, true)]
    public void ALandscapeScreenKeepsThePortraitHeight(int width, int height, bool orthographic)
    {
        using var screen = new ScreenStage(width, height, 96f, camera =>
        {
            var cam = camera.GetComponent<Camera>()!;
            cam.FieldOfView = 60f;
            cam.Orthographic = orthographic;
            cam.OrthographicSize = 5f;
            camera.AddComponent<CameraConstantWidth>();
        });

        Assert.Equal(60f, screen.Camera.FieldOfView, 3);
        Assert.Equal(5f, screen.Camera.OrthographicSize, 3);
        Assert.True(HorizontalFov(screen.Camera.FieldOfView, (float)width / height) > HorizontalFov(60f, DesignAspect), "the wider screen shows more at the sides");
    }

    [Fact]
    public void ResizingAWindowFromSquareToLandscapeNeverMakesTheViewJump()
    {
        var fovs = new List<float>();
        for (var width = 1000; width <= 1500; width += 10)
        {
            using var screen = new ScreenStage(width, 1000, 96f, camera =>
            {
                camera.GetComponent<Camera>()!.FieldOfView = 60f;
                camera.AddComponent<CameraConstantWidth>();
            });
            fovs.Add(screen.Camera.FieldOfView);
        }

        for (var i = 1; i < fovs.Count; i++)
        {
            // A square screen needs about 36 degrees and a 4:3 one already 60, so the 33 or so
            // steps between them average about 0.7 degrees. A sudden switch from one rule to the
            // other would exceed 1.5.
            Assert.True(MathF.Abs(fovs[i] - fovs[i - 1]) < 1.5f, $"the view jumps from {fovs[i - 1]} to {fovs[i]} degrees");
        }
    }

    [Fact]
    public void KeepingTheHeightLeavesTheFieldOfViewAlone()
    {
        using var screen = new ScreenStage(1920, 1080, 320f, camera =>
        {
            camera.GetComponent<Camera>()!.FieldOfView = 60f;
            camera.AddComponent<CameraConstantWidth>().widthOrHeight = 1f;
        });

        Assert.Equal(60f, screen.Camera.FieldOfView, 3);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void AnOrthographicCameraKeepsTheDesignWidth(int width, int height)
    {
        using var screen = new ScreenStage(width, height, 320f, camera =>
        {
            var cam = camera.GetComponent<Camera>()!;
            cam.Orthographic = true;
            cam.OrthographicSize = 5f;
            camera.AddComponent<CameraConstantWidth>();
        });

        // Orthographic size is half the view's height, so size times aspect is half its width: 5
        // times 0.5625 is 2.8125 on every screen. At 1536 by 2048 that means a size of 3.75.
        Assert.Equal(5f * DesignAspect, screen.Camera.OrthographicSize * width / height, 3);
    }

    /// <summary>
    /// With the longer side under 800 pixels it is a phone, even at 10 dpi where 799 by 700 would
    /// measure over 100 inches. Otherwise the diagonal in inches decides: 1080 by 2340 at 400 dpi
    /// is about 6.4, a phone; 1536 by 2048 at 264 dpi is about 9.7, a tablet. A density of 0 counts
    /// as a tablet.
    /// </summary>
    [Theory]
    [InlineData(799, 700, 10f, false)]
    [InlineData(700, 799, 10f, false)]
    [InlineData(800, 600, 100f, true)]
    [InlineData(1080, 2340, 400f, false)]
    [InlineData(1536, 2048, 264f, true)]
    [InlineData(1080, 1920, 0f, true)]
    public void PhonesAndTabletsAreToldApartByPixelsThenInches(int width, int height, float dpi, bool tablet)
    {
        using var screen = new ScreenStage(width, height, dpi, camera => camera.AddComponent<FixCamera>());

        Assert.Equal(tablet, FixCamera.IsTablet());
        Assert.Contains(tablet ? "[INFO] It's a tablet" : "[INFO] It's a phone", screen.LogLines.Messages(LogLevel.Info));
    }

    /// <summary>
    /// The phone size is 6.2 times height over width: 6.2 times 2340 / 1080 is 13.43333. The tablet
    /// keeps 12.4 whatever its shape.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 400f, 13.43333f)]
    [InlineData(1536, 2048, 264f, 12.4f)]
    public void TheOrthographicSizeKeepsTheSceneWidthOnPhonesAndIsFixedOnTablets(int width, int height, float dpi, float size)
    {
        using var screen = new ScreenStage(width, height, dpi, camera => camera.AddComponent<FixCamera>());

        Assert.Equal(size, screen.Camera.OrthographicSize, 4);
        Assert.Same(screen.Camera, FixCamera.Instance!.mainCamera);
    }

    /// <summary>
    /// Maps angles above 180 to their negative equivalent, so 330 becomes -30; 180 itself stays.
    /// </summary>
    private static Vector3 Unwrapped(Vector3 degrees) =>
        new(degrees.X > 180f ? degrees.X - 360f : degrees.X, degrees.Y > 180f ? degrees.Y - 360f : degrees.Y, degrees.Z > 180f ? degrees.Z - 360f : degrees.Z);
}
