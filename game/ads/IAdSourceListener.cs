namespace ReefRush;

/// <summary>Hears how the ad sources behind a placement are tried and bid; both ad kinds have these events.</summary>
public interface IAdSourceListener
{
    void onAdSourceAttempt(string placementId, AdCallbackInfo info);

    void onAdSourceFilled(string placementId, AdCallbackInfo info);

    void onAdSourceLoadFail(string placementId, AdCallbackInfo info, AdError error);

    void onAdSourceBiddingAttempt(string placementId, AdCallbackInfo info);

    void onAdSourceBiddingFilled(string placementId, AdCallbackInfo info);

    void onAdSourceBiddingFail(string placementId, AdCallbackInfo info, AdError error);
}
