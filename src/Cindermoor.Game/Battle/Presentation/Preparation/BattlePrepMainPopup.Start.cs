/*
 * Takes a press of the battle button through its checks to the loading of a battle scene. A level
 * waits briefly and then dispatches the start signal, an opponent battle asks the server first,
 * and a test battle goes straight to loading. OnStartBattle picks the campaign, dungeon or
 * opponent route from the type of the preparation data. Each route registers the attacker's data
 * before it asks for the scene. Input is locked while a start is under way, and EndStartRequest
 * unlocks it after the server's answer.
 */
namespace Vexhollow.Devevez;

// From the battle button to the battle scene.
public sealed partial class BattlePrepMainPopup
{
    private const float LevelStartSeconds = 1.2f;

    /// <summary>
    /// The handler of the latest start request, kept so that its listeners can be removed before
    /// another is sent.
    /// </summary>
    private BasePlatformAPIHandler? startHandler;

    private static GameSceneManager SceneManager => ServiceLocator.Get<GameSceneManager>();

    private static GameStateContext GameState => Contexts.sharedInstance.gameState;

    public void OnBatlleButtonClick()
    {
        // A greyed button ends the test first, so such a press shows no message. IsSquadReady
        // shows its own when it fails.
        if (isGrayBtnButton || !IsSquadReady())
            return;

        // Fought anyway, a battle in a dungeon shut or begun anew since the popup opened would have its result refused.
        if (_battlePrepData is BattlePrepDataDungeon dungeon && WhyNotStarted(dungeon) is { } why)
        {
            Popups.ClosePopup(this);
            Toast.ShowMessage(why);
            return;
        }

        ServiceLocator.Get<IBattleAttackerMode>().AttackerMode.Value = BattleAttackerModeEnum.Player;
        // Set before the routes part. On the server route, EndStartRequest sets it back to false
        // on either answer.
        CharacterUnlockCommand.pause = true;
        if (Mode == BattleMode.TestBase)
        {
            StartTestBattle();
            return;
        }

        // From here on, another opponent or party would not be the one that the battle starts with.
        overlay.Object.SetActive(true);
        startBattleTimeLine.DOPlay();
        if (IsLevel)
        {
            // Blocks a second press during the wait, which would start another routine and
            // dispatch the signal twice.
            _startDungeonButton.Interactable = false;
            _IntroAnimation!.Timeline.JumpTo(ClickMarker);
            // Both routines run DelayLoadLevel. What sort of level is fought is decided later, in
            // OnStartBattle.
            StartRoutine(Mode == BattleMode.DUNGEON ? DelayLoadDungeon(LevelStartSeconds) : DelayLoadCampaign(LevelStartSeconds));
        }
        else
        {
            RequestBattleStart();
        }
    }

    /// <summary>
    /// Returns the text key of the reason, or null when the level may start. A shut dungeon is
    /// reported as closed even if its level is no longer open either.
    /// </summary>
    private static string? WhyNotStarted(BattlePrepDataDungeon level)
    {
        if (DungeonHelper.IsShut(level.DungeonID))
            return "!!DUNGEON_CLOSED";
        return DungeonHelper.IsLevelStillOpen(level.DungeonID, level.DungeonLevel) ? null : "!!DUNGEON_RESTARTED";
    }

    private bool IsSquadReady()
    {
        var squad = _battlePrepData.SquadData;
        var format = UIText.Get("!!CAMPAIGN_HERO_REMAIN_START_BATTLE");
        if (!_battlePrepData.CheckHeroFormation.CheckRequirementRemain(squad, out var message, format))
        {
            Toast.ShowMessage(message);
            return false;
        }

        // Meeting the formation's requirement is not enough: a squad of 0 is still turned away,
        // while 1 hero will do.
        if (squad.TotalCharacterInSquad() == 0)
            Toast.ShowMessage("!!CANT_ENTER_BATTLE_WITH_EMPTY_PARTY", Color.Red);
        return squad.TotalCharacterInSquad() > 0;
    }

    private IEnumerator DelayLoadDungeon(float delayTime) => DelayLoadLevel(delayTime);

    private IEnumerator DelayLoadCampaign(float delayTime) => DelayLoadLevel(delayTime);

    private IEnumerator DelayLoadLevel(float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        _startDungeonButton.Interactable = false;
        // The battle data is read after the wait, so data replaced in those 1.2 seconds is what
        // gets dispatched.
        _targetGameDataMaster.StartBattleSuccessSignal.Dispatch(_targetGameDataMaster.targetBattleData);
        _startDungeonButton.Interactable = true;
    }

    private void RequestBattleStart()
    {
        _battleButton.Interactable = false;

        // Closed by the back key now, the popup would drop the start's answer, and the server would count the battle as lost.
        IsEnableCloseByKey = false;
        // If Resolve returned the same handler again, listeners left on it would run twice for one
        // answer and take two attacks off a friend's count.
        StopListeningToStartRequests();
        startHandler = TutorialManager.IsFTUE
            ? ServiceLocatorLazy.Instance.Resolve<FTUEStartBattleAPIHandler>()
            : ServiceLocatorLazy.Instance.Resolve<StartBattleAPIHandler>();
        // The listeners are attached before sending, so the answer cannot come ahead of them.
        startHandler.OnRequestSuccessListener(OnStartAccepted).OnRequestFailedListener(OnStartRefused).SendRaw();
    }

