namespace Shoal;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole rectangle.</summary>
    Simple,

    /// <summary>The sprite's corners keep their size while the middle stretches.</summary>
    Sliced,

    /// <summary>Only the part given by the fill method, origin and amount.</summary>
    Filled,
}
