namespace Vexhollow.Devevez;

public sealed partial class GamePopupManager
{
    private const float QueuePauseSeconds = 0.1f;

    private readonly List<WaitingPopup> _queuePopupViewShowAtLast = [];

    private bool IsIdle => !IsAnyPopupOpen && !IsLoading;

    /// <summary>Shows the popup now if nothing is in the way, and else keeps it for its scene (any, when empty).</summary>
    public void AddPopupToQueueByScene(Type popupView, object? data, string Scene = "")
    {
        if (!popupView.IsAssignableTo(typeof(BasePopupView)))
            return;

        var waiting = new WaitingPopup(popupView, data, Scene);
        if (IsIdle && waiting.IsInItsScene)
            ShowPopup(popupView, data, LastRoot, null);
        else
            _queuePopupViewShowAtLast.Add(waiting);
    }

    /// <summary>Shows the first popup that waits for this scene.</summary>
    public async Task ShowPopupInQueueByScene()
    {
        if (_queuePopupViewShowAtLast.Count == 0 || !IsIdle)
            return;

        await Wait.Seconds(QueuePauseSeconds);
        if (_queuePopupViewShowAtLast.Find(waiting => waiting.IsInItsScene) is { } next)
        {
            TakeData(next.Data);
            ShowPopup(next.Type, next.Data, LastRoot, _ => _queuePopupViewShowAtLast.Remove(next));
        }
    }

    private sealed record WaitingPopup(Type Type, object? Data, string Scene)
    {
        public bool IsInItsScene => string.IsNullOrEmpty(Scene) || Scene == SceneName.CurrentScene;
    }
}
