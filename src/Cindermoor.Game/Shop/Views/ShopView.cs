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
    internal Button buttonClose = null!;

    private ShopPurchaseSuccessPopupSignal? purchased;
    private ShowPopupPurchaseSuccessSignal? upSold;

    // What an up-sell said of the sale whose result is still to be shown: a result popup made after it must hear it too.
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
        ServiceLocator.Find<UIMainRootCanvasView>()?.OpenShop();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(false);
        if (ServiceLocator.Find<ShopController>() is { HasLoadedStock: false } controller)
        {
            controller.ReloadStock();
        }

        shopDailyTabView.OnShopOpened();
        ServiceLocator.Find<IGameAudioManager>()?.SetMusicVolume(0.5f);
        ResetDefaultTab();
    }

    public override void Close(Action? onFinish)
    {
        base.Close(onFinish);
        shopDailyTabView.OnShopClosed();
        ServiceLocator.Find<UIMainRootCanvasView>()?.CloseShop();
        ServiceLocator.Find<PlayerProfileView>()?.Object.SetActive(true);
        ServiceLocator.Find<TopBarRightButtonsView>()?.CheckShopFreeTip();
        ServiceLocator.Find<IGameAudioManager>()?.SetMusicVolume(1);
        ResetDefaultTab();
    }

    public override bool OnBackKey()
    {
        if (!IsOpened)
        {
            return false;
        }

        Close();
        return true;
    }

    public void ResetDefaultTab()
    {
        if (currentTab.Value != ShopTab.DailyShop && shopTabs.Count > 0)
        {
            CurrentTab = ShopTab.DailyShop;
        }
    }

    /// <summary>Shows what the purchase gave; once that popup closes, the package's cards show their new stock.</summary>
    public void OnPurchaseSuccess(string packageId, object data)
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        if (data is ResourceItemDatabase items)
        {
            var list = new List<IResourceItem>();
            items.GetListResource(ref list);
            popups.ShowPopup<PopupClaimedResourceSuccess>(
                new object[] { UIText.Get("!!PURCHASE_SUCCESSFUL"), list }, onPopupLoaded: popup => ObservePopupClose(popup, packageId));
        }
        else
        {
            popups.ShowPopup<PopupPurchaseSuccess>(data, onPopupLoaded: popup => ObservePopupClose(popup, packageId));
        }
    }

    private void OnUpSold(bool isAvatar) => soldAvatar = isAvatar;

    protected override void OnCreate()
    {
        ServiceLocator.Replace(this);
        base.OnCreate();
        purchased = ServiceLocator.Find<ShopPurchaseSuccessPopupSignal>();
        purchased?.AddListener(OnPurchaseSuccess);
        upSold = ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>();
        upSold?.AddListener(OnUpSold);
        buttonClose.Clicked.AddListener(Close);
        tabGroup.OnChange += TabGroupOnOnChange;
    }

    protected override void OnStart()
    {
        base.OnStart();
        shopDailyTabView.Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        purchased?.RemoveListener(OnPurchaseSuccess);
        upSold?.RemoveListener(OnUpSold);
        tabGroup.OnChange -= TabGroupOnOnChange;
        ServiceLocator.Withdraw(this);
    }

    private void TabGroupOnOnChange(Tab tab)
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

    private void ObservePopupClose(PopupPurchaseSuccess popup, string packageId)
    {
        StartRoutine(WhenClosed());

        IEnumerator WhenClosed()
        {
            yield return null;
            if (soldAvatar is { } isAvatar)
            {
                soldAvatar = null;
                popup.SetSibling(isAvatar);
            }

            while (popup.Exists() && popup.Object.ActiveInHierarchy)
            {
                yield return null;
            }

            ServiceLocator.Find<ShopController>()?.UpdatePurchasedItemView(packageId);
        }
    }
}
