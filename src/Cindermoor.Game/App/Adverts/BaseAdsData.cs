using System.Globalization;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.Devevez;

/// <summary>One offer: the views left in its current cycle. Without a table row it has none.</summary>
public class BaseAdsData
{
    public const string PrefixKey = "ads_";

    protected readonly ISaveData saveData = ServiceLocator.Get<ISaveData>();

    private readonly string adsSaveKey;

    public BaseAdsData(AdsKey key)
    {
        Key = key;
        adsSaveKey = PrefixKey + key.TableId();
        StaticData = ServiceLocator.Get<VideoAdsDatabase>().GetDataById(key.TableId());
        StaticUnitData = ServiceLocator.Get<VideoAdsUnitDatabase>().GetDataById(key.TableId());
        Limited = Limit;
        LastReset = saveData.Get(adsSaveKey, TimerManager.CurrentStamp);
    }

    public AdsKey Key { get; }

    public AdStaticData? StaticData { get; }

    public AdUnitStaticData? StaticUnitData { get; }

    /// <summary>Views left in this cycle.</summary>
    public int Limited { get; private set; }

    /// <summary>When this cycle began, as a server time stamp.</summary>
    public long LastReset { get; private set; }

    /// <summary>Asking is what starts a new cycle once the last has run out.</summary>
    public virtual bool ReadyToDisplay
    {
        get
        {
            OnCheckTimeCycle();
            return Limited >= 1 && TimerManager.CurrentStamp - LastReset < StaticData?.Duration && !TutorialManager.IsFTUE;
        }
    }

    protected string MiscParam => StaticData?.MiscParam ?? "";

    private int Limit => Math.Max(StaticData?.Limit ?? 0, 0);

    public virtual void ProcessData(AdsLimitProto counts)
    {
        if (HasCycleEnded(counts.Last))
        {
            ResetCycle();
            return;
        }

        UpdateLimited(Limit - counts.Watched);
        UpdateLastReset(counts.Last);
    }

    public void OnWatchAdSuccess()
    {
        UpdateLimited(Limited - 1);
        Log.Info($"OnWatchAdSuccess key {Key} Limit {Limited}");
    }

    public void OnSkipWatchAds() => UpdateLimited(Limited - 1);

    public virtual void OnWatchAdFail() => Log.Info($"OnWatchAdsFail key {Key} limit {Limited}");

    /// <summary>Starts a new cycle once the last has run out.</summary>
    public void OnCheckTimeCycle()
    {
        var now = TimerManager.CurrentStamp;
        if (HasCycleEnded(LastReset))
        {
            ResetCycle();
        }
        // A start later than a clock set back would leave the offer without views until the clock caught up with it.
        else if (now >= 0 && LastReset > now)
        {
            UpdateLastReset(now);
        }
    }

    public void ResetCycle()
    {
        UpdateLastReset(TimerManager.CurrentStamp);
        UpdateLimited(Limit);
    }

    public void UpdateLimited(int views) => Limited = Math.Clamp(views, 0, Limit);

    public void UpdateLastReset(long stamp)
    {
        LastReset = stamp;
        saveData.Save(stamp, adsSaveKey, savedImmediately: true);
    }

    /// <summary>The whole parameter as a number, 0 when it is no number.</summary>
    protected int Number => ParseNumber(MiscParam);

    /// <summary>
    /// The number in the parameter's non-empty part at an index; 0 when that part is missing or is no number. The parts
    /// are split at any of the separators. Home reads the boost's id every second, so this looks through the text in place.
    /// </summary>
    protected int NumberAt(int index, string separators)
    {
        var rest = MiscParam.AsSpan();
        for (var part = 0; ;)
        {
            var end = rest.IndexOfAny(separators);
            var piece = end < 0 ? rest : rest[..end];
            if (!piece.IsEmpty && part++ == index)
            {
                return ParseNumber(piece);
            }

            if (end < 0)
            {
                return 0;
            }

            rest = rest[(end + 1)..];
        }
    }

    // The table's numbers are read alike on every machine, whatever its culture's digits and signs.
    private static int ParseNumber(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private bool HasCycleEnded(long start) => TimerManager.CurrentStamp - start >= StaticData?.Cycle;
}

public sealed class ReduceChestTimeAdData(AdsKey key) : BaseAdsData(key)
{
    /// <summary>Seconds that one view takes off an opening chest.</summary>
    public int TimeReduce => Number;
}

public sealed class UpgradeChestAdData(AdsKey key) : BaseAdsData(key)
{
    public int MinPlayerLevel => Number;

    public override bool ReadyToDisplay =>
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.level.Value >= MinPlayerLevel && base.ReadyToDisplay;
}

public sealed class DoubleResourceAdData(AdsKey key) : BaseAdsData(key)
{
    public int BoostId => NumberAt(1, "_");
}
