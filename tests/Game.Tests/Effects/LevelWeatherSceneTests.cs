/*
 * Checks in a full game run how a level's weather reaches the cameras. Both tests edit level 1 in
 * a LevelFolder, start a GameRun on it, wait until that level is loaded and then inspect the
 * camera components. One covers which member the cameras carry when WeatherSupport.Forced is null
 * or set; the other flips the settings value and watches the member follow.
 */
using System.Text.Json.Nodes;
using ReefRush.Tests.Content;
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Effects;

public sealed class LevelWeatherSceneTests
{
    public static TheoryData<string?, string[]> Forcing => new()
    {
        // The level's own member with its own values; a forced other member with its construction values.
        { null, ["Myst 0.2"] },
        { "Myst", ["Myst 0.2"] },
        { "Snow", ["Snow"] },
        { WeatherSupport.None, [] },
    };

    [Theory]
    [MemberData(nameof(Forcing))]
    public void EveryCameraOfTheLevelGetsItsWeatherUnlessTheCommandLineForcesAnother(string? forced, string[] expected)
    {
        using var folder = new LevelFolder();
        folder.Edit(1, j => j["weather"] = JsonNode.Parse("""{ "member": "Myst", "_Distance": 0.2 }"""));
        // Set before the game starts, so the override is in place when level 1 is loaded.
        using var run = new GameRun(autoplay: false, levelFolder: folder.Path, beforeStart: () => WeatherSupport.Forced = forced);
        run.RunUntilLevelLoaded(1);

        var cameras = EngineObject.FindObjectsOfType<Camera>(includeInactive: true);
        // Without this count the loop below would pass even if no camera were found.
        Assert.Equal(2, cameras.Count);
        foreach (var camera in cameras)
        {
            var effects = camera.GameObject.GetComponents<CameraWeatherEffect>();
            Assert.Equal(expected, effects.Select(e => e is Myst myst ? $"Myst {myst._Distance}" : e.GetType().Name));
            // Only the level's own weather brings a WeatherSwitch: forcing "Myst" gives the same
            // effect as null does, but no switch.
            Assert.Equal(forced is null && expected.Length > 0, camera.GetComponent<WeatherSwitch>() is not null);
        }
    }

    [Fact]
    public void TheSettingsSwitchTurnsLevelWeatherOffAndOnAsItChanges()
    {
        using var folder = new LevelFolder();
        folder.Edit(1, j => j["weather"] = JsonNode.Parse("""{ "member": "Snow" }"""));
        using var run = new GameRun(autoplay: false, levelFolder: folder.Path);
        run.RunUntilLevelLoaded(1);
        var snow = Camera.Main!.GetComponent<Snow>()!;
        Assert.True(snow.Enabled);

        SLS.Data.Settings.WeatherEffects.Value = false;
        run.Step();
        Assert.False(snow.Enabled);
        Assert.Empty(Camera.Main!.ImageEffects);

        SLS.Data.Settings.WeatherEffects.Value = true;
        run.Step();
        Assert.True(snow.Enabled);
        Assert.Single(Camera.Main!.ImageEffects);
    }
}
