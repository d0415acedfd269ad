/*
 * Answers whether a task is completed, activated or unlocked, and lets features complete or break
 * tasks and listen for their changes. The questions read the manager's sets and its task
 * controller through Current, and give false or null while there is no manager. Forcing a
 * completion or adding a listener asks for the manager through Instance instead. The signals are
 * held per task id and raised by the manager's own handling of task states.
 */
namespace Vexhollow.TutorialSystem;

// What features ask of the tutorial. Before the first login no task is completed, unlocked or running.
public sealed partial class TutorialManager
{
    private readonly Dictionary<int, Signal<int>> tutorialTaskCompleteSignals = [];
    private readonly Dictionary<int, Signal> tutorialTaskActivatedSignals = [];
    /// <summary>
    /// Login replaces both sets whole with the lists it receives, so ids added earlier do not
    /// survive it.
    /// </summary>
    private HashSet<int> displayedBuildingTutorialIntro = [];
    private HashSet<int> displayedHeroTutorialIntro = [];

    /// <summary>
    /// The two flags are static and outlive the manager, so a reset of the locator has to clear
    /// them; the next manager's constructor reads them again from the save data.
    /// </summary>
    static TutorialManager() => ServiceLocator.WasReset += () => IsTutorialProcess = IsFTUE = false;

    public static TutorialManager Instance => ServiceLocator.Get<TutorialManager>();

    /// <summary>Whether the tutorial runs at all.</summary>
    public static bool IsTutorialProcess { get; set; }

    /// <summary>Whether the player is still in the first-time experience.</summary>
    public static bool IsFTUE { get; set; }

    /// <summary>
    /// Whether a lesson step runs now. The back key waits for it: a popup closed under a lesson would leave its dim and
    /// its pointer over controls that are no longer there.
    /// </summary>
    public static bool IsLessonRunning => ServiceLocator.Find<TutorialStepController>()?.curTutorialStep != null;

    private static TutorialManager? Current => ServiceLocator.Find<TutorialManager>();

    public static bool CheckCompletedTask(int taskID) => Current?.tutorialCompletedTaskIDs.Contains(taskID) == true;

    public static bool CheckCompletedTask(TutorialTaskName task) => CheckCompletedTask((int)task);

    public static bool CheckTaskActivated(int taskID) => Current?.tutorialTaskController.FindActive(taskID) != null;

    public static bool CheckTaskActivated(TutorialTaskName task) => CheckTaskActivated((int)task);

    /// <summary>
    /// True only while the task is among the remaining ones: it may still be waiting for its
    /// pre-tasks, and it turns false again once the task is completed.
    /// </summary>
    public static bool CheckTaskUnlocked(int id) => Current?.tutorialRemainTaskIDs.Contains(id) == true;

    public static IBaseTutorial? GetAvailableTutorialStep(TutorialStepName name)
    {
        var step = Current?.tutorialTaskController.GetStepAvailableByName(name);
        if (step == null)
        {
            Log.Error($"FTUE: Step {name} have not available!!!");
        }

        return step;
    }

    /// <summary>Without a task, breaks the one whose step is running.</summary>
    public static void MarkTaskBreak(TutorialTaskName task = TutorialTaskName.None, TutorialStepName step = TutorialStepName.None)
    {
        if (task == TutorialTaskName.None)
        {
            Current?.tutorialTaskController.BreakTaskRunningAtCurrentLocation();
        }
        else if (!CheckCompletedTask(task))
        {
            Current?.tutorialTaskController.BreakTask((int)task, (int)step);
        }
    }

    public static void ForceCompleteTask(int taskID)
    {
        if (CheckCompletedTask(taskID))
        {
            return;
        }

        var controller = Instance.tutorialTaskController;
        if (controller.FindActive(taskID) is { } task)
        {
            controller.ForceCompleteTutorialTask(task);
        }
        else
        {
            // A task that is not active gets a fresh object that goes straight to Complete, so its
            // lesson never starts. The listener attached by CreateTask then does the rest: it
            // records the task if it was among the remaining ones, starts those that waited for it
            // and raises the completion signal.
            Instance.CreateTask(taskID).ChangeState(TutorialStatus.Complete);
        }
    }

    /// <summary>
    /// Raised last, after the tasks that waited for this one have started. Nothing is replayed for
    /// a task completed earlier, and ForceCacheCompletedTask alone does not raise it, so check
    /// CheckCompletedTask as well.
    /// </summary>
    public static void AddCompletedTaskListener(TutorialTaskName task, Action<int> callback) =>
        SignalOf(Instance.tutorialTaskCompleteSignals, task).AddListener(callback);

    public static void RemoveCompletedTaskListener(TutorialTaskName task, Action<int> callback) =>
        Current?.tutorialTaskCompleteSignals.GetValueOrDefault((int)task)?.RemoveListener(callback);

    public static void AddActiveTaskListener(TutorialTaskName task, Action callback) =>
        SignalOf(Instance.tutorialTaskActivatedSignals, task).AddListener(callback);

    public static void RemoveActiveTaskListener(TutorialTaskName task, Action callback) =>
        Current?.tutorialTaskActivatedSignals.GetValueOrDefault((int)task)?.RemoveListener(callback);

    public void AddDisplayedTutorialBuilding(int id) => displayedBuildingTutorialIntro.Add(id);

    public void AddDisplayedTutorialHero(int id) => displayedHeroTutorialIntro.Add(id);

    public bool IsFirstTimeMeetBuilding(int id) => !displayedBuildingTutorialIntro.Contains(id);

    public bool IsFirstTimeMeetHero(int id) => !displayedHeroTutorialIntro.Contains(id);

    public void CleanUpDisplayedTutorialIntro()
    {
        displayedBuildingTutorialIntro.Clear();
        displayedHeroTutorialIntro.Clear();
    }

    /// <summary>
    /// The assignment yields the stored signal, so the first listener of a task creates the entry
    /// and later ones share it.
    /// </summary>
    private static T SignalOf<T>(Dictionary<int, T> signals, TutorialTaskName task) where T : new() =>
        signals.TryGetValue((int)task, out var signal) ? signal : signals[(int)task] = new T();
}
