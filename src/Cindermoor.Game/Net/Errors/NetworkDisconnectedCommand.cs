using static Vexhollow.Devevez.BasePlatformAPIHandler;

namespace Vexhollow.Devevez;

/// <summary>Gathers the requests that got no answer behind one popup, whose RETRY sends them all again.</summary>
public sealed class NetworkDisconnectedCommand : BaseCommand
{
    public const string PopupTitle = "CONNECTION ERROR";
    public const string PopupMessage = "Please verify your internet connection.";

    private Dictionary<string, BasePlatformAPIHandler> listRetryAPI = [];

    /// <summary>The wait for the dialog that is closing to be gone, before it is shown again for what failed since.</summary>
    private Routine? closePopupObservable;

    protected override void Execute(object[] data)
    {
        var (requestId, handler) = ((string)data[0], (BasePlatformAPIHandler)data[1]);
        if (handler.HasOwnRetryDialog || ConnectErrorPopup.Forced != null)
        {
            // That dialog starts the call afresh, or the game is about to be left for a new one: resending the call
            // from here as well would run it twice, and asking about it would hide the way on.
            handler.ClearId(requestId);
        }
        else
        {
            InitPopupConnectionErrorData(requestId, handler);
        }

        ServiceLocator.Find<EventSystemRef>()?.EnableES();
        ServiceLocator.Find<LoadingAnimationRef>()?.Hide();
    }

    private static (string Text, Action Run) CancelChoice(BasePlatformAPIHandler handler) => handler.CancelRetryAction switch
    {
        CancelRetryActionType.ReloadGame => ("RELOAD", () => ServiceLocator.Get<GameInit>().ReloadGame()),
        CancelRetryActionType.QuitGame => ("QUIT", () => Application.Quit()),
        _ => ("CANCEL", handler.OnCancelRetry),
    };

    private void InitPopupConnectionErrorData(string requestId, BasePlatformAPIHandler handler)
    {
        var data = ConnectErrorPopup.Describe(PopupTitle, PopupMessage);
        var cancel = CancelChoice(handler);
        listRetryAPI[requestId] = handler;
        data.btnRightText = "RETRY";
        data.btnRightAction = [RetryAll];
        data.btnLeftText = cancel.Text;
        data.btnLeftAction = () =>
        {
            listRetryAPI.Clear();
            cancel.Run();
        };
        closePopupObservable?.Stop();
        closePopupObservable = null;
        if (IsClosing())
        {
            closePopupObservable = Routine.Start(ShowOnceClosed(data));
        }
        else
        {
            ConnectErrorPopup.Show(data);
        }
    }

    private static bool IsClosing() =>
        Scenes.FindComponents<PopupCommonView>().Exists(view => view.IsClosing && !view.IsClosed && view.inputData.title == PopupTitle);

    private IEnumerator ShowOnceClosed(PopupCommonData data)
    {
        while (IsClosing())
        {
            yield return null;
        }

        closePopupObservable = null;
        ConnectErrorPopup.Show(data);
    }

    // The requests go out a frame later: one that fails at once must find the popup done with its old batch.
    private void RetryAll()
    {
        var batch = Interlocked.Exchange(ref listRetryAPI, []);
        MainThread.Post(() =>
        {
            foreach (var (requestId, handler) in batch)
            {
                handler.Retry(requestId, NoAnswer);
            }
        });
    }
}
