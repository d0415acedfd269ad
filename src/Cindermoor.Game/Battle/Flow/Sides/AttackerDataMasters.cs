/*
 * Holds the attacking heroes by squad slot for normal, dungeon and campaign battles.
 * PlayerAttackerDataMaster resolves a saved squad's ids to characters once, in its constructor;
 * its subclasses choose which squad to pass, and two of them also keep the ids of the level being
 * fought. GetListHero reads the dictionary on each call, so later changes to the slots show in the
 * next list.
 */
namespace Vexhollow.Devevez;

/// <summary>The player's side of the coming battle.</summary>
public interface IAttackerDataMaster
{
    /// <summary>By squad slot; an empty slot has no entry.</summary>
    Dictionary<int, Character> HeroesInSquad { get; set; }
    int NumberForward { get; set; }
    string match3BoardId { get; set; }

    List<Character> GetListHero();
}

/// <summary>Fields the heroes of a saved squad that the player owns.</summary>
public abstract class PlayerAttackerDataMaster : IAttackerDataMaster
{
    protected PlayerAttackerDataMaster(PlayerGameDataMaster player, SquadData squad)
    {
        foreach (var (slot, id) in squad.GetSquadList().Index())
        {
            // An id of 0 or less, or one that finds no character, leaves its slot out without
            // moving the others: ids 7, 0, 9 fill slots 0 and 2.
            if (id > 0 && player.GetCharacterDataByStaticID(id) is { } hero)
                HeroesInSquad[slot] = hero;
        }
    }

    public Dictionary<int, Character> HeroesInSquad { get; set; } = [];
    public int NumberForward { get; set; }
    public string match3BoardId { get; set; } = MiscParams.Get(MiscParams.MATCH3_BOARD_DEFAULT_ID);
    public ReactiveProperty<BattleTargetModeEnum> AttackerMode { get; } = new(BattleTargetModeEnum.PlayerBase);

    /// <summary>
    /// Sorted because a Dictionary promises no order. Gaps close up, so a list index is not a slot:
    /// heroes in slots 0 and 2 come out at 0 and 1.
    /// </summary>
    public List<Character> GetListHero() => [.. HeroesInSquad.OrderBy(slot => slot.Key).Select(slot => slot.Value)];
}

public sealed class NormalPlayerAttackerDataMaster(PlayerGameDataMaster player)
    : PlayerAttackerDataMaster(player, player.GetSquadData()!);

public sealed class DungeonPlayerAttackerDataMaster(PlayerGameDataMaster player, int dungeonID, int dungeonlevel)
    : PlayerAttackerDataMaster(player, player.GetDungeonHistoryData(dungeonID).SquadData)
{
    public int dungeonID = dungeonID;
    public int dungeonlevel = dungeonlevel;
}

public sealed class CampaignPlayerAttackerDataMaster(
    PlayerGameDataMaster player, string campaignId, int campaignLevel, int difficulty)
    : PlayerAttackerDataMaster(player, player.CampaignHistoriesData.GetChapterHistoryData(campaignId).SquadData)
{
    public string campaignId = campaignId;
    public int campaignLevel = campaignLevel;
    public int difficulty = difficulty;
}
