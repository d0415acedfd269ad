namespace Vexhollow.Devevez;

/// <summary>An attack on another player, or the test of one's own base.</summary>
public class BattlePrepDataBattle(BattleMode battleMode, SquadData squadData) : IBattlePrepareData
{
    /// <summary>The id of the preparation for an attack on another player; the test of one's own base adds "TestBase".</summary>
    public const string SCREEN_ID_PLAYER_BATTLE = "Base:BattlePrep";

    public BattleMode BattleMode { get; set; } = battleMode;

    public SquadData SquadData { get; set; } = squadData;

    public ICheckHeroFormation CheckHeroFormation { get; set; } = new NonCheckHeroFormation();

    public void RenderData(BattlePrepMainPopup view)
    {
        view.UpdateObjectActiveBattle();
        view.SetScreenID(SCREEN_ID_PLAYER_BATTLE + (BattleMode == BattleMode.TestBase ? "TestBase" : ""));
        view.HideHereRequirement();

        if (ServiceLocator.Find<EventController>()?.GetFeaturedCompetitiveEvent() is CompetitiveEvent { Started: true, Ended: false } tournament
            && tournament.triggerTime.Value < tournament.CompetitiveData.triggerLimit)
        {
            view.ShowTournamentView(tournament.triggerTime.Value, tournament.CompetitiveData.triggerLimit);
        }
        else
        {
            view.HideTournamentView();
        }
    }

    public void UpdateHeroRequirementText(BattlePrepMainPopup view)
    {
    }
}

public sealed class BattlePrepDataFriend(BattleMode battleMode, SquadData squadData, string friendSocialId)
    : BattlePrepDataBattle(battleMode, squadData)
{
    public string friendSocialId { get; } = friendSocialId;
}
