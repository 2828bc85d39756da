/*
 * Plays shipped levels in a simulated GameRun and checks the merge board through its life: missing
 * in level 1, rebuilt from the save in later levels, changed by dragging or buying, and gone once
 * the run starts. Tests without autoplay load a level, step a little and then act through
 * LevelLoop and Drag, while the autoplay tests only watch and record. Board prepares the saved
 * fish, and FishOn reads back which fish stands on which place. Scene lookups and SLS.Data are
 * static, so they are read while the test's run is alive.
 */
using System.Numerics;
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;

namespace ReefRush.Tests.Merge;

/// <summary>The merge board in the shipped level scenes, with the game canvas and the run around it.</summary>
public sealed class LevelBoardTests
{
    /// <summary>
    /// Searches the scene again on each read and finds hidden boards too, so null means the scene
    /// has no board, not that the board is switched off.
    /// </summary>
    private static MergeField? Field => EngineObject.FindObjectOfType<MergeField>(includeInactive: true);

    [Fact]
    public void LevelOneHasNoBoardAndItsMainCameraIsTheFishCamera()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);

        Assert.Null(Field);
        // The fish is looked up from the camera's own parents, which shows that the main camera
        // hangs under the running fish.
        Assert.Same(run.Fish, Camera.Main!.GameObject.GetComponentInParent<Fish>());
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ADraggedFishMergesOnTheBoardThenPlayStartsTheRunWithTheBestFishAndTheBoardIsGone()
    {
        // Two level 0 fish stand on places 0 and 1. Equal levels merge into one fish a level
        // higher, so the drag below must leave one level 1 fish on place 0.
        using var run = new GameRun(autoplay: false, level: 2, saved: Board(0, 0));
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(0.6f);

        var field = Field!;
        Assert.True(field.GameObject.ActiveInHierarchy);
        Assert.True(loop.GameCanvas.GameObject.ActiveInHierarchy);
        Assert.False(run.Fish!.GameObject.ActiveSelf);
        var camera = Camera.Main!;
        // A forward vector of length 1 with Y below -0.5 points more than 30 degrees below the
        // horizon, which tells the board camera from one that looks ahead.
        Assert.True(camera.Transform.Forward.Y < -0.5f, "The main camera does not look down at the board.");

        Drag(run, camera, FishOn(field, 1)!, field.places[0]);

        Assert.Null(FishOn(field, 1));
        Assert.Equal(1, FishOn(field, 0)!.level);
        // The board counts levels from 0 and MaxFishLevel from 1, so the merged level 1 fish is
        // saved as 2. The fish in the run takes the same number as its state.
        Assert.Equal((1, 2), (SLS.Data.Game.FishCount.Value, SLS.Data.Game.MaxFishLevel.Value));
        Assert.True(loop.GameCanvas.GameObject.ActiveInHierarchy);

        // Two separate steps: play hides the board and hands the main camera to the fish, and only
        // starting the level gives the player control.
        loop.PlayToStartPanel();
        Assert.False(field.GameObject.ActiveInHierarchy);
        Assert.Same(run.Fish, Camera.Main!.GameObject.GetComponentInParent<Fish>());
        loop.StartLevel();
        Assert.True(run.Fish._controlling);
        Assert.Equal(2, run.Fish.state);
        Assert.Empty(run.LogLines.Messages(LogLevel.Error));
    }

    [Fact]
    public void TheSavedBoardIsRebuiltInTheLevelSceneInSavedOrderWithTheBestFishOnThePedestal()
    {
        // The saved fish level of 5 agrees with the best fish on the board, level 4 counted from
        // 0.
        using var run = new GameRun(autoplay: false, level: 3, fishLevel: 5, saved: Board(4, 0, 3));
        run.RunUntilLevelLoaded(3);
        run.Driver.RunSeconds(0.6f);

        var field = Field!;
        // An empty place reads as -1, so the fourth entry shows that no fish is made beyond the
        // three saved ones.
        Assert.Equal([4, 0, 3, -1], Enumerable.Range(0, 4).Select(i => FishOn(field, i)?.level ?? -1));
        Assert.Equal(4, field.topFish!.level);
        Assert.Equal(3, SLS.Data.Game.FishCount.Value);
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheBuiltInPlayerBuysAndMergesOnTheBoardBeforeTheRunWhichStartsWithItsBestFish()
    {
        using var run = new GameRun(autoplay: true, levels: 1, level: 2, saved: game => game.Coins.value = 400);
        var stateAtStart = 0;
        var boardAtStart = Array.Empty<int>();
        // Fish and board are recorded at the moment the level starts, since the assertions run
        // only after the session is over.
        run.Game.OnLevelStart += () =>
        {
            stateAtStart = run.Fish!.state;
            boardAtStart = Field!.characters.Select(fish => fish.level).ToArray();
        };

        Assert.True(run.RunUntil(() => run.Session.IsOver, 60 * 90), "The level did not end.");

        var game = SLS.Data.Game;
        Assert.True(boardAtStart.Length > 0);
        // Distinct levels mean that no two equal fish were left, so the player made every merge it
        // could before starting.
        Assert.Equal(boardAtStart.Length, boardAtStart.Distinct().Count());
        // A best level of 3 is board level 2, which takes two rounds of merging: four level 0 fish
        // make two of level 1, and those make one of level 2.
        Assert.True(game.MaxFishLevel.Value >= 3, $"The best fish is only level {game.MaxFishLevel.Value}.");
        Assert.Equal(game.MaxFishLevel.Value, stateAtStart);
        Assert.Equal(game.MaxFishLevel.Value, run.Session.Stats.BestFishLevel);
        Assert.Equal(boardAtStart.Length, game.FishCount.Value);
        Assert.Equal(1, run.Session.Stats.Won);
        Assert.Empty(run.LogLines.Messages(LogLevel.Error));
    }

    /// <summary>A slow scene fader, as on a busy machine, keeps the game canvas from counting as shown for a while after its button is drawn.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void TheBoardScreenComesUpOnceOverTheGameCanvasWhileAFishIsCarriedOverAPlace(float fadeSeconds)
    {
        using var run = new GameRun(autoplay: true, levels: 1, level: 2, saved: game => game.Coins.value = 400);
        // Set before the loop below takes its first step, so that the fades seen there run at this
        // speed.
        EngineObject.FindObjectOfType<Quorin.UI.SceneFaderUI>()!.fadeTime = fadeSeconds;
        var watcher = new ScreenWatcher();
        var screens = new List<string>();
        var carriedOverPlace = new List<bool>();
        void Shown(string screen)
        {
            // The level's tutorial hint comes up too, whenever it has typed its words.
            if (screen.StartsWith("hint-", StringComparison.Ordinal))
            {
                return;
            }

            screens.Add(screen);
            // Added in step with the screens list, so one index names the same moment in both. The
            // entry is false when there is no board, no carried fish or no target place, or when
            // the place's highlight is off.
            carriedOverPlace.Add(Field?.Carried?.TargetPlace is { } place && place.spriteObject!.ActiveSelf);
        }

        // The event is static, so the handler is removed in the finally block; left on, it would
        // go on recording screens shown in later tests.
        ScreenShown.Shown += Shown;
        try
        {
            for (var frame = 0; frame < 60 * 90 && !run.Session.IsOver; frame++)
            {
                run.Step();
                watcher.AfterFrame();
            }
        }
        finally
        {
            ScreenShown.Shown -= Shown;
        }

        // Only the first five screens have a fixed order here. Index 2 is the board, which is why
        // the next check reads carriedOverPlace[2], and the last check covers the whole list for a
        // second showing.
        Assert.Equal<string>([ScreenWatcher.Loading, ScreenWatcher.GameCanvas, ScreenWatcher.Board, ScreenWatcher.StartPanel, ScreenWatcher.Run], screens.Take(5));
        Assert.True(carriedOverPlace[2], "The board screen came up without a fish over a highlighted place.");
        Assert.Single(screens, ScreenWatcher.Board);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    public void TheShopButtonsThePlayButtonTheCoinCountAndTheBoardKeepClearOfEachOther(int width, int height)
    {
        using var run = new GameRun(autoplay: false, level: 2, screenWidth: width, screenHeight: height);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(0.6f);

        var field = Field!;
        var play = ScreenRect(loop.GameCanvas.startGame!.GameObject);
        var coins = ScreenRect(EngineObject.FindObjectOfType<UI.CoinsUI>()!.GameObject);
        var fishButton = ScreenRect(EngineObject.FindObjectOfType<AddFishButton>()!.button!.GameObject);
        var incomeButton = ScreenRect(EngineObject.FindObjectOfType<AddIncomeButton>()!.button!.GameObject);
        Rect[] pieces = [play, coins, fishButton, incomeButton];
        for (var i = 0; i < pieces.Length; i++)
        {
            Assert.InRange(pieces[i].XMin, 0f, width);
            Assert.InRange(pieces[i].XMax, 0f, width);
            // Starting at i + 1 compares each pair once and no piece with itself, six pairs for
            // the four pieces.
            for (var j = i + 1; j < pieces.Length; j++)
            {
                Assert.False(Overlap(pieces[i], pieces[j]), $"{pieces[i]} overlaps {pieces[j]}.");
            }
        }

        // Every place shows between the play button and the coin count, where a thumb reaches it.
        var camera = Camera.Main!;
        foreach (var place in field.places)
        {
            var spot = camera.WorldToScreenPoint(place.Transform.TransformPoint(Place.FishSpot));
            Assert.InRange(spot.X, 0f, width);
            // Screen Y grows upward, so the top edge of the play button is the lower limit and the
            // bottom edge of the coin count the upper one.
            Assert.InRange(spot.Y, play.YMax, coins.YMin);
        }
    }

    /// <summary>A saved board of fish of these levels, in this order.</summary>
    internal static Action<GameData> Board(params int[] levels) => game =>
    {
        // Fills the slots from the front and leaves the others as they are, so the count and the
        // filled slots must agree. Board(4, 0, 3) gives a count of 3 and levels 4, 0 and 3 in
        // slots 0 to 2. More levels than the save has slots would fail on the index.
        game.FishCount.value = levels.Length;
        for (var i = 0; i < levels.Length; i++)
        {
            game.fishes[i].FishLv.value = levels[i];
        }
    };

    /// <summary>
    /// Looks through the children of the place, passing over those that are no fish and fish that
    /// are no longer alive, and gives null for an empty place.
    /// </summary>
    internal static MergeFish? FishOn(MergeField field, int place)
    {
        var spot = field.places[place].Transform;
        for (var i = 0; i < spot.ChildCount; i++)
        {
            if (spot.GetChild(i).GameObject.GetComponent<MergeFish>() is { } fish && fish.IsAlive)
            {
                return fish;
            }
        }

        return null;
    }

    /// <summary>A finger picks the fish up where the camera shows it, steers it over the place and lets go.</summary>
    internal static void Drag(GameRun run, Camera camera, MergeFish fish, Place place)
    {
        var target = place.Transform.TransformPoint(Place.FishSpot);
        var pointer = BoardPlayer.ScreenPointOf(camera, fish);
        run.Engine.Input.PointerDown(pointer);
        run.Step();
        for (var i = 0; i < 6; i++)
        {
            // Each of the six moves aims anew from where the fish is now, so the finger corrects
            // for any gap between itself and the fish.
            pointer = BoardPlayer.AimAt(camera, pointer, fish.Transform.Position, target);
            run.Engine.Input.PointerMoved(pointer);
            run.Step();
        }

        // Checked before letting go, so a drag that missed fails here and not later as a missing
        // merge.
        Assert.Same(place, fish.GetComponent<DragAndDrop>()!.TargetPlace);
        run.Engine.Input.PointerUp(pointer);
        run.Step();
        // Gives the drop half a second to play out before the caller looks at the board.
        run.Driver.RunSeconds(0.5f);
    }

    private static Rect ScreenRect(GameObject gameObject) => UIObject.RectOf(gameObject).GetScreenRect();

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge, such as one ending at X
    /// 100 and one starting there, do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
