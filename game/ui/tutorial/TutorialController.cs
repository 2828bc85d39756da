using ReefRush;
using Shoal;

namespace UI;

/// <summary>
/// Holds one hint per level number: the hint of a level plays when that level starts loading, and
/// the next touch of the screen hides it.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>Entry i is the hint of level number i; entry 0 is only ever stopped.</summary>
    public List<TutorialItem?> tutorialItems = new();

    /// <summary>The index of the hint last played.</summary>
    public int currentTutorialNumber;

    private GameC? _game;
    private InputSystem? _input;

    public void ShowTutorial(int levelNumber)
    {
        if (levelNumber >= tutorialItems.Count || levelNumber < 0)
        {
            return;
        }

        currentTutorialNumber = levelNumber;
        tutorialItems[levelNumber]?.Play();
    }

    public void HideTutorial()
    {
        if (currentTutorialNumber >= tutorialItems.Count)
        {
            return;
        }

        tutorialItems[currentTutorialNumber]?.Stop();
    }

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelStartLoading += ShowTutorial;
        }

        _input = InputSystem.Instance;
        if (_input != null)
        {
            _input.OnTouch += HideTutorial;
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
            _game = null;
        }

        if (_input is not null)
        {
            _input.OnTouch -= HideTutorial;
            _input = null;
        }
    }
}
