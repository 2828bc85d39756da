using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// Holds one hint per level number and shows one hint at a time: the hint of a level plays when that
/// level starts loading (a hint for the run waits for the level's start), replacing the one before.
/// The next touch of the screen, a tap on one of the level's buttons, the level's end and the next
/// load clear it; while a popup, the settings, an ad card or an end screen covers the world the
/// hint hides under it. With the player's longer hints on, a hint stays until the player does what
/// it asks: a steering hint until the fish is steered, the others until their button is tapped.
/// </summary>
public sealed class TutorialController : Component, IUpdatable
{
    /// <summary>Entry i is the hint of level number i; entry 0 is only ever stopped.</summary>
    public List<TutorialItem?> tutorialItems = new();

    /// <summary>The index of the hint last played.</summary>
    public int currentTutorialNumber;

    /// <summary>The group over every hint, faded out while something covers the world.</summary>
    public CanvasGroup? group;

    private GameC? _game;
    private InputSystem? _input;
    private LevelsController? _levels;

    // The hint of the moment is waiting for its level to start.
    private bool _waitsForRun;

    // With longer hints a steering hint goes once the fish has been steered this far (screen pixels,
    // about a tenth of a portrait screen's width): a real steer, not a stray touch.
    private const float SteerPixelsToEnd = 100f;
    private SwerveInputSystem? _swerve;
    private float _steeredPixels;

    public void ShowTutorial(int levelNumber)
    {
        HideTutorial();
        if (levelNumber >= tutorialItems.Count || levelNumber < 0)
        {
            return;
        }

        currentTutorialNumber = levelNumber;
        var item = tutorialItems[levelNumber];
        if (item is not null && item.showsInRun)
        {
            _waitsForRun = true;
            return;
        }

        item?.Play();
    }

    public void HideTutorial()
    {
        _waitsForRun = false;
        if (currentTutorialNumber >= tutorialItems.Count)
        {
            return;
        }

        tutorialItems[currentTutorialNumber]?.Stop();
    }

    void IUpdatable.Update()
    {
        EndOnceSteered();
        if (group is not null)
        {
            var alpha = WorldCover.IsCovered ? 0f : 1f;
            if (group.Alpha != alpha)
            {
                group.Alpha = alpha;
            }
        }
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStartLoading += ShowTutorial;
            _game.OnLevelStart += OnLevelStart;
            _game.OnLevelEnd += OnLevelEnd;
        }

        _input = InputSystem.Instance;
        if (_input != null)
        {
            _input.OnTouch += OnTouch;
        }

        _levels = LevelsController.Instance;
        if (_levels != null)
        {
            _levels.OnLevelLoaded += ListenToLevelButtons;
        }

        for (var i = 0; i < tutorialItems.Count; i++)
        {
            var item = tutorialItems[i];
            if (item == null)
            {
                Log.Warning($"[TutorialController] Hint {i} is missing; give every level up to the last hint an entry.", GameObject);
                continue;
            }

            DeviceHint.AttachTo(item);
            item.Stop();
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelStartLoading -= ShowTutorial;
            _game.OnLevelStart -= OnLevelStart;
            _game.OnLevelEnd -= OnLevelEnd;
            _game = null;
        }

        if (_input is not null)
        {
            _input.OnTouch -= OnTouch;
            _input = null;
        }

        if (_levels is not null)
        {
            _levels.OnLevelLoaded -= ListenToLevelButtons;
            _levels = null;
        }
    }

    private void OnLevelStart()
    {
        if (_waitsForRun)
        {
            _waitsForRun = false;
            Current?.Play();
        }
    }

    private void OnLevelEnd(bool won) => HideTutorial();

    private void OnTouch() => EndOn(null);

    private void EndOn(Button? button)
    {
        // A hint for the run is not on screen yet; what the player does before the run leaves it waiting.
        if (_waitsForRun)
        {
            return;
        }

        var current = Current;
        if (LongerHints && current is not null && (current.AsksToSteer || button is null))
        {
            // A bare touch is not what any hint asks for: the steering hints wait for steering, the others for their button.
            return;
        }

        if (current is null || current.EndsOn(button))
        {
            HideTutorial();
        }
    }

    private static bool LongerHints => SaveLoadSystem.Instance?.LoadedData is { } data && data.Settings.LongerHints.Value;

    private void EndOnceSteered()
    {
        var current = Current;
        if (!LongerHints || _waitsForRun || current is null || !current.AsksToSteer || !current.GameObject.ActiveSelf || _swerve == null)
        {
            _steeredPixels = 0f;
            return;
        }

        _steeredPixels += MathF.Abs(_swerve.MoveFactorX);
        if (_steeredPixels >= SteerPixelsToEnd)
        {
            _steeredPixels = 0f;
            HideTutorial();
        }
    }

    private TutorialItem? Current => currentTutorialNumber < tutorialItems.Count ? tutorialItems[currentTutorialNumber] : null;

    // Once per load, so the search's list is made outside play.
    private void ListenToLevelButtons()
    {
        _swerve = FindObjectOfType<SwerveInputSystem>();
        var buttons = FindObjectsOfType<Button>(includeInactive: true);
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!ReferenceEquals(button.GameObject.Scene, GameObject.Scene))
            {
                button.OnClick.AddListener(() => EndOn(button));
            }
        }
    }
}
