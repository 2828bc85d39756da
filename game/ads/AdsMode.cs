namespace ReefRush;

/// <summary>How the simulated ad network behaves.</summary>
public enum AdsMode
{
    /// <summary>Short test ads with a close button.</summary>
    Test,

    /// <summary>No fill: every ad request comes back empty.</summary>
    Off,

    /// <summary>Loads and shows fail.</summary>
    Fail,
}
