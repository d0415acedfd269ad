namespace Vexhollow.Devevez;

/// <summary>The shop button of the top bar.</summary>
public sealed class TopBarRightButtonsView : View
{
    internal Button buttonShop = null!;

    public void OpenShop()
    {
        ShopView.Show();
        ServiceLocator.Find<UIMainRootCanvasView>()?.OpenShop();
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ServiceLocator.Find<ThreeDCamRef>()?.HideCam();
    }

    /// <summary>Tells of the first free item of the daily stock that is still in stock, while the throne room is on top.</summary>
    public void CheckShopFreeTip()
    {
        if (HasFreeDailyStock() && ServiceLocator.Find<ScreenCanvasGroupManager>()?.GetCurScreen() is ThroneRoomScreen)
            buttonShop.RectTransform.ShowTooltip("Shop_Restock");
    }

    /// <summary>Whether the daily stock holds a free package that is not sold out.</summary>
    public static bool HasFreeDailyStock()
    {
        if (ServiceLocator.Find<ShopController>() is not { } shop)
            return false;

        foreach (var id in shop.DailyStocks)
        {
            if (shop.Packages.TryGetValue(id, out var package) && !package.OutOfStock && package.StaticData.IsFree)
                return true;
        }

        return false;
    }

    internal static Node Layout(TopBarRightButtonsView view) =>
        Kit.IconButton("Shop", Icons.Shop, Tone.Main).Into(out view.buttonShop).OnClick(view.OpenShop);

    protected override void OnCreate()
    {
        base.OnCreate();
        ServiceLocator.Set(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
    }
}
