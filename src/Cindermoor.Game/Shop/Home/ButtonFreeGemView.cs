/*
 * Runs a button that trades a watched video for a reward and shows the time its offer has left.
 * Between OnStart and OnDestroy a one-second timer calls OnTimeStep, which does nothing until
 * FillData has supplied an offer. A finished video only sends a claim; FreeResourceSignal then
 * triggers FreeResourceFinished, which records the watch and hides the button. Layout has to run
 * before OnCreate, since it assigns the label and button used there.
 */
namespace Vexhollow.Devevez;

/// <summary>Offers a few gems for a video, so many times a cycle, and counts down the time that the offer has left.</summary>
public sealed class ButtonFreeGemView : View
{
    private readonly CountdownText timeLeft = new();

    internal Label textDuration = null!;
    internal Button clickMeButton = null!;

    private FreeResourceSignal? rewarded;

    public BaseAdsData? dataAds { get; private set; }

    private static IAdService? Ads => ServiceLocator.Find<IAdService>();

    public void FillData(BaseAdsData adsData) => dataAds = adsData;

    public void ActiveMe(bool isActive) => Object.SetActive(isActive);

    public void OnTimeStep()
    {
        if (dataAds is not { } offer || !this.Exists())
        {
            return;
        }

        // A tick can only hide the button; showing it again takes a call to ActiveMe(true).
        if (!offer.ReadyToDisplay || Ads?.HasVideoAds(AdsKey.FREE_GEM) != true)
        {
            ActiveMe(false);
            return;
        }

        // With a reset at 1000 and a duration of 300, second 1240 leaves 60; second 1400 gives
        // -100, shown as 0. Missing static data counts as a duration of 0.
        var left = offer.LastReset + (offer.StaticData?.Duration ?? 0) - TimerManager.CurrentStamp;
        textDuration.Text = timeLeft.Seconds(Utils.SecondsShown2(Math.Max(left, 0)), Utils.TimeStringFromSeconds2);
    }

    public void OnClick()
    {
        // Asked again here because the video may have gone since the last tick.
        if (Ads is not { } ads || !ads.HasVideoAds(AdsKey.FREE_GEM))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!FAIL_TO_GET_VIDEO");
            return;
        }

        ads.OnVideoFailed(_ => ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_ADS_VIDEO_AVAILABLE"))
            .OnVideoSkipped(_ => Log.Error("OnVideoSkipped"))
            .OnVideoFinished(_ => ServiceLocatorLazy.Instance.Resolve<FreeResourceAPIHandler>().SendRaw("free_gem", false))
            .ShowVideoAds(AdsKey.FREE_GEM);
    }

    /// <summary>The server has granted the reward, which reaches the wallet with its reply.</summary>
    public void FreeResourceFinished()
    {
        // Collecting the offer's named reward here too would credit it twice, once with the reply and once more on top.
        ServiceLocator.Get<AdsController>().OnWatchAdSuccess(AdsKey.FREE_GEM);
        ActiveMe(false);
    }

    internal static Node Layout(ButtonFreeGemView view) =>
        Kit.IconButton("ButtonFreeGem", Icons.Gem, Tone.Magic)
            .Children(Kit.Pill(Kit.Caption("", 16).Into(out view.textDuration)).Named("Countdown").Height(28).At(Anchor.Bottom, 0, -18))
            .Into(out view.clickMeButton);

    protected override void OnCreate()
    {
        base.OnCreate();
        clickMeButton.Clicked.AddListener(OnClick);
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Removing first keeps a single subscription should OnStart run twice.
        TimerManager.EveryOneSecond -= OnTimeStep;
        TimerManager.EveryOneSecond += OnTimeStep;
        // Kept so that OnDestroy unsubscribes from this same instance.
        rewarded = ServiceLocator.Find<FreeResourceSignal>();
        rewarded?.AddListener(FreeResourceFinished);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        clickMeButton.Clicked.RemoveAllListeners();
        TimerManager.EveryOneSecond -= OnTimeStep;
        rewarded?.RemoveListener(FreeResourceFinished);
    }
}
