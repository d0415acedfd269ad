using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

/// <summary>The rank on the level before that opens a dungeon level, and the heroes that the level asks for.</summary>
public sealed partial class DungeonLevelEntryRule
{
    public readonly DungeonLevelRequirementProto dungeonLevelEntryProto;
    public readonly DungeonRank previousRankRequire;

    public DungeonLevelEntryRule(string text)
    {
        dungeonLevelEntryProto = text.Length == 0 ? new() : DungeonLevelRequirementProto.Parser.ParseJson(text);
        var rank = dungeonLevelEntryProto.DungeonRank;
        previousRankRequire = rank.Length == 0 ? DungeonRank.None : Utils.ToEnum<DungeonRank>(rank, false);
    }

    /// <summary>True when locked.</summary>
    public bool CheckLock(int previousRank, out string message)
    {
        var isLocked = previousRank == (int)DungeonRank.None || previousRank < (int)previousRankRequire;
        message = isLocked ? UIText.Get(RuleMessage.REQUIRE_PREVIOUS_RANK, previousRankRequire) : "";
        return isLocked;
    }
}
