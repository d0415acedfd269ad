/*
 * Runs the inbox tab on a copy of the controller's messages. Refresh takes the copy, loads the row
 * template if needed and reloads the list, which then chooses what to select. SelectMessage
 * publishes the chosen id to the rows, passes the message to the detail panels and reports it as
 * read. Signals for loaded and expired messages bring the view up to date while it lives.
 */
namespace Vexhollow.Devevez;

/// <summary>The inbox tab: the list of messages, the selected one beside it, and the button that collects all.</summary>
public sealed partial class InboxView : View, IRecyclingListSource
{
    public const float CellHeight = 100;

    internal RecyclingList messageScrollView = null!;
    internal SceneObject NothingHereYet = null!;
    internal SceneObject messageDetailViewContain = null!;
    internal Button claimAllButton = null!;
    internal InboxMessageView? messageViewPrefab;
    internal readonly List<BaseDetailMessageView> messageViews = [];

    private IDisposable? claimedAllListener;
    private IDisposable? emptyListener;
    /// <summary>
    /// This is a copy, so the indexes the list asks for stay valid until the next Refresh, even if
    /// the controller's list changes.
    /// </summary>
    private List<IInboxMessage> currentMessages = [];

    /// <summary>
    /// An empty id means that nothing is selected.
    /// </summary>
    public ReactiveProperty<string> CurrentMessageId { get; } = new("");

    public IInboxMessage? CurrentMessage { get; private set; }

    private static InboxController? Controller => ServiceLocator.Find<InboxController>();

    // Before the row template has loaded there is no row to fill, and a cell asked for would fail on null.
    public int GetNumberOfCells(RecyclingList list) => messageViewPrefab.Exists() ? currentMessages.Count : 0;

    public float GetCellViewSize(RecyclingList list, int dataIndex) => CellHeight;

    public RecyclingCell? GetCellView(RecyclingList list, int dataIndex, int cellIndex)
    {
        // The template can't be null here, because GetNumberOfCells reports no cells until it
        // exists.
        var row = list.GetCellView(messageViewPrefab!);
        row.SetData(currentMessages[dataIndex]);
        return row;
    }

    public void SelectMessage(string messageId)
    {
        // The id is published before the lookup, so the rows change their highlight even when no
        // message has it and the detail area is hidden.
        CurrentMessageId.Value = messageId;
        CurrentMessage = Controller?.AllMessages.Find(message => message.Id == messageId);
        if (CurrentMessage is not { } message)
        {
            messageDetailViewContain.SetActive(false);
            return;
        }

        messageDetailViewContain.SetActive(true);
        messageViews.ForEach(panel => panel.LoadView(message));
        if (!message.Status.Value)
        {
            Controller?.ReadMessage(message.Id);
        }
    }

    public void Refresh()
    {
        Controller?.Refresh();
        currentMessages = [.. Controller?.AllMessages ?? []];
        if (messageViewPrefab.Exists())
        {
            ReloadList();
            return;
        }

        // Loading may end after the view is gone, hence the check inside. The callback reads
        // currentMessages when it runs, so a Refresh made meanwhile is not lost.
        ServiceLocator.Get<AssetBundlesResourcesManager>().LoadGameObject(GameBundles.Common, InboxMessageView.Path, false, template =>
        {
            if (!this.Exists())
            {
                return;
            }

            messageViewPrefab = template?.GetComponent<InboxMessageView>();
            ReloadList();
        });
    }

    public void OnClaimAll()
    {
        // Only messages that have not expired, carry a reward and have nothing claimed yet are
        // collected.
        var ids = Controller?.AllMessages
            .Where(message => !message.IsExpired && message.RewardCount >= 1 && message.Claimed.Value == 0)
            .Select(message => message.Id).ToList() ?? [];
        ServiceLocatorLazy.Instance.Resolve<InboxCollectAPIHandler>().SendRaw(ids, true);
    }

    /// <summary>Each showing asks the server for the messages again.</summary>
    public void Shown()
    {
        // Clearing the selection first makes the reload open the first message instead of the one
        // left open last time. The messages already held are shown at once, before the server is
        // asked.
        SelectMessage("");
        Refresh();
        Controller?.LoadMessages();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Rows find the screen through the locator, so it must be registered before they are
        // bound.
        ServiceLocator.Set(this);
        currentMessages = [.. Controller?.AllMessages ?? []];
        ServiceLocator.Find<MessagesLoadSignal>()?.AddListener(Refresh);
        ServiceLocator.Find<MessageExpireSignal>()?.AddListener(OnMessageExpired);
        claimAllButton.Clicked.AddListener(OnClaimAll);
        messageScrollView.Delegate = this;
        if (Controller is { } controller)
        {
            // The two counts drive the claim button and the empty notice on their own, without a
            // Refresh.
            claimedAllListener = controller.UnClaimCount.Subscribe(count => claimAllButton.SetUsable(count > 0));
            emptyListener = controller.AllMessageCount.Subscribe(count => NothingHereYet.SetActive(count < 1));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Shown();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceLocator.Withdraw(this);
        currentMessages.Clear();
        claimedAllListener?.Dispose();
        emptyListener?.Dispose();
        CurrentMessageId.Dispose();
        // The signals are found through the locator and can outlive this view, so they must not
        // keep calling it.
        ServiceLocator.Find<MessagesLoadSignal>()?.RemoveListener(Refresh);
        ServiceLocator.Find<MessageExpireSignal>()?.RemoveListener(OnMessageExpired);
        claimAllButton.Clicked.RemoveListener(OnClaimAll);
    }

    private void OnMessageExpired(string messageId)
    {
        // Selecting the same id again looks the message up afresh: the panels reload it, or the
        // detail area closes if the controller no longer has it.
        if (CurrentMessage?.Id == messageId)
        {
            SelectMessage(messageId);
        }
    }

    private void ReloadList()
    {
        messageScrollView.ReloadData();
        // A hidden tab stops here, because selecting a message reports it as read though the
        // player has not seen it.
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        if (currentMessages.Count == 0)
        {
            SelectMessage("");
        }
        else if (CurrentMessageId.Value != "" && currentMessages.Any(message => message.Id == CurrentMessageId.Value))
        {
            SelectMessage(CurrentMessageId.Value);
        }
        else
        {
            // A selection that is still listed was kept above. If "league" was open and is gone
            // after the reload, the first message opens instead.
            SelectMessage(currentMessages[0].Id);
        }
    }
}
