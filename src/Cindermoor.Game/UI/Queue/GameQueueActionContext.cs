namespace Vexhollow.Devevez;

/// <summary>
/// Makes actions and queues them. None starts before the next frame, so state, delay and dependencies can follow.
/// </summary>
public static class GameQueueActionContext
{
    public static IGameQueueAction AddPopupToQueueAction<T>(string actionId, string location) where T : BasePopupView =>
        Append(new ShowPopupQueueAction<T>(actionId, location));

    public static IGameQueueAction AddTimelineToQueueAction(this TimelinePlayer timeline, string actionId, string location) =>
        Append(new PlayTimelineQueueAction(timeline, actionId, location));

    public static IGameQueueAction AddTweenToQueueAction(this Tween tween, string actionId, string location) =>
        Append(new PlayTweenQueueAction(tween, actionId, location));

    /// <param name="autoHandleComplete">False leaves it to the callback to complete the action.</param>
    public static IGameQueueAction AddCommonActionToQueueAction(
        Action<IGameQueueAction>? callback, string actionId, string location, bool autoHandleComplete = true)
    {
        var action = new BaseQueueAction(actionId, location);
        action.OnStart.AddOnce(started =>
        {
            callback?.Invoke(started);
            if (autoHandleComplete)
                started.Complete();
        });
        return Append(action);
    }

    /// <param name="priority">Its place in the queue.</param>
    public static IGameQueueAction SetPriority(this IGameQueueAction action, int priority)
    {
        GameQueueActionServices.Instance.UpdateIndexInQueue(action, priority);
        return action;
    }

    private static BaseQueueAction Append(BaseQueueAction action)
    {
        GameQueueActionServices.Instance.Append(action);
        return action;
    }
}
