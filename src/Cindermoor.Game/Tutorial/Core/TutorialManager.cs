using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Vexhollow.TutorialSystem;

/// <summary>Knows which tutorial tasks are done and which remain, starts them, and reports them to the server.</summary>
public sealed partial class TutorialManager
{
    private readonly ISaveData saveDataTool = ServiceLocator.Get<ISaveData>();
    private readonly TutorialTaskController tutorialTaskController = ServiceLocator.Get<TutorialTaskController>();
    private readonly HashSet<int> tutorialRemainTaskIDs = [];
    private HashSet<int> tutorialCompletedTaskIDs = [];
    private int? taskCompleteFtueId;

    public TutorialManager()
    {
        IsTutorialProcess = saveDataTool.Get(SaveKeys.TUTORIAL_ENABLE, true);
        IsFTUE = saveDataTool.Get(SaveKeys.FTUE_PROCESS, true);
        ServiceLocator.Get<PreperationFinishSignal>().AddListener(OnPreparationFinish);
    }

    // Without it a home card that a task kept locked stays grey and refused as locked, as home is not shown anew.
    public event Action<int>? TaskRecorded;

    /// <summary>The task whose completion ends the first-time experience.</summary>
    public int TaskCompleteFtueId => taskCompleteFtueId ??= MiscParams.GetInt("FTUEStep");

    private static TutorialTaskDatabase Tasks => ServiceLocator.Get<TutorialTaskDatabase>();

    private static TutorialRuleManager Rules => ServiceLocator.Get<TutorialRuleManager>();

    /// <summary>Runs on the thread that fills the player at login.</summary>
    public void LoadTutUserData(FTUEProto ftue)
    {
        displayedBuildingTutorialIntro = [.. ftue.Building];
        displayedHeroTutorialIntro = [.. ftue.Hero];
        ServiceLocator.Find<ScreenManager>()?.OnCurrentScreenChange.AddListener(screen => OnShowNewScreen(screen.ScreenId));
        ServiceLocator.SetAndGet(new TutorialRuleManager(Tasks));
        tutorialCompletedTaskIDs = [.. ftue.Step];
        tutorialRemainTaskIDs.Clear();
        SynchronizeTaskData();
        SortTasks(ftue.Trigger);
        LoadAllAvailableTask();
        Rules.Init();
    }

    public void LoadAllAvailableTask()
    {
        foreach (var id in tutorialRemainTaskIDs.ToArray())
        {
            // Starting one task can complete another on the spot.
            if (tutorialRemainTaskIDs.Contains(id) && Tasks[id].preStepIDs.TrueForAll(tutorialCompletedTaskIDs.Contains))
            {
                InstantiateTutorialTask(id);
            }
        }
    }

    /// <summary>Unlocks a task whose unlock rule has been met.</summary>
    public void InstantiateTriggerTask(int id)
    {
        // Unlocking a task already completed would report it unlocked again and run its lesson a second time.
        if (Tasks.ContainsKey(id) && !tutorialCompletedTaskIDs.Contains(id) && tutorialRemainTaskIDs.Add(id))
        {
            CacheTriggerTask(id, add: true);
            LoadAllAvailableTask();

            // Offered only at the next screen change, a lesson of the screen in view would not show until the player left and came back.
            if (IsTutorialProcess)
            {
                tutorialTaskController.TryRunAtCurrentLocation();
            }
        }
    }

    /// <summary>Records and reports a task as completed without running it, so that it never starts.</summary>
    public void ForceCacheCompletedTask(int taskID)
    {
        // Left among the remaining tasks, a completed one would still start once its pre-tasks are done.
        tutorialRemainTaskIDs.Remove(taskID);
        if (tutorialCompletedTaskIDs.Add(taskID))
        {
            MainThread.Send(() =>
            {
                ServiceLocatorLazy.Instance.Resolve<FTUEFinishStepAPIHandler>().SendRaw(taskID);
                TaskRecorded?.Invoke(taskID);
            });
        }
    }

    public void FinishMainFTUE()
    {
        EndFirstTimeExperience();
        var lastPriority = Tasks[TaskCompleteFtueId].priority;
        foreach (var task in Tasks.Values.Where(task => task.priority <= lastPriority))
        {
            ForceCacheCompletedTask(task.ID);
        }

        UpdateEntryRules();
        ServiceLocator.Find<IAnalyticServices>()?.TutorialComplete(GameAnalyticEventName.FTUEComplete, true);
        ServiceLocator.Find<NotificationAuthorizationSignal>()?.Dispatch();
    }

    /// <summary>Switches the tutorial off for good.</summary>
    public void FinishAllTutorial()
    {
        ServiceLocator.Find<TutorialEnvController>()?.ClearAllEnvCacheData();
        IsTutorialProcess = false;
        saveDataTool.Save(false, SaveKeys.TUTORIAL_ENABLE, savedImmediately: true);
        EndFirstTimeExperience();
        foreach (var id in Tasks.Keys)
        {
            ForceCacheCompletedTask(id);
        }

        // Left running, the lesson's dim and its turn in the home's queue would block the player with the tutorial off.
        ServiceLocator.Find<TutorialActionController>()?.Interrupt();
        ServiceLocator.Find<TutorialStepController>()?.CleanUp();
        UpdateEntryRules();
    }

