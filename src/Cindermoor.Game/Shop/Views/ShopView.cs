using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// The shop: five tabs of packages over the home screen, each with the currencies that it sells for. It always opens on
/// the daily shop, and shows what each purchase gave.
/// </summary>
public sealed partial class ShopView : ScreenCanvasGroupCustom
{
    internal TabGroup tabGroup = null!;
    internal List<Tab> shopTabs = [];
    internal List<SceneObject> currencyViews = [];
    internal ShopDailyTabView shopDailyTabView = null!;
    internal ShopOfferTabView shopOfferTabView = null!;
    internal ShopGemTabView shopGemTabView = null!;
    internal Button buttonClose = null!;
    internal TimelinePlayer? openTimeline;

    /// <summary>The order in which the counters count once a purchase's result has been seen.</summary>
    private static readonly string[] CounterOrder = [CurrencyData.GEM, CurrencyData.GOLD, "ArenaPoint", "DungeonPoint", "SocialCoin"];

    private readonly Dictionary<string, int> oldAmounts = [];
    private readonly Dictionary<string, int> newAmounts = [];
    private readonly CompositeDisposable amountListeners = new();
    private ShopCurrencyCounter[] counters = [];
    private ShopPurchaseSuccessPopupSignal? purchased;
    private Routine? updatePackageViewObservable;
    private readonly List<SceneObject> hiddenBeneath = [];
    private ShowPopupPurchaseSuccessSignal? upSold;

    // The up-sell's word comes before a result popup loaded from its bundle exists: unheard, the player's popup that an
    // avatar was bought from would not come back after the result.
    private bool? soldAvatar;

    public ReactiveProperty<ShopTab> currentTab { get; } = new(ShopTab.DailyShop);

    public ShopTab CurrentTab
    {
        get => currentTab.Value;
        set
        {
            var index = (int)value;
            if (index >= shopTabs.Count)
            {
                Log.Info(string.Format(
                    CultureInfo.InvariantCulture, "Can't set shop tab to {0} index {1} since there is only {2} tabs", value, index, shopTabs.Count));
                return;
            }

            shopTabs[index].IsOn = true;
        }
    }

    /// <summary>Opens the shop on a tab, from anywhere that has the home screen loaded.</summary>
    public static void Show(ShopTab tab = ShopTab.DailyShop)
    {
        ServiceLocator.Get<ScreenCanvasGroupManager>().ShowScreen<ShopView>();
        ServiceLocator.Get<ShopView>().CurrentTab = tab;
    }

    public override void SetSubScreen(int subScreenId) => CurrentTab = (ShopTab)subScreenId;

    public override void Open()
    {
        base.Open();
        // A stock load lost at login would leave the daily shop empty until the next daily restock.
        if (ServiceLocator.Find<ShopController>() is { HasLoadedStock: false } controller)
        {
            controller.ReloadStock();
        }

        shopDailyTabView.OnShopOpened();
        if (IsHall)
        {
            HoldHall(true);
        }
        else
        {
            HideBeneath(ServiceLocator.Find<BuildingZadiNarrativeRoot>()?.Object);
            HideBeneath(ServiceLocator.Find<DynamicBlockColliderForMap>()?.Object);
            Input.MultiTouchEnabled = false;
            Log.Info("Disable multiple touch scene name " + Scenes.Active.Name);
        }

        ServiceLocator.Find<IGameAudioManager>()?.SetMusicVolume(0.5f);
        ResetDefaultTab();
    }

    public override void Close(Action? onFinish)
    {
        base.Close(onFinish);
        shopDailyTabView.OnShopClosed();
        ServiceLocator.Find<UIMainRootCanvasView>()?.CloseShop();
        ServiceLocator.Find<ThreeDCamRef>()?.ShowCam();
        ServiceLocator.Find<TopBarRightButtonsView>()?.CheckShopFreeTip();
        ServiceLocator.Find<IGameAudioManager>()?.SetMusicVolume(1);
        if (IsHall)
        {
            HoldHall(false);
        }
        else
        {
            // Left hidden after the shop, the base's guides and the colliders that take taps on its map would be gone for good.
            foreach (var hidden in hiddenBeneath.Where(hidden => hidden.Exists()))
            {
                hidden.SetActive(true);
            }

            hiddenBeneath.Clear();
            Input.MultiTouchEnabled = true;
            Log.Info("Enable multiple touch scene name " + Scenes.Active.Name);
        }

        if (openTimeline is { IsPlaying: true })
        {
            openTimeline.Time = 0;
            openTimeline.Evaluate();
            openTimeline.Stop();
        }

        ResetDefaultTab();
        buttonClose.Transform.LocalScale = Vector3.One;
    }

