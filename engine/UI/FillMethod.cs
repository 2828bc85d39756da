namespace Shoal;

/// <summary>How a filled image grows as its fill amount goes from 0 to 1.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn about the centre, like a clock hand.</summary>
    Radial360,
}
