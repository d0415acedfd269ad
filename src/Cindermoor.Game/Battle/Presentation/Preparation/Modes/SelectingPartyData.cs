namespace Vexhollow.Devevez;

/// <summary>What the party editor is opened with.</summary>
public interface ISelectingPartyData
{
    BattleMode BattleMode { get; set; }

    SquadData SquadData { get; set; }

    ICheckHeroFormation CheckHeroFormation { get; set; }
}

public class SelectingPartyDataNormal(BattleMode battleMode, SquadData squadData, ICheckHeroFormation checkHeroFormation)
    : ISelectingPartyData
{
    public BattleMode BattleMode { get; set; } = battleMode;

    public SquadData SquadData { get; set; } = squadData;

    public ICheckHeroFormation CheckHeroFormation { get; set; } = checkHeroFormation;
}

public sealed class SelectingPartyDataCampaign(
    BattleMode mode, SquadData squadData, ICheckHeroFormation checkHeroFormation, string chapterId)
    : SelectingPartyDataNormal(mode, squadData, checkHeroFormation)
{
    public string chapterId { get; } = chapterId;
}

public sealed class SelectingPartyDataDungeon(
    BattleMode battleMode, SquadData squadData, int dungeonId, ICheckHeroFormation checkHeroFormation)
    : SelectingPartyDataNormal(battleMode, squadData, checkHeroFormation)
{
    public int DungeonId { get; } = dungeonId;
}
