namespace Vexhollow.Devevez;

/// <summary>What a producing building holds, with the button that collects it and the one that tells more.</summary>
public sealed class UISubObjectiveInfoOption : BasePopupView
{
    internal Label txtHeld = null!;
    internal CurrencyView held = null!;

    private GameEntity? building;

    private float Amount => building is { hasGenerateResource: true } entity ? entity.generateResource.resourceValue : 0;

    public override void FillData(object data)
    {
        building = (GameEntity)data;
        held.UpdateCurrency(building.generateResource.type.ToString());
        Refresh();
    }

    protected override void OnEnable() => TimerManager.EveryOneSecond += Refresh;

    protected override void OnDisable() => TimerManager.EveryOneSecond -= Refresh;

    private void Refresh()
    {
        if (building is not { hasGenerateResource: true } entity)
            return;

        held.UpdateValue((long)Amount);
        txtHeld.Text = UIText.Get("!!RESOURCE_HELD", (long)Amount, (long)entity.generateResource.capacity);
    }

    private void OnCollect()
    {
        if (building is not { hasGenerateResource: true, hasKingdomBuildingSlotPosition: true } entity)
            return;

        var produce = entity.generateResource;
        var least = Math.Max(1, MiscParams.GetFloat("MinResourceCollectValue", 1) / 100 * produce.capacity);
        var toast = ServiceLocator.Get<ToastMessage>();
        if (Amount < least)
        {
            toast.ShowMessage("!!RESOURCE_NOT_AVAILABLE", true, (long)least);
            CloseMe();
            return;
        }

        var currency = produce.type.ToString();
        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.IsCurrencyFull(currency, (int)Amount))
        {
            toast.ShowMessage("!!CURRENCY_FULL_MESSAGE", true, UIText.Get($"!!DNAME_CUR_{currency.ToUpperInvariant()}"));
            return;
        }

        ServiceLocatorLazy.Instance.Resolve<KingdomBuildingCollectAPIHandler>().SendRaw(entity.kingdomBuildingSlotPosition.value);
        CloseMe();
    }

    private void OnInfo()
    {
        if (building is { } entity)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<SubobjectiveInfoPopUp>(entity);
    }

    [Popup]
    internal static Node Layout(UISubObjectiveInfoOption view) =>
        Kit.Dialog(view, "!!COLLECT",
                Kit.Close().OnClick(view.CloseMe),
                Kit.Pill(CurrencyView.Amount(32).Into(out view.held)),
                Kit.Body().Into(out view.txtHeld),
                Kit.Row(
                    Kit.Button("Info", "!!INFO", Tone.Neutral).OnClick(view.OnInfo),
                    Kit.Button("Collect", "!!COLLECT").OnClick(view.OnCollect)).Gap(32))
            .ScreenId("Base:Collect");
}
