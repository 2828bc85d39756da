using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// In a window wider than tall the shop's two buttons leave the strip under the board for the
/// width beside it: FISH to the left of the board and INCOME to the right, at the window's sides;
/// in portrait they go back under the board where the scene put them.
/// </summary>
public sealed class LandscapeShop : Component, IUpdatable
{
    // How far in from the window's sides, as a share of its width, and how high up.
    private static readonly Vector2 LeftSpot = new(0.17f, 0.42f);
    private static readonly Vector2 RightSpot = new(0.83f, 0.42f);

    public RectTransform? fish;
    public RectTransform? income;

    private (Vector2 Anchor, Vector2 Position, Vector2 Pivot) _fishPortrait;
    private (Vector2 Anchor, Vector2 Position, Vector2 Pivot) _incomePortrait;
    private bool? _landscape;

    public void Update()
    {
        var landscape = Screen.Width > Screen.Height;
        if (landscape == _landscape)
        {
            return;
        }

        if (_landscape is null)
        {
            // The first look at the window: the scene's places are the portrait ones.
            _fishPortrait = Portrait(fish);
            _incomePortrait = Portrait(income);
        }

        _landscape = landscape;
        Place(fish, landscape, LeftSpot, _fishPortrait);
        Place(income, landscape, RightSpot, _incomePortrait);
    }

    private static (Vector2, Vector2, Vector2) Portrait(RectTransform? rect) =>
        rect is null ? default : (rect.AnchorMin, rect.AnchoredPosition, rect.Pivot);

    private static void Place(RectTransform? rect, bool landscape, Vector2 spot, (Vector2 Anchor, Vector2 Position, Vector2 Pivot) portrait)
    {
        if (rect is null)
        {
            return;
        }

        rect.AnchorsToScreenEdges = landscape;
        rect.AnchorMin = rect.AnchorMax = landscape ? spot : portrait.Anchor;
        rect.AnchoredPosition = landscape ? Vector2.Zero : portrait.Position;
        rect.Pivot = landscape ? new Vector2(0.5f) : portrait.Pivot;
    }
}