    private static bool IsHall => SceneName.CurrentScene == SceneName.MAIN;

    /// <summary>Hides what stands beneath the shop, and notes it to show again once the shop has closed.</summary>
    private void HideBeneath(SceneObject? beneath)
    {
        if (beneath is { ActiveSelf: true })
        {
            beneath.SetActive(false);
            hiddenBeneath.Add(beneath);
        }
    }

    /// <summary>While the shop covers the hall, the guides of its rooms take no taps and its camera does not pan.</summary>
    private static void HoldHall(bool held)
    {
        ServiceLocator.Find<HeroRoomZadiNarrative>()?.SetZadiNarrativeTrigger(!held);
        ServiceLocator.Find<SummoningZadiNarrative>()?.SetZadiNarrativeTrigger(!held);
        ServiceLocator.Find<ThroneRoomZadiNarrative>()?.SetZadiNarrativeTrigger(!held);
        ServiceLocator.Find<DisableUICameraPanSignal>()?.Dispatch(held);
    }

    /// <summary>Once the shop has come in, the base's music plays, unless it plays already.</summary>
    public void FinishPlayIntro()
    {
        if (ServiceLocator.Find<IGameAudioManager>() is { } audio && !audio.IsSongPlaying(PlaylistSongName.mus_drvk_base_building))
        {
            audio.PlaySong(PlaylistName.BaseView, PlaylistSongName.mus_drvk_base_building);
        }
    }

    public void ResetDefaultTab()
    {
        if (currentTab.Value != ShopTab.DailyShop && shopTabs.Count > 0)
        {
            shopTabs[(int)currentTab.Value].IsOn = false;
            CurrentTab = ShopTab.DailyShop;
        }
    }

