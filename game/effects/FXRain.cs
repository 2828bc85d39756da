using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Four raindrops that run down the screen and leave trails. Each drop is (x, y, age, kind); it ages
/// half a step per drawn frame and starts again somewhere new, of a new kind, once past 254. Drops
/// left unset are seeded on the first drawn frame, at ages a quarter of a run apart, so the drops
/// show from the first second instead of waiting in the corner for their first seeding.
/// </summary>
public sealed class FXRain : CameraWeatherEffect
{
    public const int Drops = 4;

    /// <summary>A drop is seeded again once its age passes this.</summary>
    public const float MaxAge = 254f;

    public float Speed = 1f;
    public float Fade = 1f;

    /// <summary>The state of the four drops: (x, y, age, kind).</summary>
    public Vector4[] Coord = new Vector4[Drops];

    public ImageData? Texture3;

    private static readonly string[] CoordNames = ["Coord1", "Coord2", "Coord3", "Coord4"];

    private bool _seeded;

    public override string ShaderName => "CameraEffect/FXRain";

    /// <summary>How far down its run a drop of <paramref name="age"/> is, 0 to 255: slow at first, then quicker.</summary>
    public static float RunCurve(float age) => DropRunCurve.Evaluate(age);

    protected override void LoadTextures()
    {
        Texture2 = WeatherTextures.Load("FXRain02");
        Texture3 = WeatherTextures.Load("FXRain01");
    }

    protected override void SetParameters(ImageEffect effect, int width, int height)
    {
        if (TargetCamera is { } camera)
        {
            camera.DepthTextureRequested = true;
        }

        effect.SetFloat("_Value", Fade);
        effect.SetFloat("_Speed", Speed);
        effect.SetVector("_ScreenResolution", Resolution(width, height));
        if (!_seeded)
        {
            _seeded = true;
            SeedUnsetDrops();
        }

        for (var k = 0; k < Drops && k < Coord.Length; k++)
        {
            var drop = Coord[k];
            drop.Z += 0.5f;
            if (drop.Z > MaxAge)
            {
                drop = Seeded(0f);
            }

            Coord[k] = drop;
            effect.SetVector(CoordNames[k], new Vector4(drop.X, drop.Y, MathF.Floor(RunCurve(drop.Z)), drop.W));
        }

        SetTexture(effect, "Texture2", Texture2);
        SetTexture(effect, "Texture3", Texture3);
    }

    private static Vector4 Seeded(float age) =>
        new(GameRandom.Range(0f, 0.9f), GameRandom.Range(0.2f, 1.1f), age, GameRandom.Range(0, 3));

    // A drop of all zeros has never been seeded; one a scene set is kept. The ages are spread so the
    // drops do not all start again in one frame.
    private void SeedUnsetDrops()
    {
        for (var k = 0; k < Drops && k < Coord.Length; k++)
        {
            if (Coord[k] == Vector4.Zero)
            {
                Coord[k] = Seeded(k * MaxAge / Drops);
            }
        }
    }
}
