using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>
/// One runner level built in code on a test world: the save system and the game
/// controller first, then the player's fish (root, sliding child, body with a skin per level, labels,
/// fight overlay, camera rig), the swerve input, the enemy mover, the finish line with eight rising
/// finish points, and the shark. The fish starts at the origin facing +z; the finish line is at
/// z = 100. After construction every object has had its first frame.
/// </summary>
public sealed class RunnerStage : IDisposable
{
    public const float Frame = TestWorld.Frame;
    public const float FinishLineZ = 100f;

    private readonly StageOptions _options;

    public RunnerStage(StageOptions? options = null)
    {
        _options = options ?? new StageOptions();
        World = new TestWorld(new TestWorldOptions
        {
            Scenes = [new SceneDescription("Level", _ => Build())],
            FrameSeconds = _options.FrameSeconds,
        });
        Game.OnLevelWin += () => Wins++;
        Game.OnLevelLose += () => Losses++;
        Game.OnLevelEnd += _ => Ends++;
        Game.OnFinishTriggered += () => FinishTriggers++;
        Step();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    public string DataFolder => World.DataFolder;

    public LogCapture LogLines => World.LogLines;

    public GameC Game { get; private set; } = null!;

    public Fish Fish { get; private set; } = null!;

    public Transform Player { get; private set; } = null!;

    public Transform Body { get; private set; } = null!;

    public SwerveInputSystem Swerve { get; private set; } = null!;

    public FishesMover Mover { get; private set; } = null!;

    public CameraController Rig { get; private set; } = null!;

    public FinishObject Finish { get; private set; } = null!;

    public Shark Shark { get; private set; } = null!;

    public GameObject Blood { get; private set; } = null!;

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int Ends { get; private set; }

    public int FinishTriggers { get; private set; }

    /// <summary>Copies of the blood effect in the scene.</summary>
    public int BloodSpawned => EngineObject.FindObjectsOfType<BloodMarker>().Count;

    public InputFeed Input => Engine.Input;

    public void Step(int frames = 1) => World.Step(frames);

    public void StepSeconds(float seconds) => World.StepSeconds(seconds);

    /// <summary>The player starts the level, as the start panel would.</summary>
    public void StartLevel() => Game.LeveStart();

    /// <summary>
    /// An enemy far down the track, stepped through its first frame so that its level is drawn, then
    /// given <paramref name="level"/> (when set) with its look refreshed.
    /// </summary>
    public EnemyFish SpawnEnemy(int? level = null, int skins = 9, Vector3? position = null)
    {
        var gameObject = new GameObject("Enemy");
        gameObject.Transform.Position = position ?? new Vector3(0f, 0f, 500f + (_enemies++ * 10f));
        var collider = gameObject.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        var enemy = gameObject.AddComponent<EnemyFish>();
        enemy.minSpeed = 1f;
        enemy.maxSpeed = 8f;
        enemy.minScale = Vector3.One;
        enemy.maxScale = new Vector3(3f);
        var body = new GameObject("Body", gameObject.Transform);
        enemy.objectToScale = body.Transform;
        for (var i = 0; i < skins; i++)
        {
            var skin = new GameObject("Skin" + i, body.Transform);
            enemy.fishStates.Add(new EnemyFish.FishState { fishSkinObject = skin, state = i });
        }

        var canvas = UIObject.CreateCanvas("Label", CanvasRenderMode.WorldSpace, parent: gameObject.Transform);
        enemy.image = UIObject.Create("Tint", canvas.Transform).AddComponent<Image>();
        enemy.levelText = UIObject.Create("Level", canvas.Transform).AddComponent<TextLabel>();
        Step();
        if (level is int fixedLevel)
        {
            enemy.state = fixedLevel;
            enemy.level = fixedLevel;
            enemy.SetScale();
            enemy.SetSpeed();
            enemy.SetColor();
            enemy.UpdateText();
        }

        return enemy;
    }

    /// <summary>Puts <paramref name="other"/> on the fish and runs the frame whose physics step reports the contact.</summary>
    public void Touch(Component other)
    {
        other.Transform.Position = Fish.Transform.Position;
        Step();
    }

    /// <summary>Puts the fish on the finish line and runs the frame of the contact.</summary>
    public void TouchFinishLine()
    {
        Fish.Transform.Position = Finish.Transform.Position;
        Step();
    }

    /// <summary>Takes the fish back off the finish line so that the next touch is a new contact.</summary>
    public void LeaveFinishLine()
    {
        Fish.Transform.Position = Finish.Transform.Position - new Vector3(0f, 0f, 10f);
        Step();
    }

    public Vector3 FinishPoint(int index) => Finish.finishPoints[index]!.Position;

    /// <summary>A tap (down and up) seen by the frame it is run in.</summary>
    public void Tap()
    {
        Input.PointerDown(new Vector2(540f, 960f));
        Input.PointerUp(new Vector2(540f, 960f));
        Step();
    }

    public void Dispose() => World.Dispose();

    private int _enemies;

    private void Build()
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        var seed = new GameObject("Seed").AddComponent<ProgressSeed>();
        seed.level = _options.Level;
        seed.maxFishLevel = _options.FishLevel;
        Game = new GameObject("GameC").AddComponent<GameC>();
        Swerve = new GameObject("Swerve").AddComponent<SwerveInputSystem>();
        Swerve.keyboardPixelsPerSecond = _options.KeyboardPixelsPerSecond;
        Mover = new GameObject("Enemies").AddComponent<FishesMover>();
        Blood = GameObject.CreateTemplate("Blood");
        Blood.AddComponent<BloodMarker>();
        BuildFinish();
        BuildShark();
        BuildFish();
    }

