using Vexhollow.Devevez.Network.Proto;

namespace Vexhollow.Devevez;

public sealed partial class GameDebugTool
{
    public const string A_BEGINNER_JOURNEY_1 = "A_BEGINNER_JOURNEY_1";
    public const string A_BEGINNER_JOURNEY_2 = "A_BEGINNER_JOURNEY_2";
    public const string A_BEGINNER_JOURNEY_3 = "A_BEGINNER_JOURNEY_3";

    private const float LevelUpPause = 0.1f;
    private const float BattlePause = 0.5f;
    private const float TaskPause = 0.1f;
    private const float HelperStartPause = 5;
    private const float HelperPause = 2;
    private const float HelperClosePause = 1;
    private const int WonStars = 3;
    private const int WonSeconds = 120;

    [DebugAction("SetEventTask", "Event", 10001)]
    public void EventTask(string taskId, int score) => Send<CheatEventTaskAPIHandler>(taskId, score);

    [DebugAction("FinishAtTask", "Event", 10001)]
    public void FinishAtTask(string eventID, string taskId) => Run(_CompleteToBegeinerBookTask(EventOf(eventID), taskId));

    [DebugAction("CompleteBeginnerBook1", "Event", 10001)]
    public void CompleteBeginnerBook1() => Run(_CompleteBeginnerBook(EventOf(A_BEGINNER_JOURNEY_1)));

    [DebugAction("CompleteBeginnerBook2", "Event", 10001)]
    public void CompleteBeginnerBook2() => Run(_CompleteBeginnerBook(EventOf(A_BEGINNER_JOURNEY_2)));

    [DebugAction("CompleteBeginnerBook3", "Event", 10001)]
    public void CompleteBeginnerBook3() => Run(_CompleteBeginnerBook(EventOf(A_BEGINNER_JOURNEY_3)));

    [DebugAction("CompleteBeginnerBook1Helper", "Event", 10001)]
    public void CompleteBeginnerBook1Helper() => Run(_CompleteBeginnerBookHelper(EventOf(A_BEGINNER_JOURNEY_1)));

    [DebugAction("CompleteBeginnerBook2Helper", "Event", 10001)]
    public void CompleteBeginnerBook2Helper() => Run(_CompleteBeginnerBookHelper(EventOf(A_BEGINNER_JOURNEY_2)));

    [DebugAction("CompleteBeginnerBook3Helper", "Event", 10001)]
    public void CompleteBeginnerBook3Helper() => Run(_CompleteBeginnerBookHelper(EventOf(A_BEGINNER_JOURNEY_3)));

