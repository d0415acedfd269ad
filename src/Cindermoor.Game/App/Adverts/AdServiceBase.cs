namespace Vexhollow.Devevez;

/// <summary>What the ad services share: the callback slots, and the guard against showing two videos at once.</summary>
public abstract class AdServiceBase : Component, IAdService
{
    private const float ShowGuardSeconds = 3;

    protected bool isFetching;
    protected bool isGotReward;

    private bool isShowing;

    public VideoStarted? onVideoStarted { get; set; }

    public VideoFinished? onVideoFinished { get; set; }

    public VideoFailed? onVideoFailed { get; set; }

    public VideoSkipped? onVideoSkipped { get; set; }

    public AdProvider Provider => AdProvider.GoogleAdMob;

    public virtual void Initialize() =>
        PlatformServices.Adverts.Initialize(ServiceLocator.Find<ServicesConfig>()?.AdAccountId ?? "");

    public abstract bool HasVideoAds(AdsKey key);

    public abstract void CreateVideoAdsData(AdsKey key);

    public void ShowVideoAds(AdsKey key)
    {
        if (isShowing)
        {
            return;
        }

        if (!HasVideoAds(key))
        {
            // Kept, a skipped callback would answer the next caller's video into this one's screen, gone by then.
            ForgetCallbacks();
            return;
        }

        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(GuardShowing());
        isGotReward = false;
        Show(key);
    }

    public IAdService OnVideoStarted(VideoStarted? callback)
    {
        onVideoStarted = callback;
        return this;
    }

    public IAdService OnVideoFinished(VideoFinished? callback)
    {
        onVideoFinished = callback;
        return this;
    }

    public IAdService OnVideoFailed(VideoFailed? callback)
    {
        onVideoFailed = callback;
        return this;
    }

    public IAdService OnVideoSkipped(VideoSkipped? callback)
    {
        onVideoSkipped = callback;
        return this;
    }

    /// <summary>
    /// Empties the slots, which serve one showing: once it has ended, or could not begin, they hold the view that asked for
    /// it no longer.
    /// </summary>
    // Slots that kept their callbacks would answer a later video into a screen that has gone, or pay its offer twice.
    protected void ForgetCallbacks() => (onVideoStarted, onVideoFinished, onVideoFailed, onVideoSkipped) = (null, null, null, null);

    /// <summary>Null, with an error logged, for a key without an offer or an ad unit.</summary>
    protected static string? FindAdUnit(AdsKey key)
    {
        var offer = ServiceLocator.Find<AdsController>()?.GetAdsData(key);
        if (offer?.StaticUnitData == null)
        {
            Log.Error($"Ads data for key {key} not found! {(offer == null ? "adsData null" : "adsData.StaticUnitData null..")}");
        }

        return offer?.StaticUnitData?.AndroidAdsUnit;
    }

    protected abstract void Show(AdsKey key);

    protected override void OnStart()
    {
        ServiceLocator.Set<IAdService>(this);
        Initialize();
    }

    protected override void OnDestroy() => ServiceLocator.Withdraw<IAdService>(this);

    private IEnumerator GuardShowing()
    {
        isShowing = true;
        yield return Wait.Seconds(ShowGuardSeconds);
        isShowing = false;
    }
}
