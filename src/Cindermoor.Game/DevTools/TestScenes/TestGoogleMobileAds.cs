using Cindermoor.Engine.Platform;

namespace Vexhollow.Devevez;

/// <summary>Starts the advert network on its test account and asks it for a rewarded video of its test unit.</summary>
public sealed class TestGoogleMobileAds : Component
{
    /// <summary>The account and unit that the network serves test adverts for, never paid ones.</summary>
    public const string TestAccountId = "local/test-account";
    public const string TestAdUnitId = "local/test-rewarded";

    public IRewardedVideo? rewardBasedVideo;

    protected override void OnStart()
    {
        PlatformServices.Adverts.Initialize(TestAccountId);
        rewardBasedVideo = PlatformServices.Adverts.CreateRewardedVideo();
        rewardBasedVideo.Load(TestAdUnitId);
    }
}
