/*
 * Fills the service locator with the game's services, controllers and signals, and takes them out
 * again. RegisterServices runs the groups in a fixed order, and each Register call queues its own
 * undoing in removals, which UnRegisterServices later runs. InitShopServices follows separately,
 * from OnPlayerFilled, once the player's records are filled. RegisterCommands and the login code
 * look up what is set here.
 */
using Vexhollow.ChatServices;

namespace Vexhollow.Game;

// The order matters: many constructors take services and signals that stand above them. What is set in the locator
// directly, not through Register, outlives the root until a reload empties the locator.
public sealed partial class GameInit
{
    /// <summary>
    /// Withdrawals and disposals in the order they were queued, so a service from
    /// RegisterDisposable is withdrawn first and disposed next. The entries run in one loop, so one
    /// that throws would keep the later ones from running.
    /// </summary>
    private readonly List<Action> removals = [];

    /// <summary>A refused registration leaves the slot to its holder, so leaving empties only what this one filled.</summary>
    private void Register<T>(T service) where T : class
    {
        // The slot goes by T and not by the object's own class: a BuiltInResourcesManager
        // registered as IResourcesManager is found under the interface.
        ServiceLocator.Set(service);
        // The closure holds this very instance, so the withdrawal names what was offered here and
        // not whatever holds the slot at the end.
        removals.Add(() => ServiceLocator.Withdraw(service));
    }

    /// <summary>Registers a service that holds timers or listeners of its own, which it gives up at the reload.</summary>
    private T RegisterDisposable<T>(T service) where T : class, IDisposable
    {
        Register(service);
        // Handed back so that the caller can go on with it, as InitShopServices does with Start.
        return DisposeOnDestroy(service);
    }

    /// <summary>Gives up the service's own timers and listeners on destruction, leaving its registration.</summary>
    private T DisposeOnDestroy<T>(T service) where T : IDisposable
    {
        removals.Add(service.Dispose);
        return service;
    }

    /// <summary>
    /// Groups lean on earlier ones: RegisterScreens, for example, builds its defender data on the
    /// TargetGameDataMaster from RegisterCore. Before moving a line, check what its constructor
    /// looks up.
    /// </summary>
    private void RegisterServices()
    {
        RegisterCore();
        RegisterPlayerAndLogin();
        RegisterAccountAndRequests();
        RegisterEvents();
        RegisterScreens();
        RegisterRunes();
        RegisterProgress();
        RegisterOffersAndTutorial();
        RegisterLeagues();
        RegisterSocial();
    }

    private void RegisterCore()
    {
        ServiceLocator.Set(new InGameAssetTracker());
        Register<IBattleTargetMode>(new BattleTargetMode());
        ServiceLocator.Set<IBattleAttackerMode>(new BattleAttackerMode());
        // Reload disposes this manager before the scenes go, and UnRegisterServices disposes it if
        // it is still found, so its Dispose must bear a second call.
        Register(new TimerManager());
        Register(new GameSceneManager());
        Register(new BadgeNotificationsManager());
        // Filed under the base type, which is the one that RegisterCommands, CreateEvents and
        // OnPlayerFilled ask for.
        Register<EventContext>(new CMEventContext());
        Register(new ClanContext());
        ServiceLocator.Set(new ClanController());
        ServiceLocator.Set(new CampaignController());
        Register(new OpenPopupSignal());
        Register(new ClosePopupSignal());
        Register(new ErrorSignal());
        Register(new StartSignal());
        Register<IResourcesManager>(new BuiltInResourcesManager());
        // Routines started through the locator's runner therefore run on this component itself.
        Register<IRoutineRunner>(this);
        Register(new PreperationFinishSignal());
        Register(new StartLoadingSceneSignal());
        // Takes the resources manager registered just above, so the two lines must keep their
        // order.
        Register<IGamePopupManager>(new GamePopupManager(ServiceLocator.Get<IResourcesManager>(), null));
        Register(new GetTargetSuccessSignal());
        Register(new CameraData());
        Register(new SquadData());
        Register(new TargetGameDataMaster(new OpponentTurnBaseSquadData()));
    }

