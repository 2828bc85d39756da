using System.Numerics;
using ReefRush.Tests.Scenes;
using Shoal;
using UI;

namespace ReefRush.Tests.Merge;

/// <summary>
/// Presses every 0.12 s, as a player hammering the screen, from a lost shark fight through TRY AGAIN,
/// the ad and the board's appearance, on slow frames (5 a second, so most frames carry a press): the
/// board, <c>FishCount</c> and the saved board agree after every frame.
/// </summary>
public sealed class BoardUnderRapidPressesTests
{
    private const float SlowFrame = 0.2f;

    [Theory]
    [InlineData(AdsMode.Test, 1)]
    [InlineData(AdsMode.Off, 2)]
    [InlineData(AdsMode.Fail, 3)]
    public void RapidPressesThroughALostFightAndItsRetryLoseNoBoardFish(AdsMode ads, int seed)
    {
        // Three fish of different levels: no drop can merge them, so every one must stay.
        using var run = new GameRun(autoplay: true, level: 3, fishLevel: 8, ads: ads, seed: seed, saved: LevelBoardTests.Board(2, 0, 1));
        using var rules = new PlayInvariants();
        rules.Attach(run.Game);
        run.Player!.HoldBackInFight = true;
        var lose = MenuUI.Instance!.loseUI!;
        Assert.True(run.RunUntil(() => Check(rules) && lose.content!.ActiveInHierarchy, 60 * 120), "The fight was not lost.");

        var random = new Random(seed);
        var point = Vector2.Zero;
        var held = false;
        run.Driver.FrameTimeSeconds = SlowFrame;
        run.Driver.Script = (_, input) =>
        {
            if (held)
            {
                // Sometimes a drag: the finger moves before it lifts.
                point += random.Next(2) == 0 ? Vector2.Zero : new Vector2(random.Next(-80, 80), random.Next(-80, 80));
                input.PointerMoved(point);
                input.PointerUp(point);
                held = false;
                return;
            }

            point = Aim(random, lose);
            input.PointerDown(point);
            held = random.Next(3) == 0;
            if (!held)
            {
                input.PointerUp(point);
            }
        };

        var boardSeen = 0;
        for (var i = 0; i < 25 / SlowFrame; i++)
        {
            run.Step();
            Assert.Null(rules.Check());
            boardSeen += EngineObject.FindObjectOfType<MergeField>() is { } field && field.GameObject.ActiveInHierarchy ? 1 : 0;
        }

        Assert.True(boardSeen > 10, "The board never came up again.");
        Assert.Equal(3, SLS.Data.Game.FishCount.Value);
        Assert.Equal([0, 1, 2], SLS.Data.Game.fishes.Take(3).Select(fish => fish.FishLv.Value).Order());
    }

    private static bool Check(PlayInvariants rules)
    {
        Assert.Null(rules.Check());
        return true;
    }

    /// <summary>The retry button, the ad's close button or a board fish while they show, else anywhere.</summary>
    private static Vector2 Aim(Random random, LoseUI lose)
    {
        var targets = new List<Vector2>();
        if (lose.restartButton is { } retry && retry.GameObject.ActiveInHierarchy)
        {
            targets.Add(((RectTransform)retry.Transform).GetScreenRect().Center);
        }

        if (EngineObject.FindObjectOfType<TestAdCard>()?.VisibleCloseButton is { } close)
        {
            targets.Add(((RectTransform)close.Transform).GetScreenRect().Center);
        }

        if (Camera.Main is { } camera)
        {
            targets.AddRange(EngineObject.FindObjectsOfType<MergeFish>().Select(fish => BoardPlayer.ScreenPointOf(camera, fish)));
        }

        return targets.Count > 0 && random.Next(4) > 0
            ? targets[random.Next(targets.Count)]
            : new Vector2(random.Next(Screen.Width), random.Next(Screen.Height));
    }
}