    /// <summary>
    /// Does nothing before the first request, when there is no handler yet.
    /// </summary>
    private void StopListeningToStartRequests() =>
        startHandler?.RemoveRequestSuccessListener(OnStartAccepted).RemoveRequestFailedListener(OnStartRefused);

    private void OnStartAccepted(BasePlatformAPIHandler handler, object response)
    {
        // Lowers the friend's remaining attacks locally, from 3 to 2 for example, only once the
        // server accepts. A refusal leaves the count as it was.
        if (!TutorialManager.IsFTUE && _battlePrepData is BattlePrepDataFriend friend
            && ServiceLocator.Find<FriendController>()?.GetFriendBySocialID(friend.friendSocialId) is { } detail)
        {
            detail.FriendInGameData.CountAttackRemain.Value--;
        }

        EndStartRequest();
    }

    private void OnStartRefused(BasePlatformAPIHandler handler, int code) => EndStartRequest();

    /// <summary>
    /// Undoes the locks set by the button press and RequestBattleStart, whether accepted or
    /// refused. A lock added to that route must be released here too.
    /// </summary>
    private void EndStartRequest()
    {
        IsEnableCloseByKey = true;
        _battleButton.Interactable = true;
        overlay.Object.SetActive(false);
        CharacterUnlockCommand.pause = false;
    }

    private void OnStartBattle(TargetBattleData? data)
    {
        // Dispatched by another starter while the popup is closed, it would start a second battle with an old strategy or none.
        if (IsClosed || IsClosing)
            return;

        // Without battle data there is nothing to fight, so the popup closes and says why.
        if (data == null)
        {
            Popups.ClosePopup(this);
            Toast.ShowMessage("!!TARGET_EXPRIED");
        }
        else if (_battlePrepData is BattlePrepDataCampaign campaign)
        {
            StartBattleCampaign(campaign);
        }
        else if (_battlePrepData is BattlePrepDataDungeon dungeon)
        {
            StartBattleDungeon(dungeon);
        }
        else
        {
            // Whatever is neither campaign nor dungeon comes here, friend battles included.
            StartAgainstBase(SceneName.BATTLE_MATCH3_ENV, isFromThrone: true);
        }
    }

    private static void StartBattleCampaign(BattlePrepDataCampaign level)
    {
        ServiceLocator.Replace<IAttackerDataMaster>(
            new CampaignPlayerAttackerDataMaster(Player, level.CampaignID, level.CampaignLevel, (int)level.CampaignDifficulty));
        SceneManager.LoadDungeonScene(
            CampaignLevelOf(level.CampaignID, level.CampaignLevel).LevelLayoutScene,
            () => GameState.ReplaceBattleMode(BattleMode.CAMPAIGN));
    }

    private static void StartBattleDungeon(BattlePrepDataDungeon level)
    {
        ServiceLocator.Replace<IAttackerDataMaster>(
            new DungeonPlayerAttackerDataMaster(Player, level.DungeonID, level.DungeonLevel));
        SceneManager.LoadDungeonScene(DungeonsDatabase.LevelOf(level.DungeonID, level.DungeonLevel).LevelLayoutModel, () =>
        {
            GameState.ReplaceBattleMode(BattleMode.DUNGEON);
            // Besides the mode, a dungeon battle sets its id, level and best score in the game
            // state, in the same callback.
            GameState.ReplaceDungeonContext(level.DungeonID, level.DungeonLevel, level.DungeonBestScore);
        });
    }

    /// <summary>
    /// Uses the building data reader as the map layout and loads the battle data directly, with no
    /// server request or start signal.
    /// </summary>
    private void StartTestBattle()
    {
        ServiceLocator.Replace<IBaseMapLayout>(ServiceLocator.Get<BaseBuildingDataReader>());
        _targetGameDataMaster.targetBattleData.LoadData();
        StartAgainstBase(SceneName.BATTLE_ENV, isFromThrone: false);
    }

    private void StartAgainstBase(string environment, bool isFromThrone)
    {
        // Copied now because the callback may run later, when the popup's mode could have changed.
        var mode = Mode;
        ServiceLocator.Replace<IAttackerDataMaster>(new NormalPlayerAttackerDataMaster(Player));
        SceneManager.LoadBattleScene(() => GameState.ReplaceBattleMode(mode), environment);
        _targetGameDataMaster.IsFromThrone = isFromThrone;
        // With no analytics service registered, the event is skipped and its values are not even
        // gathered.
        ServiceLocator.Find<IAnalyticServices>()?.TrackCustomEvent(GameAnalyticEventName.BattleStart, new()
        {
            [GameAnalyticParamName.TotalHero] = Player.listCharacterQuartSort.Count,
            [GameAnalyticParamName.Location] = isFromThrone ? "throne" : "base",
            [GameAnalyticParamName.DefenderId] = Preview.userName,
            [GameAnalyticParamName.AttackerId] = PlayerGameDataMaster.UserId.Value,
        });
    }
}
