using System.Globalization;
using Shoal;

namespace ReefRush;

/// <summary>
/// A level scene, built from its level file: the track and its decoration, the enemies and their
/// mover, the finish with its eight points, the shark, the knock-out fish, the player's fish with
/// its camera rig, the light, and the level's own screens.
/// </summary>
public static class LevelScene
{
    public static string NameOf(int number) => "Level " + number.ToString(CultureInfo.InvariantCulture);

    public static SceneDescription Describe(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return new SceneDescription(NameOf(level.Number), _ => Build(level));
    }

    public static void Build(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RenderSettings.AmbientColor = LevelLook.Ambient;
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = LevelLook.SunAngles;
        var light = sun.AddComponent<Light>();
        light.Color = LevelLook.Sunlight;
        light.Intensity = LevelLook.SunIntensity;

        StaticBatch.Merge(TrackArt.Build(level, null).Transform);
        var swerve = new GameObject("Swerve Input").AddComponent<SwerveInputSystem>();
        swerve.keyboardPixelsPerSecond = LevelLook.KeyboardPixelsPerSecond;
        var enemies = EnemyBuilder.Build(level);
        FinishBuilder.Build(level);
        SharkBuilder.Build(level);
        KnockOutFishBuilder.Build(level);
        var fish = PlayerFishBuilder.Build(level, swerve);
        FeelBuilder.Build(fish);
        EnemyBuilder.HideLabelsBehind(enemies, fish.playerTransform!);
        LevelScreensBuilder.Build(fish);
        LevelWeather.Apply(level, fish.GameObject.Scene);
    }
}
