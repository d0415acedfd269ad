/*
 * Works out the next refill price from the CampaignFastForwardRefill tuning and the refills
 * counted in the current cycle. GetCurrentRefillCost first lets CheckCurrentCycle drop the count
 * of an ended cycle, and Refill raises the count for the next price.
 */
namespace Campaign.Model.Dynamic;

/// <summary>The price of giving a level its fast-forwards back, which rises with each refill of a cycle.</summary>
public sealed class CampaignRefillFastForwardData
{
    private int refillCount;

    public CampaignRefillFastForwardData(int refillCount, long lastRefillTime)
    {
        var tuning = MiscParams.GetStringArray("CampaignFastForwardRefill", '-');
        var firstPrice = tuning[0].Split(':');
        RefillCurrency = firstPrice[0];
        BaseRefillCost = CsvRow.ParseInt(firstPrice[1]);
        AdditionalPrice = CsvRow.ParseInt(tuning[1]);
        MaxRefillCost = CsvRow.ParseInt(tuning[2]);
        LastRefillTime = lastRefillTime;
        this.refillCount = refillCount;
    }

    public string RefillCurrency { get; }

    public int BaseRefillCost { get; }

    public int AdditionalPrice { get; }

    public int MaxRefillCost { get; }

    /// <summary>
    /// Read once, at construction. With a length of 0 HasEnded is false, so CheckCurrentCycle
    /// leaves the count alone.
    /// </summary>
    public long IntervalToReset { get; } = FastForwardCycle.Seconds;

    public long LastRefillTime { get; private set; }

    public void CheckCurrentCycle()
    {
        if (FastForwardCycle.HasEnded(LastRefillTime, IntervalToReset))
        {
            Reset();
        }
    }

    public void Reset()
    {
        refillCount = 0;
        LastRefillTime = TimerManager.CurrentStamp;
    }

    public int GetCurrentRefillCost()
    {
        CheckCurrentCycle();
        // With a base of 10, a step of 5 and a maximum of 30, the first three refills cost 10, 15
        // and 20, and the price stays at 30 from the fifth on.
        return Math.Min(BaseRefillCost + (refillCount * AdditionalPrice), MaxRefillCost);
    }

    public void Refill() => refillCount++;
}
