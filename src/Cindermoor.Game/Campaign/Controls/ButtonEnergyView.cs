namespace Vexhollow.Devevez;

/// <summary>A button that shows a price, and acts only when the player can pay it.</summary>
public sealed class ButtonEnergyView : Component
{
    internal CurrencyView _currencyView = null!;
    internal Label? txtTimes;

    private Cost price;
    private ShopPackageData? _energyPackage;

    public int Times { get; private set; }

    public Button ButtonComponent => field ??= GetComponent<Button>()!;

    /// <summary>The shop's energy package, offered to a player who cannot pay; looked up once.</summary>
    public ShopPackageData? EnergyPackage =>
        _energyPackage ??= ServiceLocator.Find<ShopPackageDatabase>()?.GetDataById(MiscParams.Get("ShopPackageEnergyId"));

    public void SetData(Cost cost, int times)
    {
        Times = times;
        price = cost * times;
        _currencyView.UpdateView(price);
        txtTimes?.Text = $"{times} {UIText.Get(times < 2 ? "!!TIME" : "!!TIMES")}";
    }

    public void SetGrayScale(bool isGray) => GetComponent<GroupChangeGrayScale>()!.SetGrayScale(isGray);

    /// <summary>Replaces any earlier listener. The action is told the number of runs.</summary>
    public void AddListener(Action<int> action)
    {
        RemoveAllListener();
        ButtonComponent.Clicked.AddListener(() =>
        {
            if (_currencyView.PlayerData.IsAbleToUseCurrency(price, showUpSell: false))
            {
                action(Times);
                return;
            }

            if (EnergyPackage is { } energy)
            {
                ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupPurchaseConfirm>(energy);
                return;
            }

            // Without the package in the shop's table the confirmation would open empty, with nothing to buy.
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE");
        });
    }

    public void RemoveAllListener() => ButtonComponent.Clicked.RemoveAllListeners();

    /// <param name="text">Null to show the number of runs.</param>
    internal static Node Create(string name, string? text, Tone tone) => Node.Of<ButtonEnergyView>(view =>
    {
        var button = Kit.Button(name, text ?? "", tone).Into(out Label caption);
        view.txtTimes = text == null ? caption : null;
        return button.Children(CurrencyView.PricePlate().Into(out view._currencyView)).With<GroupChangeGrayScale>();
    });
}
