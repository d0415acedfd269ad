using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Game;

public sealed partial class GameInit
{
    private const float DungeonPreloadDelay = 12;

    /// <summary>Fills the player's records from the server's state, now or when that arrives. The tables must be read.</summary>
    public void ProcessLoginData()
    {
        Log.Info("ProcessLoginData ");

        // Only the first: a later answer would fill the records again on a worker, under screens that read them, and
        // register the shop's services a second time.
        Lazy.Resolve<GameInitAPIHandler>().PlayerData.WhereNotNull().Take(1).Subscribe(RawProcessLoginData).AddTo(this);
    }

    public void RawProcessLoginData(CommonInitResponseProto rawData)
    {
        Log.Error("RawProcessLoginData");
        if (rawData.Ftue is not { Step.Count: > 1 })
        {
            ForgetFormerPlayer();
        }

        // Left out, a player who kills the game mid-raid escapes that raid's trophy loss.
        BattleUnderWay.NoteLostRaids(rawData.Battle);

        LoadingTimeTracker.StartTrack(LoadTime.ReadUserData);
        Jobs.Run(() => FillPlayer(rawData), OnPlayerFilled, OnFillFailed);
    }

    public void PreloadDungeonBundle()
    {
        List<string> bundles = [];
        bundles.AddRange(ServiceLocator.Get<DungeonScheduleDatabase>().GetActiveDungoenIds()
            .Select(id => ServiceLocator.Get<DungeonsDatabase>().GetDataById(id)?.preloadODB ?? "")
            .SelectMany(names => names.Split(',', StringSplitOptions.RemoveEmptyEntries))
            .Distinct());
        List<string> mainBundles = [];
        Log.Error("PreLoadDungeonBundle: ");
        GameSceneManager.LogListString(mainBundles);
        GameSceneManager.LogListString(bundles);
        StartRoutine(BundlePreload.After(DungeonPreloadDelay, mainBundles, () => bundles));
    }

    private static void FillPlayer(CommonInitResponseProto rawData)
    {
        var master = ServiceLocator.Get<PlayerGameDataMaster>();
        master.LoadGlobalGameData(rawData);
        LoadingTimeTracker.EndTrack(LoadTime.ReadUserData);
        ServiceLocator.Get<PlayerBattleData>().LoadData(rawData.Base);
        master.SetCharacterModifierStats();
        ServiceLocator.Get<AdsController>().LoadAdsLoginData(rawData);
        CreateEvents(rawData);
    }

    // Broken events must not keep the player out of the game.
    private static void CreateEvents(CommonInitResponseProto rawData)
    {
        try
        {
            ServiceLocator.Get<EventContext>().CreateEventController().Init(rawData.Events);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>
    /// Keeps only the player's id and secret, which are the way back to the new player, and the records of store
    /// purchases that the server has not yet credited, which the wipe keeps itself: each says which package and offer
    /// was paid for, and the store hands such a purchase over again whoever plays.
    /// </summary>
    private void ForgetFormerPlayer()
    {
        var secret = SaveData.Get(SaveKeys.UserSecret, "");
        SaveData.DeleteAll();
        // Kept, the former player's unfinished battles would be told to the new one as lost.
        SaveData.DeleteAll(BattleUnderWay.File);
        Preferences.DeleteAll();
        BundleCache.ClearAll();
        // The secret stays with the id: signing in by the id alone would let anyone who knows an id play as that player.
        SaveData.Save(secret, SaveKeys.UserSecret);

        ServiceLocator.Get<PlayerGameDataMaster>().SaveUserId(PlayerGameDataMaster.UserId.Value);
    }

    private void OnPlayerFilled()
    {
        if (!this.Exists())
        {
            return;
        }

        InitShopServices();
        ServiceLocator.Get<GetGlobalGameDataSignal>().Dispatch();
        ServiceLocator.Get<IAvatarManager>().SubscribeAvatarEventTask();
        ServiceLocator.Get<PlayerGameDataMaster>().IsGetAllUserDataAfterFirstTimeLogin.Value = true;
        BindWhileAlive<EventTaskCompleteSignal>(ServiceLocator.Get<EventContext>().CreateEventTaskCompleteCommand());
        StartTimes.Reach("player");
        TotalStepThatNeededToReadyToServe.Value++;
    }

    // Starting the main UI on half-filled records would show and save a wrong player; a reload fills them anew.
    private void OnFillFailed(Exception error)
    {
        Log.Exception(error);
        StartupPopups.ShowLoadError(reload: ReloadGame);
    }
}
