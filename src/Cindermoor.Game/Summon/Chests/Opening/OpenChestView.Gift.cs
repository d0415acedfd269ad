/*
 * Runs the offer of an extra item in exchange for a video, up to the item's reveal or the summary.
 * OnCheckLastItem stops the last item's timeline and shows the offer; a watched video sends the
 * request, whose item comes in through OnChestExtraItem and is revealed by RevealGift once
 * SetCurrentItem has dressed the scene. Declining, skipping the video or a failure leads to
 * PlaySummary. The current timeline, the current item and the 3D model are shared with the rest of
 * the class, so the order in which they change matters.
 */
namespace Vexhollow.Devevez;

// One more item for a video, offered after the last one.
public sealed partial class OpenChestView
{
    internal SceneObject watchAdsObject = null!;
    internal CanvasGroup buttonWatchAds = null!;
    internal CanvasGroup buttonNoThank = null!;
    internal CanvasGroup titleCanvas = null!;
    internal Transform giftBoxObject = null!;
    internal Label guarandteedText = null!;
    internal TimelinePlayer watchAdsTimeline = null!;

    internal SceneObject rareRibbon = null!;
    internal SceneObject commonRibbon = null!;
    internal SceneObject epicRibbon = null!;
    internal SceneObject legendRibbon = null!;

    private const AdsKey Offer = AdsKey.EXTRA_CHEST_ITEM;
    private const string SkipToRevealClip = "SkipToReveal";

    /// <summary>The offer has been made, which happens once at most.</summary>
    private bool IsGotExtraChestItem;

    private Tween? guaranteeTween;

    /// <summary>
    /// A missing ad service counts as having no video, since null is not equal to true.
    /// </summary>
    public bool IsExtraChestAvailable => !IsStarChest && !TutorialManager.IsFTUE
        && ServiceLocator.Get<AdsController>().GetAdsData(Offer) is { ReadyToDisplay: true }
        && ServiceLocator.Find<IAdService>()?.HasVideoAds(Offer) == true;

    /// <summary>From common to legendary.</summary>
    internal IReadOnlyList<SceneObject> Ribbons => [commonRibbon, rareRibbon, epicRibbon, legendRibbon];

    private static Vector3 GiftPosition => new(IsNarrowScreen ? -0.4f : 0, 0.2f, 0);

    /// <summary>The lowest rarity in a pool; <paramref name="count"/> is how many different ones it holds.</summary>
    public static RarityType GetGuaranteedRarityType(int poolId, out int count)
    {
        if (ServiceLocator.Get<ChestPoolDatabase>().GetValueOrDefault(poolId) is not { } pool)
        {
            count = 0;
            return RarityType.Common;
        }

        // Rows of Rare, Epic and Rare give a count of 2 and the lowest rarity, Rare. The start
        // value keeps a pool without rows from throwing: it gives Legendary and a count of 0.
        var rarities = pool.ChestRewardDatas.Select(reward => reward.rarityType).ToHashSet();
        count = rarities.Count;
        return rarities.Aggregate(RarityType.Legendary, (lowest, rarity) => rarity < lowest ? rarity : lowest);
    }

    public void OnCheckLastItem()
    {
        // Without a playing timeline there is nothing to interrupt, and the flag keeps the offer
        // from coming back after the extra item.
        if (ItemsToCome > 0 || !IsExtraChestAvailable || IsGotExtraChestItem || currentTimeline is not { IsPlaying: true })
            return;

        currentTimeline.Stop();
        IsGotExtraChestItem = true;
        ResetWatchAdsExtraItem();
        GuarandTeedTextEffect();
    }

    public void OnClickButtonWatchAds()
    {
        HideOffer();
        // The request's flag is false after a watched video and true for a declined offer, as
        // OnClickButtonNoThanks sends it. A failed or skipped video sends no request.
        ServiceLocator.Get<IAdService>()
            .OnVideoFinished(_ => ChestOpener.Handler<ChestExtraItemAPIHandler>().SendRaw(false))
            .OnVideoFailed(_ => GiveUpGift("!!FAIL_TO_GET_VIDEO"))
            .OnVideoSkipped(_ =>
            {
                Log.Error("ExtraChestByWatchAds onVideoSkipped");
                PlaySummary();
            })
            .ShowVideoAds(Offer);
    }

    public void OnClickButtonNoThanks()
    {
        HideOffer();
        item3D?.SetActive(false);
        (titleCanvas.Alpha, titleCanvas.Transform.LocalScale) = (0, new Vector3(0, 1, 1));
        HideRibbons();
        PlaySummary();

        // Posed at its end by the summary, the offer's timeline shows its ribbon again.
        HideRibbons();
        ChestOpener.Handler<ChestExtraItemAPIHandler>().SendRaw(true);
    }

