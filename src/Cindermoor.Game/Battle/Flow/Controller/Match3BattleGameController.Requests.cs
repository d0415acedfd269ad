/*
 * Sends the request that starts a dungeon or campaign battle and turns the answer into a running
 * battle or an error dialog. Each kind of battle picks its handler and arguments and passes them
 * to SendStart, which keeps the returned handler in startHandler and attaches the listeners.
 * Success leads to StartBattle, while a failure offers the way back to base or a retry that runs
 * the same send method again. OnDestroy calls ForgetStartRequest to detach what is still
 * listening.
 */
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

// A dungeon or campaign battle begins only when the server has accepted its start.
public sealed partial class Match3BattleGameController
{
    private const float ConnectionLostDelay = 0.5f;

    /// <summary>
    /// The handler of the latest start, or null if its send returned none; kept so that
    /// ForgetStartRequest can reach its listeners.
    /// </summary>
    private BasePlatformAPIHandler? startHandler;

    private static ServiceLocatorLazy Handlers => ServiceLocatorLazy.Instance;

    private static void ShowStartError(string title, string content, string leave, Action onLeave, Action retry)
    {
        var data = new PopupCommonData(
            SubTypePopup.ConnectError, UIText.Get(title), UIText.Get(content), UIText.Get(leave), UIText.Get("!!RETRY"),
            btnLeftAction: onLeave, btnRightAction: retry, showBtnClose: true, isCloseByBlurBg: true);

        // Queued under the loading screen, the dialog could be dropped or hidden, leaving the battle waiting for ever.
        ConnectErrorPopup.Show(data);
    }

    private static void BackToBase() => ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene();

    private static IEnumerator OnStartDungeonWhenInternetCutting(Action retry)
    {
        yield return Wait.Seconds(ConnectionLostDelay);
        ShowStartError("!!CONNECTION_LOST", "!!CONNECT_FAILED_MESSAGE", "!!QUIT", Application.Quit, retry);
    }

    private void SendDungeonStartAPI()
    {
        // The tutorial's first dungeon takes its id and level from MiscParams, so the attacker
        // data is not read. Retry re-enters this method and makes the choice afresh.
        if (IsFirstTutorialDungeon)
        {
            var first = MiscParams.Instance.FtueDungeon;
            var tutorialHandler = Handlers.Resolve<FTUEStartDungeonAPIHandler>();
            SendStart(tutorialHandler, [first.id, first.level], OnStartDungeonFail, SendDungeonStartAPI);
            return;
        }

        // The cast holds because OnEverythingLoaded chooses this path only for dungeon attacker
        // data.
        var dungeon = (DungeonPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        object[] arguments = [dungeon.dungeonID, dungeon.dungeonlevel];
        SendStart(Handlers.Resolve<StartDungeonAPIHandler>(), arguments, OnStartDungeonFail, SendDungeonStartAPI);
    }

    private void SendCampaignStartAPI()
    {
        var campaign = (CampaignPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        // The array is untyped, so the compiler checks neither the order nor the types; the cast
        // boxes the difficulty as the enum.
        object[] arguments = [campaign.campaignId, campaign.campaignLevel, (CampaignDifficulty)campaign.difficulty];
        SendStart(Handlers.Resolve<CampaignStartAPIHandler>(), arguments, OnStartCampaignFail, SendCampaignStartAPI);
    }

    private void SendStart(
        BasePlatformAPIHandler handler, object[] arguments, Action<BasePlatformAPIHandler, int> onFailed, Action retry)
    {
        // A null result counts as a lost connection: no listener is attached, and the dialog
        // follows after ConnectionLostDelay.
        startHandler = handler.SendRaw(arguments);
        // On the routine runner the dialog would outlive the scene, and its Retry pay for a battle never fought.
        if (startHandler is null)
            StartRoutine(OnStartDungeonWhenInternetCutting(retry));
        else
            startHandler.OnRequestFailedListener(onFailed).OnRequestSuccessListener(OnStartDungeonSuccess);
    }

    /// <summary>
    /// Serves both dungeon and campaign starts; the response itself is not read.
    /// </summary>
    private void OnStartDungeonSuccess(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        StartBattle();
        handler.RemoveRequestSuccessListener(OnStartDungeonSuccess);
    }

    private void OnStartDungeonFail(BasePlatformAPIHandler handler, int code)
    {
        ShowStartError(
            "!!START_DUNGEON_ERROR_TITTLE", "!!START_DUNGEON_ERROR_CONTENT", "!!BACK", BackToBase, SendDungeonStartAPI);
        handler.RemoveRequestFailedListener(OnStartDungeonFail);
    }

    private void OnStartCampaignFail(BasePlatformAPIHandler handler, int code)
    {
        ShowStartError(
            "!!START_CAMPAIGN_ERROR_TITTLE", "!!START_CAMPAIGN_ERROR_CONTENT", "!!BACK", BackToBase, SendCampaignStartAPI);
        handler.RemoveRequestFailedListener(OnStartCampaignFail);
    }

    /// <summary>The handlers outlive the scene: a listener left on one would fire in the next battle.</summary>
    private void ForgetStartRequest()
    {
        // The field does not tell which kind of start was sent, so both failure listeners are
        // removed. On null the whole chain is skipped.
        startHandler?.RemoveRequestSuccessListener(OnStartDungeonSuccess)
            .RemoveRequestFailedListener(OnStartDungeonFail)
            .RemoveRequestFailedListener(OnStartCampaignFail);
        startHandler = null;
    }
}
