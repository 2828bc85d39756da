using System.Numerics;
using Quorin.UI;
using Shoal;

namespace ReefRush;

/// <summary>
/// The built-in player. Before each frame it decides what a finger would do and reports it through
/// the engine's input feed, as the host reports a real pointer: it taps the screens' buttons where
/// they are on screen (play, start, continue, try again), drags sideways towards edible fish and
/// away from bigger ones, taps rapidly in the shark fight, and closes test ads when their close
/// button shows. On a level with the merge board it plays the board first (<see cref="BoardPlayer"/>),
/// once the play button shows, and taps play after. It follows the level's life through the game's events.
/// </summary>
public sealed class AutoPlayer : IAutoplay
{
    // Frames a button shows before it is tapped, as a player takes a moment to see it; and how long
    // a tap that did not click waits before the button is tapped again.
    private const int LookFrames = 30;
    private const int RetapFrames = 90;

    // Frames between taps in the fight: far quicker than the fish's attack cooldown, so no attack is lost.
    private const int FightTapEvery = 4;

    // Where the finger rests, as a share of the screen, and how close to an edge it may drag.
    private const float RestHeight = 0.35f;
    private const float EdgeMargin = 0.1f;

    // Only for a fish without its sphere, which a level never builds.
    private const float DefaultRadius = 0.5f;

    private static readonly List<EnemyFish> NoEnemies = new();

    private readonly SteeringPlanner _planner = new();
    private readonly AdCardCloser _adCards = new();
    private readonly ScreenButtons _buttons = new();
    private BoardPlayer? _board;
    private int _boardLookFrames;
    private SceneFaderUI? _fader;
    private Button? _seen;
    private int _seenFrames;
    private GameC? _game;
    private Fish? _fish;
    private FishesMover? _mover;
    private int _framesInPhase;
    private bool _held;
    private Vector2 _pointer;
    private float _target;

    public AutoPlayerPhase Phase { get; private set; } = AutoPlayerPhase.Loading;

    public SteeringPlanner Planner => _planner;

    /// <summary>True: no taps in the shark fight, so that the shark wins it.</summary>
    public bool HoldBackInFight { get; set; }

    /// <summary>While this says so the player keeps its finger off the screen (the tour lets a hint be seen).</summary>
    public Func<bool>? WaitWhile { get; set; }

    // It plays on until the run's own limits end it.
    bool IAutoplay.IsOver => false;

    public void Attach(GameC game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Detach();
        _game = game;
        game.OnLevelStartLoading += OnLevelStartLoading;
        game.OnLevelLoaded += OnLevelLoaded;
        game.OnLevelStart += OnLevelStart;
        game.OnLevelEnd += OnLevelEnd;
    }

    public void Detach()
    {
        if (_game is null)
        {
            return;
        }

        _game.OnLevelStartLoading -= OnLevelStartLoading;
        _game.OnLevelLoaded -= OnLevelLoaded;
        _game.OnLevelStart -= OnLevelStart;
        _game.OnLevelEnd -= OnLevelEnd;
        _game = null;
        _buttons.Clear();
    }

    void IAutoplay.AfterFrame()
    {
    }

    /// <summary>Reports this frame's finger to <paramref name="input"/>; call before the engine's frame.</summary>
    public void BeforeFrame(InputFeed input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_adCards.CardIsUp())
        {
            Release(input);
            _adCards.TapClose(input);
            return;
        }

        if (WaitWhile?.Invoke() == true)
        {
            Release(input);
            return;
        }

