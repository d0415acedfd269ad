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
        var player = master.playerData;
        var reason = IsBelowLevel(player) ? UIText.Get(RuleMessage.REQUIRE_LEVEL, dungeonEntryProto.PlayerLevel)
            : IsBelowLeague(player) ? UIText.Get(RuleMessage.REQUIRE_LEAGUE, dungeonEntryProto.PlayerLeague)
            : LacksEarlierDungeon(master) ? EarlierDungeonMessage()
            : UnmetHeroRequirement() is { } hero ? StringUtils.BuildStringHeroRequirement(hero)
            : null;
        message = reason ?? "";
        return reason is not null;
    }

    /// <summary>Whether the rule keeps the player out, found without the words that say why, as the home screen asks often.</summary>
    public bool IsLocked(PlayerGameDataMaster master) =>
        IsBelowLevel(master.playerData) || IsBelowLeague(master.playerData) || LacksEarlierDungeon(master) || UnmetHeroRequirement() is not null;

    public bool CheckHeroRequire(HeroRequirementProto requirement)
    {
        var (heroes, count) = (ServiceLocator.Get<PlayerGameDataMaster>().listCharacter, 0);
        for (var i = 0; i < heroes.Count && count < requirement.Amount; i++)
            count += requirement.CheckHeroRequirement(heroes[i]) ? 1 : 0;
        return count >= requirement.Amount;
    }

    private bool IsBelowLevel(PlayerData player) => player.level.Value < dungeonEntryProto.PlayerLevel;

    private bool IsBelowLeague(PlayerData player) => player.MaxLeague.Value < dungeonEntryProto.PlayerLeague;

    private bool LacksEarlierDungeon(PlayerGameDataMaster master)
    {
        var (id, level) = (dungeonEntryProto.DungeonId, dungeonEntryProto.DungeonLevel);
        return id > 0 && level > 0 && master.GetDungeonHistoryData(id).MaxLeveCompleted() < level;
    }

    private string EarlierDungeonMessage()
    {
        var level = dungeonEntryProto.DungeonLevel;
        var dungeon = ServiceLocator.Get<DungeonsDatabase>()[dungeonEntryProto.DungeonId];
        // The table stores the name as a text key, which the message would otherwise show the player as it stands.
        var name = UIText.Get(dungeon.Name);
        return level < dungeon.DungeonLevelDatas.Count
            ? UIText.Get(RuleMessage.REQUIRE_COMPLETE_LEVEL_DUNGEON, name, level)
            : UIText.Get(RuleMessage.REQUIRE_COMPLETE_DUNGEON, name);
    }

    private HeroRequirementProto? UnmetHeroRequirement()
    {
        var heroes = dungeonEntryProto.Hero;
        for (var i = 0; i < heroes.Count; i++)
        {
            if (!CheckHeroRequire(heroes[i]))
                return heroes[i];
        }

        return null;
    }
}
