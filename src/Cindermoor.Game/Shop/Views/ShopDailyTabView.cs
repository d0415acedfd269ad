using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The first tab: today's daily offers, a featured one beside three single ones or a second featured one, and the daily
/// stock in rows of three, with countdowns to the next offers and the next restock and two ways to restock now.
/// </summary>
public sealed partial class ShopDailyTabView : Screen
{
    internal Label textDailyTimeEnd = null!;
    internal Label textRestockTimeLeft = null!;
    internal Button buttonRestock = null!;
    internal CurrencyView restockCurrency = null!;
    internal Button buttonRestockByAds = null!;
    internal ShopItemsView dailyOfferItemRow1 = null!;
    internal ShopItemsView dailyOfferItemRow2Small = null!;
    internal ShopItemsView dailyOfferItemRow2Large = null!;
    internal List<ShopItemsView> dailyRestockItemViews = [];
    internal TimelinePlayer ShopOpenAnim = null!;
    internal TimelinePlayer ShopRestockAnim = null!;
    internal TimelinePlayer ShineFrameEffect = null!;

    /// <summary>How far into the restock the new stock takes the place of the old, while the rows are folded away.</summary>
    internal const float RestockLayoutSeconds = 0.55f;

    /// <summary>The rest between two shines.</summary>
    internal const float ShinePauseSeconds = 3;

    private readonly CountdownText endsIn = new();
    private readonly CountdownText restockIn = new();
    private readonly List<string> dailyOfferPackagesRow1 = [];
    private readonly List<string> dailyOfferPackagesRow2 = [];
    private readonly List<List<string>> dailyStockPackages = [];
    private List<string>? stockToLayOut;
    private ShopUpdateDailyOfferSignal? offersChanged;
    private ShopUpdateDailyStockSignal? stockChanged;
    private bool isOpen;
    private Routine? randomShineFrameObservable;

    public Cost shopRefreshCost { get; private set; }

    private static ShopController Controller => ServiceLocator.Get<ShopController>();

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    /// <summary>Orders the stock by the categories that the tuning lists; a category that it lacks comes first.</summary>
    public static List<List<string>> ArrangeStock(List<string> ids, ShopController controller)
    {
        var order = MiscParams.Get("RefreshShopSlotCategory").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => Enum.GetNames<ShopCategory>().Contains(name) ? Enum.Parse<ShopCategory>(name) : ShopCategory.Shard)
            .ToList();
        // The caller's list itself takes the order, as the controller's own list does at the start.
        int Place(string id) => controller.Packages.TryGetValue(id, out var package) ? order.IndexOf(package.StaticData.Category) : -1;
        ids.Sort((first, second) => Place(first).CompareTo(Place(second)));
        var rows = new List<List<string>>();
        foreach (var id in ids)
        {
            if (!controller.Packages.ContainsKey(id))
            {
                Log.Error("[ERROR] Shop package " + id + " not found");
                continue;
            }

            switch (controller.Packages[id].StaticData.ItemSize)
            {
                case ShopItemSize.SingleSmall or ShopItemSize.SingleLarge:
                    if (rows.FirstOrDefault(row => row.Count < ShopItemsView.ITEMS_PER_ROW) is { } open)
                    {
                        open.Add(id);
                    }
                    else
                    {
                        rows.Add([id]);
                    }

                    break;
                case ShopItemSize.FeaturedSmall or ShopItemSize.FeaturedLarge:
                    rows.Add([id]);
                    break;
            }
        }

