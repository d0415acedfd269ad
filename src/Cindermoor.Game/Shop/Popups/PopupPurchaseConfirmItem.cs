namespace Vexhollow.Devevez;

/// <summary>One item that a package gives or a purchase gave: its icon and amount. Tapping it tells what the item is.</summary>
public sealed class PopupPurchaseConfirmItem : Component
{
    private const float LargestValueFont = 25;

    internal CurrencyView _currencyView = null!;
    internal Image imageItemBorder = null!;
    internal ShopItemType itemType;
    internal int itemDataID;
    internal string itemDataName = "";

    /// <summary>Shows the item of the package whose id is <paramref name="itemId"/>; -1 hides the widget.</summary>
    public void SetData(int itemId, ShopPackageData package)
    {
        if (itemId == -1)
        {
            Object.SetActive(false);
            return;
        }

        Object.SetActive(true);
        var index = package.ItemIds.IndexOf(itemId);
        if (index < 0)
        {
            Object.SetActive(false);
            return;
        }

        itemType = package.ItemTypes[index];
        itemDataID = package.ItemDataIds[index];
        itemDataName = package.ItemNames[index];
        if (itemType == ShopItemType.Currency)
        {
            _currencyView.UpdateCurrency(itemDataName);
        }
        else
        {
            Log.Error("The package " + itemDataName + " is wrong type");
            _currencyView.Icon.Object.SetActive(false);
        }

        _currencyView.GetTextValue().Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(package.ItemAmount[index]);
    }

    public void SetData(Rune rune)
    {
        Object.SetActive(true);
        itemType = ShopItemType.Rune;
        itemDataID = rune.Id;
        itemDataName = rune.DisplayName;
        _currencyView.UpdateCurrency(rune);
        _currencyView.GetTextValue().Text = "x1";
    }

    /// <summary>A granted resource: a rune as a rune, anything else by its name and amount.</summary>
    public void SetData(IResourceItem item)
    {
        Object.SetActive(true);
        itemType = item.type == ResourceItemType.rune ? ShopItemType.Rune : ShopItemType.Currency;
        switch (item)
        {
            case Rune rune:
                SetData(rune);
                return;
            case RuneResourceItem rune when ServiceLocator.Get<PlayerGameDataMaster>().GetRuneById(rune.userRuneId) is { } owned:
                SetData(owned);
                return;
        }

        itemDataName = item is RuneResourceItem granted ? CurrencyData.RUNE_PREFIX_2 + granted.runeStaticId : item.GetName();
        itemDataID = ServiceLocator.Get<CurrenciesDatabase>().GetDataById(itemDataName)?.id ?? 0;
        _currencyView.UpdateCurrency(itemDataName);
        _currencyView.GetTextValue().Text = "x" + FormatNumberHelper.ConvertToCurrencyNumber(item.GetValue());
    }

    /// <summary>Turns on or off the shrinking of the widget away from the middle of its list, when it has it.</summary>
    public void SetItemFishEye(bool enable)
    {
        if (GetComponent<FishEyeItemView>() is { } fishEye)
        {
            fishEye.Enabled = enable;
        }
    }

    /// <summary>Whether a tap on the widget explains its item, or goes to what holds it.</summary>
    public void SetClickable(bool clickable)
    {
        GetComponent<Button>()?.Enabled = clickable;
        GetComponent<PressFeedback>()?.Enabled = clickable;
    }

    public void OnSelfClick()
    {
        var popups = ServiceLocator.Get<IGamePopupManager>();
        switch (ServiceLocator.Get<CurrenciesDatabase>().GetDataById(itemDataID))
        {
            case { } currency when currency.Is(CurrencyCategory.Chest):
                popups.ShowPopup<ChestInfoPopupView>(new object?[] { currency.ChestData, true });
                break;
            case { } currency:
                popups.ShowPopup<PopupCurrencyInfoView>(currency);
                break;
            default:
                popups.ShowPopup<PopupCurrencyInfoView>(itemDataName);
                break;
        }
    }

    // The widgets are filled by their list; these stay for other kinds of items.
    public void SetCurrencyData()
    {
    }

    public void SetRuneData()
    {
    }

    public void SetChestData()
    {
    }

    protected override void OnStart()
    {
        var value = _currencyView.GetTextValue();
        (value.AutoSize, value.FontSize) = (true, LargestValueFont);
    }

    internal static Node Layout(PopupPurchaseConfirmItem view) =>
        Node.Of<CurrencyView>(currency => ItemLayout(view, currency)).Into(out view._currencyView)
            .Pressable().OnClick(view.OnSelfClick)
            .With<FishEyeItemView>(fishEye => fishEye.Enabled = false)
            .Size(PopupPurchaseConfirm.SIZE_SMALL.X, PopupPurchaseConfirm.SIZE_SMALL.Y);

    private static Node ItemLayout(PopupPurchaseConfirmItem view, CurrencyView currency)
    {
        currency.missingColor = Palette.TextBad;
        return Kit.Card(Tone.Muted, Kit.Icon(null, 96).Into(out currency.icon), Kit.Number("", LargestValueFont).Into(out currency.value))
            .Named("PurchaseItem").Into(out view.imageItemBorder);
    }
}
