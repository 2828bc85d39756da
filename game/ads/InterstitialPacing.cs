namespace ReefRush;

/// <summary>
/// How the ad network paces interstitials, as a mediation network's placement settings do: none
/// before the game's <see cref="FirstLevel"/> or its first <see cref="FirstSeconds"/> of play, then at
/// most one every <see cref="IntervalSeconds"/> and at most one per level start the game reports.
/// </summary>
public sealed record InterstitialPacing(int FirstLevel, float FirstSeconds, float IntervalSeconds)
{
    /// <summary>None in a newcomer's first minutes, then about one every two or three levels.</summary>
    public static InterstitialPacing Defaults { get; } = new(3, 180f, 90f);

    /// <summary>No pacing but the one per reported level start: for looking at the ads themselves.</summary>
    public static InterstitialPacing None { get; } = new(0, 0f, 0f);
}
