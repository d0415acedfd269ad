/*
 * Prices a rune's power-up, reroll and recycling, and applies the server's replies to it. Amounts
 * come from ProgressData, currency names from StaticData and balances from the player's data. For
 * a reroll, SelectSubStatToReroll marks lines and sets the price, GetListSelectedSubStatId names
 * the marked lines, and RerollSubStat overwrites them from the reply. Nothing here deducts
 * currency.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed partial class Rune
{
    /// <summary>
    /// Levels count from 0 and index ListLevelData, so 16 entries make 15 the highest level.
    /// </summary>
    public bool IsMaxLevel => Level >= ProgressData.ListLevelData.Count - 1;

    public Cost PowerUpCost => new(ProgressData.GetPowerUpCostByLevel(Level), StaticData.LevelUpCurrency);

    public bool CanPowerUp => !IsMaxLevel && Balance(PowerUpCost.Name) >= PowerUpCost.Value;

    public int RerollStatsCostValue
    {
        get;
        set => field = Math.Max(value, 0);
    }

    public bool EnoughRerollCurrency => Balance(StaticData.RerollCurrency) >= RerollStatsCostValue;

    public Cost GetRecycleCost() => new(ProgressData.ListLevelData[Level].RecycleValue, StaticData.RecycleCurrency);

    public void PowerUp(RuneLevelUpResponseProto response)
    {
        // The main value is its base times (level + 1).
        Level++;
        // Level is already raised, so the division yields the base: at level 2 a value of 30 gains
        // 30 / 3 and becomes 40. Raising it first also avoids dividing by zero at level 0.
        MainStat.Modifier.Value += MainStat.Modifier.Value / Level;
        // A negative SubType means that this level changes no sub-stat.
        if (response.SubType < 0)
        {
            return;
        }

        if (SubStats.Find(line => line.staticID == response.SubType) is { } raised)
        {
            raised.Amount++;
            raised.Modifier.Value += response.SubValue;
            raised.IsNewUpdate = true;
        }
        else
        {
            SubStats.Add(new RuneStat(response.SubType, 1, response.SubValue) { IsNewUpdate = true });
        }
    }

    public void SelectSubStatToReroll(RuneStat line, bool selected)
    {
        line.IsSelected = selected;
        // The base cost plus the lock cost times Amount for each unselected line: 100, with a lock
        // cost of 20 and kept lines of amounts 1 and 3, gives 180. With nothing selected the price
        // is 0.
        RerollStatsCostValue = SubStats.Any(line => line.IsSelected)
            ? SubStats.Where(line => !line.IsSelected).Aggregate(
                Math.Max(0, ProgressData.RerollCost),
                (cost, locked) => Math.Max(0, cost + (ProgressData.RerollLockCost * locked.Amount)))
            : 0;
    }

    public Cost GetAltCostToReroll() =>
        new(RerollPrice(ProgressData.AltRerollCost, ProgressData.AltRerollLockCost), StaticData.AltRerollCurrency);

    public List<int> GetListSelectedSubStatId() => [.. SubStats.Where(line => line.IsSelected).Select(line => line.staticID)];

    public void RerollSubStat(IEnumerable<RuneRerollResponseProto.Types.RuneStatProto> lines)
    {
        // Replies pair with selected lines by order, so they must come in SubStats order; surplus
        // on either side is ignored. New lines start selected, which keeps the same choice for
        // another reroll.
        var selected = Enumerable.Range(0, SubStats.Count).Where(index => SubStats[index].IsSelected);
        foreach (var (index, line) in selected.Zip(lines))
        {
            SubStats[index] = new RuneStat(line);
        }
    }

    private static int Balance(string currency) =>
        ServiceLocator.Get<PlayerGameDataMaster>().playerData.GetResourceValue(currency);

    /// <summary>Keeping a line costs more the more often it has been raised.</summary>
    private int RerollPrice(int basePrice, int lockPrice) => SubStats.Any(line => line.IsSelected)
        ? basePrice + (lockPrice * SubStats.Where(line => !line.IsSelected).Sum(line => line.Amount))
        : 0;
}
