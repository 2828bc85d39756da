using Shoal;
using UI;

namespace ReefRush;

/// <summary>The hub of the screens: puts up the win or lose screen at a level's end, the level label when a level has loaded, and starts the level.</summary>
public sealed class MenuUI : MonoSingleton<MenuUI>
{
    public WinUI? winUI;
    public LoseUI? loseUI;
    public LevelUI? levelUI;
    public GameObject? startPanel;

    public void Init()
    {
        var game = GameC.Instance;
        if (game != null)
        {
            game.OnLevelEnd += OnLevelEnd;
        }
    }

    public void OnLevelEnd(bool playerWon)
    {
        if (playerWon)
        {
            winUI?.Show();
        }
        else
        {
            loseUI?.Show();
        }
    }

    public void LevelStart()
    {
        levelUI?.GameObject.SetActive(false);
        GameC.Instance?.LeveStart();
    }

    public void OnLevelLoaded() => levelUI?.GameObject.SetActive(true);

    protected override void Awake()
    {
        base.Awake();
        WorldCover.Add(this);
    }

    protected override void Start()
    {
        var game = GameC.Instance;
        if (game != null)
        {
            game.OnInitComplite += Init;
        }

        var levels = LevelsController.Instance;
        if (levels != null)
        {
            levels.OnLevelLoaded += OnLevelLoaded;
        }
    }
}
