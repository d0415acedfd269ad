/*
 * Describes one dungeon with its levels, entry rule and list settings. The schedule is not stored
 * with it but looked up by Id on first use, so Id must be set before that.
 */
namespace Vexhollow.Devevez;

public enum DungeonType
{
    Recurring_Persistent,
    Recurring_Restart,
    OneTime,
    Intermittent,
}

public sealed class DungeonData
{
    public int Id;
    public string Name = "";
    public string Description = "";
    public DungeonType DungeonType;

    /// <summary>Comma-separated names of the bundles to fetch beforehand.</summary>
    public string preloadODB = "";

    public List<DungeonLevelData> DungeonLevelDatas = [];
    public string Background = "";
    public string UIPrefab = "";

    /// <summary>Listed only until all its levels are completed.</summary>
    public bool IsBeginner;

    public bool IsFeature;

    /// <summary>Higher comes first in the dungeon list.</summary>
    public int weight;

    public DungeonEntryRule? DungeonEntryRule;

    /// <summary>
    /// A schedule that was found is kept for the life of this object; a null result is not kept, so
    /// the next read looks again.
    /// </summary>
    public ScheduleData? ScheduleData => field ??= ServiceLocator.Get<DungeonScheduleDatabase>().GetDataById(Id);

    /// <summary>
    /// Levels count from 1 and go by list position, not by the Level field: level 1 is index 0, and
    /// level 0 or one past the end gives null.
    /// </summary>
    public DungeonLevelData? GetDungeonLevelData(int level) => DungeonLevelDatas.ElementAtOrDefault(level - 1);

    public void ReadDungeonEntryRule(string text)
    {
        if (text.Length > 0)
        {
            DungeonEntryRule = new DungeonEntryRule(text);
        }
    }
}

public readonly record struct HeroRuleIdAndValue(int heroRuleId, int value);

public sealed class DungeonPartyRule
{
    public List<HeroRuleIdAndValue> RuleIDAndValue = [];
}
