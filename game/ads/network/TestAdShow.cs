namespace ReefRush;

/// <summary>
/// One test ad to put on screen. <see cref="Ended"/> is called once when the card goes, with true when
/// it ran to its end; <see cref="EndsEarlyAfterSeconds"/> makes the viewer leave early.
/// </summary>
public sealed record TestAdShow(bool Rewarded, string PlacementId, float? EndsEarlyAfterSeconds, Action<bool> Ended);