    private void RegisterPlayerAndLogin()
    {
        Register(new GetGlobalGameDataSignal());
        Register(new GetPlayerDataSignal());
        Register(new WinningStreakManager());
        ServiceLocator.Set(new BoostManager());
        // FillPlayer loads the server's base record into this instance, so it must be in place
        // before the login data is processed.
        ServiceLocator.Set(new PlayerBattleData());
        Register(new BattleRecordFPS());
        Register(new CurrencyChangeSignal());
        Register(new ServerTimeSignal());
        Register(new CurrencyCapacityChangeSignal());
        Register(new CurrencyGenerateTimeChangeSignal());
        Register(new LoginErrorSignal());
        Register(new DownloadAssetBundleManifestErrorSignal());
        Register(new LoadBlueprintErrorSignal());
        Register(new LoadUserDataErrorSignal());
        Register(new StartFTUEDungeonErrorSignal());
        // The protocol has no logout response for the login handler to answer, so nothing dispatches this yet.
        Register(new LogoutSignal());
        Register(new ReconnectSignal());
        Register(new ServerTimeoutSignal());
        Register(new ServerReponseSignal());
        Register(new UpdateTheDefenderAvailableValueSignal());
        // This one lives in Lazy, where removals does not reach, so UnRegisterServices has to take
        // it out by name.
        Lazy.RegisterSingleton<LoadBlueprintDataSignal>();
        Register(new PlayerLevelUpSignal());
    }

    private void RegisterAccountAndRequests()
    {
        Register(new ConnectSocialAccountResponseSignal());
        Register(new CreateDeviceCodeResponseSignal());
        Register(new ReceiveDeviceCodeSuccessResponseSignal());
        Register(new ReceiveDeviceCodeFailResponseSignal());
        Register(new AcceptDeviceCodeResponseSignal());
        Register(new SetUserNameResponseSignal());
        // For this signal and the maintenance one, neither the registration nor the command's
        // binding ends with this component: both are set directly and bound through Bind.
        ServiceLocator.Set(new ServerResponseUpgradeRequiredSignal());
        ServiceLocator.Set(new ServerMaintainSignal());
        Register(new NetworkDisconnectedSignal());
        ServiceLocator.Set(new OnBeforeSendAPISignal());
        Register(new ShowRewardPopupOnMainSignal());
        Register(new UpdateTimeAfterAppFocusSignal());
        Register(new NotificationAuthorizationSignal());
    }

    /// <summary>
    /// Holds only some of the event signals. EventUpdateSignal, EventCompleteSignal,
    /// EventTaskCompleteSignal and EventLeaderboardRequestSignal are registered in
    /// RegisterProgress, so RegisterCommands has to wait for all the groups and not just for this
    /// one.
    /// </summary>
    private void RegisterEvents()
    {
        Register(new EventNotificationSignal());
        Register(new ClientEventSignal());
        Register(new EntryRuleUpdateSignal());
        Register(new EventLeaderboardSignal());
        Register(new EventCompetitiveScoreSignal());
        Register(new EventCompetitiveClaimSignal());
        Register(new EventCompetitiveClaimedSignal());
        Register(new EventTaskClaimSignal());
        ServiceLocator.Set(new EventSyncClanEventSignal());
        Register(new EventTaskClaimedSignal());
        Register(new EventTaskUnlockedSignal());
    }

    private void RegisterScreens()
    {
        Register(new GetAvatarSignal());
        Register(new TapAvatarIcon());
        Register(new PurchaseAvatarSuccess());
        ServiceLocator.Set(new UpdateBasePowerSignal());
        Register(new FreeResourceSignal());
        Register(new ShowPopupPurchaseSuccessSignal());
        Register(new RateGameController());
        // Wraps the same TargetGameDataMaster that RegisterCore put in the locator, so users of
        // either see one target.
        Register<ITargetDataMaster>(new NormalDefenderDataMaster(ServiceLocator.Get<TargetGameDataMaster>()));
        ServiceLocator.Set(new CurrencyContext());
        Register(new BattleEndGotDataSignal());
        Register(new CountBattlePvPAmountSignal());
        Register(new CountBattlePvBAmountSignal());
        ServiceLocator.Set(new GameTipsController());
        Register(new ScreenCanvasGroupManager());
        Register(new BaseBuildingModeController());
        Register(new BaseBuildingModeChangeSignal());
    }

