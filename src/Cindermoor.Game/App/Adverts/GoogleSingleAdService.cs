namespace Vexhollow.Devevez;

/// <summary>Keeps one video ready, which serves whichever offer shows next. This is the service that the game uses.</summary>
public sealed class GoogleSingleAdService : AdServiceBase
{
    private const float FinishDelay = 0.1f;

    private IRewardedVideo rewardBasedVideo = null!;
    private AdsKey currentAds;
    private bool hasFinished;

    public override void Initialize()
    {
        base.Initialize();
        rewardBasedVideo = PlatformServices.Adverts.CreateRewardedVideo();
        rewardBasedVideo.Loaded += OnLoaded;
        rewardBasedVideo.FailedToLoad += OnFailedToLoad;
        rewardBasedVideo.Opened += () => Log.Info("HandleRewardBasedVideoOpened");
        rewardBasedVideo.Started += () => Log.Info("HandleRewardBasedVideoStarted");
        rewardBasedVideo.Rewarded += OnRewarded;
        rewardBasedVideo.Closed += OnClosed;
        rewardBasedVideo.LeftApplication += OnLeftApplication;
    }

    public override bool HasVideoAds(AdsKey key)
    {
        if (!rewardBasedVideo.IsLoaded)
        {
            CreateVideoAdsData(key);
        }

        return rewardBasedVideo.IsLoaded;
    }

    public override void CreateVideoAdsData(AdsKey key)
    {
        if (isFetching)
        {
            return;
        }

        currentAds = key;
        if (FindAdUnit(key) is { } adUnit)
        {
            MainThread.Post(() => Load(adUnit));
        }
    }

    protected override void Show(AdsKey key)
    {
        hasFinished = false;
        rewardBasedVideo.Show();
        onVideoStarted?.Invoke(this);
    }

    private void Load(string adUnit)
    {
        if (!isFetching && this.Exists())
        {
            isFetching = true;
            rewardBasedVideo.Load(adUnit);
        }
    }

    private void LoadNext()
    {
        isFetching = false;
        CreateVideoAdsData(currentAds);
    }

    private void OnLoaded()
    {
        Log.Info("HandleRewardBasedVideoLoaded");
        isFetching = false;
    }

    private void OnFailedToLoad(string message)
    {
        Log.Error("HandleRewardBasedVideoFailedToLoad " + message);
        LoadNext();
        Report(WatchAdsResult.Failed);
    }

    private void OnRewarded()
    {
        Log.Info("HandleRewardBasedVideoRewarded");
        isGotReward = true;
    }

    private void OnClosed()
    {
        Log.Info("HandleRewardBasedVideoClosed");
        if (isGotReward)
        {
            // Without it a tap before the reward could spend gems on the chest that the video is about to hurry, paying twice.
            ServiceLocator.Find<LoadingAnimationRef>()?.Show();
            // The service lasts the whole run, so the wait lets go of it once it has fired.
            Observable.Timer(TimeSpan.FromSeconds(FinishDelay), ReactiveClock.Unscaled).TakeUntilDestroy(this).Subscribe(_ => Finish());
        }
        else
        {
            var skipped = onVideoSkipped;
            ForgetCallbacks();
            skipped?.Invoke(this);
        }

        Report(isGotReward ? WatchAdsResult.Success : WatchAdsResult.Cancel);
        LoadNext();
    }

    private void OnLeftApplication()
    {
        Log.Info("HandleRewardBasedVideoLeftApplication");
        isGotReward = true;
        Finish();
        LoadNext();
    }

    // Calling it on each end would pay twice for a video whose link was followed and which was then closed.
    private void Finish()
    {
        if (!hasFinished)
        {
            hasFinished = true;
            ServiceLocator.Find<LoadingAnimationRef>()?.Hide();
            var finished = onVideoFinished;
            ForgetCallbacks();
            finished?.Invoke(this);
        }
    }

    private void Report(WatchAdsResult result) =>
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(GameAnalyticEventName.WATCH_ADS, new()
        {
            [GameAnalyticParamName.PLACEMENT] = currentAds.TableId(),
            [GameAnalyticParamName.STATUS] = (int)result,
        });
}
