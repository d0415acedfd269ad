/*
 * Picks at most one interstitial offer when a screen comes to the top, and queues its popup.
 * OnShow calls ShowInterstitialPopup, which takes an offer from PickOffer, requests its picture
 * and queues the popup once the picture callback runs. A false result sends OnShow to
 * WhenFinishedToShowInterstitialOffer instead. Three records limit repeats: a list for each
 * screen, a static count for the session, and a saved list that holds for one day.
 */
namespace Vexhollow.Devevez;

public partial class Screen
{
    private const string HideDayKey = "interstitial_hide_day";
    private const string HiddenOffersKey = "interstitial_hide_for_day";

    /// <summary>How often each offer has been queued in this run of the game, by any screen.</summary>
    public static Dictionary<int, int> ShownOffersThisSession { get; } = [];

    /// <summary>The offers that this screen has queued. It queues none twice.</summary>
    public List<int> ShownOffers => field ??= [];

    public bool SkipShowInterstitial { get; set; }

    public InterstitialOffer? InterstitialOffer { get; private set; }

    /// <summary>
    /// Year, month and day, counted in seconds from the Unix epoch: a stamp of 86400 gives [1970,
    /// 1, 2].
    /// </summary>
    private static int[] Today
    {
        get
        {
            var now = DateTime.UnixEpoch.AddSeconds(TimerManager.CurrentStamp);
            return [now.Year, now.Month, now.Day];
        }
    }

    public static void SetNotShowAgainToday(InterstitialOffer offer)
    {
        var saveData = ServiceLocator.Get<ISaveData>();
        // Read before the new day is saved: with today's date already stored, a list left from an
        // earlier day would pass for today's and be carried over.
        List<int> hidden = [.. OffersHiddenToday(), offer.Id];
        saveData.Save(Today, HideDayKey);
        saveData.Save(hidden, HiddenOffersKey);
    }

    /// <summary>Called when the screen has come to the top and has no offer to show.</summary>
    public virtual void WhenFinishedToShowInterstitialOffer() { }

    private static List<int> OffersHiddenToday()
    {
        var saveData = ServiceLocator.Get<ISaveData>();
        // With nothing saved the default day is 0, 0, 0, which matches no real date, so the list
        // comes back empty.
        return saveData.Get(HideDayKey, new int[3]).SequenceEqual(Today) ? saveData.Get(HiddenOffersKey, new List<int>()) : [];
    }

    private static bool AreOffersAllowed()
    {
        if (ServiceLocator.IsSet<MiscParamsDatabase>() && MiscParams.GetBool("DisableInterstitialOffers"))
            return false;
        if (!TutorialManager.CheckCompletedTask(TutorialTaskName.FinishMainFTUE))
            return false;
        return true;
    }

    private bool ShowInterstitialPopup()
    {
        if (SkipShowInterstitial || TutorialManager.IsFTUE)
            return false;

        Log.Info($"<color=green>{Name} show</color>");
        InterstitialOffer = PickOffer();
        if (InterstitialOffer == null)
            return false;

        IsShowRateUsPopup = false;
        ShowInterstitialPopupDelayed(InterstitialOffer);
        return true;
    }

    private InterstitialOffer? PickOffer()
    {
        var candidates = ServiceLocator.Find<InterstitialOfferDatabase>()?.Values.Where(offer => offer.Location == ScreenId)
            .ToList();
        if (candidates is not [_, ..] || !AreOffersAllowed() || ServiceLocator.Find<LocalSegmentManager>() is not { } segments)
            return null;

        var hidden = OffersHiddenToday();
        // Takes the first match in database order. Only the first condition id is checked, and an
        // offer without one is passed over. With a SessionDisplayTime of 2, counts 0 and 1 pass
        // and 2 does not.
        return candidates.Find(offer =>
            offer is { HasStarted: true, HasEnded: false, ConditionId: [var segmentId, ..] }
            && segments.CheckSegment(segmentId)
            && !ShownOffers.Contains(offer.Id)
            && !hidden.Contains(offer.Id)
            && ShownOffersThisSession.GetValueOrDefault(offer.Id) < offer.SessionDisplayTime);
    }

    // The picture is fetched first so that the popup does not open empty.
    private void ShowInterstitialPopupDelayed(InterstitialOffer offer)
    {
        ServiceLocator.Get<IODLResourcesManager>()
            .GetImage("ShopBanner/Interstitial/" + offer.FeaturedImage, _ => QueueOffer(offer));
    }

    internal void QueueOffer(InterstitialOffer offer)
    {
        ShownOffers.Add(offer.Id);
        ShownOffersThisSession[offer.Id] = ShownOffersThisSession.GetValueOrDefault(offer.Id) + 1;
        GameQueueActionContext.AddPopupToQueueAction<PopupInterstitialOffer>(PopupInterstitialOffer.SHOW_POPUP_INTERSTITIAL_ACTION, offer.Location)
            .SetDelay(0.3f).SetState(new InterstitialOfferInfo(offer, this));
    }
}
