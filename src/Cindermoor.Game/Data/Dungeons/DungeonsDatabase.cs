/*
 * Loads dungeons and their levels from one CSV table, and keeps the ids of beginner dungeons aside
 * for quick lookup. Reading depends on row order: a row with an id becomes the current dungeon,
 * and level rows attach to it until the next id. ReadDungeon and ReadLevel turn the cells into
 * data, and LevelOf later finds a level by its position in the dungeon's list.
 */
namespace Vexhollow.Devevez;

/// <summary>A row with an id opens a dungeon; every row with a level number adds a level to it.</summary>
[BlueprintReader("Dungeon")]
public sealed class DungeonsDatabase : GenericDatabase<int, DungeonData>
{
    public HashSet<int> BeginnerDungeonIds { get; } = [];

    /// <summary>The row of a dungeon's level; levels count from 1.</summary>
    public static DungeonLevelData LevelOf(int dungeonId, int level) =>
        ServiceLocator.Get<DungeonsDatabase>()[dungeonId].DungeonLevelDatas[level - 1];

    public override void DeserializeFromCSV(string csvContent)
    {
        Clear();
        DungeonData? dungeon = null;
        foreach (var row in Csv.Rows(csvContent))
        {
            if (row.Has("Id"))
            {
                dungeon = ReadDungeon(row);
                Add(row.Int("Id"), dungeon);
                if (dungeon.IsBeginner)
                {
                    BeginnerDungeonIds.Add(dungeon.Id);
                }
            }

            // This follows the id check because one row can open a dungeon and also carry its
            // first level.
            if (row.Has("Level"))
            {
                // A level row ahead of the first dungeon is dropped. LevelOf uses the position and
                // not the Level column, so a dungeon's rows must run 1, 2, 3 without gaps.
                dungeon?.DungeonLevelDatas.Add(ReadLevel(row));
            }
        }
    }

    private static DungeonData ReadDungeon(CsvRow row)
    {
        var dungeon = new DungeonData
        {
            Id = row.Int("Id"),
            Name = row["Name"],
            Description = row["Description"],
            DungeonType = row.Enum<DungeonType>("DungeonType"),
            UIPrefab = row["UITemplate"],
            Background = row["Background"],
            preloadODB = row["PreLoadEnvODB"],
            weight = row.Int("Weight"),
            IsBeginner = row.Int("IsBeginner", 0) > 0,
            IsFeature = row.Int("IsFeature", 0) > 0,
        };
        dungeon.ReadDungeonEntryRule(row["EntryRequirement"]);
        return dungeon;
    }

    /// <summary>
    /// Power and ExpectedScore fall back to 0, and a row without a NavMeshModifier gets a vector of
    /// ones.
    /// </summary>
    private static DungeonLevelData ReadLevel(CsvRow row)
    {
        var level = new DungeonLevelData
        {
            Level = row.Int("Level"),
            CodeName = row["LevelName"],
            LevelDuration = row.Int("LevelDuration"),
            LevelPower = row.Int("Power", 0),
            EntryCost = row["EntryCost"].ParseToListCost(),
            scoringRuleId = row.Int("ScoringRule"),
            OneTimeRewards = row["OnceTimeRewards"].ParseToListCost(),
            ExpectedScore = row.Int("ExpectedScore", 0),
            FeaturedReward = row.Optional("FeaturedReward"),
            LevelLayoutId = row["DungeonLayout"],
            LevelLayoutModel = row["LevelLayoutScene"],
            DungeonLevelEntryRule = new DungeonLevelEntryRule(row["LevelRequirement"]),
            navMeshModifier = row.Has("NavMeshModifier") ? new Vector3([.. row.Floats("NavMeshModifier", ':')]) : Vector3.One,
        };
        level.LoadRewardPool(row["RewardPools"]);
        return level;
    }
}
