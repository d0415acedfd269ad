/*
 * Parses the building table into one record per building kind, with its stats for each level, and
 * finds a kind by code name. DeserializeFromCSV walks the rows once and carries the current kind
 * from row to row, so the order of rows in the table matters. ReadKind builds a kind from a row
 * with an id, and ReadLevel builds a level that is appended to the current kind.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// The building kinds of a base. A row with an id starts a kind and holds its level 1; each row below it adds a level.
/// </summary>
[BlueprintReader("Building", isNeeded: true)]
public sealed class BuildingStatDatabase : GenericDatabase<BuildingStatData>
{
    public override string DataPath => "Building";

    // Read in full: a table left empty would find no building for any base, battle or building screen.
    public override void DeserializeFromCSV(string csvContent)
    {
        // Emptied first, so that a second read replaces the kinds instead of adding to them.
        Clear();
        BuildingStatData? kind = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                kind = ReadKind(row);
                Add(kind.id, kind);
            }

            // Not an else: the row that starts a kind also carries its level 1. An id row with
            // Level 1 and a row below it with Level 2 and no id give one kind with a totalLevel of
            // 2.
            if (row.Has("Level"))
            {
                var opened = Csv.Opened(kind);
                opened.levelsData.Add(ReadLevel(row));
                opened.totalLevel = opened.levelsData.Count;
            }
        }
    }

    /// <summary>
    /// Scans the values and compares code names exactly, case included; null when nothing matches.
    /// </summary>
    public BuildingStatData? GetDataByCodeName(string codeName) => Values.FirstOrDefault(row => row.codeName == codeName);

    private static BuildingStatData ReadKind(CsvRow row) => new()
    {
        id = row.Int("Id"),
        codeName = row["CodeName"],
        name = row["CodeName"],
        type = row.Enum<BuildingType>("Type"),
        element = row.Enum("Element", ElementType.None),
        isAbleToAttack = row.Int("IsAbleToAttack", 0),
        attackbehaviourId = row.Int("AttackBehaviourId", -1),
        builderName = row["BuilderName"],
        nextTowerIds = row.Has("NextTowerIds") ? [.. row.Ints("NextTowerIds")] : [],
        resourceType = row.Enum("ResourceType", ResourceType.None),
        DecorationType = row.Enum("DecorationType", DecorationType.None),
        hpBarAsset = row["HpBarAsset"],
        destroyFx = row["DestroyFx"],
        removeCost = row.Costs("RemoveCost").FirstOrDefault(),
        timeRemove = row.Int("TimeRemove", 0),
        instantRemoveCost = row.Int("InstantRemoveCost", 0),
        instantRemoveCostMin = row.Int("InstantRemoveCostMin", 0),
    };

    private static BuildingStatLevelData ReadLevel(CsvRow row)
    {
        var level = new BuildingStatLevelData { level = row.Int("Level") };
        // Amounts are turned to text in the invariant culture because SetData parses them back in
        // that culture; amounts and names stay paired by position.
        var costs = row.Costs("LevelUpCost");
        level.SetData(
            [.. costs.Select(cost => cost.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            [.. costs.Select(cost => cost.Name)], row.Float("BaseAttack", 0), row.Float("AttackRange", 0),
            row.Float("DeathRange", 0), row.Float("CriticalRate", 0), row.Float("CriticalMultiplier", 0),
            row.Float("EvadeChance", 0), row.Float("ShieldDefense", 0), row.Float("Defense", 0), row.Float("AttackSpeed", 0),
            0, row.Float("HitPoint", 0), row.Float("Resistant", 0), row.Int("LeagueLevelUnlock", 1), row.Int("Population", 0));
        // A row without a positive Capacity keeps the production defaults: amount 0 and a unit of
        // one second.
        if (row.Float("Capacity", 0) > 0)
        {
            level.SetSubObjectiveData(
                row.Float("Capacity"), row.Float("GenerateAmount", 0), row.Enum("GenerateTimeUnit", TimeUnit.Second),
                row.Float("HitPoint", 0));
        }

        return level;
    }
}
