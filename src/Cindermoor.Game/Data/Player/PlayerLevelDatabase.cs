/*
 * Loads the PlayerLevel table, keyed by level, and answers what a level needs and allows.
 * ConvertEXPToLevel climbs the rows to turn experience into a level, and the GetMaxAvailableLevel
 * methods share Limit, each passing the column it wants.
 */
namespace Vexhollow.Devevez;

public sealed class PlayerLevelData
{
    public int ID;
    public string name = "";

    /// <summary>The experience total at which the level is reached.</summary>
    public int requiedEXP;

    public int maxHeroLevel;
    public int maxGoldLevel;
    public int maxManaLevel;
    public List<Cost> CurrenciesCap = [];
}

[BlueprintReader("PlayerLevel", isNeeded: true)]
public sealed class PlayerLevelDatabase : GenericDatabase<PlayerLevelData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        foreach (var row in Csv.Rows(csvContent))
        {
            var level = new PlayerLevelData
            {
                ID = row.Int("ID"),
                name = row["Name"],
                requiedEXP = row.Int("RequiredEXP"),
                maxHeroLevel = row.Int("MaxHeroLevel", -1),
                maxGoldLevel = row.Int("MaxGoldLevel", -1),
                maxManaLevel = row.Int("MaxManaLevel", -1),
                CurrenciesCap = row.Costs("CurrencyCap"),
            };
            Add(level.ID, level);
        }
    }

    /// <summary>
    /// Climbs from curLevel while the next row exists and its total is reached, so the result is
    /// never below curLevel. With totals of 100 for level 4 and 250 for level 5, 120 experience at
    /// level 3 gives 4. A gap in the ids ends the climb.
    /// </summary>
    public int ConvertEXPToLevel(int exp, int curLevel)
    {
        var level = curLevel;
        while (TryGetValue(level + 1, out var next) && exp >= next.requiedEXP)
        {
            level++;
        }

        return level;
    }

    /// <summary>
    /// Gives -1 for a level that has no row.
    /// </summary>
    public int GetLevelRequiredEXP(int level) => TryGetValue(level, out var row) ? row.requiedEXP : -1;

    public int GetMaxAvailableLevelHero(int playerLevel) => Limit(playerLevel, row => row.maxHeroLevel);

    public int GetMaxAvailableLevelGold(int playerLevel) => Limit(playerLevel, row => row.maxGoldLevel);

    public int GetMaxAvailableLevelMana(int playerLevel) => Limit(playerLevel, row => row.maxManaLevel);

    /// <summary>
    /// A listed level answers from its row, which can itself hold -1. Without a row, a level below
    /// 1 gives -1 and any other gives int.MaxValue, which means no cap.
    /// </summary>
    private int Limit(int playerLevel, Func<PlayerLevelData, int> column)
    {
        if (TryGetValue(playerLevel, out var row))
        {
            return column(row);
        }

        return playerLevel < 1 ? -1 : int.MaxValue;
    }
}
