namespace Vexhollow.Devevez;

/// <summary>Decides where a player lands during the first-time experience: in the first dungeon, or in the base.</summary>
public sealed partial class FirstFTUEScene
{
    public DungeonIdAndLevel FTUE_DUNGEON;

    public static FirstFTUEScene Instance => ServiceLocator.Get<FirstFTUEScene>();

    public void Load()
    {
        if (!TutorialManager.IsFTUE)
        {
            return;
        }

        if (TutorialManager.CheckCompletedTask(TutorialTaskName.FirstFireDungeon))
        {
            LoadBase();
        }
        else
        {
            InitFirstDungeon();
        }
    }

    public void InitFirstDungeon()
    {
        FTUE_DUNGEON = MiscParams.Instance.FtueDungeon;

        // A signal ignores a listener that it has already, so a retry cannot load the dungeon twice.
        ServiceLocator.Get<GetTargetSuccessSignal>().AddOnce(OnGotFirstDungeon);
        ServiceLocatorLazy.Instance.Resolve<FTUEGetDungeonAPIHandler>().SendRaw(FTUE_DUNGEON.id, FTUE_DUNGEON.level);
    }

    public void LoadFirstDungeon()
    {
        var (id, level) = (FTUE_DUNGEON.id, FTUE_DUNGEON.level);
        ServiceLocator.ReplaceWithoutAutoUnLoad<IAttackerDataMaster>(
            new DungeonPlayerAttackerDataMaster(ServiceLocator.Get<PlayerGameDataMaster>(), id, level)
            {
                match3BoardId = MiscParams.Get("Match3BoardDungeonFTUEId"),
            });

        var layout = ServiceLocator.Get<DungeonsDatabase>()[id].DungeonLevelDatas[0].LevelLayoutModel;

        // With a best of 0, a player who won here before but was stopped before the lesson was done would be told a lower score is his best.
        var best = ServiceLocator.Get<PlayerGameDataMaster>().GetDungeonHistoryData(id).GetDungeonLevelHistory(level)?.BestScore ?? 0;
        ServiceLocator.Get<GameSceneManager>().LoadDungeonScene(layout, () =>
        {
            Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.DUNGEON);
            Contexts.sharedInstance.gameState.ReplaceDungeonContext(id, level, best);
        });
    }

    /// <summary>The cut-scene shows the first and the third hero in each other's places.</summary>
    public void FixedHeroFormationFollowCutScene()
    {
        var squad = ServiceLocator.Get<IAttackerDataMaster>().HeroesInSquad;
        (squad[0], squad[2]) = (squad[2], squad[0]);
    }

    public void LoadFTUEDungeonCutscene() => ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(
        "qv_battle_misc", "BattleMisc/FTUEDungeonCutScene", true, template =>
        {
            if (template.Exists())
            {
                SceneObject.Instantiate(template, ServiceLocator.Find<ObjectHolderRef>()?.Transform);
            }
        });

    private static void LoadBase()
    {
        Log.Error($"load base building from game init, ftue {TutorialManager.IsFTUE}");
        var tutorial = ServiceLocator.Get<TutorialManager>();
        if (TutorialManager.CheckCompletedTask(tutorial.TaskCompleteFtueId))
        {
            tutorial.FinishMainFTUE();
        }

        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();
    }

    private void OnGotFirstDungeon(TargetDataPreview? preview)
    {
        if (preview is not null)
        {
            LoadFirstDungeon();
        }
    }
}
