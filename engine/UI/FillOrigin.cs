namespace Shoal;

/// <summary>
/// Where a filled image starts: a horizontal fill starts at the left or the right edge (anything
/// else reads as left), a vertical fill at the bottom or the top (anything else reads as bottom),
/// a radial fill at the middle of the named edge.
/// </summary>
public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
