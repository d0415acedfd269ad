/*
 * Limits how often an offer pops up in a day through a count in memory that Load fills, CanShow
 * checks, MarkShow raises and Save writes back. Load has to come first, since it sets the limit
 * and the day's key that Save stores.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>How often each limited offer has popped up on this device today; its day is the device's own date.</summary>
public sealed class LimitedOfferShowHandler
{
    public const string LIMITEDOFFER_TRACK_DATE = "LIMITEDOFFER_TRACK_DATE";
    public const string LIMITEDOFFER_TRACK_VALUE = "LIMITEDOFFER_TRACK_VALUE";

    private ISaveData SaveData => field ??= ServiceLocator.Get<ISaveData>();

    private string lastSave = "";
    private Dictionary<string, int> offerIdAndCount = [];
    private int maxShowOfferPerDay;

    public void Load()
    {
        maxShowOfferPerDay = MiscParams.TryGetInt("MaxShowLimitedOfferPerDay", 0);
        var today = Time.UtcNow.ToLocalTime();
        var key = string.Format(CultureInfo.InvariantCulture, "LOD_{0}_{1}_{2}", today.Day, today.Month, today.Year);
        // Counts saved under another day's key are dropped, so each offer starts the new day from
        // zero.
        offerIdAndCount = SaveData.Get(LIMITEDOFFER_TRACK_DATE, "") == key
            ? SaveData.Get(LIMITEDOFFER_TRACK_VALUE, new Dictionary<string, int>())
            : [];
        lastSave = key;
    }

    /// <summary>
    /// With a limit of 2, counts of 0 and 1 pass and 2 does not. An offer without a count passes
    /// whatever the limit.
    /// </summary>
    public bool CanShow(string offerId) => !offerIdAndCount.TryGetValue(offerId, out var count) || count < maxShowOfferPerDay;

    public void MarkShow(string offerId) => offerIdAndCount[offerId] = offerIdAndCount.GetValueOrDefault(offerId) + 1;

    public void Save()
    {
        SaveData.Save(lastSave, LIMITEDOFFER_TRACK_DATE);
        SaveData.Save(offerIdAndCount, LIMITEDOFFER_TRACK_VALUE);
    }
}
