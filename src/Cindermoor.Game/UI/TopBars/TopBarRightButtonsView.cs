namespace Vexhollow.Devevez;

/// <summary>The shop button of the top bar.</summary>
public sealed class TopBarRightButtonsView : View
{
    internal Button buttonShop = null!;

    public void OpenShop()
    {
        // TODO(shop): open ShopView first
        ServiceLocator.Find<UIMainRootCanvasView>()?.OpenShop();
        ServiceLocator.Get<IGamePopupManager>().CloseAllPopup();
        ServiceLocator.Find<ThreeDCamRef>()?.HideCam();
    }

    public void CheckShopFreeTip()
    {
        // TODO(shop): on the throne room, show the tip "Shop_Restock" at buttonShop if a free daily package is in stock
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
