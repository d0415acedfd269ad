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
        // Declined while its purchase is on its way, the caller would give up on what the purchase still goes on to buy.
        if (IsPurchasing)
        {
            return;
        }

        Log.Info("Close up sell popup");
        Decline();
        base.CloseMe();
    }

    /// <summary>
    /// Closed from outside, as when the scene changes under it: the up-sell ends as declined, so that a later purchase
    /// elsewhere does not carry out what waited on it. A purchase on its way ends it by its answer instead.
    /// </summary>
    public override void Close()
    {
        if (!IsClosed && !IsClosing && !IsPurchasing)
            Decline();
        base.Close();
    }

    /// <summary>
    /// The up-sell's own purchase has gone through. Every purchase is announced to it, and one made after it closed is
    /// none of its business: its avatar, long bought, would otherwise send the player back to the avatars again.
    /// </summary>
    public override void OnPurchaseSuccess(string packageId, ResourceItemDatabase items)
    {
        if (!IsPurchasing || packageId != upSell?.ShopPackageData.Id)
        {
            return;
        }

        IsPurchasing = false;
        onCancel = null;
        Popups.CloseAllPopup(
            typeof(PopupPurchaseSuccess), typeof(PopupClaimedResourceSuccess), typeof(PopupDefeatDungeon), typeof(PopupVictoryDungeon),
            typeof(PlayerInfoPopupView), typeof(PopupLoginReward));
        ServiceLocator.Find<ShowPopupPurchaseSuccessSignal>()?.Dispatch(upSell?.IsAvatar == true);
        ServiceLocator.Find<PurchaseAvatarSuccess>()?.Dispatch();
    }

    private void Decline()
    {
        ServiceLocator.Find<UpSellCommand>()?.Decline();
        var cancel = onCancel;
        onCancel = null;
        cancel?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buttonCancel.Clicked.AddListener(CloseMe);
    }

    protected override void OnDestroy()
    {
        Log.Info("I'm destroyed");
        base.OnDestroy();
    }

    /// <summary>Wide enough that the longest title, in either language, clears the advisor and the close button.</summary>
    private const float TextWidth = 700;

    [Popup]
    private static Node Layout(PopupUpsell view) =>
        Frame(view, null, Kit.Button("Cancel", "!!CANCEL", Tone.Neutral).Size(200, 72).Into(out view.buttonCancel))
            .ScreenId("Base:UpSell").OverPrevious()
            .Do(_ => view.textInfo.RectTransform.SizeDelta = view.textInfo.RectTransform.SizeDelta with { X = TextWidth });

    [Gallery("popup-upsell", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupUpsell>(new PopupUpSellData(
        ServiceLocator.Get<ShopPackageDatabase>().GetUpsellPackage(300, CurrencyData.GEM)!, null, IsAvatar: false));

    [Gallery("popup-upsell-avatar", Boot = true)]
    private static void AvatarSample() => UIGallery.Popup<PopupUpsell>(new PopupUpSellData(
        ServiceLocator.Get<ShopPackageDatabase>().GetAvatarPackage("AVATAR_5")!, null, IsAvatar: true));
}
