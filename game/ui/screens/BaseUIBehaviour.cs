using ReefRush;
using Shoal;

namespace UI;

/// <summary>A screen element whose content object is shown and hidden; initialised once the game controller has finished its start.</summary>
public class BaseUIBehaviour : Component
{
    public bool hideOnInit;
    public GameObject? content;

    public virtual void Init()
    {
        if (hideOnInit)
        {
            Hide();
        }
    }

    public virtual void Show() => content?.SetActive(true);

    public virtual void Hide() => content?.SetActive(false);

    protected override void Start()
    {
        var game = GameC.Instance;
        if (game != null)
        {
            game.OnInitComplite += Init;
        }
    }
}
