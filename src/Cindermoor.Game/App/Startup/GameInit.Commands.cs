/*
 * Ties signals to the commands that answer them. RegisterCommands looks the signals up in the
 * service locator, so RegisterServices must have run before it. Bindings made later, once the
 * player's records are filled, use the same two helpers from OnPlayerFilled and InitShopServices.
 */
namespace Vexhollow.Game;

public sealed partial class GameInit
{
    /// <summary>
    /// The binding is not tied to this component, so nothing here ends it when the component goes.
    /// </summary>
    private static void Bind<TSignal>(BaseCommand command) where TSignal : SignalBase =>
        ServiceLocator.Get<TSignal>().BindSignalCommand(command);

    /// <summary>
    /// AddTo ends the binding with this component. EventSyncClanEventSignal, for one, is set
    /// straight in the locator and outlives the root, but its command stops answering.
    /// </summary>
    private void BindWhileAlive<TSignal>(BaseCommand command) where TSignal : SignalBase =>
        ServiceLocator.Get<TSignal>().BindSignalCommand(command).AddTo(this);

    private void RegisterCommands()
    {
        // This signal is kept by Lazy, so Bind, which asks the locator, does not fit.
        Lazy.Resolve<OnLoginSuccessSignal>().BindSignalCommand(new LoginSuccessCommand());
        Bind<ServerTimeSignal>(new ServerTimeCommand());
        Bind<LoginErrorSignal>(new LoginErrorCommand());
        Bind<DownloadAssetBundleManifestErrorSignal>(new DownloadAssetBundleManifestErrorCommand());
        Bind<LoadBlueprintErrorSignal>(new LoadBlueprintErrorCommand());
        Bind<LoadUserDataErrorSignal>(new LoadUserDataErrorCommand());
        Bind<ServerReponseSignal>(new ServerResposeCommand());
        Bind<ServerResponseUpgradeRequiredSignal>(new ServerResponseUpgradeRequiredCommand());
        Bind<ServerMaintainSignal>(new ServerMaintenanceCommand());
        BindWhileAlive<ShowRewardPopupOnMainSignal>(ServiceLocator.Get<ShowRewardPopupOnMainCommand>());
        Bind<ClientEventSignal>(new ClientEventCommand());
        Bind<StartFTUEDungeonErrorSignal>(new StartFTUEDungeonErrorCommand());
        Bind<GetAvatarSignal>(new GetAvatarCommand());
        Bind<SplashScreenInfoPrepareSignal>(new SplashScreenInfoPrepareCommand());
        BindWhileAlive<NetworkDisconnectedSignal>(new NetworkDisconnectedCommand());
        // The instance comes from the locator because UnRegisterServices finds and disposes the
        // same one there.
        BindWhileAlive<CharacterUnlockSignal>(ServiceLocator.Get<CharacterUnlockCommand>());
        var events = ServiceLocator.Get<EventContext>();
        Bind<EntryRuleUpdateSignal>(events.CreateEntryRuleUpdateCommand());
        BindWhileAlive<EventNotificationSignal>(events.CreateEventNotificationCommand());
        BindWhileAlive<EventUpdateSignal>(events.CreateEventUpdateCommand());
        BindWhileAlive<EventCompleteSignal>(events.CreateEventCompleteCommand());
        BindWhileAlive<EventLeaderboardRequestSignal>(events.CreateEventLeaderboardRequestCommand());
        BindWhileAlive<EventCompetitiveScoreSignal>(events.CreateEventCompetitiveScoreCommand());
        BindWhileAlive<EventCompetitiveClaimSignal>(events.CreateEventCompetitiveClaimCommand());
        BindWhileAlive<EventTaskClaimSignal>(events.CreateEventTaskClaimCommand());
        BindWhileAlive<EventSyncClanEventSignal>(events.CreateEventSyncClanEventCommand());
    }
}
