/*
 * Confirms a claimed Cost in the currency info popup: the base class shows the currency by name,
 * then the gained amount and a "claimed" heading are added.
 */
namespace Vexhollow.Devevez;

/// <summary>Confirms one claimed reward.</summary>
public sealed class PopupClaimedRewardInfo : PopupCurrencyInfoView
{
    internal Label txtGainedAmount = null!;

    public override void FillData(object data)
    {
        if (data is not Cost cost)
        {
            return;
        }

        // Has to come first: the heading below is made from the name that this call leaves in the
        // icon's label.
        base.FillData(cost.Name);
        txtGainedAmount.Text = "+ " + FormatNumberHelper.ConvertToCurrencyNumber(cost.Value);
        if (IconCurrency.GetTextLabel() is { } name)
        {
            name.Text = $"{UIText.Get("!!REWARD_CLAIMED")}: {UIText.Get(name.Text)}";
        }
    }

    [Popup]
    private static Node Layout(PopupClaimedRewardInfo view) =>
        Frame(view, Kit.Number("", 28).Named("Gained").Tinted(Palette.TextGood).Into(out view.txtGainedAmount))
            .ScreenId("Base:ClaimedReward");

    [Gallery("popup-claimed-reward", Boot = true)]
    private static void Sample() => UIGallery.Popup<PopupClaimedRewardInfo>(new Cost(1200, CurrencyData.GOLD));
}
