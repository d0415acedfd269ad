namespace Vexhollow.Devevez;

/// <summary>Keeps a list of actions for each screen id, and runs them one at a time while that screen is on top.</summary>
public sealed class GameQueueActionServices : IDisposable
{
    private readonly Dictionary<string, List<IGameQueueAction>> queueActions = [];
    private readonly HashSet<string> trackUnCompleteActions = [];
    private readonly ScreenManager _screenManager = ServiceLocator.Get<ScreenManager>();
    private Routine? pendingStart;
    private Routine? heldWatch;
    private string? curLocation;
    private bool isDequeuing;

    public GameQueueActionServices() => _screenManager.OnCurrentScreenChange.AddListener(OnStartAtLocation);

    public static GameQueueActionServices Instance => ServiceLocator.Get<GameQueueActionServices>();

    public bool Append(IGameQueueAction action) => Append(action.location, action);

    public bool Append(string location, IGameQueueAction action) => Insert(location, action, -1);

    /// <param name="index">Negative for the end, or for the place of the action that it replaces.</param>
    /// <returns>False when it has replaced an action of the same id.</returns>
    public bool Insert(string location, IGameQueueAction action, int index)
    {
        var list = ActionsAt(location);
        var replaced = PositionOf(action, list);
        if (replaced >= 0)
        {
            list.RemoveAt(replaced);
            InsertAt(list, index < 0 ? replaced : index, action);
            return false;
        }

        InsertAt(list, index, action);
        trackUnCompleteActions.Add(action.actionId);

        // The top screen may have taken another id since it came up, as a chapter's level panel does for each level that
        // it shows: an action for the id that it has now starts as one for the top screen does.
        if (_screenManager.CurrentActiveScreen is { } screen && screen.ScreenId == location && (location != curLocation || !isDequeuing))
            OnStartAtLocation(screen);
        return true;
    }

    /// <summary>The head of a list is never removed.</summary>
    public bool Remove(IGameQueueAction action)
    {
        var position = queueActions.TryGetValue(action.location, out var list) ? PositionOf(action, list) : -1;
        if (position > 0)
            list!.RemoveAt(position);
        return position > 0;
    }

    public void UpdateIndexInQueue(IGameQueueAction action, int index)
    {
        if (Remove(action))
            InsertAt(queueActions[action.location], index, action);
    }

    public void Dispose() => _screenManager.OnCurrentScreenChange.RemoveListener(OnStartAtLocation);

    private static int PositionOf(IGameQueueAction action, List<IGameQueueAction> list) =>
        list.FindIndex(other => other.actionId == action.actionId);

    private static void InsertAt(List<IGameQueueAction> list, int index, IGameQueueAction action) =>
        list.Insert(index < 0 || index > list.Count ? list.Count : index, action);

    private List<IGameQueueAction> ActionsAt(string location) =>
        queueActions.TryGetValue(location, out var list) ? list : queueActions[location] = [];

    private void OnStartAtLocation(Screen screen)
    {
        curLocation = screen.ScreenId;
        var list = ActionsAt(curLocation);
        isDequeuing = list.Count > 0;
        heldWatch?.Stop();
        heldWatch = null;
        pendingStart?.Stop();
        pendingStart = isDequeuing ? Routine.Start(DequeueNextFrame(list)) : null;
    }

    private IEnumerator DequeueNextFrame(List<IGameQueueAction> list)
    {
        yield return null;
        yield return Wait.EndOfFrame;
        pendingStart = null;
        Dequeue(list);
    }

    private void Dequeue(List<IGameQueueAction> list)
    {
        if (list.Count == 0)
        {
            isDequeuing = false;
            return;
        }

        if (list.Find(action => action.isExecuting || IsReady(action)) is not { isExecuting: false } next)
        {
            WatchHeld(list);
            return;
        }

        // A closing popup both uncovers the screen and completes its action; that must start one action, not two.
        pendingStart?.Stop();
        pendingStart = null;
        next.OnComplete.AddOnce(action =>
        {
            trackUnCompleteActions.Remove(action.actionId);
            list.Remove(action);
            Dequeue(list);
        });
        next.OnStart.AddOnce(action => list.Remove(action));
        next.Execute();
    }

    /// <summary>
    /// Nothing may start, and an action is held back by a condition of its own: the queue goes on once that condition lets
    /// it go, or once another action that comes in meanwhile is ready, since no completion would wake it.
    /// </summary>
    private void WatchHeld(List<IGameQueueAction> list)
    {
        if (heldWatch is { IsRunning: true } || list.Exists(action => action.isExecuting) || !list.Exists(IsHeld))
            return;

        heldWatch = Routine.Start(WaitForReady(list));
    }

    private IEnumerator WaitForReady(List<IGameQueueAction> list)
    {
        var location = curLocation;
        yield return Wait.Until(() => list.Exists(action => action.isExecuting || IsReady(action)));
        heldWatch = null;
        if (location == curLocation)
            Dequeue(list);
    }

    private bool IsHeld(IGameQueueAction action) => action.holdWhile?.Invoke() == true;

    private bool IsReady(IGameQueueAction action) =>
        action.location == curLocation && !trackUnCompleteActions.Overlaps(action.dependActions ?? []) && !IsHeld(action);
}
