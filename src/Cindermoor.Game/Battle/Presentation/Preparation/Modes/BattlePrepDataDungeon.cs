namespace Vexhollow.Devevez;

public sealed class BattlePrepDataDungeon : IBattlePrepareData
{
    private const float SmallFont = 24;

    public BattlePrepDataDungeon(BattleMode battleMode, SquadData squadData, int dungeonId, int dungeonLevel)
    {
        (BattleMode, SquadData, DungeonID, DungeonLevel) = (battleMode, squadData, dungeonId, dungeonLevel);
        DungeonBestScore = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(dungeonId)
            .GetDungeonLevelHistory(dungeonLevel)?.BestScore ?? 0;
        CheckHeroFormation =
            DungeonsDatabase.LevelOf(dungeonId, dungeonLevel).DungeonLevelEntryRule;
    }

    public BattleMode BattleMode { get; set; }

    public SquadData SquadData { get; set; }

    public ICheckHeroFormation CheckHeroFormation { get; set; }

    public int DungeonID { get; }

    /// <summary>From 1.</summary>
    public int DungeonLevel { get; }

    public int DungeonBestScore { get; }

    public void RenderData(BattlePrepMainPopup view)
    {
        view.UpdateObjectActiveDungeon();
        view.UpdateStaticDataDungeon(DungeonID, DungeonLevel);
        view.UpdateDungeonEntryCost(DungeonID, DungeonLevel);
        view.SetScreenID($"Base:BattlePrep:Dungeon_Level_{DungeonLevel}");
        view.HideTournamentView();
    }

    public void UpdateHeroRequirementText(BattlePrepMainPopup view)
    {
        var requirement = CheckHeroFormation.GetFullRequirement();
        view.ShowRequirement(requirement, CheckHeroFormation.CheckRequirementRemain(SquadData, out _, ""));
        if (requirement != "")
            Routine.Start(BreakIfShrunk(view.txtRequirement));
    }

    private static IEnumerator BreakIfShrunk(Label label)
    {
        yield return null;

        // A scene change within that frame destroys the popup, and its label's text could no longer be read.
        if (label.Exists() && label.ShownFontSize <= SmallFont)
            label.Text = label.Text.Replace("&", "\n&");
    }
}
