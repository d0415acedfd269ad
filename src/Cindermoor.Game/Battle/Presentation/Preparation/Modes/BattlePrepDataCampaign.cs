namespace Vexhollow.Devevez;

public sealed class BattlePrepDataCampaign : IBattlePrepareData
{
    public BattlePrepDataCampaign(
        BattleMode battleMode, SquadData squadData, string campaignId, int campaignLevel, CampaignDifficulty campaignDifficulty)
    {
        (BattleMode, SquadData) = (battleMode, squadData);
        (CampaignID, CampaignLevel, CampaignDifficulty) = (campaignId, campaignLevel, campaignDifficulty);
        CheckHeroFormation =
            new CampaignCheckHeroFormation(
                Rules.TraitHeroAmountRequire, Rules.StarHeroRequire, Chapter.CampaignChapterRequirement);
    }

    public BattleMode BattleMode { get; set; }

    public SquadData SquadData { get; set; }

    public ICheckHeroFormation CheckHeroFormation { get; set; }

    public string CampaignID { get; }

    /// <summary>From 1.</summary>
    public int CampaignLevel { get; }

    public CampaignDifficulty CampaignDifficulty { get; }

    private CampaignChapterData Chapter => ServiceLocator.Get<CampaignChapterDatabase>()[CampaignID];

    private CampaignChapterLevelBaseDifficulty Rules =>
        Chapter.CampaignLevel[CampaignLevel - 1].CampaignChapterDifficulty[CampaignDifficulty];

    public void RenderData(BattlePrepMainPopup view)
    {
        view.UpdateObjectActiveDungeon();
        view.UpdateCampaignEntryCost(CampaignID, CampaignLevel, CampaignDifficulty);
        view.UpdateStaticDataCampaign(CampaignID, CampaignLevel, CampaignDifficulty);
        view.SetScreenID($"Base:BattlePrep:Campaign_{CampaignID}_{CampaignLevel}_{CampaignDifficulty}");
        view.HideTournamentView();
    }

    public void UpdateHeroRequirementText(BattlePrepMainPopup view)
    {
        var isMet = Chapter.CampaignChapterRequirement
            .CheckUnlockHeroFormation(Rules.TraitHeroAmountRequire, Rules.StarHeroRequire, SquadData.Heroes(), out var message);
        view.ShowRequirement(message, isMet);
    }
}