    internal void OnShowNewScreen(string? screenId)
    {
        if (IsTutorialProcess && !string.IsNullOrEmpty(screenId))
        {
            if (!tutorialTaskController.TryRunTutorialAtLocation(screenId))
            {
                ServiceLocator.Find<TutorialEnvController>()?.LoadLatestLocationEnv(screenId);
            }
        }
    }

    private static void UpdateEntryRules() => ServiceLocator.Find<EntryRuleUpdateSignal>()?.Dispatch("FTUE_FINISHED");

    // Sent raw, a removal could reach the server before its addition and leave the task unlocked there for good.
    private static void CacheTriggerTask(int id, bool add) =>
        ServiceLocatorLazy.Instance.Resolve<FTUETriggerAPIHandler>().SendQueueAPI(id, add);

    private void EndFirstTimeExperience()
    {
        IsFTUE = false;
        saveDataTool.Save(false, SaveKeys.FTUE_PROCESS, savedImmediately: true);
    }

    /// <summary>Reports again the completions that the server never confirmed.</summary>
    private void SynchronizeTaskData()
    {
        var unconfirmed = saveDataTool.Get(SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS, new HashSet<int>());
        if (unconfirmed.Count == 0)
        {
            return;
        }

        unconfirmed.ExceptWith(tutorialCompletedTaskIDs);
        saveDataTool.Save(unconfirmed, SaveKeys.CACHE_UNSYNC_COMPLETED_TASKS);
        foreach (var id in unconfirmed.ToArray())
        {
            ForceCacheCompletedTask(id);
        }
    }

    /// <summary>
    /// Sorts the tasks of the table into those that may run and those left aside, finished or still locked. The screens keep
    /// what the lessons of the tasks left aside did to them, the later task of the table deciding, except where a lesson
    /// undoes itself.
    /// </summary>
    private void SortTasks(ICollection<int> unlocked)
    {
        var ftuePriority = tutorialCompletedTaskIDs.Contains(TaskCompleteFtueId) ? Tasks[TaskCompleteFtueId].priority : -1;
        var undone = new HashSet<string>();
        foreach (var task in Tasks.Values)
        {
            if (!tutorialCompletedTaskIDs.Contains(task.ID))
            {
                if (ftuePriority > 0 && task.priority <= ftuePriority)
                {
                    ForceCacheCompletedTask(task.ID);
                }
                else if (task.UnlockTaskRequire == null || unlocked.Contains(task.ID))
                {
                    tutorialRemainTaskIDs.Add(task.ID);
                    continue;
                }
            }

            RememberEnvironments(task, undone);
        }

        foreach (var location in undone)
        {
            ServiceLocator.Find<TutorialEnvController>()?.RemoveCacheLocation(location);
        }
    }

    private static void RememberEnvironments(TutorialTaskData task, HashSet<string> undone)
    {
        if (ServiceLocator.Find<TutorialEnvController>() is not { } controller)
        {
            return;
        }

        var steps = ServiceLocator.Get<TutorialStepDatabase>();
        var environments = ServiceLocator.Get<TutorialEnvironmentDatabase>();
        foreach (var environment in task.sequenceStepIDs.Select(id => environments[steps[id].tutorialEnvId]))
        {
            if (environment.resetAfterDone)
            {
                undone.Add(environment.Location);
            }
            else
            {
                controller.SaveLatestVerOfLocation(environment.Location, environment.Id, false);
            }
        }
    }

    private void InstantiateTutorialTask(int id)
    {
        if (tutorialTaskController.FindActive(id) != null)
        {
            return;
        }

        var task = CreateTask(id);
        task.ChangeState(TutorialStatus.Active);
        if (task.StaticData.FinishTaskRequire is [var first, ..])
        {
            Rules.RegisterListenerRequireTask(id, first);
        }
    }

    private TutorialTask CreateTask(int id)
    {
        var task = new TutorialTask(id, TutorialStatus.NotStart);
        task.OnStateChangeListener((status, _) => OnTutorialTaskChangeState(status, task));
        return task;
    }

    private void OnTutorialTaskChangeState(TutorialStatus status, TutorialTask task)
    {
        if (status == TutorialStatus.Active)
        {
            tutorialTaskController.StartTutorialTask(task);
            tutorialTaskActivatedSignals.GetValueOrDefault(task.ID)?.Dispatch();
        }
        else if (status == TutorialStatus.Complete)
        {
            OnTaskComplete(task.StaticData);
        }
    }

    private void OnTaskComplete(TutorialTaskData task)
    {
        if (task.ID == TaskCompleteFtueId)
        {
            FinishMainFTUE();
        }

        if (task.UnlockTaskRequire != null)
        {
            CacheTriggerTask(task.ID, add: false);
        }

        CacheCompletedTask(task.ID);
        LoadAllAvailableTask();
        tutorialTaskCompleteSignals.GetValueOrDefault(task.ID)?.Dispatch(task.ID);
    }

    private void CacheCompletedTask(int id)
    {
        if (tutorialRemainTaskIDs.Contains(id))
        {
            ForceCacheCompletedTask(id);
        }
    }

    private void OnPreparationFinish(bool finished)
    {
        if (!finished)
        {
            OnLoadNewScene();
        }
    }

    private void OnLoadNewScene()
    {
        ServiceLocator.Find<TutorialEnvController>()?.DestroyPoolEffectObject();
        tutorialTaskController.RefreshTasks();
    }
}
