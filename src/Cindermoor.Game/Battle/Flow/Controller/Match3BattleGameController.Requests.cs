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

        // A start that fails again behind the dialog is sent again once, and an upgrade asked for meanwhile stays on top.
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

        // A dungeon that closed since the preparation looked, while the battle loaded or behind the dialog of a failed
        // start, would refuse it, and one that began anew has forgotten the wins that opened this level: either way the
        // player goes back to its levels, as they stand now, and is told why.
        if (DungeonHelper.IsShut(dungeon.dungeonID))
        {
            ReturnToDungeon(ServiceLocator.Get<DungeonsDatabase>()[dungeon.dungeonID], "!!DUNGEON_CLOSED");
            return;
        }

        if (!DungeonHelper.IsLevelStillOpen(dungeon.dungeonID, dungeon.dungeonlevel))
        {
            ReturnToDungeon(ServiceLocator.Get<DungeonsDatabase>()[dungeon.dungeonID], "!!DUNGEON_RESTARTED");
            return;
        }

        object[] arguments = [dungeon.dungeonID, dungeon.dungeonlevel];
        SendStart(Handlers.Resolve<StartDungeonAPIHandler>(), arguments, OnStartDungeonFail, SendDungeonStartAPI);
    }

    private static void ReturnToDungeon(DungeonData dungeon, string why) =>
        ServiceLocator.Get<GameSceneManager>().LoadBaseBuildingScene(() =>
        {
            DungeonHelper.ShowLevels(dungeon);
            ServiceLocator.Get<IRoutineRunner>().StartCoroutine(SayWhyOnceInSight(why));
        });

    /// <summary>The words would go by unread over the loading screen, which stays a moment after the hall is ready.</summary>
    private static IEnumerator SayWhyOnceInSight(string why)
    {
        yield return Wait.Until(() => ServiceLocator.Find<LoadingScreenView>() is not { Object.ActiveInHierarchy: true });
        ServiceLocator.Get<ToastMessage>().ShowMessage(why);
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
        if (startHandler is null)
            StartRoutine(OnStartDungeonWhenInternetCutting(retry));
        else
            startHandler.OnRequestFailedListener(onFailed).OnRequestSuccessListener(OnStartDungeonSuccess);
    }

    private void OnStartDungeonSuccess(BasePlatformAPIHandler handler, BaseResponseProto response)
    {
        ForgetStartRequest();
        NoteBattleUnderWay();
        StartBattle();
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
        ForgetStartRequest();
        ShowStartError(
            "!!START_DUNGEON_ERROR_TITTLE", "!!START_DUNGEON_ERROR_CONTENT", "!!BACK", BackToBase, SendDungeonStartAPI);
    }

    private void OnStartCampaignFail(BasePlatformAPIHandler handler, int code)
    {
        ForgetStartRequest();
        ShowStartError(
            "!!START_CAMPAIGN_ERROR_TITTLE", "!!START_CAMPAIGN_ERROR_CONTENT", "!!BACK", BackToBase, SendCampaignStartAPI);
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
