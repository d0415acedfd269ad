using System.Text.RegularExpressions;
using Vexhollow.Devevez.Blueprint.Proto;

namespace Vexhollow.Devevez;

/// <summary>What a player needs to enter a dungeon, written as JSON without quotes: {player_level:12}.</summary>
public sealed class DungeonEntryRule(string text)
{
    public readonly DungeonEntryRequirementProto dungeonEntryProto = text.Length == 0
        ? new()
        : DungeonEntryRequirementProto.Parser.ParseJson(Regex.Replace(text, @"([a-zA-Z_]\w*)", "\"$1\""));

    /// <summary>True when locked; the message then names the first condition that fails.</summary>
    public bool CheckLock(PlayerGameDataMaster master, out string message)
    {
        var reason = LevelOrLeagueLock(master.playerData) ?? EarlierDungeonLock(master) ?? HeroLock();
        message = reason ?? "";
        return reason != null;
    }

    public bool CheckHeroRequire(HeroRequirementProto requirement) =>
        ServiceLocator.Get<PlayerGameDataMaster>().listCharacter.Count(requirement.CheckHeroRequirement) >= requirement.Amount;

    private string? LevelOrLeagueLock(PlayerData player)
    {
        if (player.level.Value < dungeonEntryProto.PlayerLevel)
        {
            return UIText.Get(RuleMessage.REQUIRE_LEVEL, dungeonEntryProto.PlayerLevel);
        }

        return player.MaxLeague.Value < dungeonEntryProto.PlayerLeague
            ? UIText.Get(RuleMessage.REQUIRE_LEAGUE, dungeonEntryProto.PlayerLeague)
            : null;
    }

    private string? EarlierDungeonLock(PlayerGameDataMaster master)
    {
        var (id, level) = (dungeonEntryProto.DungeonId, dungeonEntryProto.DungeonLevel);
        if (id <= 0 || level <= 0 || master.GetDungeonHistoryData(id).MaxLeveCompleted() >= level)
        {
            return null;
        }

        var dungeon = ServiceLocator.Get<DungeonsDatabase>()[id];
        var name = UIText.Get(dungeon.Name);
        return level < dungeon.DungeonLevelDatas.Count
            ? UIText.Get(RuleMessage.REQUIRE_COMPLETE_LEVEL_DUNGEON, name, level)
            : UIText.Get(RuleMessage.REQUIRE_COMPLETE_DUNGEON, name);
    }

    private string? HeroLock() =>
        dungeonEntryProto.Hero.Where(hero => !CheckHeroRequire(hero)).Select(
            StringUtils.BuildStringHeroRequirement).FirstOrDefault();
}