        return rows;
    }

    public void Init()
    {
        buttonRestock.Clicked.AddListener(RestockItems);
        buttonRestockByAds.Clicked.AddListener(OnClickRestockByAds);
        offersChanged = ServiceLocator.Get<ShopUpdateDailyOfferSignal>();
        stockChanged = ServiceLocator.Get<ShopUpdateDailyStockSignal>();
        offersChanged.AddListener(SetDailyOffer);
        stockChanged.AddListener(RefreshDailyStockWithAnim);
        SetDailyOffer(Controller.DailyOffers);
        SetDailyStock(Controller.DailyStocks);
        var parts = MiscParams.Get("RefreshShopReStockCost").Split(':');
        shopRefreshCost = new Cost(CsvRow.ParseInt(parts[1]), parts[0]);
        restockCurrency.UpdateView(shopRefreshCost);
        DailyShopUpdate();
        TimerManager.EveryOneSecond -= DailyShopUpdate;
        TimerManager.EveryOneSecond += DailyShopUpdate;
    }

    public void SetDailyOffer(List<string> ids)
    {
        dailyOfferPackagesRow1.Clear();
        dailyOfferPackagesRow2.Clear();
        var packages = Controller.Packages;
        var valid = ids.Where(Controller.IsPackageValid)
            .OrderBy(id => packages.TryGetValue(id, out var package) && package.OutOfStock && package.StaticData.StockRefresh < 0)
            .ToList();
        foreach (var id in valid)
        {
            if (!packages.TryGetValue(id, out var package))
            {
                Log.Error("[ERROR] Shop package " + id + " not found");
                continue;
            }

            switch (package.StaticData.ItemSize)
            {
                case ShopItemSize.FeaturedSmall or ShopItemSize.FeaturedLarge:
                    dailyOfferPackagesRow1.Add(id);
                    break;
                case ShopItemSize.SingleSmall or ShopItemSize.SingleLarge:
                    dailyOfferPackagesRow2.Add(id);
                    break;
                default:
                    Log.Error(string.Format(CultureInfo.InvariantCulture, "Unknown item size {0}", package.StaticData.ItemSize));
                    break;
            }
        }

        dailyOfferItemRow1.SetData(dailyOfferPackagesRow1.Take(1).ToList());
        var hasSingles = dailyOfferPackagesRow2.Count >= ShopItemsView.ITEMS_PER_ROW;
        dailyOfferItemRow2Small.Object.SetActive(hasSingles);
        dailyOfferItemRow2Large.Object.SetActive(!hasSingles && dailyOfferPackagesRow1.Count >= 2);
        if (hasSingles)
        {
            dailyOfferItemRow2Small.SetData(dailyOfferPackagesRow2);
        }
        else if (dailyOfferPackagesRow1.Count >= 2)
        {
            dailyOfferItemRow2Large.SetData(dailyOfferPackagesRow1.Skip(1).Take(1).ToList());
        }
    }

    public void SetDailyStock(List<string> ids)
    {
        dailyStockPackages.Clear();
        dailyStockPackages.AddRange(ArrangeStock(ids, Controller));
        if (dailyStockPackages.Count > dailyRestockItemViews.Count)
        {
            Log.Error($"There are too many daily stock ({dailyStockPackages.Count}) to show in {dailyRestockItemViews.Count} rows");
        }

        for (var i = 0; i < dailyRestockItemViews.Count; i++)
        {
            dailyRestockItemViews[i].SetData(i < dailyStockPackages.Count ? dailyStockPackages[i] : null);
        }
    }

    /// <summary>New stock has come: the rows fold away, and unfold with it.</summary>
    public void RefreshDailyStockWithAnim(List<string> ids)
    {
        // A hidden tab runs no routine, so the new stock would never be laid out.
        if (!Object.ActiveInHierarchy)
        {
            SetDailyStock(ids);
            return;
        }

        if (ShopRestockAnim.IsPlaying)
        {
            StopShopRestockAnim();
        }

        OnStopRestockPlay();
        stockToLayOut = ids;

        ShopRestockAnim.Play(0);
        StartRoutine(LayOutStockMidway());
    }

    public void OnStopRestockPlay() => dailyRestockItemViews.ForEach(row => row.Transform.LocalScale = Vector3.One);

    public void StopShopOpenAnim() => ShopOpenAnim.End();

    public void StopShopRestockAnim() => ShopRestockAnim.End();

    public void OnShopOpenAnimStopped(TimelinePlayer timeline)
    {
        dailyOfferItemRow1.PlayShopItemsEffect();
        dailyOfferItemRow2Small.PlayShopItemsEffect();
        dailyOfferItemRow2Large.PlayShopItemsEffect();
        dailyRestockItemViews.ForEach(row => row.PlayShopItemsEffect());
        PlayShineFrameEffect();
    }

    public void OnShopRestockAnimStopped(TimelinePlayer timeline)
    {
        dailyRestockItemViews.ForEach(row => row.PlayShopItemsEffect());
        StopShineFrameEffect();
        PlayShineFrameEffect();
    }

    /// <summary>Every few seconds a shine passes over a stock card that is still on sale, until none is.</summary>
    public void PlayShineFrameEffect()
    {
        StopRoutine(randomShineFrameObservable);
        randomShineFrameObservable = Object.ActiveInHierarchy ? StartRoutine(Shine()) : null;
    }

    public void StopShineFrameEffect()
    {
        ShineFrameEffect.End();
        StopRoutine(randomShineFrameObservable);
        randomShineFrameObservable = null;
    }

    /// <summary>The first child of a stock card on show that is still on sale, at random; null when there is none.</summary>
    public SceneObject? GetRandomItemRestock()
    {
        var cards = dailyRestockItemViews.SelectMany(row => row.SingleItems)
            .Where(card => card.Exists() && card.Data is { OutOfStock: false } && card.Transform.ChildCount > 0)
            .ToList();
        return cards.Count == 0 ? null : Rng.Pick(cards).Transform.GetChild(0).Object;
    }

    public void DailyShopUpdate()
    {
        if (!this.Exists() || !Object.ActiveInHierarchy)
        {
            return;
        }

        var now = TimerManager.CurrentTime;

        // Past the change of day, before the new offers have come, the offers' end would count on below zero.
        textDailyTimeEnd.Text = endsIn.TwoUnits(Clamped(Controller.NextDailyOffer - now), static left => UIText.Get("!!SHOP_ENDS_IN", left.ToTimeString2(false, true, true)));
        restockCurrency.UpdateValue(shopRefreshCost.Value);
        textRestockTimeLeft.Text = restockIn.TwoUnits(Clamped(Controller.NextDailyRestock - now), static left => UIText.Get("!!REFRESH_IN", left.ToTimeString2(false, true, true)));
    }

    public void RestockItems()
    {
        if (Player.GetResourceValue(shopRefreshCost.Name) < shopRefreshCost.Value)
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage(UIText.Get("!!SHOP_NOT_ENOUGH", shopRefreshCost.Name));
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<ShopRefreshDailyAPIHandler>().SendRaw(shopRefreshCost, false);
    }

    public void OnClickRestockByAds()
    {
        buttonRestockByAds.Object.SetActive(false);
        if (ServiceLocator.Find<IAdService>() is not { } ads || !ads.HasVideoAds(AdsKey.FREE_SHOP_REFRESH))
        {
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_ADS_VIDEO_AVAILABLE");
            return;
        }

        ads.OnVideoFinished(_ => ServiceLocatorLazy.Instance.Resolve<ShopRefreshDailyAPIHandler>().SendRaw(shopRefreshCost, true))
            .OnVideoSkipped(_ => Log.Error("OnClickRestockByAds OnVideoSkipped"))
            .OnVideoFailed(_ => ServiceLocator.Get<ToastMessage>().ShowMessage("!!NO_ADS_VIDEO_AVAILABLE"))
            .ShowVideoAds(AdsKey.FREE_SHOP_REFRESH);
    }

    public void SetActiveRestockByAds() =>
        buttonRestockByAds.Object.SetActive(
            ServiceLocator.Find<AdsController>()?.GetAdsData(AdsKey.FREE_SHOP_REFRESH)?.ReadyToDisplay == true
            && ServiceLocator.Find<IAdService>()?.HasVideoAds(AdsKey.FREE_SHOP_REFRESH) == true);

    /// <summary>The shop has opened on this tab: its offers and stock count as seen, and its rows come in.</summary>
    public void OnShopOpened()
    {
        isOpen = true;
        Controller.SetKnownDailyOfferPackages();
        Controller.SetKnownDailyStockPackages();
        SetDailyOffer(Controller.DailyOffers);
        SetActiveRestockByAds();
        DailyShopUpdate();
        ListenToTimelines();
        if (Object.ActiveInHierarchy)
        {
            ScreenManager?.ShowScreen(this);
            ShopOpenAnim.Play(0);
        }
    }

    public void OnShopClosed()
    {
        isOpen = false;
        ForgetTimelines();
        StopShineFrameEffect();
        ScreenManager?.HideScreen(this, disable: false);
    }

    /// <summary>Shown by its canvas group, the tab enables as its object would.</summary>
    public void OnEnableWithCanvas() => OnEnable();

    /// <summary>Hidden by its canvas group, the tab disables as its object would.</summary>
    public void OnDisableWithCanvas() => OnDisable();

    /// <summary>The tab takes its place in the screen order while it is enabled in an open shop.</summary>
    protected override void OnEnable()
    {
        // The shop is hidden by its canvas and stays active, so a tab counted as shown then would stand over home for good.
        if (!isOpen)
        {
            return;
        }

        base.OnEnable();
        if (ServiceLocator.IsSet<ShopController>())
        {
            Controller.SetKnownDailyOfferPackages();
            Controller.SetKnownDailyStockPackages();
            if (!ShopOpenAnim.IsPlaying)
            {
                StopShopOpenAnim();
                if (!ShopRestockAnim.IsPlaying)
                {
                    StopShopRestockAnim();
                }

                PlayShineFrameEffect();
            }

            ListenToTimelines();
            SetDailyOffer(Controller.DailyOffers);
            SetActiveRestockByAds();
            DailyShopUpdate();
        }
    }

    protected override void OnDisable()
    {
        ForgetTimelines();
        StopShineFrameEffect();

        // Leaving the tab while the rows are folded away stops the restock: the new stock is laid out now, or the
        // cards would go on offering the old one.
        if (stockToLayOut != null)
        {
            StopShopRestockAnim();
            LayOutStock();
        }

        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopShineFrameEffect();
        buttonRestock.Clicked.RemoveListener(RestockItems);
        buttonRestockByAds.Clicked.RemoveListener(OnClickRestockByAds);
        TimerManager.EveryOneSecond -= DailyShopUpdate;
        offersChanged?.RemoveListener(SetDailyOffer);
        stockChanged?.RemoveListener(RefreshDailyStockWithAnim);
    }

    private IEnumerator LayOutStockMidway()
    {
        yield return Wait.Seconds(RestockLayoutSeconds);
        LayOutStock();
    }

    private void LayOutStock()
    {
        if (stockToLayOut is { } ids)
        {
            stockToLayOut = null;
            SetDailyStock(ids);
        }
    }

    private IEnumerator Shine()
    {
        var period = (float)ShineFrameEffect.Duration + ShinePauseSeconds;
        while (true)
        {
            yield return Wait.Seconds(period);
            if (GetRandomItemRestock() is not { } card)
            {
                yield break;
            }

            ShineFrameEffect.Bind(0, card);
            ShineFrameEffect.Play(0);
        }
    }

    private void ListenToTimelines()
    {
        ForgetTimelines();
        ShopOpenAnim.Stopped += OnShopOpenAnimStopped;
        ShopRestockAnim.Stopped += OnShopRestockAnimStopped;
    }

    private void ForgetTimelines()
    {
        ShopOpenAnim.Stopped -= OnShopOpenAnimStopped;
        ShopRestockAnim.Stopped -= OnShopRestockAnimStopped;
    }

    private static TimeSpan Clamped(TimeSpan span) => span < TimeSpan.Zero ? TimeSpan.Zero : span;
}
