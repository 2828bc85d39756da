/*
 * Checks what weather members send to the shader: parameter names, their order, their values and
 * the TimeX clock. Members are built on a WeatherCamera and drawn, and the parameters are read
 * back from the camera's single image effect. The table pins the construction values, while the
 * other tests change fields or run the clock up to its wrap. Since drawing advances TimeX and
 * adding a member does not, the number of rendered frames alone sets the expected time.
 */
using Shoal;

namespace ReefRush.Tests.Effects;

public sealed class WeatherParameterTests
{
    /// <summary>
    /// Shared by the rows that send the image size, which WeatherCamera fixes at 540 by 960.
    /// </summary>
    private const string Resolution = "_ScreenResolution=(540, 960, 0, 0)";

    // After one drawn frame of 1/60 s from construction: TimeX is 1 + 1/60.
    public static TheoryData<string, string[], bool> Members => new()
    {
        {
            "AtRain",
            ["_TimeX=1.0167", "_Value=1", "_Value2=0.5", "_Value3=0.12", "_Value4=0.275", "_Value5=1.5", "_Value6=0.05", "_Value7=1", Resolution, "Texture2=texture 256x256"],
            false
        },
        {
            "BrokenGlass",
            ["_TimeX=1.0167", "_Value=0.002", "_Value2=0", "_Value3=0", "_Value4=0", "_Value5=1", "_MainTex2=texture 512x512"],
            false
        },
        {
            "FXRain",
            ["_TimeX=1.0167", "_Value=1", "_Speed=1", Resolution, "Coord1", "Coord2", "Coord3", "Coord4", "Texture2=texture 64x256", "Texture3=texture 128x128"],
            true
        },
        {
            "Myst",
            ["_TimeX=1.0167", "_Near=0.5", "_Far=0.1", "_Visualize=0", "_FixDistance=1", "_DistortionLevel=33.6", "_DistortionSize=22.4", "_LightIntensity=5.12", "_MainTex2=texture 256x256", "_FarCamera=2", Resolution],
            true
        },
        {
            "Snow",
            ["_TimeX=1.0167", "_Value=1", "_Value2=1", "_Value4=1.65", "_Value5=1", "_Visualize=0", "_FixDistance=5", "Drop_Near=0.08", "Drop_Far=0.55", "Drop_With_Obj=1", Resolution, "Texture2=texture 256x256"],
            true
        },
    };

    /// <summary>
    /// The comparison includes order, so a member that sets the same parameters in another sequence
    /// fails. The flag tells whether the member asks the camera for its depth texture.
    /// </summary>
    [Theory]
    [MemberData(nameof(Members))]
    public void EachMemberSetsItsParametersUnderTheirNamesWithItsConstructionValues(string member, string[] expected, bool readsDepth)
    {
        using var camera = new WeatherCamera();
        camera.Camera.FarClipPlane = 500f;
        camera.Add(member);

        camera.Render();

        // The drops' values are random; their motion has tests of its own.
        Assert.Equal(expected, camera.Parameters().Select(p => p.StartsWith("Coord", StringComparison.Ordinal) ? p[..6] : p));
        Assert.Equal(readsDepth, camera.Camera.DepthTextureRequested);
        Assert.Equal("CameraEffect/" + member, camera.Camera.ImageEffects[0].ShaderName);
    }

    [Fact]
    public void ChangedFieldsReachTheShaderOnTheNextFrameScaledAsTheShaderTakesThem()
    {
        using var camera = new WeatherCamera();
        var myst = camera.Add<Myst>();
        // Draws once with the construction values, so the check below shows that fields are sent
        // again rather than only when the effect is made.
        camera.Render();

        myst._Visualize = true;
        myst.DistortionLevel = 0.5f;
        myst.LightIntensity = 1f;
        camera.Render();

        Assert.Equal(1f, camera.Float("_Visualize"));
        // The level is sent times 28 and the light times 64: 0.5 becomes 14 and 1 becomes 64. The
        // 33.6 and 5.12 in the table thus stand for fields of 1.2 and 0.08.
        Assert.Equal(14f, camera.Float("_DistortionLevel"));
        Assert.Equal(64f, camera.Float("_LightIntensity"));
    }

    /// <summary>
    /// 99.99 plus 1/60 is about 100.007, which is past the limit and gives 0, while landing on 100
    /// itself is kept.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 1f + (1f / 60f))]
    [InlineData(99.99f, 1, 0f)]
    [InlineData(100f - (1f / 60f), 1, 100f)]
    public void TimeXFallsBackToZeroOnlyOncePastOneHundred(float start, int frames, float expected)
    {
        using var camera = new WeatherCamera();
        var rain = camera.Add<AtRain>(r => r.TimeX = start);

        camera.Render(frames);

        Assert.Equal(expected, rain.TimeX, 3);
        // The shader gets the value after the wrap, in the same frame.
        Assert.Equal(rain.TimeX, camera.Float("_TimeX"));
    }

    [Fact]
    public void TimeXRunsUpFromOneAndFallsToZeroJustAfterPassingOneHundred()
    {
        using var camera = new WeatherCamera();
        var snow = camera.Add<Snow>();
        Assert.Equal(1f, snow.TimeX);

        var last = snow.TimeX;
        var frames = 0;
        // The loop ends at the first fall, with last holding the value just before it. The cap of
        // 7000 stops it if TimeX never falls.
        while (snow.TimeX >= last && frames < 7000)
        {
            last = snow.TimeX;
            camera.Render();
            frames++;
        }

        Assert.Equal(0f, snow.TimeX);
        Assert.InRange(last, 99.98f, 100f);

        // 99 seconds of frames took it past 100.
        Assert.InRange(frames, 5940, 5942);
    }
}
