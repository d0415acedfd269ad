/*
 * Reads the summon banners, selects those to offer a player, and tracks which ones his balance
 * covers. GetActiveGacha answers from the tutorial state, the dates and the league.
 * UpdateSummonable compares balances with costs, keeps the ids in SummonableGachas and publishes
 * their count to the badge manager. CheckSummonable is the same update in the shape of a currency
 * change callback.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>The summon banners, and which of them the player can afford.</summary>
[BlueprintReader("GachaData", isNeeded: true)]
public sealed class GachaDatabase : GenericDatabase<CharacterGacha>
{
    public List<int> SummonableGachas { get; } = [];

    private static int TrainingId => MiscParams.GetInt(MiscParams.FTUE_GACHA_TRAINNING_ID);

    private static bool HasSummonedBefore =>
        TutorialManager.CheckCompletedTask(TutorialTaskName.FirstTimeSummoning);

    /// <summary>
    /// Outside the FTUE this is false whatever the task state; within it, the summon task must be
    /// active or not yet completed.
    /// </summary>
    private static bool IsSummonTutorialRunning => TutorialManager.IsFTUE
        && (TutorialManager.CheckTaskActivated(TutorialTaskName.FirstTimeSummoning) || !HasSummonedBefore);

    /// <summary>A piece that is no number gives 0.</summary>
    public static int[] ParseIntArray(string s, char delim = ',') => Array.ConvertAll(s.Split(delim), piece =>
    {
        // A failed parse still yields an entry, which keeps later values in place: "10,x,30"
        // becomes 10, 0, 30, so the third entry still belongs to the third button.
        if (!int.TryParse(piece, CultureInfo.InvariantCulture, out var value))
        {
            Log.Warning($"Failed to parse \"{piece}\" to int");
        }

        return value;
    });

    /// <summary>
    /// Until the first summon task is completed, the training banner is the only one returned,
    /// without a check of its dates or league. Afterwards it is filtered out, and the other banners
    /// must be running and open to the player's league.
    /// </summary>
    public List<CharacterGacha> GetActiveGacha(PlayerData playerData)
    {
        var trainingId = TrainingId;
        return HasSummonedBefore
            ? [.. Values.Where(gacha => gacha.Id != trainingId && IsOnOffer(gacha, playerData))]
            // A missing training banner leaves the list empty: held there as null, it would fail every reader of the list.
            : GetDataById(trainingId) is { } training ? [training] : [];
    }

    /// <summary>
    /// The old and new values are ignored, because the update reads the current balance from the
    /// player data itself.
    /// </summary>
    public void CheckSummonable(string currencyName, int oldValue, int newValue) => UpdateSummonable(currencyName);

    /// <summary>Looks again at the banners paid with that currency, or at all of them.</summary>
    public void UpdateSummonable(string currencyName = "")
    {
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        // A null id hides nothing, since comparing any int with null as unequal gives true. The
        // training banner is thus considered only while the summon tutorial runs.
        var hiddenId = IsSummonTutorialRunning ? (int?)null : TrainingId;
        // Only a league level of 0 stands for every league here; a banner on offer also lets a negative one through.
        foreach (var gacha in Values.Where(gacha => gacha.Id != hiddenId && IsRunning(gacha)
            && (gacha.LeagueLevel == 0 || gacha.LeagueLevel == player.League) && Takes(gacha, currencyName)))
        {
            // Only the first button's cost decides. With costs of 300 and 2700, a balance of 300
            // lists the banner and 299 takes it off.
            if (Balance(gacha, player) < gacha.Cost[0])
            {
                SummonableGachas.Remove(gacha.Id);
            }
            else if (!SummonableGachas.Contains(gacha.Id))
            {
                // The Contains check above keeps ids unique, which matters because the list's
                // Count becomes the badge number.
                SummonableGachas.Add(gacha.Id);
            }
        }

        // Set once after the loop, so observers get the final count and not the steps between.
        ServiceLocator.Get<BadgeNotificationsManager>().NewSummonableGachas.Value = SummonableGachas.Count;
    }

    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.RowsWith(csvContent, "Id"))
        {
            // The id is the dictionary key, so a repeated one makes Add throw.
            Add(row.Int("Id"), ReadBanner(row));
        }
    }

    private static bool IsOnOffer(CharacterGacha gacha, PlayerData player) =>
        IsRunning(gacha) && (gacha.LeagueLevel <= 0 || gacha.LeagueLevel == player.League);

    private static bool IsRunning(CharacterGacha gacha) => gacha.HasStarted() && !gacha.HasEnded();

    /// <summary>
    /// An empty name matches every banner. Without a category the banner's own currency must match
    /// by name; with one, the currency is looked up and needs only to belong to that category.
    /// </summary>
    private static bool Takes(CharacterGacha gacha, string currencyName) =>
        currencyName.Length == 0 || (gacha.CurrencyCategory == CurrencyCategory.None
            ? gacha.Currency == currencyName
            : ServiceLocator.Get<CurrenciesDatabase>()[currencyName].categories.Contains(gacha.CurrencyCategory));

    /// <summary>
    /// Splits on the category just as Takes does; the two must agree, or a currency change would be
    /// checked against the wrong balance.
    /// </summary>
    private static long Balance(CharacterGacha gacha, PlayerData player) => gacha.CurrencyCategory == CurrencyCategory.None
        ? player.GetResourceValue(gacha.Currency)
        : player.GetResourceValue(gacha.CurrencyCategory);

    /// <summary>
    /// The arguments are positional and many neighbours share a type, so two swapped columns would
    /// still compile. The date columns may be absent from the table, which gives an empty text and
    /// so a banner without that limit.
    /// </summary>
    private static CharacterGacha ReadBanner(CsvRow row) => new(
        row.Int("Id"),
        row["CodeName"],
        row.Optional("Banner", "HERO"),
        row.Int("Priority"),
        row.Int("LeagueLevel"),
        row.Int("ResetThreshold"),
        ParseIntArray(row["GachaPoolId"]),
        (GachaBannerSize)row.Int("BannerSize"),
        ParseIntArray(row["NumberPulls"]),
        ParseIntArray(row["NumberPullsBonus"]),
        row["CurrencyType"],
        row.Enum<CurrencyCategory>("CurrencyCategory"),
        ParseIntArray(row["CurrencyCost"]),
        row["AltCurrencyType"],
        ParseIntArray(row["AltCurrencyCost"]),
        row.HasIndexWithHeader("StartTime") ? row["StartTime"] : "",
        row.HasIndexWithHeader("EndTime") ? row["EndTime"] : "",
        row["Feature"]);
}
