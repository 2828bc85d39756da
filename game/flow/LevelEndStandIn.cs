using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Goes on after a level ends, standing in for the win and lose screens until they exist (they
/// replace it): a tap after <see cref="minimumSeconds"/>, or <see cref="continueSeconds"/> without
/// one, loads the next level after a win or the same level after a loss.
/// </summary>
public sealed class LevelEndStandIn : Component
{
    /// <summary>Taps before this are ignored, so the tap that ended a fight does not skip the result.</summary>
    public float minimumSeconds = 0.5f;

    /// <summary>The game goes on by itself this long after the end.</summary>
    public float continueSeconds = 2f;

    public GameObject? hint;
    public TextLabel? hintText;
    public string wonText = "";
    public string lostText = "";

    private GameC? _game;
    private bool _ended;

    protected override void Start()
    {
        _game = GameC.Instance;
        if (_game != null)
        {
            _game.OnLevelEnd += OnLevelEnd;
        }
    }

    protected override void OnDestroy()
    {
        if (_game is not null)
        {
            _game.OnLevelEnd -= OnLevelEnd;
            _game = null;
        }
    }

    private void OnLevelEnd(bool won)
    {
        // The controller raises the end once per load; this guards a stray second subscriber call.
        if (_ended)
        {
            return;
        }

        _ended = true;
        StartCoroutine(GoOn(won));
    }

    private IEnumerator GoOn(bool won)
    {
        if (hintText is not null)
        {
            hintText.Text = won ? wonText : lostText;
        }

        hint?.SetActive(true);
        var waited = 0f;
        while (waited < continueSeconds && !(waited >= minimumSeconds && Input.PointerPressed))
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        hint?.SetActive(false);
        var game = _game;
        if (game == null)
        {
            yield break;
        }

        if (won)
        {
            game.NextLevel();
        }
        else
        {
            game.RestartLevel();
        }
    }
}
