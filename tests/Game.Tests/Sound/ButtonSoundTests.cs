/*
 * Taps the centre of a button on a screen canvas and checks what is heard. With a sound manager
 * present, the tap must leave a live source named after the button sound; without one, the click
 * must still reach its handler and log no warning or error.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Sound;

public sealed class ButtonSoundTests
{
    [Fact]
    public void AClickOnAScreenButtonPlaysTheButtonSound()
    {
        // The stage itself describes only "pop" and "tune", so the button's id has to be added
        // here for the manager to find it.
        using var stage = new SoundStage(extra: new SoundManager.SoundInfo { id = Sounds.Button, audioClip = SoundStage.Clip("click", 0.5f) });
        var canvas = TestWorld.ScreenCanvas();
        var button = SceneUi.Button("Play", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f), "Play");

        stage.World.Tap(UIObject.RectOf(button.GameObject).GetScreenRect().Center);

        Assert.Contains("sound_" + Sounds.Button, stage.Sources());
    }

    [Fact]
    public void WithoutASoundManagerAClickIsSilentAndLogsNothing()
    {
        using var world = new TestWorld();
        var canvas = TestWorld.ScreenCanvas();
        var clicks = new List<string>();
        var button = UIBlocks.ButtonAt("Play", canvas.Transform, 0f, 0f, 300f, 300f, clicks);
        ButtonSound.AddTo(button);

        world.Tap(UIObject.RectOf(button.GameObject).GetScreenRect().Center);

        Assert.Single(clicks);
        Assert.Empty(world.LogLines.Messages(LogLevel.Warning));
        Assert.Empty(world.LogLines.Messages(LogLevel.Error));
    }
}