    /// <summary>
    /// These signals come before RuneInventoryController, which RegisterProgress creates, so they
    /// are there if its constructor looks for them.
    /// </summary>
    private void RegisterRunes()
    {
        Register(new RuneInventoryItemSelectedSignal());
        Register(new RuneSwitchEquipSuccessSignal());
        Register(new RuneSlotSelectedSignal());
        Register(new RuneInventorySwitchSellModeSignal());
        Register(new SellSelectedRuneSuccessSignal());
        Register(new RunePowerUpResponseSignal());
        // Without it the rune power-up popup would wait for ever for an answer that failed, and could not be closed.
        Register(new RunePowerUpFailedSignal());
        Register(new RuneRerollSuccessSignal());
        Register(new UpdateRuneDataSignal());
    }

    private void RegisterProgress()
    {
        Register(new BattleLogController());
        Register(new AutoGeneratedCurrencySignal());
        Register(new OnHasChestReadyToCollectSignal());
        Register(new CollectChestSuccessSignal());
        Register(new OnGetAttackerSuccess());
        Register(new OnEndBattleDefenseSuccess());
        Register(new KingdomBuildingConstructCompleteSignal());
        ServiceLocator.Set(new SplashScreenInfoPrepareSignal());
        Register(new FirstFTUEScene());
        Register(new EventUpdateSignal());
        Register(new EventCompleteSignal());
        // Its command is bound only in OnPlayerFilled, after FillPlayer has tried to create the
        // events; until then a dispatch meets no command from this class.
        Register(new EventTaskCompleteSignal());
        Register(new EventLeaderboardRequestSignal());
        Register(new CharacterUnlockSignal());
        // Kept in the locator because two places need the same object: RegisterCommands binds it
        // to CharacterUnlockSignal, and UnRegisterServices disposes it. A fresh one made for the
        // binding would escape that disposal.
        Register(new CharacterUnlockCommand());
        Register(new RuneInventoryController());
    }

    private void RegisterOffersAndTutorial()
    {
        Register(new LimitedOfferLoadDataSignal());
        Register<ILimitedOfferSlotsData>(new LimitedOfferSlotsData());
        Register(new LimitedOfferController());
        Register(new TutorialTaskController());
        // Reload calls CleanUp on this instance before any scene is unloaded, so it must stay
        // findable until then.
        Register(new TutorialStepController());
        Register(new TutorialActionController());
        Register(new TutorialSubActionController());
        Register(new TutorialManager());
    }

    private void RegisterLeagues()
    {
        Register(new UpdateLeagueTrophySignal());
        Register(new TrophyMilestoneClaimedSignal());
        Register(new TrophyMilestoneGetLeaderSuccessSignal());
        Register(new TrophyMilestoneRefreshUserProgressSignal());
        Register(new TrophyMilestoneRefreshUserProgressDoneSignal());
        Register(new LeagueSystemController());
    }

    private void RegisterSocial()
    {
        Register<FriendContext>(new CMFriendContext());
        Register(new FriendController());
        // The shared instance is only lent to the locator: its withdrawal is queued, but no
        // disposal, since this class does not own it.
        Register<IFriendSocialService>(FacebookService.Instance);
        Register(new FriendListLoadedSignal());
        Register(new OnConnectFacebookSuccessSignal());
        Register(new OnConnectFacebookFailSignal());
        Register(new OnGotInGameFriendSuccessSignal());
        ServiceLocator.Set(new OnGotInGameFriendFailSignal());
        ServiceLocator.Set(new OnFriendListInGameUpdatedSignal());
        ServiceLocator.Set(new OnFriendListSentAndGetGiftSignal());
        Register(new ShowTutorialDialogSignal());
        // Must be here before RegisterCommands, which fetches it by type and binds it to
        // ShowRewardPopupOnMainSignal.
        Register(new ShowRewardPopupOnMainCommand());
        Register(new ClanHasNewRequestDonationSignal());
        Register(new ClanUpdateRequestDonationSignal());
        Register(new ClanHasRemovedRequestDonationSignal());
        Register(new ClanRequestDonationExpiredSignal());
        // The queued withdrawal drops only the locator's entry; the chat's static state is cleared
        // by separate calls in UnRegisterServices.
        Register(new ChatContext());
        Register(new ChatFetchHistorySuccessSignal());
        Register(new ChatGetGlobalChannelsSuccessSignal());
        Register(new ChatChangeGlobalChannelSuccessSignal());
        Register(new CampaignHasClaimableMilestoneSignal());
        // Left undisposed, its tick on the static clock would go on fetching calendars for the game after a reload.
        RegisterDisposable(new CalendarsController());
    }

