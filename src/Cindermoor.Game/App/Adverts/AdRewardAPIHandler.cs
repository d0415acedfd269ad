namespace Vexhollow.Devevez;

/// <summary>
/// A request that pays out a video the player has watched. It is sent again after a lost connection, so that the video is
/// not wasted.
/// </summary>
public abstract class AdRewardAPIHandler(AdsKey offer) : BasePlatformAPIHandler
{
    public override int TotalRetry => 3;

    public override bool IsAttemptRetryWhenDisconnected { get; set; } = true;

    protected static AdsController Ads => ServiceLocator.Get<AdsController>();

    protected AdsKey Offer { get; } = offer;
}
