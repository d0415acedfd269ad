/*
 * Holds one rewarded video per offer in a shared table and lets at most one of them load at a
 * time. HasVideoAds creates or fetches an offer's entry and answers whether its video is loaded,
 * and Show plays that entry. When a load ends, well or badly, the table is walked again so that
 * the next video without content gets its turn. Closing a video reports the outcome, then puts a
 * new video in its place and resumes the loading.
 */
namespace Vexhollow.Devevez;

/// <summary>Keeps a video ready for each offer, loading them one at a time.</summary>
public sealed class GoogleAdMobService : AdServiceBase
{
    /// <summary>
    /// Walked in the order in which offers were first added, so earlier offers are loaded first;
    /// replacing a video keeps its offer's place.
    /// </summary>
    private readonly OrderedDictionary<AdsKey, (IRewardedVideo Video, string AdUnit)> RewardAds = [];

    public AdsKey CurrentAds { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        RewardAds.Clear();
    }

    public override void CreateVideoAdsData(AdsKey key) => MainThread.Send(() => CreateRewardData(key));

    public override bool HasVideoAds(AdsKey key)
    {
        if (!RewardAds.TryGetValue(key, out var ad))
        {
            CreateRewardData(key);
            return false;
        }

        FetchVideoAds(key);
        return ad.Video.IsLoaded;
    }

    /// <summary>
    /// The key must already have an entry, since the lookup throws without one. CurrentAds is set
    /// so that OnClosed knows which video to replace.
    /// </summary>
    protected override void Show(AdsKey key)
    {
        onVideoStarted?.Invoke(this);
        CurrentAds = key;
        RewardAds[key].Video.Show();
    }

    private void CreateRewardData(AdsKey key)
    {
        if (FindAdUnit(key) is not { } adUnit)
        {
            return;
        }

        var video = PlatformServices.Adverts.CreateRewardedVideo();
        video.Loaded += () => OnLoadEnded($"HandleRewardedAdLoaded sender {key} reward {adUnit}");
        video.FailedToLoad += reason => OnLoadEnded($"HandleRewardedAdFailToLoad sender {key} reward {reason}");
        video.Opened += () => Log.Info($"HandleRewardedAdOpening sender {key}");
        video.FailedToShow += reason => OnFailedToShow(key, reason);
        video.Rewarded += () => isGotReward = true;
        video.Closed += OnClosed;
        RewardAds[key] = (video, adUnit);
        FetchVideoAds(key);
    }

    /// <summary>
    /// The isFetching flag is shared by the offers: if FREE_GEM is loading, a call for
    /// UPGRADE_CHEST does nothing until OnLoadEnded clears the flag and walks the table.
    /// </summary>
    private void FetchVideoAds(AdsKey key)
    {
        var (video, adUnit) = RewardAds[key];
        if (!isFetching && !video.IsLoaded && this.Exists())
        {
            isFetching = true;
            video.Load(adUnit);
        }
    }

    private void CheckRewardAds()
    {
        foreach (var key in RewardAds.Keys)
        {
            FetchVideoAds(key);
        }
    }

    private void OnLoadEnded(string note)
    {
        Log.Info(note);
        isFetching = false;
        CheckRewardAds();
    }

    private void OnFailedToShow(AdsKey key, string reason)
    {
        Log.Error($"HandleRewardedAdFailToShow sender {key} reward {reason}");
        var failed = onVideoFailed;
        ForgetCallbacks();
        failed?.Invoke(this);
    }

    private void OnClosed()
    {
        // Both callbacks are copied out before the slots are emptied, so one that sets up another
        // showing does not have its new callbacks wiped.
        var (finished, skipped) = (onVideoFinished, onVideoSkipped);
        ForgetCallbacks();
        if (isGotReward)
        {
            finished?.Invoke(this);
        }
        else
        {
            skipped?.Invoke(this);
        }

        if (CurrentAds != AdsKey.NONE)
        {
            CreateRewardData(CurrentAds);
        }

        CheckRewardAds();
    }
}