    public void OnChestExtraItem(IResourceItem item)
    {
        SubData[currentChestIndex].chestItem.Add(item);
        SubDataOriginal[currentChestIndex].chestItem.Add(item);
        CurrentItemIndex++;
        UpdateData();
        ShowItemsLeft(0);
        // Set before the scene is dressed: SetCurrentItem chooses by it, and PlaceItem drops a
        // model that was loaded for another item.
        CurrentItem = item;
        alignPosition = particleContainerObject.Position;
        // The name on screen is left as it is here; GiftBoxJumpDownEvent writes the item's own.
        SetCurrentItem(changeName: false, () => RevealGift(item));
    }

    public void OnChestExtraItemFail() => GiveUpGift("!!EXTRA_ITEM_FAIL");

    public void GiftBoxJumpDownEvent()
    {
        giftBoxObject.LocalPosition = GiftPosition;
        giftBoxObject.TweenLocalMove(GiftPosition - Vector3.UnitY, 0.3f).SetEase(Ease.OutQuart);
        if (GainOf(CurrentItem) is { } gain)
            itemName.Text = NameOf(gain.Currency);
    }

    private void ResetWatchAdsExtraItem()
    {
        currentState = OpenChestState.WatchingAd;
        (previousTimeline, currentTimeline) = (currentTimeline, watchAdsTimeline);
        if (previousTimeline is { IsPlaying: true })
            previousTimeline.Stop();

        alignPosition = particleContainerObject.Position;
        watchAdsTimeline.Play();
        watchAdsTimeline.JumpTo(SkipToOpenClip);
        ShowItemsLeft(0);
        ShowRibbon(RarityType.Rare);
        // ShowRibbon hides the ribbons and just binds one to the timeline, so the offer's ribbon
        // is switched on by hand.
        rareRibbon.SetActive(true);
        itemName.Text = "!!GIFT_BOX";
        watchAdsObject.SetActive(true);
        giftBoxObject.LocalPosition = GiftPosition;
    }

    private void GuarandTeedTextEffect()
    {
        guarandteedText.Object.SetActive(true);
        var rarity = GetGuaranteedRarityType(ExtraPoolId, out var count);
        // With a single rarity in the pool the text names it as guaranteed; with Rare and Epic it
        // promises Rare or better.
        guarandteedText.Text = UIText.Get(count < 2 ? "!!GUARANDTEED_RARITY" : "!!RARITY_OR_BETTER", rarity.ToString());
        var color = ColorsRarityCollection.GetColorByRarity(rarity)[0];
        var text = guarandteedText.Transform;
        (guarandteedText.Color, text.LocalScale) = (Color.White.WithAlpha(0), Vector3.Zero);
        // The text stays invisible for 2 seconds, grows and takes its colour together for 0.5,
        // then shakes for 1, which makes 3.5 seconds in all.
        guaranteeTween = Tween.Sequence().AppendInterval(2)
            .Append(text.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack))
            .Join(guarandteedText.TweenColor(color, 0.5f))
            .Append(text.TweenShakeRotation(1, new Vector3(10), vibrato: 10, randomness: 90))
            .SetTarget(this);
    }

    private void RevealGift(IResourceItem item)
    {
        var rarity = GetItemRarity(item);
        Log.Error($"ExtraRearity: {rarity}");
        ShowRibbon(rarity);
        item3D?.SetActive(true);
        item3D?.Transform.LocalPosition = new Vector3(IsNarrowScreen ? -0.5f : 0, 0, 0);
        // Ribbon, model and counter are set before the jump to the reveal, so that it plays with
        // this item and not with what the offer had bound.
        watchAdsTimeline.Bind("ActiveIcon", item3D);
        watchAdsTimeline.SetTMPUICounter("ItemAmount", 0, item.GetValue(), "x{0}");
        watchAdsTimeline.Evaluate();
        watchAdsTimeline.Stop();
        watchAdsTimeline.JumpTo(SkipToRevealClip);
        watchAdsTimeline.Play();
    }

    private void ShowRibbon(RarityType rarity)
    {
        HideRibbons();
        watchAdsTimeline.Bind("ActiveRibbon", RibbonOf(rarity));
    }

    private void HideRibbons()
    {
        foreach (var ribbon in Ribbons)
            ribbon.SetActive(false);
    }

    private SceneObject RibbonOf(RarityType rarity) => rarity switch
    {
        RarityType.Rare => rareRibbon,
        RarityType.Epic => epicRibbon,
        RarityType.Legendary => legendRibbon,
        _ => commonRibbon,
    };

    private void GiveUpGift(string message)
    {
        Toast(message);
        PlaySummary();
    }

    private void HideOffer()
    {
        // Completed rather than cut off, the tween leaves the text at its full size and colour and
        // does not go on animating it once it is hidden.
        guaranteeTween?.Kill(complete: true);
        watchAdsObject.SetActive(false);
        guarandteedText.Object.SetActive(false);
    }

    private void ResetOffer()
    {
        watchAdsTimeline.Reset();
        watchAdsTimeline.Stop();
        // RevealGift may have bound the ribbon of another rarity, so the offer's own is put back.
        watchAdsTimeline.Bind("ActiveRibbon", rareRibbon);
        HideOffer();
        buttonWatchAds.Alpha = buttonNoThank.Alpha = 0;
    }
}
