using System.Collections;
using System.Globalization;
using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// A level scene, built from its level file: the track and its decoration, the enemies and their
/// mover, the finish with its eight points, the shark, the knock-out fish, the player's fish with
/// its camera rig, the light, from level 2 on the merge board, and the level's own screens.
/// </summary>
public static class LevelScene
{
    /// <summary>Where the board stands from the fish's start: before the track, so the track shows beyond it.</summary>
    public static readonly Vector3 BoardOffset = new(0f, 0f, -30f);

    public static string NameOf(int number) => "Level " + number.ToString(CultureInfo.InvariantCulture);

    public static SceneDescription Describe(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        return SceneDescription.InSteps(NameOf(level.Number), _ => BuildSteps(level));
    }

    public static void Build(LevelData level)
    {
        ArgumentNullException.ThrowIfNull(level);
        foreach (var unused in BuildSteps(level))
        {
        }
    }

    /// <summary>
    /// The level's build in steps of a few milliseconds each: a level loaded while the screen is
    /// faded out takes one a frame, so that no frame of the switch carries the whole build. Its
    /// objects wake together after the last step, as in a build at once.
    /// </summary>
    private static IEnumerable BuildSteps(LevelData level)
    {
        RenderSettings.AmbientColor = LevelLook.Ambient;
        var sun = new GameObject("Sun");
        sun.Transform.LocalEulerAngles = LevelLook.SunAngles;
        var light = sun.AddComponent<Light>();
        light.Color = LevelLook.Sunlight;
        light.Intensity = LevelLook.SunIntensity;

        // The floors first; the decoration in a step of its own, merged in the step that places it, so
        // that no frame between sees the pieces (the host puts what a step made on the graphics device
        // before the level wakes). Each of the two is a few milliseconds.
        var track = TrackArt.BuildFloor(level, null);
        yield return null;

        TrackArt.AddDecor(level, track);
        StaticBatch.Merge(track.Transform);
        yield return null;

        var swerve = new GameObject("Swerve Input").AddComponent<SwerveInputSystem>();
        swerve.keyboardPixelsPerSecond = LevelLook.KeyboardPixelsPerSecond;
        var enemies = EnemyBuilder.Build(level);
        FinishBuilder.Build(level);
        SharkBuilder.Build(level);
        KnockOutFishBuilder.Build(level);
        var fish = PlayerFishBuilder.Build(level, swerve);
        FeelBuilder.Build(fish);
        EnemyBuilder.HideLabelsBehind(enemies, fish.playerTransform!);
        yield return null;

        // The fish hides itself from level 2 on, by the saved level; the board stands in for it.
        var board = SLS.Data.Game.Level.Value >= 2 ? MergeBoardBuilder.Build(fish.Transform.Position + BoardOffset) : null;
        yield return null;

        LevelScreensBuilder.Build(fish, board);
        LevelWeather.Apply(level, fish.GameObject.Scene);
        yield return null;

        // The run's pops, shakes, push-backs and knocked-out fish take their tweens from these.
        Tween.KeepSpares(LevelLook.SpareTweens);
    }
}