    private void BuildFish()
    {
        var root = new GameObject("Fish") { Tag = ObjectsTags.Player };
        var collider = root.AddComponent<SphereCollider>();
        collider.IsTrigger = true;
        collider.Radius = 0.5f;
        Player = new GameObject("Player", root.Transform).Transform;
        Body = new GameObject("Body", Player).Transform;
        Fish = root.AddComponent<Fish>();
        Fish.forwardSpeed = _options.ForwardSpeed;
        Fish.horizontalSpeed = _options.HorizontalSpeed;
        Fish.rotationSpeed = _options.RotationSpeed;
        Fish.clampX = _options.ClampX;
        Fish.swerveInputSystem = Swerve;
        Fish.playerTransform = Player;
        Fish.rotationTransform = Body;
        Fish.minScale = new Vector3(1f, 1f, 1f);
        Fish.maxScale = new Vector3(2.4f, 3.1f, 4.5f);
        Fish.blood = Blood;
        for (var i = 0; i < _options.NeedVals.Length; i++)
        {
            var skin = new GameObject("Skin" + i, Body);
            Fish.fishStates.Add(new Fish.FishState { fishSkinObject = skin, state = i, needVal = _options.NeedVals[i] });
        }

        var labels = UIObject.CreateCanvas("Labels", CanvasRenderMode.WorldSpace, parent: Player);
        Fish.canvasObject = labels.GameObject;
        Fish.stateText = UIObject.Create("State", labels.Transform).AddComponent<TextLabel>();
        Fish.progressText = UIObject.Create("Progress", labels.Transform).AddComponent<TextLabel>();
        var overlay = UIObject.CreateCanvas("FinishCanvas", parent: root.Transform);
        overlay.GameObject.SetActive(false);
        Fish.finishCanvas = overlay.GameObject;

        var rig = new GameObject("CameraRig", root.Transform);
        rig.Transform.LocalPosition = new Vector3(0f, 6f, -9f);
        rig.Transform.LocalEulerAngles = new Vector3(25f, 0f, 0f);
        Rig = rig.AddComponent<CameraController>();
        Rig.finishPos = new Vector3(4f, 9f, -4f);
        Rig.finishRotation = new Vector3(35f, -30f, 0f);
        new GameObject("Camera", rig.Transform).AddComponent<Camera>();
    }

    private void BuildFinish()
    {
        var line = new GameObject("Finish") { Tag = FinishObject.FinishTag };
        line.Transform.Position = new Vector3(0f, 0f, FinishLineZ);
        var trigger = line.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(10f, 4f, 1f);
        Finish = line.AddComponent<FinishObject>();
        for (var i = 0; i < 8; i++)
        {
            var point = new GameObject("FinishPoint" + i);
            point.Transform.Position = new Vector3(0f, 1f + (i * 0.5f), 104f + i);
            Finish.finishPoints.Add(point.Transform);
            Finish.finishPointsTime.Add(_options.FinishPointSeconds);
        }
    }

    private void BuildShark()
    {
        var shark = new GameObject("Shark");
        shark.Transform.Position = new Vector3(0f, 4.5f, 116f);
        shark.Transform.Rotation = Rotations.LookRotation(-Vector3.UnitZ);
        Shark = shark.AddComponent<Shark>();
    }
}
