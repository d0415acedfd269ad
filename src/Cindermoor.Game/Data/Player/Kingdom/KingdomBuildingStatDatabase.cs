/*
 * Reads building types and their levels from one CSV table. A row with a SlotList starts a type,
 * and rows with a Level add to the type most recently started, so row order matters. The type's
 * effect kind decides how each level's EffectParam is parsed.
 */
namespace Vexhollow.Devevez;

/// <summary>Building types by slot name. The slots of one type share a record.</summary>
[BlueprintReader("KingdomBuilding")]
public sealed class KingdomBuildingStatDatabase : GenericDatabase<string, KingdomBuildingStatData>
{
    public override void DeserializeFromCSV(string csvContent)
    {
        KingdomBuildingStatData? type = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            // Tested before Level, so a row that has both starts the type and then adds its first
            // level to it.
            if (row.Has("SlotList"))
            {
                type = AddType(row);
            }

            if (row.Has("Level"))
            {
                AddLevel(type ?? throw new FormatException("A level comes before the first building type."), row);
            }
        }
    }

    /// <summary>
    /// Levels are appended as they come, and GetLevelData finds them by place, so rows must run
    /// from level 1 upwards without gaps.
    /// </summary>
    private static void AddLevel(KingdomBuildingStatData type, CsvRow row) => type.levelData.Add(new KingdomBuildingLevelData
    {
        Level = row.Int("Level"),
        EffectData = ReadEffect(type.EffectType, type.EffectTarget, row),
        LeagueRequired = row.Int("LeagueRequired", 0),
        PlayerLevelRequired = row.Int("PlayerLevelRequired", 0),
        ConstructionCost = row.Int("ConstructionCost"),
        AlterCost = row.Int("AlterCost"),
        ConstructionTime = row.Int("ConstructionTime"),
    });

    /// <summary>
    /// The class made here must be the one that the matching effect in KingdomBuilding.InitEffect
    /// casts to, so a new kind needs a case in both.
    /// </summary>
    private static IBuildingEffectTypeData ReadEffect(
        KingdomBuildingEffectType kind, ResourceType target, CsvRow row) => kind switch
    {
        KingdomBuildingEffectType.Produce => new BuildingEffectProduceData(kind, target, row["EffectParam"]),
        KingdomBuildingEffectType.Storage => new BuildingEffectFlatData(kind, target, row.Int("EffectParam")),
        // Invariant: in the device's number format a comma-decimal device would read a boost of "7.5" as 75.
        KingdomBuildingEffectType.Boost => new BuildingEffectPercentData(kind, target, row.Float("EffectParam")),
        _ => new BuildingEffectStringData(kind, target, row["EffectParam"]),
    };

    private KingdomBuildingStatData AddType(CsvRow row)
    {
        var type = new KingdomBuildingStatData
        {
            CodeName = row["CodeName"],
            EffectType = row.Enum<KingdomBuildingEffectType>("Effect"),
            EffectTarget = row.Enum<ResourceType>("EffectTarget"),
            ConstructionCurrency = row["ConstructionCurrency"],
            AlterCurrency = row["AlterCurrency"],
        };
        // Each slot gets the same object, so levels added to it after this show up under all of
        // the type's slots.
        foreach (var slot in row.Split("SlotList"))
        {
            Add(slot, type);
        }

        return type;
    }
}
