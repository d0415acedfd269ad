namespace Vexhollow.Devevez;

internal static class CampaignPreparation
{
    /// <summary>Opens the battle preparation for a level, with the squad that the player keeps for its chapter.</summary>
    public static void Show(string chapter, int level, CampaignDifficulty difficulty)
    {
        var squad = ServiceLocator.Get<CampaignController>().CampaignHistoriesData.GetChapterHistoryData(chapter).SquadData;
        ServiceLocator.Get<IGamePopupManager>().ShowPopup<BattlePrepMainPopup>(
            new object[] { new BattlePrepDataCampaign(BattleMode.CAMPAIGN, squad, chapter, level, difficulty) });
    }
}
