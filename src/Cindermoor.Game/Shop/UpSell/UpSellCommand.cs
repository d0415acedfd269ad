namespace Vexhollow.Devevez;

/// <summary>
/// Runs when a price is checked with the up-sell on and the player is short. For gems it offers the smallest gem
/// package that covers the shortfall, and remembers what to do once it is bought; other currencies only say so.
/// </summary>
public sealed class UpSellCommand : BaseCommand
{
    public bool IsUpSelling { get; private set; }

    /// <summary>What runs once a purchase during the up-sell has succeeded.</summary>
    public Action? OnSold { get; private set; }

    public PlayerData PlayerData => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public ShopPackageDatabase ShopPackageDatabase => ServiceLocator.Get<ShopPackageDatabase>();

    public IGamePopupManager GamePopupManager => ServiceLocator.Get<IGamePopupManager>();

    public ToastMessage ToastMessage => ServiceLocator.Get<ToastMessage>();

    public ILocalizationManager LocalizationManager => ServiceLocator.Get<ILocalizationManager>();

    /// <summary>A purchase has gone through: the up-sell, if one is open, has done its job.</summary>
    public void Sold()
    {
        if (!IsUpSelling)
        {
            return;
        }

        IsUpSelling = false;
        var sold = OnSold;
        OnSold = null;
        sold?.Invoke();
    }

    /// <summary>The offer was declined or closed: nothing waits on a purchase any more, nor holds whoever asked.</summary>
    public void Decline()
    {
        IsUpSelling = false;
        OnSold = null;
    }

    protected override void Execute(object[] data)
    {
        var (currency, required, showNotEnough) = ((string)data[0], (int)data[1], (bool)data[2]);
        var onCancel = data.ElementAtOrDefault(4) as Action;

        OnSold = data.ElementAtOrDefault(3) as Action;
        if (currency == CurrencyData.GEM)
        {
            IsUpSelling = true;
            var shortfall = required - PlayerData.GetResourceValue(CurrencyData.GEM);
            if (ShopPackageDatabase.GetUpsellPackage(shortfall, CurrencyData.GEM) is { } package)
            {
                GamePopupManager.ShowPopup<PopupUpsell>(new PopupUpSellData(package, onCancel, IsAvatar: false));
                return;
            }

            // Left set with no popup to end it, the up-sell would hold the summon and the avatar choice for good.
            IsUpSelling = false;
            ShowNotEnough(currency, onCancel);
            return;
        }

        if (showNotEnough)
        {
            IsUpSelling = false;
            ShowNotEnough(currency, onCancel);
        }
    }

    private void ShowNotEnough(string currency, Action? onCancel)
    {
        ToastMessage.ShowMessage("!!NOT_ENOUGH_RESOURCE");
        onCancel?.Invoke();
    }
}

/// <summary>The package that an up-sell offers, what runs when it is declined, and whether an avatar is missing.</summary>
public sealed record PopupUpSellData(ShopPackageData ShopPackageData, Action? OnCancel, bool IsAvatar);
