using Shoal;

namespace ReefRush;

/// <summary>
/// The built-in player's part for test ads: it sees when a card is up, and taps the card's close
/// button, where the button is on screen, once the button shows.
/// </summary>
public sealed class AdCardCloser
{
    // Frames between two searches for the cards while none is found (a host may run no ads at all).
    private const int SearchEvery = 60;

    private TestAdCard? _cards;
    private int _framesToSearch;

    /// <summary>True while a test ad is on screen; call once a frame.</summary>
    public bool CardIsUp()
    {
        if (_cards == null && --_framesToSearch <= 0)
        {
            _framesToSearch = SearchEvery;
            _cards = EngineObject.FindObjectOfType<TestAdCard>(includeInactive: true);
        }

        return _cards != null && _cards.Current is not null;
    }

    /// <summary>Taps the close button of the card that is up, if it shows yet.</summary>
    public void TapClose(InputFeed input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (_cards?.VisibleCloseButton?.Transform is RectTransform close)
        {
            var point = close.GetScreenRect().Center;
            input.PointerDown(point);
            input.PointerUp(point);
        }
    }
}