    /// <summary>Shows what the purchase gave; once that popup closes, the package's cards show their new stock.</summary>
    public void OnPurchaseSuccess(string packageId, object data)
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (data is ResourceItemDatabase items)
        {
            popups.ShowPopup<PopupClaimedResourceSuccess>(
                new object[] { UIText.Get("!!PURCHASE_SUCCESSFUL"), GivenBy(packageId, items) },
                onPopupLoaded: popup => ObservePopupClose(popup, packageId));
        }
        else
        {
            popups.ShowPopup<PopupPurchaseSuccess>(data, onPopupLoaded: popup => ObservePopupClose(popup, packageId));
        }
    }

    /// <summary>
    /// What a purchase gave: the items of its answer, and the portraits of its package, which the answer announces
    /// apart from its items.
    /// </summary>
    internal static List<IResourceItem> GivenBy(string packageId, ResourceItemDatabase items)
    {
        var list = new List<IResourceItem>();
        items.GetListResource(ref list);
        // The answer's items alone would show a bought portrait's result as an empty list, as if it gave nothing.
        if (ServiceLocator.Find<ShopPackageDatabase>()?.GetDataById(packageId) is { } package)
        {
            list.AddRange(package.ItemNames.Zip(package.ItemAmount)
                .Where(item => item.First.StartsWith(CurrencyData.AVATAR_PURCHASE_PREFIX, StringComparison.Ordinal)
                    && list.TrueForAll(given => given.GetName() != item.First))
                .Select(item => new CurrencyResourceItem(item.First, item.Second)));
        }

        return list;
    }

    /// <summary>Every counter shows the player's amount at once.</summary>
    public void RefreshCurrencies()
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var counter in counters)
        {
            var amount = player.GetResourceValue(counter.Currency);
            oldAmounts[counter.Currency] = newAmounts[counter.Currency] = amount;
            counter.Show(amount);
        }
    }

    /// <summary>
    /// The counters of a currency on the tab on show count from the amount they showed to the new one, with the gained
    /// effect for a rise and the lost one otherwise; those of the other tabs take it at once, to show it when their tab opens.
    /// </summary>
    public void UpdateCurrency(string currency)
    {
        var (from, to) = (oldAmounts.GetValueOrDefault(currency), newAmounts.GetValueOrDefault(currency));
        foreach (var counter in counters.Where(counter => counter.Currency == currency))
        {
            // Counted while hidden, a counter would keep the amount from before and show it when its tab opens.
            if (counter.Object.ActiveInHierarchy)
            {
                var shown = from;
                UpdateCurrency(counter, ref shown, to);
            }
            else
            {
                counter.Show(to);
            }
        }

        oldAmounts[currency] = to;
    }

    /// <summary>
    /// Counts one counter from the old amount to the new one, with its gained effect for a rise and its lost effect
    /// otherwise, and then takes the new amount as the old one. A counter of a currency that the shop does not count
    /// plays nothing and leaves the old amount as it was.
    /// </summary>
    public void UpdateCurrency(ShopCurrencyCounter counter, ref int oldAmount, int newAmount)
    {
        if (!CounterOrder.Contains(counter.Currency))
        {
            return;
        }

        counter.Count(oldAmount, newAmount);
        oldAmount = newAmount;
    }

    private void OnUpSold(bool isAvatar) => soldAvatar = isAvatar;

    // While a purchase is out, a change is only noted: the counters count once its result has been seen.
    private void OnAmount(string currency, int amount)
    {
        newAmounts[currency] = amount;
        if (ServiceLocator.Find<ShopController>() is not { IsPurchasing: true })
        {
            UpdateCurrency(currency);
        }
    }

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        base.OnCreate();
        purchased = ServiceLocator.Find<ShopPurchaseSuccessPopupSignal>();
        purchased?.AddListener(OnPurchaseSuccess);
        upSold = ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>();
        upSold?.AddListener(OnUpSold);
        buttonClose.Clicked.AddListener(Close);
        tabGroup.OnChange -= TabGroupOnOnChange;
        tabGroup.OnChange += TabGroupOnOnChange;
        counters = GetComponentsInChildren<ShopCurrencyCounter>(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshCurrencies();

        if (IsOpened && openTimeline != null)
        {
            openTimeline.Stop();
            openTimeline.Play();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        shopDailyTabView.Init();
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        foreach (var currency in counters.Select(counter => counter.Currency).Distinct())
        {
            player.SubscribeResource(currency, amount => OnAmount(currency, amount))?.AddTo(amountListeners);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        purchased?.RemoveListener(OnPurchaseSuccess);
        upSold?.RemoveListener(OnUpSold);
        amountListeners.Dispose();
        tabGroup.OnChange -= TabGroupOnOnChange;
        ServiceLocator.Withdraw(this);
    }

    public void TabGroupOnOnChange(Tab tab)
    {
        var index = shopTabs.IndexOf(tab);
        if (index < 0)
        {
            Log.Info("Tab " + tab.Name + " not found in shop??");
            return;
        }

        currentTab.Value = (ShopTab)index;
        for (var i = 0; i < currencyViews.Count; i++)
        {
            currencyViews[i].SetActive(i == index);
        }
    }

    /// <summary>Once the popup has closed and gone, the package's cards show their new stock and the counters count.</summary>
    public void ObservePopupClose(BasePopupView popup, string packageId)
    {
        if (!popup.Object.ActiveSelf)
        {
            popup.Object.SetActive(true);
        }

        StopRoutine(updatePackageViewObservable);
        updatePackageViewObservable = StartRoutine(WhenClosed());

        IEnumerator WhenClosed()
        {
            yield return null;
            if (soldAvatar is { } isAvatar && popup is PopupPurchaseSuccess result)
            {
                soldAvatar = null;
                result.SetSibling(isAvatar);
            }

            // A popup destroyed before it closed would hold the counters and the cards back for good.
            while (popup.Exists() && !(!popup.Object.ActiveSelf && popup.IsClosed))
            {
                yield return null;
            }

            updatePackageViewObservable = null;
            ServiceLocator.Find<ShopController>()?.UpdatePurchasedItemView(packageId);
            foreach (var currency in CounterOrder.Where(currency => oldAmounts.GetValueOrDefault(currency) != newAmounts.GetValueOrDefault(currency)))
            {
                UpdateCurrency(currency);
            }
        }
    }

    /// <summary>Waits for the chest-opening view to come, then watches it as a result popup is watched.</summary>
    public IEnumerator WaitForOpenChestView(string packageId)
    {
        OpenChestView? view;
        while ((view = ServiceLocator.Find<OpenChestView>()) == null)
        {
            yield return null;
        }

        ObservePopupClose(view, packageId);
    }
}
