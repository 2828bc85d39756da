using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Merge;

/// <summary>
/// A scene with a save system, the board from <see cref="MergeBoardBuilder"/> and the main camera at
/// the board pose. The saved game can be set before the board's first frame; fingers go through
/// the engine's pointer input, aimed with the camera as the host's user would.
/// </summary>
public sealed class BoardStage : IDisposable
{
    public BoardStage(Action<GameData>? saved = null, string? dataFolder = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        World = new TestWorld(new TestWorldOptions
        {
            DataFolder = dataFolder,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Scenes = [new SceneDescription("Board", _ => Build())],
            Start = false,
        });
        World.Start();
        saved?.Invoke(Game);
        World.Step(2);
    }

    public TestWorld World { get; }

    public MergeBoard Board { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public MergeField Field => Board.Field;

    public GameData Game => SLS.Data.Game;

    /// <summary>Sets the saved board to fish of these levels, in this order.</summary>
    public static Action<GameData> Saved(params int[] levels) => game =>
    {
        game.FishCount.Value = levels.Length;
        for (var i = 0; i < levels.Length; i++)
        {
            game.fishes[i].FishLv.Value = levels[i];
        }
    };

    public Place PlaceAt(int index) => Field.places[index];

    /// <summary>The fish standing on place <paramref name="index"/>, or null.</summary>
    public MergeFish? FishOn(int index)
    {
        var place = PlaceAt(index).Transform;
        for (var i = 0; i < place.ChildCount; i++)
        {
            if (place.GetChild(i).GameObject.GetComponent<MergeFish>() is { } fish && fish.IsAlive)
            {
                return fish;
            }
        }

        return null;
    }

    /// <summary>Board level of the fish on each place, -1 for a free one.</summary>
    public int[] Layout() => Enumerable.Range(0, Field.places.Count).Select(i => FishOn(i)?.level ?? -1).ToArray();

    /// <summary>The point above a place where a fish stands.</summary>
    public Vector3 Over(int place) => PlaceAt(place).Transform.TransformPoint(Place.FishSpot);

    /// <summary>Picks up the fish on <paramref name="from"/>, steers it over <paramref name="target"/> and lets go; then lets it settle.</summary>
    public void Drag(int from, Vector3 target, Action? whileCarried = null, float settleSeconds = 0.5f)
    {
        var fish = FishOn(from) ?? throw new InvalidOperationException($"No fish on place {from}.");
        var pointer = BoardPlayer.ScreenPointOf(Camera, fish);
        World.Press(pointer);
        for (var i = 0; i < 6; i++)
        {
            pointer = BoardPlayer.AimAt(Camera, pointer, fish.Transform.Position, target);
            World.MoveTo(pointer);
        }

        whileCarried?.Invoke();
        World.Release(pointer);
        World.StepSeconds(settleSeconds);
    }

    public void Drag(int from, int to, Action? whileCarried = null, float settleSeconds = 0.5f) => Drag(from, Over(to), whileCarried, settleSeconds);

    public void TapBuyFish() => TapButton(Board.FishButton.button!);

    public void TapBuyIncome() => TapButton(Board.IncomeButton.button!);

    public void Dispose() => World.Dispose();

    private void TapButton(Button button)
    {
        World.Tap(UIObject.RectOf(button.GameObject).GetScreenRect().Center);
        World.Step();
    }

    private void Build()
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = camera.AddComponent<Camera>();
        Board = MergeBoardBuilder.Build(Vector3.Zero);
        Board.AimCamera(camera.Transform);
    }
}
