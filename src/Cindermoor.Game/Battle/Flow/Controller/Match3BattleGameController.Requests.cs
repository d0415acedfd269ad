using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

// A dungeon or campaign battle begins only when the server has accepted its start.
public sealed partial class Match3BattleGameController
{
    private const float ConnectionLostDelay = 0.5f;

    private BasePlatformAPIHandler? startHandler;

    private static ServiceLocatorLazy Handlers => ServiceLocatorLazy.Instance;

    private static void ShowStartError(string title, string content, string leave, Action onLeave, Action retry)
    {
        var data = new PopupCommonData(
            SubTypePopup.ConnectError, UIText.Get(title), UIText.Get(content), UIText.Get(leave), UIText.Get("!!RETRY"),
            btnLeftAction: onLeave, btnRightAction: retry, showBtnClose: true, isCloseByBlurBg: true);

        // Shown through the manager's queue under the loading screen, the dialog could be dropped or hidden and leave the
        // battle waiting for ever; joining an open one sends a start that failed again behind it only once.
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
        if (IsFirstTutorialDungeon)
        {
            var first = MiscParams.Instance.FtueDungeon;
            var tutorialHandler = Handlers.Resolve<FTUEStartDungeonAPIHandler>();
            SendStart(tutorialHandler, [first.id, first.level], OnStartDungeonFail, SendDungeonStartAPI);
            return;
        }

        var dungeon = (DungeonPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        object[] arguments = [dungeon.dungeonID, dungeon.dungeonlevel];
        SendStart(Handlers.Resolve<StartDungeonAPIHandler>(), arguments, OnStartDungeonFail, SendDungeonStartAPI);
    }

    private void SendCampaignStartAPI()
    {
        var campaign = (CampaignPlayerAttackerDataMaster)ServiceLocator.Get<IAttackerDataMaster>();
        object[] arguments = [campaign.campaignId, campaign.campaignLevel, (CampaignDifficulty)campaign.difficulty];
        SendStart(Handlers.Resolve<CampaignStartAPIHandler>(), arguments, OnStartCampaignFail, SendCampaignStartAPI);
    }

    private void SendStart(
        BasePlatformAPIHandler handler, object[] arguments, Action<BasePlatformAPIHandler, int> onFailed, Action retry)
    {
        startHandler = handler.SendRaw(arguments);
        // On the routine runner the dialog would outlive a scene already left, and its Retry would pay for a battle never
        // fought.
        if (startHandler is null)
            StartRoutine(OnStartDungeonWhenInternetCutting(retry));
        else
            startHandler.OnRequestFailedListener(onFailed).OnRequestSuccessListener(OnStartDungeonSuccess);
    }

    private void OnStartDungeonSuccess(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        // Without the note, a battle that the game stops in would take its entry cost without a word to the player.
        NoteBattleUnderWay();
        StartBattle();
        handler.RemoveRequestSuccessListener(OnStartDungeonSuccess);
    }

    /// <summary>
    /// Keeps the battle on the disk until it has an outcome, so that a game that stops before then tells its player at the
    /// next start, in the first course as after it. The first lesson's battle costs nothing and is played again by the
    /// lesson itself.
    /// </summary>
    private void NoteBattleUnderWay()
    {
        if (IsFirstTutorialDungeon)
            return;

        switch (ServiceLocator.Find<IAttackerDataMaster>())
        {
            case CampaignPlayerAttackerDataMaster campaign:
                var difficulty = (CampaignDifficulty)campaign.difficulty;
                var chapter = ServiceLocator.Get<CampaignChapterDatabase>()[campaign.campaignId];
                var stage = UIText.Get($"!!CAMPAIGN_PREP_{difficulty.ToString().ToUpperInvariant()}", campaign.campaignLevel);
                BattleUnderWay.Begin(
                    $"{chapter.Name} ({stage})", [chapter.CampaignLevel[campaign.campaignLevel - 1].CampaignChapterDifficulty[difficulty].EntryCost]);
                break;
            case DungeonPlayerAttackerDataMaster dungeon:
                var name = UIText.Get(ServiceLocator.Get<DungeonsDatabase>()[dungeon.dungeonID].Name);
                BattleUnderWay.Begin(
                    $"{name} ({UIText.Get("!!LEVEL")} {dungeon.dungeonlevel})", DungeonsDatabase.LevelOf(dungeon.dungeonID, dungeon.dungeonlevel).EntryCost);
                break;
            default:
                return;
        }

        GameController.GameState
            .Where(state => state is GameController.State.Win or GameController.State.Lose or GameController.State.BattleWinAnimation)
            .Take(1)
            .Subscribe(_ => BattleUnderWay.End())
            .AddTo(this);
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
        startHandler?.RemoveRequestSuccessListener(OnStartDungeonSuccess)
            .RemoveRequestFailedListener(OnStartDungeonFail)
            .RemoveRequestFailedListener(OnStartCampaignFail);
        startHandler = null;
    }
}
