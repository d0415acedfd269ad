namespace Vexhollow.Devevez;

/// <summary>Offers the package that covers what the player is missing. Declining runs the caller's cancel once.</summary>
public sealed class PopupUpsell : PopupPurchaseConfirm
{
    internal Button buttonCancel = null!;

    private PopupUpSellData? upSell;
    private Action? onCancel;

    public override void FillData(object data)
    {
        upSell = (PopupUpSellData)data;
        onCancel = upSell.OnCancel;
        base.FillData(upSell.ShopPackageData);
        textInfo.Text = UIText.Get("!!PURCHASE_ITEM", UIText.Get(upSell.ShopPackageData.Description));
        textTitle.Text = UIText.Get("!!BUY_THE_MISSING", UIText.Get(upSell.IsAvatar ? "!!AVATAR" : "!!CURRENCY"));
    }

    public override void CloseMe()
    {
        if (IsClosed || IsClosing || IsPurchasing)
        {
            return;
        }

        Log.Info("Close up sell popup");
        ServiceLocator.Find<UpSellCommand>()?.IsUpSelling = false;
        var cancel = onCancel;
        onCancel = null;
        cancel?.Invoke();
        base.CloseMe();
    }

    /// <summary>The back key declines as the cancel button does, so that the caller hears of it and the up-sell ends.</summary>
    public override bool OnBackKey()
    {
        CloseMe();
        return true;
    }

    public override void OnPurchaseSuccess(string packageId, ResourceItemDatabase items)
    {
        IsPurchasing = false;
        onCancel = null;
        Popups.CloseAllPopup(
            typeof(PopupPurchaseSuccess), typeof(PopupClaimedResourceSuccess), typeof(PopupDefeatDungeon), typeof(PopupVictoryDungeon),
            typeof(PlayerInfoPopupView), typeof(PopupLoginReward));
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.Dispatch(upSell?.IsAvatar == true);
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.Dispatch();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonCancel.Clicked.AddListener(CloseMe);
    }

    [Popup]
    private static Node Layout(PopupUpsell view) =>
        Frame(view, null, Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).Size(200, 72).Into(out view.buttonCancel)).ScreenId("Base:UpSell");

    [Gallery("popup-upsell", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupUpsell>(new PopupUpSellData(
        ServiceLocator.Get<ShopPackageDatabase>().GetUpsellPackage(300, CurrencyData.GEM)!, null, IsAvatar: false));

    [Gallery("popup-upsell-avatar", Boot = true)]
    private static void AvatarSample() => UIGallery.Popup<PopupUpsell>(new PopupUpSellData(
        ServiceLocator.Get<ShopPackageDatabase>().GetAvatarPackage("AVATAR_5")!, null, IsAvatar: true));
}
