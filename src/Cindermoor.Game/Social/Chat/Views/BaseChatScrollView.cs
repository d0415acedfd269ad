using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// One channel's messages as a scrolling list, newest at the bottom. It only reads: the channel's log from the channel
/// controller, then one line for each new message, and the whole log again when a history answer comes.
/// </summary>
public abstract class BaseChatScrollView : BaseRecyclingScrollView<BaseChatItemView, IList<IMessage>, ChatViewData>
{
    internal SceneObject? emptyNotify;
    internal SceneObject? gradientMask;

    private string channelName = "";
    private ChannelController? channels;

    // Messages that came before the line template did; they are shown once it is there.
    private readonly List<IMessage> early = [];

    public virtual string ChannelName => channelName;

    public IReadOnlyList<ChatViewData> Lines => arrangedCellView ?? [];

    protected ChannelController Channels => channels ??= ServiceLocatorLazy.Instance.Resolve<ChannelController>();

    public void InitChannelName(string name)
    {
        ClearScrollView();
        early.Clear();
        channelName = name;
    }

    public override void RefreshScrollView(float scrollPositionFactor = 0, bool keepPosition = false)
    {
        base.RefreshScrollView(scrollPositionFactor, keepPosition);
        emptyNotify?.SetActive(arrangedCellView is null);
    }

    public override float GetCellViewSize(RecyclingList list, int dataIndex) =>
        arrangedCellView is { } lines && dataIndex < lines.Count ? lines[dataIndex].CellSize : defaultCellSize;

    public virtual void OnReceiveChatMessage(IMessage chatMessageData)
    {
        if (cellPrefab is null)
        {
            // Drawn now, the line would have no height, and the reload still on its way would replace the list and drop it.
            if (chatMessageData.Event == ChatContext.EVENT_DEL)
                early.RemoveAll(message => message.MessageID == chatMessageData.MessageID);
            else
                early.Add(chatMessageData);
            if (!IsReloading)
                ReloadData(null);
            return;
        }

        if (chatMessageData.Event == ChatContext.EVENT_DEL)
        {
            // Appended like any other message, the taking back of a refused own message would leave it shown as sent.
            arrangedCellView?.RemoveAll(line => line.Data.MessageID == chatMessageData.MessageID);
            RefreshScrollView(1, keepPosition: true);
            return;
        }

        if (chatMessageData.MessageData is not IChatMessageData data)
            return;

        arrangedCellView ??= [];
        arrangedCellView.Add(new ChatViewData(chatMessageData, CalculatorCellSize(data)));
        var limit = Limit;
        if (limit > 0 && arrangedCellView.Count > limit)
            arrangedCellView.RemoveRange(0, arrangedCellView.Count - limit);
        RefreshScrollView(1, keepPosition: true);
        if (arrangedCellView.Count > 2)
        {
            scroller.JumpToDataIndex(arrangedCellView.Count - 2, 1, 1);
            scroller.JumpToDataIndex(arrangedCellView.Count - 1, 1, 1, ease: Ease.OutBack, tweenTime: 0.33f);
        }
    }

    public virtual void OnFetchChatLog(IList<IMessage> obj) => ReloadData(obj, 1);

    protected override void OnReloadsDone()
    {
        if (early.Count == 0)
            return;

        var waiting = early.ToList();
        early.Clear();
        foreach (var message in waiting)
        {
            // A reload from a log that already held the message has shown it.
            if (!Lines.Any(line => line.Data == message || line.Data.MessageID == message.MessageID))
                OnReceiveChatMessage(message);
        }
    }

    /// <summary>The line's height: the template's, grown by however much taller the words are than its text box.</summary>
    public virtual float CalculatorCellSize(IChatMessageData messageData)
    {
        if (cellPrefab is null)
            return defaultCellSize;

        var text = cellPrefab.message;
        var box = text.RectTransform.Size;
        var shown = text.Text;
        text.Text = messageData.ValidMessage ?? "";
        var height = text.HeightAt(box.X);
        text.Text = shown;
        return Math.Max(defaultCellSize, defaultCellSize + height - box.Y);
    }

    protected override void OnEnable()
    {
        Channels.AddChannelNewMessageListener(ChannelName, OnReceiveChatMessage);
        Channels.AddChannelFetchListener(ChannelName, OnFetchChatLog);
        if (Channels.GetMessageLogByChannel(ChannelName) is { } log)
            ReloadData([.. log], 1);
        gradientMask?.Transform.SetAsLastSibling();
    }

    protected override void OnDisable()
    {
        early.Clear();
        Channels.RemoveChannelNewMessageListener(ChannelName, OnReceiveChatMessage);
        Channels.RemoveChannelFetchListener(ChannelName, OnFetchChatLog);
    }

    protected override void OnDestroy() =>
        ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.RemoveChannelNewMessageListener(ChannelName, OnReceiveChatMessage);

    protected override List<ChatViewData> ArrangeListCellView(IList<IMessage> rawData)
    {
        var lines = rawData.Where(message => message.MessageData is IChatMessageData)
            .Select(message => new ChatViewData(message, CalculatorCellSize((IChatMessageData)message.MessageData!)))
            .ToList();
        var limit = Limit;
        return limit > 0 && lines.Count > limit ? lines[^limit..] : lines;
    }

    protected override void SetCellViewData(BaseChatItemView cellView, ChatViewData data) => cellView.SetData(data);

    private int Limit => ServiceLocator.Find<ChatStaticDatabase>()?.GetDataByChannelName(ChannelName)?.LimitedNewMessage ?? -1;
}

/// <summary>The global room's messages; right after a change of room, the first history answer adds a line that says so.</summary>
public sealed class GlobalChatScrollView : BaseChatScrollView
{
    public const string SystemUser = "System";

    public bool IsJustChangeChannel { get; set; }

    public override void OnFetchChatLog(IList<IMessage> obj)
    {
        base.OnFetchChatLog(obj);
        if (!IsJustChangeChannel)
            return;

        IsJustChangeChannel = false;
        var notice = new GlobalChatMessageData
        {
            UserId = SystemUser,
            Avatar = GlobalChatItemView.SystemAvatar,
            Name = UIText.Get("!!SYSTEM_NAME"),
            RawMessage = UIText.Get("!!DESC_ENTER_NEW_GLOBAL_CHANNEL", ChatContext.ConvertGlobalChannelName(ChannelName)),
        };
        if (ChatContext.Instance.CreateMessage(ChannelName, ChatContext.EVENT_CHAT, "", notice) is { } line)
            Channels.SendInternalMessage(line);
    }

    internal static Node Layout(GlobalChatScrollView view)
    {
        view.prefabPath = GlobalChatItemView.Path;
        return Kit.Stack(
                Kit.Recycler("ChatLines").Into(out view.scroller).Grow(),
                Kit.Column(Kit.Icon(Icons.Chat, 72), Kit.Caption("!!CHAT_EMPTY")).Named("Empty").Into(out view.emptyNotify))
            .With(view).Grow();
    }
}
