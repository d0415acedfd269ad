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

    public void CheckShopFreeTip()
    {
        if (ServiceLocator.Find<ThroneRoomScreen>() is { IsOpened: true }
            && ServiceLocator.Find<BadgeNotificationsManager>()?.NewShopFreeItem.Value > 0)
        {
            buttonShop.RectTransform.ShowTooltip("Shop_Restock");
        }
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
