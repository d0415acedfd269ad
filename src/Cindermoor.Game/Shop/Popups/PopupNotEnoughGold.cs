namespace Vexhollow.Devevez;

/// <summary>The price, the texts and what runs once the player pays it.</summary>
public sealed class NotEnoughGoldPopUpData(Cost cost, string title, string content, Action? confirm)
{
    public Cost cost { get; } = cost;

    public Action? confirm { get; } = confirm;

    public string title { get; } = title;

    public string content { get; } = content;
}

/// <summary>
/// Offers to pay for something with another currency. Its button carries the price; the player who holds it pays and goes
/// on, and one who does not is told so and stays.
/// </summary>
public sealed class PopupNotEnoughGold : BasePopupView
{
    internal Button btnComfirm = null!;
    internal Button btnClose = null!;
    internal CurrencyView confirmCost = null!;
    internal Label txtTitle = null!;
    internal Label txtContent = null!;

    private NotEnoughGoldPopUpData? data;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    public override void FillData(object data)
    {
        if (data is not NotEnoughGoldPopUpData info)
        {
            return;
        }

        this.data = info;
        txtTitle.Text = info.title;
        txtContent.Text = info.content;
        confirmCost.UpdateView(info.cost);
    }

    public override void Open()
    {
        base.Open();
        btnComfirm.Clicked.RemoveAllListeners();
        btnComfirm.Clicked.AddListener(OnConfirmClick);
        btnClose.Clicked.RemoveAllListeners();
        btnClose.Clicked.AddListener(OnCloseClick);
    }

    public override void Close()
    {
        base.Close();
        btnComfirm.Clicked.RemoveAllListeners();
        btnClose.Clicked.RemoveAllListeners();
    }

    public void OnConfirmClick()
    {
        if (data is not { } info)
        {
            return;
        }

        // Asking for more than the price would refuse a player who holds exactly what it costs.
        if (Player.GetResourceValue(info.cost.Name) < info.cost.Value)
        {
            Log.Error("Gotoshop");
            return;
        }

        info.confirm?.Invoke();
        Popups.CloseCurrentPopup();
    }

    public void OnCloseClick() => Popups.CloseCurrentPopup();

    /// <summary>Stands hidden in the locator under its type for as long as it lives, until a caller shows it.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Set(this);
        Object.SetActive(false);
    }

    protected override void OnDestroy()
    {
        ServiceLocator.Withdraw(this);
        base.OnDestroy();
    }

    [Popup]
    private static Node Layout(PopupNotEnoughGold view) =>
        Kit.Dialog(view, "",
                Kit.Close().Into(out view.btnClose),
                Kit.Body("", 24).Width(520).Into(out view.txtContent),
                Kit.Button("Confirm", Tone.Main, Kit.ButtonText("!!CONFIRM", 24), CurrencyView.PricePlate().Into(out view.confirmCost))
                    .Size(280, 72).Into(out view.btnComfirm))
            .TitleInto(out view.txtTitle).ScreenId("Base:NotEnoughGold");

    [Gallery("popup-not-enough-gold", Boot = true)]
    private static IEnumerator Sample() => UIGallery.PlacedPopup<PopupNotEnoughGold>(Layout, new NotEnoughGoldPopUpData(
        new Cost(40, CurrencyData.GEM), UIText.Get("!!NOT_ENOUGH_RESOURCE_GENERIC", ShopSingleItemView.NameOf(CurrencyData.GOLD)),
        UIText.Get("!!NOT_ENOUGH_GOLD"), null));
}
