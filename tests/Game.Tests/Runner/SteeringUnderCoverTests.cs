/*
 * Plays a started run in a SettingsGame and checks how the pause and the settings hold the world's
 * time and block steering. StartedRun gives each test a game with its level loaded and running,
 * and Pause opens the pause by reporting a lost window focus. The two screens can overlap, so
 * closing one must not release time that the other still holds.
 */
using System.Numerics;
using ReefRush.Tests.SettingsScreen;
using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>The fish steers only while the world plays: drags through the real pointer path under the pause, the settings and a lost focus.</summary>
public sealed class SteeringUnderCoverTests
{
    private static readonly Vector2 Surface = new(540f, 1300f);

    /// <summary>
    /// What covers the world, and when. PauseDuringPress arrives with the finger already down, so a
    /// drag that has begun must be cut off as well.
    /// </summary>
    public enum Cover
    {
        None,
        PauseBeforePress,
        PauseDuringPress,
        SettingsFromGear,
    }

    [Theory]
    [InlineData(Cover.None, true)]
    [InlineData(Cover.PauseBeforePress, false)]
    [InlineData(Cover.PauseDuringPress, false)]
    [InlineData(Cover.SettingsFromGear, false)]
    public void ADragMovesTheFishOnlyWhenNothingCoversTheWorld(Cover cover, bool moves)
    {
        using var game = StartedRun();
        var fish = EngineObject.FindObjectOfType<Fish>()!;
        if (cover == Cover.PauseBeforePress)
        {
            Pause(game);
        }
        else if (cover == Cover.SettingsFromGear)
        {
            game.TapOn(SettingsBuilder.GearName);
            game.World.StepSeconds(0.5f);
            // Makes sure the tap really opened the settings, so the case does not run uncovered.
            Assert.True(game.Settings.IsOpen);
        }

        game.World.Press(Surface);
        if (cover == Cover.PauseDuringPress)
        {
            Pause(game);
        }

        var slide = fish.playerTransform!;
        // Read after the cover and the press, so just the drag itself is measured.
        var x = slide.Position.X;
        // Twenty moves of 15 pixels add up to the 300 at which the finger is released below.
        for (var i = 1; i <= 20; i++)
        {
            game.World.MoveTo(Surface + new Vector2(i * 15f, 0f));
        }

        var moved = MathF.Abs(slide.Position.X - x);
        game.World.Release(Surface + new Vector2(300f, 0f));
        if (moves)
        {
            Assert.True(moved > 0.5f, $"The fish moved {moved}.");
        }
        else
        {
            Assert.Equal(0f, moved);
        }
    }

    [Fact]
    public void TheSettingsOpenedInARunPauseItUntilTheyClose()
    {
        using var game = StartedRun();
        var fish = EngineObject.FindObjectOfType<Fish>()!;

        game.TapOn(SettingsBuilder.GearName);
        // Taken right after the tap, so time has to stand still from then on: any swimming in the
        // next two seconds would show.
        var z = fish.Transform.Position.Z;
        game.World.StepSeconds(2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(z, fish.Transform.Position.Z);

        game.TapOn("Close Button");
        Assert.False(game.Settings.IsOpen);
        Assert.Equal(1f, Time.TimeScale);
        game.World.StepSeconds(0.5f);
        Assert.True(fish.Transform.Position.Z > z);
    }

    [Fact]
    public void APauseOpenedUnderTheSettingsHoldsTimeAfterTheyCloseUntilItsResume()
    {
        using var game = StartedRun();
        game.TapOn(SettingsBuilder.GearName);
        // The pause is asked for while the settings already hold time, so both have a claim on it.
        BackRequest.WindowLostFocus();
        game.World.StepSeconds(0.6f);

        // The pause's show runs on game time, so it finishes once the settings let go; then it holds.
        game.TapOn("Close Button");
        game.World.StepSeconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);
        // A further second shows that time stays held by the pause until Resume, and was not just
        // caught at 0 for a moment.
        game.World.StepSeconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        game.TapOn("Resume Button");
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheGearSitsUnderThePause()
    {
        using var game = StartedRun();
        // The point is read before the pause and tapped in both halves, so the second tap proves
        // that this same spot opens the settings once nothing lies over it.
        var gear = GearPoint(game);
        Pause(game);

        game.World.Tap(gear);
        game.World.Step();
        Assert.False(game.Settings.IsOpen);

        game.TapOn("Resume Button");
        game.World.StepSeconds(0.5f);
        game.World.Tap(gear);
        game.World.Step();
        Assert.True(game.Settings.IsOpen);
    }

    /// <summary>
    /// Single throws unless exactly one rect carries the gear's name, so a duplicate or missing
    /// gear fails the test here.
    /// </summary>
    private static Vector2 GearPoint(SettingsGame game) =>
        EngineObject.FindObjectsOfType<RectTransform>().Single(rect => rect.GameObject.Name == SettingsBuilder.GearName).GetScreenRect().Center;

    private static void Pause(SettingsGame game)
    {
        BackRequest.WindowLostFocus();
        // The pause's show runs on game time, which stops when it is done; the assert keeps
        // callers from going on with time still running.
        game.World.StepSeconds(0.6f);
        Assert.Equal(0f, Time.TimeScale);
    }

    private static SettingsGame StartedRun()
    {
        var game = new SettingsGame();
        try
        {
            game.RunUntilLevelLoaded();
            game.StartRun();
            game.World.StepSeconds(0.5f);
            return game;
        }
        catch
        {
            // The caller's using has no game to dispose of until this method returns, so a failed
            // start has to clean up here before rethrowing.
            game.Dispose();
            throw;
        }
    }
}
