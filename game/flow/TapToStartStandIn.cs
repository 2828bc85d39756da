using Shoal;

namespace ReefRush;

/// <summary>
/// Starts the level on the first tap, standing in for the start panel and the fade plane's gameplay
/// layout until the screens exist (they replace it): the tap shows the player's fish again if it hid
/// itself for the merge board, and starts the level. While the fish is hidden a start view camera
/// shows the track, and a hint says what to do.
/// </summary>
public sealed class TapToStartStandIn : Component, IUpdatable
{
    /// <summary>The root of the player's fish.</summary>
    public GameObject? fish;

    /// <summary>A camera that shows the track while the fish (and its camera) is hidden.</summary>
    public GameObject? startView;

    public GameObject? hint;

    internal bool _started;

    public void Update()
    {
        if (_started)
        {
            return;
        }

        ShowOnly(startView, fish is not null && !fish.ActiveSelf);
        if (!Input.PointerPressed)
        {
            return;
        }

        _started = true;
        ShowOnly(startView, false);
        ShowOnly(hint, false);
        fish?.SetActive(true);
        GameC.Instance?.LeveStart();
    }

    private static void ShowOnly(GameObject? target, bool show)
    {
        if (target is not null && target.ActiveSelf != show)
        {
            target.SetActive(show);
        }
    }
}