        _framesInPhase++;
        switch (Phase)
        {
            case AutoPlayerPhase.Waiting when _board is { Done: false } && _buttons.Showing() is not null:
                Release(input);
                if (ScreenIsClear() && ++_boardLookFrames > LookFrames)
                {
                    _board.BeforeFrame(input);
                }

                break;
            case AutoPlayerPhase.Waiting:
            case AutoPlayerPhase.Ended:
                Release(input);
                PressShowingButton(input);
                break;
            case AutoPlayerPhase.Playing:
                Play(input);
                break;
            default:
                Release(input);
                break;
        }
    }

    private void Play(InputFeed input)
    {
        var fish = _fish;
        if (fish == null || fish.playerTransform is null)
        {
            Release(input);
            return;
        }

        if (fish._finishing)
        {
            Release(input);
            var overlay = fish.finishCanvas;
            if (!HoldBackInFight && overlay is not null && overlay.ActiveSelf && _framesInPhase % FightTapEvery == 0)
            {
                Tap(input);
            }

            return;
        }

        Steer(input, fish, fish.playerTransform);
    }

    private void Steer(InputFeed input, Fish fish, Transform body)
    {
        if (!_held)
        {
            // A press by itself moves nothing: the drag counts from the next frame.
            _pointer = new Vector2(Screen.Width * 0.5f, Screen.Height * RestHeight);
            input.PointerDown(_pointer);
            _held = true;
            return;
        }

        var position = body.Position;
        var radius = fish.GetComponent<SphereCollider>() is { } sphere ? sphere.Bounds.Extents.X : DefaultRadius;
        var situation = new SteeringSituation(position.X, position.Z, fish.state, fish.forwardSpeed, fish.clampX, radius);
        var enemies = _mover == null ? NoEnemies : _mover.enemies;
        _target = _planner.ChooseX(situation, enemies, _target);

        var frame = Time.UnscaledDeltaTime > 0f ? Time.UnscaledDeltaTime : Time.FixedDeltaTime;
        var most = _planner.lateralSpeed * frame;
        var step = Math.Clamp(_target - position.X, -most, most);
        if (fish.horizontalSpeed <= 0f || MathF.Abs(step) < 1e-4f)
        {
            return;
        }

        var x = _pointer.X + (step / fish.horizontalSpeed);
        var margin = Screen.Width * EdgeMargin;
        if (x < margin || x > Screen.Width - margin)
        {
            // Out of room on the screen: lift the finger and put it down again in the middle.
            input.PointerUp(_pointer);
            _held = false;
            return;
        }

        _pointer.X = x;
        input.PointerMoved(_pointer);
    }

    private void PressShowingButton(InputFeed input)
    {
        var button = _buttons.Showing();
        if (button != _seen)
        {
            _seen = button;
            _seenFrames = 0;
        }

        if (button == null)
        {
            return;
        }

        _seenFrames++;
        if (_seenFrames == LookFrames || (_seenFrames > LookFrames && (_seenFrames - LookFrames) % RetapFrames == 0))
        {
            TapAt(input, button.Transform is RectTransform rect ? rect.GetScreenRect().Center : _pointer);
        }
    }

    /// <summary>The scene fader has cleared from the level: a player sees the board before touching it.</summary>
    private bool ScreenIsClear() => _fader?.fadeImage is not { } image || image.Color.A <= 0.01f;

    private void Tap(InputFeed input) => TapAt(input, new Vector2(Screen.Width * 0.5f, Screen.Height * RestHeight));

    private static void TapAt(InputFeed input, Vector2 point)
    {
        input.PointerDown(point);
        input.PointerUp(point);
    }

    private void Release(InputFeed input)
    {
        if (_held)
        {
            input.PointerUp(_pointer);
            _held = false;
        }
    }

    private void Enter(AutoPlayerPhase phase)
    {
        Phase = phase;
        _framesInPhase = 0;
        _seen = null;
    }

    private void OnLevelStartLoading(int level)
    {
        _buttons.Clear();
        Enter(AutoPlayerPhase.Loading);
    }

    private void OnLevelLoaded(int level)
    {
        _buttons.FindLevelButtons();

        // Looked up without the singleton, which logs on a level with no board.
        _board = EngineObject.FindObjectOfType<MergeField>() is null ? null : new BoardPlayer();
        _boardLookFrames = 0;
        _fader = EngineObject.FindObjectOfType<SceneFaderUI>();
        Enter(AutoPlayerPhase.Waiting);
    }

    private void OnLevelStart()
    {
        // Both are in the level just started; looked up once here rather than every frame.
        _fish = Fish.Instance;
        _mover = FishesMover.Instance;
        _target = 0f;
        _board = null;
        Enter(AutoPlayerPhase.Playing);
    }

    private void OnLevelEnd(bool won)
    {
        _buttons.FindEndButtons();
        Enter(AutoPlayerPhase.Ended);
    }
}
