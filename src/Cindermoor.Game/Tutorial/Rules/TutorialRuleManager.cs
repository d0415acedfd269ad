/*
 * Keeps features locked until the tutorial task that locks them is completed, and starts or
 * finishes tasks once their requirements hold. Init records the locks and registers the first
 * unlock requirement of each waiting task with the listener for its condition. When a listener
 * reports, OnTaskMeetRequirement tests the task's whole list: it either registers the first
 * requirement still unmet or passes the task to TutorialManager through MainThread. A task
 * therefore waits for one requirement at a time, and the listeners in _listenerLookup are shared
 * between tasks until Dispose.
 */
using System.Globalization;

namespace Vexhollow.TutorialSystem;

/// <summary>Knows which features the tutorial keeps locked, and unlocks and finishes tasks as their rules come to hold.</summary>
public sealed class TutorialRuleManager(TutorialTaskDatabase tutorialTaskDatabase) : IDisposable
{
    /// <summary>
    /// PlayerLevel becomes "Vexhollow.TutorialSystem.PlayerLevelRuleListener", so renaming a
    /// condition, a listener class or the namespace on its own breaks the lookup.
    /// </summary>
    public const string TUTORIAL_RULE_TEMPLETE = "Vexhollow.TutorialSystem.{0}RuleListener";

    internal readonly Dictionary<ConditionType, ITutorialRuleListener> _listenerLookup = [];

    /// <summary>
    /// Keys are a feature's name alone or "name:value", as the table writes them.
    /// </summary>
    private readonly Dictionary<string, TutorialTaskData> _listFeatureLockByTutorialTask = [];

    public void Init()
    {
        foreach (var task in tutorialTaskDatabase.listTaskLockFeature.Values)
        {
            if (TutorialManager.CheckCompletedTask(task.ID))
            {
                continue;
            }

            // Done before the unlock check, because a task that has started but is not completed
            // still locks its features.
            LockFeatures(task);
            if (!TutorialManager.CheckTaskUnlocked(task.ID) && task.UnlockTaskRequire is [var first, ..])
            {
                // Only the first requirement is registered; CheckTaskMeetAllRequirement moves on
                // to the others once it holds.
                RegisterListenerRequireTask(task.ID, first);
            }
        }
    }

    public bool CheckFeatureUnlocked(FeatureType type, string? value = "") => CheckFeatureUnlocked(type.ToString(), value);

    public bool CheckFeatureUnlocked(string type, string? value = "") => LockingTask(type, value) == null;

    public string GetFeatureUnlockDetail(FeatureType type, string? value = "") => GetFeatureUnlockDetail(type.ToString(), value);

    /// <summary>Why the feature is locked, in the player's language; empty when it is open.</summary>
    public string GetFeatureUnlockDetail(string type, string? value = "")
    {
        if (LockingTask(type, value) is not { } task || ServiceLocator.Find<ILocalizationManager>() is not { } texts)
        {
            return "";
        }

        foreach (var require in task.UnlockTaskRequire ?? [])
        {
            // Requirements whose condition has no listener yet are passed over, so the reason
            // given is the first one known to be unmet.
            if (_listenerLookup.TryGetValue(require.ConditionType, out var listener)
                && !listener.IsTaskAlreadyMeetRequire(require))
            {
                var reason = texts.GetText(LockReasonKey(type, value, require.ConditionType));
                // GetTaskProgress gives null if the task is not listed with this listener, and
                // Format then leaves the placeholder empty.
                return string.Format(CultureInfo.InvariantCulture, reason, listener.GetTaskProgress(task.ID));
            }
        }

        return texts.GetText(LockReasonKey(type, value));
    }

    /// <summary>The text key of why a feature is locked, or of the unmet rule of its task when one is given.</summary>
    public static string LockReasonKey(string type, string? value, ConditionType condition = ConditionType.None)
    {
        // Type "hero" with value "12" and PlayerLevel gives
        // "!!CONDITION_UNLOCK_HERO_12_PLAYERLEVEL"; without value and condition it is
        // "!!CONDITION_UNLOCK_HERO".
        var key = "!!CONDITION_UNLOCK_" + Join(type, '_', value).ToUpperInvariant();
        return condition == ConditionType.None ? key : $"{key}_{condition.ToString().ToUpperInvariant()}";
    }

