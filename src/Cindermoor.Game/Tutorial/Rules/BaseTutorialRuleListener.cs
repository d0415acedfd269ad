namespace Vexhollow.TutorialSystem;

/// <summary>Watches one condition for the tasks that wait for it.</summary>
public interface ITutorialRuleListener : IDisposable
{
    OrderedDictionary<int, ITutorialRequire> listTaskRequiredByRule { get; }

    /// <summary>Raised once for each listed task whose requirement comes to hold.</summary>
    Signal<int, RequireType> OnMeetRequirement { get; }

    /// <summary>What a lock's reason shows of the requirement; null for a task that is not listed.</summary>
    string? GetTaskProgress(int taskId);

    bool TryAddTask(int taskId, ITutorialRequire require);

    bool IsTaskAlreadyMeetRequire(ITutorialRequire require);
}

public abstract class BaseTutorialRuleListener<T> : ITutorialRuleListener
{
    protected T curValue = default!;

    public OrderedDictionary<int, ITutorialRequire> listTaskRequiredByRule { get; } = [];

    public Signal<int, RequireType> OnMeetRequirement { get; } = new();

    public abstract string? GetTaskProgress(int taskId);

    public virtual bool TryAddTask(int taskId, ITutorialRequire require)
    {
        if (IsTaskAlreadyMeetRequire(require) || listTaskRequiredByRule.ContainsKey(taskId))
        {
            return false;
        }

        AddTask(taskId, require);
        return true;
    }

    public virtual bool IsTaskAlreadyMeetRequire(ITutorialRequire require) => Meets(require, curValue);

    public virtual void Dispose()
    {
        listTaskRequiredByRule.Clear();
        OnMeetRequirement.RemoveAllListeners();
    }

    protected static bool Meets(ITutorialRequire require, T value)
    {
        if (require is BaseTutorialRequire<T> typed)
        {
            return typed.IsMeetRequirement(value);
        }

        Log.Error($"The condition {require.ConditionType} takes a value of type {typeof(T).Name}");
        return false;
    }

    /// <summary>The value that a listed task waits for, written as the tables write it; null for a task not listed.</summary>
    protected string? RequiredText(int taskId) => listTaskRequiredByRule.GetValueOrDefault(taskId) is BaseTutorialRequire<T> require
        ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}", require.requireValue)
        : null;

    protected virtual void AddTask(int id, ITutorialRequire require) => listTaskRequiredByRule.Add(id, require);

    protected virtual void RemoveTask(int id) => listTaskRequiredByRule.Remove(id);

    protected virtual void OnUpdateValue(T value)
    {
        curValue = value;
        HasTaskMeetRequirement(value, out var ids);
        foreach (var id in ids)
        {
            // Reporting one task can bring in a new value, which may have reported the next already.
            if (listTaskRequiredByRule.TryGetValue(id, out var require))
            {
                RemoveTask(id);
                OnMeetRequirement.Dispatch(id, require.RequireType);
            }
        }
    }

    protected virtual bool HasTaskMeetRequirement(T value, out List<int> ids)
    {
        ids = [.. listTaskRequiredByRule.Where(task => Meets(task.Value, value)).Select(task => task.Key)];
        return ids.Count > 0;
    }
}
