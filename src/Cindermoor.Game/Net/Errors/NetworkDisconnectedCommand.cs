using static Vexhollow.Devevez.BasePlatformAPIHandler;

namespace Vexhollow.Devevez;

/// <summary>Gathers the requests that got no answer behind one popup, whose RETRY sends them all again.</summary>
public sealed class NetworkDisconnectedCommand : BaseCommand
{
    public const string PopupTitle = "CONNECTION ERROR";
    public const string PopupMessage = "Please verify your internet connection.";

    /// <summary>The popup's content, built on first use and reused.</summary>
    private PopupCommonData? popupCommonData;

    /// <summary>The popup, made on first use and reused for every connection error.</summary>
    private PopupCommonView? popupCommonView;

    /// <summary>The wait for the popup to be closed, before it is shown again for what failed since.</summary>
    private Routine? closePopupObservable;

    private Dictionary<string, BasePlatformAPIHandler> listRetryAPI = [];

    public void InitPopupConnectionErrorData(string requestId, BasePlatformAPIHandler requestHandler)
    {
        popupCommonData ??= ConnectErrorPopup.Describe(PopupTitle, PopupMessage);
        popupCommonData.btnRightText = "RETRY";
        if (listRetryAPI.Count == 0)
        {
            popupCommonData.btnRightAction = [RetryAll];
        }

        listRetryAPI[requestId] = requestHandler;
        var (text, cancel) = CancelChoice(requestHandler);
        popupCommonData.btnLeftText = text;
        popupCommonData.btnLeftAction = () =>
        {
            listRetryAPI.Clear();
            cancel?.Invoke();
        };
    }

    public PopupCommonView TryGetPopupCommonView()
    {
        // Its own, not the first common popup in the scenes: that one may hold another question, and open, it would keep
        // the connection error from showing while the requests wait for a RETRY that never comes.
        if (popupCommonView == null || popupCommonView.Object.IsDestroyed)
        {
            popupCommonView = ConnectErrorPopup.Create(destroyAfterClosed: false);
        }

        return popupCommonView;
    }

    protected override void Execute(object[] data)
    {
        var (requestId, handler) = ((string)data[0], (BasePlatformAPIHandler)data[1]);
        if (handler.HasOwnRetryDialog)
        {
            // That dialog starts the call afresh: resending the call from here as well would run it twice.
            handler.ClearId(requestId);
        }
        else
        {
            InitPopupConnectionErrorData(requestId, handler);
            var view = TryGetPopupCommonView();
            if (view.IsClosed)
            {
                ConnectErrorPopup.ShowAtOnce(view, popupCommonData!);
            }
            else if (view.IsClosing)
            {
                closePopupObservable?.Stop();
                closePopupObservable = Routine.Start(ShowOnceClosed(view));
            }
            else
            {
                // Open, it shows the left button of the request that came last.
                view.FillData(popupCommonData!);
            }
        }

        ServiceLocator.Find<EventSystemRef>()?.EnableES(forced: false);
        ServiceLocator.Find<LoadingAnimationRef>()?.Hide();
    }

    private static (string Text, Action? Run) CancelChoice(BasePlatformAPIHandler handler) => handler.CancelRetryAction switch
    {
        CancelRetryActionType.ReloadGame => ("RELOAD", () => ServiceLocator.Get<GameInit>().ReloadGame()),
        CancelRetryActionType.QuitGame => ("QUIT", () => Application.Quit()),
        CancelRetryActionType.Cancel => ("CANCEL", handler.OnCancelRetry),
        _ => ("CANCEL", null),
    };

    private IEnumerator ShowOnceClosed(PopupCommonView view)
    {
        while (!view.IsClosed)
        {
            yield return null;
        }

        closePopupObservable = null;
        ConnectErrorPopup.ShowAtOnce(view, popupCommonData!);
    }

    // The requests go out a frame later: one that fails at once must find the popup done with its old batch, whose action
    // list the popup empties after running it, or its RETRY would send nothing.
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
