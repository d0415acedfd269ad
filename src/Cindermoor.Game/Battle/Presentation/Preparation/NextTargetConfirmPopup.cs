namespace Vexhollow.Devevez;

/// <summary>Offers the two paid ways to skip an opponent. The choice is carried out once the popup has gone.</summary>
public sealed class NextTargetConfirmPopup : BasePopupView
{
    internal CurrencyView LoseBoostCurrencyView = null!;
    internal CurrencyView KeepBoostCurrencyView = null!;

    private Cost goldCost;
    private Cost gemCost;
    private GetTargetType type = GetTargetType.None;

    public override void Open()
    {
        base.Open();
        var paidSkip = ServiceLocator.Get<TargetGameDataMaster>().targetPreviewData.skipTime - BattlePrepMainPopup.FreeSkips + 1;
        LoseBoostCurrencyView.UpdateView(goldCost = MathHelper.CaculateSkipLostBoostCost(paidSkip));
        KeepBoostCurrencyView.UpdateView(gemCost = MathHelper.CaculateSkipKeepBoostCost(paidSkip));
        type = GetTargetType.None;
    }

    public void OnExitClick() => CloseMe();

    protected override void OnStart()
    {
        base.OnStart();
        ServiceLocator.Replace(this);

        // Not hidden here: built on demand, the popup starts as it is first shown, and hiding it would leave that showing blank.
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
    }

    public void OnLoseBoostClick() => Choose(GetTargetType.LoseBoosts, goldCost);

    public void OnKeepBoostClick() => Choose(GetTargetType.KeepBoosts, gemCost);

    public override void OnOutroAnimationCompleted()
    {
        if (type != GetTargetType.None)
            ServiceLocator.Get<BattlePrepMainPopup>().LoadData((int)type);
        type = GetTargetType.None;
        base.OnOutroAnimationCompleted();
    }

    [Popup]
    internal static Node Layout(NextTargetConfirmPopup view) =>
        Kit.Dialog(view, "!!NEXT_OPPONENT",
                Kit.Close().OnClick(view.OnExitClick),
                Kit.Body("!!NEXT_OPPONENT_DESC"),
                Kit.Row(
                    Offer(Icons.Skull, "!!SKIP_LOSE_STREAK",
                        Kit.Button("ButtonLoseBoost", Tone.Neutral, CurrencyView.Price(28).Into(out view.LoseBoostCurrencyView))
                            .OnClick(view.OnLoseBoostClick)),
                    Offer(Icons.Fire, "!!SKIP_KEEP_STREAK",
                        Kit.Button("ButtonKeepBoost", Tone.Confirm, CurrencyView.Price(28).Into(out view.KeepBoostCurrencyView))
                            .OnClick(view.OnKeepBoostClick))))
            .OverPrevious();

    private static Node Offer(Sprite icon, string text, Node button) =>
        Kit.Well(Kit.Icon(icon, 88), Kit.Title(text, 22), button).Width(280);

    [Gallery("popup-next-target", Boot = true)]
    private static IEnumerator Sample() => BattlePrepMainPopup.SampleThen(_ => Popups.ShowPopup<NextTargetConfirmPopup>());

    private void Choose(GetTargetType choice, Cost price)
    {
        // Refusing a balance equal to the price would tell a player holding exactly what the server takes that he has too little.
        if (ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(price.Name) >= price.Value)
            type = choice;
        else
            ServiceLocator.Get<ToastMessage>().ShowMessage("!!NOT_ENOUGH_RESOURCE");
        CloseMe();
    }
}
