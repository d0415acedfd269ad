namespace Vexhollow.Devevez;

public sealed class LoadBaseBuildingSignal : Signal;

/// <summary>Ends the start-up once both base scenes are loaded.</summary>
public sealed class LoadMainUICommand : BaseCommand
{
    public const string SCENE_MAIN = SceneName.MAIN;

    public static void LoadSceneComplete()
    {
        LoadingTimeTracker.EndTrack(LoadTime.LoadScene);
        ServiceLocator.Find<ShopController>()?.PreLoadODLImages();
    }

    public static IEnumerator DelayShowMainUI()
    {
        yield return Wait.Seconds(0.5f);
        if (SceneName.CurrentScene == SceneName.BUILDING_ENV)
            ServiceLocator.Get<PreperationFinishSignal>().Dispatch(true);
    }

    protected override void Execute(object[] data)
    {
        var loader = ServiceLocator.Get<AssetLoaderManager>();
        loader.WasTwoMainScenesLoaded
            .Where(loaded => loaded == AssetLoaderManager.BaseSceneCount)
            .Take(1)
            .Subscribe(_ => Finish())
            .AddTo(loader);
    }

    private void Finish()
    {
        Scenes.SetActive(SceneName.BUILDING_ENV);
        LoadSceneComplete();
        // Left out, a battle the game stopped in would keep its spent start cost without a word to the player.
        BattleUnderWay.TellIfAbandoned();
        // Left out, heroes whose presentation a stop cut short would stay unlocked and new, never presented.
        UnpresentedHeroes.Present();
        Complete();
    }
}

public sealed class InitSceneCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
    }
}

public sealed class LoadAllStaticDataCommand : BaseCommand
{
    protected override void Execute(object[] data)
    {
        ServiceLocator.Get<ILocalizationManager>();
        Complete();
    }
}