    /// <summary>
    /// Runs on the success path of the player's filling, so the shop starts with the records in
    /// place. It must run once per start, since a second call would create another store service
    /// and shop controller with timers or listeners of their own; the Take(1) in ProcessLoginData
    /// keeps to that.
    /// </summary>
    private void InitShopServices()
    {
        // The shop's signals are set before the command, the store service and the shop
        // controller, which can then look them up while they are built or started.
        ServiceLocator.Set(new ShopPurchaseSuccessSignal());
        ServiceLocator.Set(new ShopPurchaseFailSignal());
        ServiceLocator.Set(new ShopRemovePackageSignal());
        ServiceLocator.Set(new ShopRestockPackageSignal());
        ServiceLocator.Set(new ShopLoadDataSignal());
        ServiceLocator.Set(new UpdateLastRefreshFriendShopTimeSignal());
        ServiceLocator.Set(new ShopAddPackageSignal());
        ServiceLocator.Set(new ShopUpdateDailyOfferSignal());
        ServiceLocator.Set(new ShopUpdateDailyStockSignal());
        ServiceLocator.Set(new ShopPurchaseSuccessPopupSignal());
        ServiceLocator.Set(new UpSellSignal());
        // SetAndGet files the command and returns it, so the locator and the binding share one
        // instance. UpSellSignal has to be set already, because Bind looks it up.
        Bind<UpSellSignal>(ServiceLocator.SetAndGet(new UpSellCommand()));
        // No scene carries the store service in this build, so without it no real-money purchase could start.
        RegisterDisposable(new IAPServices()).Start();
        // Left undisposed, its tick on the static clock would go on restocking the shop of the game after a reload.
        ServiceLocator.Set(DisposeOnDestroy(new ShopController()));
        ServiceLocator.Set(new UpdateSingleRuneSignal());
        ServiceLocator.Set(new UpdateRuneSignal());
        // Registered, so it is withdrawn with the other removals, while the signals set above it
        // stay until the locator is emptied.
        Register(new GameQueueActionServices());
    }

    private void UnRegisterServices()
    {
        // These disposals must precede the removals. Once a service is withdrawn, Find gives null,
        // and the conditional call would skip its Dispose without a word.
        ServiceLocator.Find<TimerManager>()?.Dispose();
        ServiceLocator.Find<CharacterUnlockCommand>()?.Dispose();
        // Subscriptions and the channel controller are given up before the connection that they
        // may still use.
        ChatContext.UnSubscribeChanelWhenQuit();
        ChatContext.RemoveChannelController();
        ChatService.Disconnect();
        // Also disposes the calendars controller, the store service and the shop controller. If
        // the start ended before InitShopServices, the list has no shop entries and there is
        // nothing of the shop to undo.
        removals.ForEach(remove => remove());
        Lazy.UnRegisterSingleton<LoadBlueprintDataSignal>();

        // These are registered by others once the player is known.
        ServiceLocator.Unset<PlayerGameDataMaster>();
        // Unset clears a slot by its type alone. Withdraw would need the registered instance,
        // which this class does not hold for services that others have put in.
        ServiceLocator.Unset<IPlayerData>();
        ServiceLocator.Unset<AddCharacterSignal>();
        ServiceLocator.Unset<LocalSegmentManager>();
        // It listens to the player's data, which may outlive the reload, and would keep its templates with it.
        ServiceLocator.Find<KingdomConstructionServices>()?.Dispose();
        // Must follow the disposal above, which finds the service through this slot.
        ServiceLocator.Unset<KingdomConstructionServices>();
        ServiceLocator.Unset<CampaignClaimMilestoneSuccessSignal>();
        ServiceLocator.Unset<CampaignFastForwardSuccessSignal>();
        ServiceLocator.Unset<CampaignRefillSuccessSignal>();
        ServiceLocator.Unset<LoginRewardFetchSuccessSignal>();
    }
}
