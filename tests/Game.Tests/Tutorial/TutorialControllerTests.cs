/*
 * Tests TutorialController alone, with three SpyHint entries in place of real hints. The
 * constructor builds the save data, game controller, camera, touch surface and tutorial
 * controller, then runs one frame. Tests drive it with level loads, starts, ends and taps, and
 * compare the plays and stops that the spies write to _calls. That list already holds the stops
 * from set-up, so a test clears it before the action it checks.
 */
using System.Numerics;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class TutorialControllerTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// One list for all the spies, so it also shows the order of calls across different hints.
    /// </summary>
    private readonly List<string> _calls = new();
    private readonly GameC _game;
    private readonly TutorialController _controller;

    public TutorialControllerTests()
    {
        // The game controller without a levels controller announces only the loads it is asked for.
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        _game = new GameObject("GameC").AddComponent<GameC>();
        new GameObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var canvas = TestWorld.ScreenCanvas();
        // As large as the default test screen, so the taps at (540, 960), its middle, have a
        // surface to land on.
        var surface = UIBlocks.Box("Input", canvas.Transform, 0f, 0f, 1080f, 1920f);
        surface.GameObject.AddComponent<Image>();
        surface.GameObject.AddComponent<InputSystem>();

        _controller = new GameObject("Tutorial").AddComponent<TutorialController>();
        for (var i = 0; i < 3; i++)
        {
            // The name carries the list index, so "play hint1" in the log means entry 1 was
            // played.
            var hint = new GameObject("hint" + i).AddComponent<SpyHint>();
            hint.calls = _calls;
            _controller.tutorialItems.Add(hint);
        }

        // The hints must be in the list before this frame, because the controller stops its
        // entries as it starts up.
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void EveryHintIsStoppedInOrderBeforeTheFirstFrame()
    {
        Assert.Equal(["stop hint0", "stop hint1", "stop hint2"], _calls);
        Assert.All(_controller.tutorialItems, item => Assert.False(item!.GameObject.ActiveSelf));
    }

    // Level number loaded -> the hints played after the one before is stopped, and the index kept current.
    [Theory]
    [InlineData(1, "play hint1", 1)]
    [InlineData(2, "play hint2", 2)]
    [InlineData(3, null, 0)]
    [InlineData(7, null, 0)]
    public void ALevelPlaysTheHintOfItsNumberWhileTheListHasOne(int level, string? played, int current)
    {
        _calls.Clear();
        SLS.Data.Game.Level.Value = level;

        _game.LoadLevel();

        // The level number is the list index. Level 2 stops entry 0, current until then, and plays
        // entry 2; level 3 is past the last index, so only the stop is logged and the index stays
        // 0.
        Assert.Equal(played is null ? ["stop hint0"] : ["stop hint0", played], _calls);
        Assert.Equal(current, _controller.currentTutorialNumber);
    }

    [Fact]
    public void ANewLoadReplacesTheHintShowingAndALevelsEndClearsIt()
    {
        SLS.Data.Game.Level.Value = 1;
        _game.LoadLevel();
        SLS.Data.Game.Level.Value = 2;
        _calls.Clear();

        _game.LoadLevel();
        Assert.Equal(["stop hint1", "play hint2"], _calls);
        _calls.Clear();
        _game.LevelEnd(false);

        Assert.Equal(["stop hint2"], _calls);
        Assert.DoesNotContain(_controller.tutorialItems, item => item!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AHintForTheRunWaitsThroughTouchesForTheLevelsStart()
    {
        // Set before the load, since it is the load that would otherwise play the hint at once.
        _controller.tutorialItems[1]!.showsInRun = true;
        SLS.Data.Game.Level.Value = 1;
        _game.LoadLevel();
        _world.Tap(new Vector2(540f, 960f));
        Assert.False(_controller.tutorialItems[1]!.GameObject.ActiveSelf);

        _calls.Clear();
        _game.LeveStart();
        Assert.Equal(["play hint1"], _calls);
        _world.Tap(new Vector2(540f, 960f));

        Assert.Equal(["play hint1", "stop hint1"], _calls);
    }

    [Fact]
    public void TheFirstTouchHidesTheHintShowingAndATouchBeforeAnyLevelStopsEntryZero()
    {
        _calls.Clear();
        _world.Tap(new Vector2(540f, 960f));
        Assert.Equal(["stop hint0"], _calls);

        _calls.Clear();
        // No level is set here, and hint1 is played, so fresh save data starts at level 1.
        _game.LoadLevel();
        Assert.True(_controller.tutorialItems[1]!.GameObject.ActiveSelf);
        _world.Tap(new Vector2(540f, 960f));

        // Entry 0 is stopped again by the load although it is already inactive: the current entry
        // is stopped whether or not it shows.
        Assert.Equal(["stop hint0", "play hint1", "stop hint1"], _calls);
        Assert.False(_controller.tutorialItems[1]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALevelBeyondTheListKeepsTheLastPlayedHintCurrent()
    {
        SLS.Data.Game.Level.Value = 2;
        _game.LoadLevel();
        SLS.Data.Game.Level.Value = 5;
        _game.LoadLevel();
        _calls.Clear();

        _world.Tap(new Vector2(540f, 960f));

        Assert.Equal(2, _controller.currentTutorialNumber);
        // Loading level 5 already stopped hint2; the touch stops it once more because the index
        // still points at it.
        Assert.Equal(["stop hint2"], _calls);
    }

    [Fact]
    public void ADestroyedControllerNoLongerHearsLoadsOrTouches()
    {
        EngineObject.Destroy(_controller.GameObject);
        _world.Step();
        // Cleared after the destruction and its frame, so anything logged on the way out does not
        // count. The spies are objects of their own and could still log if called.
        _calls.Clear();

        _game.LoadLevel();
        _world.Tap(new Vector2(540f, 960f));

        Assert.Empty(_calls);
    }
}
