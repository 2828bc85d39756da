using Shoal;

namespace ReefRush;

/// <summary>
/// The ad state of one run, kept in the engine's services so that each engine (a run, or a test)
/// starts with no SDK, an unhandled success report, new placement operators and the default
/// placements.
/// </summary>
internal sealed class AdRun
{
    public IAdSdk? Sdk;
    public bool IsInited;
    public InterstitialAdOperator? Interstitial;
    public RewardVideoAdOperator? RewardVideo;
    public string? InterstitialPlacementId;
    public string? RewardedPlacementId;

    public static AdRun Current => EngineServices.Current.GetOrAdd<AdRun>();
}