    /// <summary>The features that the task locks, as the table names them; an empty cell locks none.</summary>
    public static IEnumerable<string> LockedFeatures(TutorialTaskData task) =>
        task.LockFeature.Length == 0 ? [] : task.LockFeature.Split(',');

    public void RegisterListenerRequireTask(int taskId, ITutorialRequire require)
    {
        if (CreateTutorialRuleListenerInstance(require.ConditionType) is not { } listener)
        {
            return;
        }

        // No signal may come for something that holds already, so the report is made here. That
        // leads back through CheckTaskMeetAllRequirement, which may register the next requirement
        // in the same call.
        if (listener.IsTaskAlreadyMeetRequire(require))
        {
            OnTaskMeetRequirement(taskId, require.RequireType);
        }
        else if (listener.TryAddTask(taskId, require))
        {
            listener.OnMeetRequirement.AddListener(OnTaskMeetRequirement);
        }
    }

    public ITutorialRuleListener? CreateTutorialRuleListenerInstance(ConditionType condition)
    {
        if (_listenerLookup.TryGetValue(condition, out var listener))
        {
            return listener;
        }

        if (TutorialClasses.Create<ITutorialRuleListener>(TUTORIAL_RULE_TEMPLETE, condition) is { } created)
        {
            // Only a success is stored, so a condition whose class could not be created is tried
            // again at the next request.
            return _listenerLookup[condition] = created;
        }

        Log.Error($"Can not create instance of {condition} in Tut");
        return null;
    }

    public void OnTaskMeetRequirement(int taskID, RequireType requireType)
    {
        if (requireType is not (RequireType.Finish or RequireType.Unlock))
        {
            Log.Error($"[ERROR] Task {taskID} don't have require type {requireType}.");
            return;
        }

        var task = tutorialTaskDatabase[taskID];
        // The whole list is tested again, as an earlier requirement may have stopped holding while
        // the task waited for a later one. A null list counts as met.
        if (requireType == RequireType.Finish && CheckTaskMeetAllRequirement(taskID, task.FinishTaskRequire ?? []))
            MainThread.Send(() => TutorialManager.ForceCompleteTask(taskID));
        else if (requireType == RequireType.Unlock && CheckTaskMeetAllRequirement(taskID, task.UnlockTaskRequire ?? []))
            MainThread.Send(() => TutorialManager.Instance.InstantiateTriggerTask(taskID));
    }

    /// <summary>Leaves the task waiting for the first requirement that is not known to hold, which then asks again.</summary>
    public bool CheckTaskMeetAllRequirement(int taskId, IEnumerable<ITutorialRequire> requires)
    {
        // A condition without a listener yields null, which differs from true and so counts as
        // unmet; registering it below creates the listener.
        var unmet = requires.FirstOrDefault(require =>
            _listenerLookup.GetValueOrDefault(require.ConditionType)?.IsTaskAlreadyMeetRequire(require) != true);
        if (unmet != null)
        {
            RegisterListenerRequireTask(taskId, unmet);
        }

        // Stays false even if the registration above found the requirement met, because that
        // nested call has then taken the task further itself; returning true would start or finish
        // it twice.
        return unmet == null;
    }

    public void Dispose()
    {
        foreach (var listener in _listenerLookup.Values)
        {
            listener.Dispose();
        }

        _listenerLookup.Clear();
        _listFeatureLockByTutorialTask.Clear();
    }

    /// <summary>
    /// A null or empty value leaves the bare type without a separator.
    /// </summary>
    private static string Join(string type, char separator, string? value) =>
        string.IsNullOrEmpty(value) ? type : type + separator + value;

    private void LockFeatures(TutorialTaskData task)
    {
        foreach (var feature in LockedFeatures(task))
        {
            // The first task to claim a feature keeps it, and a later one is only logged. The same
            // feature named twice by one task passes silently.
            if (!_listFeatureLockByTutorialTask.TryAdd(feature, task) && _listFeatureLockByTutorialTask[feature] != task)
            {
                Log.Error($"Task {task.ID} locks {feature}, which another task locks already");
            }
        }
    }

    /// <summary>
    /// Entries stay after their task is completed, so completion is checked at each query. The
    /// separator is ':' to match the table's cells, unlike the '_' of the text keys.
    /// </summary>
    private TutorialTaskData? LockingTask(string type, string? value) =>
        _listFeatureLockByTutorialTask.TryGetValue(Join(type, ':', value), out var task)
        && !TutorialManager.CheckCompletedTask(task.ID)
            ? task
            : null;
}
