/*
 * Takes the player from a target request to the first battle. InitFirstBattle asks for a target,
 * its reply asks for the battle to start, and that reply runs LoadFirstFTUEBattle, which loads the
 * on-demand bundles and then the battle scenes. Each reply is heard through a one-time listener
 * added before its request is sent, and a null reply ends the chain.
 */
namespace Vexhollow.Devevez;

public sealed partial class FirstFTUEScene
{
    private const float RemoteBundlesDelay = 10;

    /// <summary>
    /// Ends at once without yielding, so LoadBundles gets a prompt step that asks the player
    /// nothing.
    /// </summary>
    public static IEnumerator PromptDownload()
    {
        yield break;
    }

    public static IEnumerator OnDownloadError() => StartupPopups.DownloadError();

    /// <summary>
    /// The extra bundle names are passed as a function, so they are read when BundlePreload calls
    /// it, not when this routine is made.
    /// </summary>
    public static IEnumerator LoadRemoteBundles() => BundlePreload.After(
        RemoteBundlesDelay,
        ["qv_scene_main", "qv_bundle", "qv_shared_bundle", "qv_scene_building"],
        () => [.. MiscParams.GetStringArray("PreDownloadBundles")]);

    public void InitFirstBattle()
    {
        ServiceLocator.Get<GetTargetSuccessSignal>().AddOnce(OnGotFirstTarget);
        ServiceLocator.Get<IBattleTargetMode>().TargetMode.Value = BattleTargetModeEnum.OpponentBase;
        ServiceLocatorLazy.Instance.Resolve<FTUEGetTargetAPIHandler>().SendRaw(GetTargetType.Free);
    }

    /// <summary>
    /// Bundles fill the first half of the progress and scenes the second: scenes half loaded report
    /// 0.5 * 0.5 + 0.5 = 0.75.
    /// </summary>
    public void LoadFirstFTUEBattle(Action<float> onProgress)
    {
        GameController.SetGameMode(GameController.BaseMode.Battle);
        Log.Error($"{Time.UnscaledNow}: Start load odb bundles..");
        ServiceLocator.ReplaceWithoutAutoUnLoad<IAttackerDataMaster>(
            new NormalPlayerAttackerDataMaster(ServiceLocator.Get<PlayerGameDataMaster>()));
        ServiceLocator.Get<OnDemandResourcesManager>().LoadBundles(
            ServiceLocator.Get<GameSceneManager>().GetOnDemandBundlesForBattle(),
            () => LoadBattleScenes(progress => onProgress((progress * 0.5f) + 0.5f)),
            progress => onProgress(progress * 0.5f),
            OnDownloadError,
            PromptDownload,
            downloadOnly: false);
    }

    private static void LoadBattleScenes(Action<float> onProgress)
    {
        Log.Error($"{Time.UnscaledNow}: Finish loading odb bundles, load ftue battle");
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadBundlesAndScenes(
            ["qv_scene_battle", "qv_scene_base_map"],
            [SceneName.BATTLE_UI, SceneName.BASE_MAP, SceneName.BATTLE_ENV_NEWMAP],
            OnBattleScenesLoaded,
            onProgress);
    }

    private static void OnBattleScenesLoaded()
    {
        SceneName.CurrentScene = SceneName.BATTLE_ENV_NEWMAP;
        Scenes.SetActive(Scenes.Get(SceneName.BASE_MAP));
        // Started on the shared runner and not waited for, so the battle mode below is set without
        // waiting for these bundles.
        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(LoadRemoteBundles());
        Contexts.sharedInstance.gameState.ReplaceBattleMode(BattleMode.PVP);
    }

    private void OnGotFirstTarget(TargetDataPreview? preview)
    {
        if (preview is null)
        {
            return;
        }

        ServiceLocator.Get<StartBattleSuccessSignal>().AddOnce(battle =>
        {
            if (battle is not null)
            {
                // Maps the load onto 0.2 to 0.9 of the loading bar: 0.75 shows as 0.725.
                LoadFirstFTUEBattle(progress => LoadingScreenView.OnLoadingProgress?.Invoke((progress * 0.7f) + 0.2f));
            }
        });
        ServiceLocatorLazy.Instance.Resolve<FTUEStartBattleAPIHandler>().SendRaw();
    }
}