    /// <summary>Raises every tower of the battle's base still below the level, one request at a time.</summary>
    [DebugAction("QuickLevelUpAll", "Base")]
    public void LevelUpTowerTo(int level)
    {
        var towers = Contexts.sharedInstance.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tower)
            .NoneOf(GameMatcher.Destroyed, GameMatcher.Castle, GameMatcher.SubObjective)).GetEntities();
        Run(RunLevelUpSequence(towers, level));
    }

    [DebugAction("Finish All Tutorial", "FTUE")]
    public void DisableFTUE()
    {
        var inLessonBattle = (TutorialManager.IsFTUE || TutorialManager.IsLessonRunning) && SceneName.CurrentScene is
            SceneName.BATTLE_ENV or SceneName.BATTLE_MATCH3_ENV or SceneName.DUNGEON_ENV or SceneName.BATTLE_ENV_OLD_MAP;
        ServiceLocator.Get<TutorialManager>().FinishAllTutorial();
        ServiceLocator.Get<NotificationAuthorizationSignal>().Dispatch();
        // The lessons alone set up and drive their battle's board, so finishing them inside it would leave the player stuck.
        if (inLessonBattle)
            ServiceLocator.Get<Vexhollow.Game.GameInit>().ReloadGame();
    }

    /// <summary>Finishes the first-time lessons here and on the server, with what finishing them gives.</summary>
    [DebugAction("Finish Main FTUE", "FTUE")]
    public void CompleteAllTutorial()
    {
        ServiceLocator.Get<TutorialManager>().FinishMainFTUE();
        Send<FTUEFinishStepAPIHandler>(MiscParams.GetInt(MiscParams.FTUE_STEP));
        var resources = MiscParams.Instance.ResourceToFinishFtue;
        Log.Info("resourceToFinishFtue " + resources.ToString2());
        if (resources.Count == 0)
            return;

        if (resources.Remove("Trophy", out var trophies))
            Send<CheatBattleTrophyAPIHandler>(trophies);
        Send<CheatResourceAPIHandler>(resources.Keys.ToArray(), resources.Values.ToArray());
    }

    /// <summary>Marks every task before the chosen one completed, and triggers the chosen one when it has requirements.</summary>
    [DebugAction("Run Tutorial", "FTUE")]
    public void CheatTutorial([Select(nameof(GetListTutorial))] string tutorialName)
    {
        var manager = ServiceLocator.Get<TutorialManager>();
        foreach (var task in ServiceLocator.Find<TutorialTaskDatabase>()?.Values ?? Enumerable.Empty<TutorialTaskData>())
        {
            if (task.name == tutorialName)
            {
                if (task.UnlockTaskRequire is not null)
                    manager.InstantiateTriggerTask(task.ID);
                break;
            }

            manager.ForceCacheCompletedTask(task.ID);
        }

        manager.LoadAllAvailableTask();
    }

    internal IEnumerator RunLevelUpSequence(GameEntity[] entities, int level)
    {
        foreach (var tower in entities)
        {
            if (tower.level.value >= level)
                continue;

            Send<BuildingLevelUpAPIHandler>(tower.buildingIndex.value, level - tower.level.value);
            yield return Wait.Seconds(LevelUpPause);
        }

        Log.Error("CheatBuildingLevelUpDone!");
    }

    /// <summary>Takes an opponent, starts and wins a battle against it on the server, without playing it.</summary>
    private IEnumerator _CheatWinBattle()
    {
        Send<GetTargetAPIHandler>(GetTargetType.LoseBoosts, true);
        yield return Wait.Seconds(BattlePause);
        Send<StartBattleAPIHandler>(true);
        yield return Wait.Seconds(BattlePause);
        Send<EndBattleAPIHandler>(true, new[] { 0, 1, 2 }, new[] { 100, 100, 100 }, WonStars, WonSeconds, 0, 0, null!);
    }

    private static bool IsBattleOnScreen => Scenes.FindComponent<WinLoseListener>() is not null;

    private static bool IsBattleUndecided => IsBattleOnScreen && !BattleHud.HasEnded
        && Contexts.sharedInstance.gameState is { hasWinOrLose: true } state && state.winOrLose.value == BattleOutcome.Undecided;

    private static IEnumerator _CompleteBeginnerBook(IEvent? achievement) => _CompleteToBegeinerBookTask(achievement, null);

    /// <summary>Raises each task to its score and claims it, in order, up to the named task; without one, every task.</summary>
    private static IEnumerator _CompleteToBegeinerBookTask(IEvent? achievement, string? taskID)
    {
        foreach (var task in achievement?.Tasks.ToList() ?? [])
        {
            Send<CheatEventTaskAPIHandler>(task.StaticData.Id, task.Score);
            yield return Wait.Seconds(TaskPause);
            task.SendingClaim = true;
            Send<EventTaskClaimAPIHandler>(task);
            yield return Wait.Seconds(TaskPause);
            if (task.StaticData.Id == taskID)
                yield break;
        }
    }

    private static IEnumerator _OpenMatch3Scene()
    {
        if (Scenes.FindComponents<IGameController>().FirstOrDefault() is { } battle)
        {
            battle.StopAllCoroutines();
            battle.ClearSystemAndEntity();
        }

        yield return Wait.Seconds(TaskPause);
        Scenes.Load(Match3GameController.ScenePath, LoadSceneMode.Single);
    }

    /// <summary>
    /// Raises each shown task of the book to its score on the server, then claims it through the buttons that a player would
    /// press: the home's event button, the room's book, the task's own button, and the closes back out. A task takes about
    /// twelve seconds. It ends when a screen or the book is not where it should be.
    /// </summary>
    private static IEnumerator _CompleteBeginnerBookHelper(IEvent? achievement)
    {
        if (achievement is null)
            yield break;

        yield return Wait.Seconds(HelperStartPause);
        foreach (var task in achievement.Tasks.ToList())
        {
            // A task is passed over when it is still hidden as the walk reaches it, so one that a claim reveals is done too.
            if (task.Hidden)
                continue;

            Send<CheatEventTaskAPIHandler>(task.StaticData.Id, task.Score);
            yield return Wait.Seconds(HelperPause);

            if (ServiceLocator.Find<MainModeView>()?.ButtonEvent is not { } home)
                yield break;
            home.Clicked.Dispatch();
            yield return Wait.Seconds(HelperPause);

            if (ServiceLocator.Find<EventRoomScreen>() is not { } room)
                yield break;
            room.MainView.AchievementEvent.Button.Clicked.Dispatch();
            yield return Wait.Seconds(HelperPause);

            if (Scenes.FindComponents<PopupBeginnerAchievement>().Find(popup => !popup.IsClosed) is not { } book)
                yield break;
            if (book.TaskScroller.ActiveCellViews.OfType<PopupBeginnerAchievementTaskItem>()
                    .FirstOrDefault(item => item.EventTask?.StaticData.Id == task.StaticData.Id) is { } item)
            {
                item.ButtonAction.Clicked.Dispatch();
                yield return Wait.Seconds(HelperPause);
            }

            yield return Wait.Seconds(HelperPause);
            var popups = ServiceLocator.Get<IGamePopupManager>();
            popups.CloseAllPopup();
            book.ButtonClose.Clicked.Dispatch();
            yield return Wait.Seconds(HelperClosePause);
            room.ButtonClose.Clicked.Dispatch();
            yield return Wait.Seconds(HelperClosePause);
            popups.CloseAllPopup();
        }

        ServiceLocator.Get<ToastMessage>().ShowMessage("FINISHED ALL TASKS!", isPlayRefuseSFX: true);
    }

    private static IEvent? EventOf(string eventId) => ServiceLocator.Get<EventController>().GetEvent(eventId);

    private static void Run(IEnumerator routine) => ServiceLocator.Get<IRoutineRunner>().StartCoroutine(routine);
}
