namespace Vexhollow.Devevez;

// TODO(shop): add PopupClaimedResourceSuccess on PopupPurchaseSuccess: merge equal items, five to a row

/// <summary>Confirms one claimed reward.</summary>
public sealed class PopupClaimedRewardInfo : PopupCurrencyInfoView
{
    // TODO(shop): give it a [Popup] layout: the currency popup's, with this label by the amount or the shard bar
    internal Label txtGainedAmount = null!;

    public override void FillData(object data)
    {
        if (data is not Cost cost)
        {
            return;
        }

        base.FillData(cost.Name);
        txtGainedAmount.Text = "+ " + FormatNumberHelper.ConvertToCurrencyNumber(cost.Value);
        if (IconCurrency.GetTextLabel() is { } name)
        {
            name.Text = $"{UIText.Get("!!REWARD_CLAIMED")}: {UIText.Get(name.Text)}";
        }
    }
}
