/*
 * Shows either a countdown to the next refill or the capacity, depending on whether the player
 * holds less than the currency can store. Asking for the tip fills in its text and, while
 * refilling, subscribes to the server clock to renew it each tick; hiding the tip ends that
 * subscription.
 */
namespace Vexhollow.Devevez;

/// <summary>Tells when a currency next refills, or that it is full.</summary>
public sealed class AutoGenerateCurrencyUITipView : UITipElement
{
    private const string RefillingKey = "Resource_Generate_Time";
    private const string FullKey = "Resource_Max_Capacity";

    internal string currencyName = CurrencyData.FOOD;

    private IDisposable? timer;

    private static PlayerData Player => ServiceLocator.Get<PlayerGameDataMaster>().playerData;

    private long Capacity => ServiceLocator.Get<CurrenciesDatabase>()[currencyName].GetCapacity();

    /// <summary>
    /// -1 stands for no running refill, which keeps it apart from 0, a refill due now.
    /// </summary>
    private long SecondsToRefill => Player.GetTimeStateCurrency(currencyName)?.remainTime ?? -1;

    private string TimeText => FormatNumberHelper.ConvertSecondToTime2(Math.Max(SecondsToRefill, 0));

    private string[] SubKeys => [currencyName.ToUpperInvariant()];

    public override void RequestShowTip()
    {
        if (isBlock)
            return;

        var isRefilling = Player.GetResourceValue(currencyName) < Capacity;
        SetData(isRefilling ? RefillingKey : FullKey, SubKeys, isRefilling ? TimeText : Capacity);
        base.RequestShowTip();
        // A repeated request must drop the earlier subscription, or two would update the tip.
        timer?.Dispose();
        timer = isRefilling ? ServerClock.Ticks.Subscribe(UpdateRemainTime).AddTo(this) : null;
    }

    public void UpdateRemainTime(long tick)
    {
        if (SecondsToRefill >= 0)
        {
            UpdateView(RefillingKey, SubKeys, TimeText);
            return;
        }

        // No refill is running any more, so the tip turns to the full text and stops listening.
        UpdateView(FullKey, SubKeys, Capacity);
        timer?.Dispose();
    }

    public override void OnHideTip()
    {
        base.OnHideTip();
        timer?.Dispose();
    }
}
