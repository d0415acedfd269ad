using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// A line of the clan chat: the sender as the clan knows them, with their role; a line of the clan itself has none and
/// shows the clan's banner. A member whose role may pin is offered to pin the line by tapping it.
/// </summary>
public class ClanChatItemView : BaseChatItemView
{
    internal const string Path = "Prefabs/UI/Chat/ClanChatItem";

    internal Button btnShowPin = null!;
    internal Button btnPin = null!;
    internal Label messageWithDeeplink = null!;

    protected string currentMessageId = "";
    protected IClanMessageData? currentData;

    private string ownerUserId = "";
    private ClanMemberRole ownerRole = ClanMemberRole.None;
    private bool watchingPress;
    private int shownOnFrame = -1;

    /// <summary>The pin button is on show, waiting for a press.</summary>
    public bool IsOfferingPin => watchingPress;

    public override void UpdateUI(IMessage data)
    {
        SetCurrentMessage(data);
        if (currentData is not { } line)
            return;

        var member = ServiceLocator.Find<IClan>()?.GetMemberInfoById(line.UserId ?? "");
        line.Owner = member;
        int avatarId;
        string name;
        (avatarId, ownerUserId, name, ownerRole) = member is null
            ? (line.Avatar, line.UserId ?? "", line.Name ?? "", (ClanMemberRole)line.Role)
            : (member.AvatarId, member.PlayerId, member.PlayerName, member.Role);

        var coloured = ColouredName(ownerUserId, name);
        var ofClan = ownerRole == ClanMemberRole.None;
        if (ofClan)
        {
            avatar.LoadClanBanner(avatarId);
            playerName.Text = coloured;
        }
        else
        {
            avatar.LoadAvatar(avatarId);
            var rank = $"<color=#989B98>{ClanViews.RoleName(ownerRole)}</color>";
            playerName.Text = isPlayerView ? $"{rank}  {coloured}" : $"{coloured}  {rank}";
        }

        // Players' own words show literally; the clan's own lines carry their markup.
        message.Object.SetActive(!ofClan);
        messageWithDeeplink.Object.SetActive(ofClan);
        var shown = ofClan ? messageWithDeeplink : message;
        shown.IsRichText = line is not ClanChatMessageData;
        shown.Text = line.ValidMessage ?? "";
        time.Text = Age(data.Time);
        btnShowPin.Interactable = line is IPinableMessage && MayPin;
        btnPin.Object.SetActive(false);
    }

    /// <summary>How far a clan line's name stands in from its avatar's side.</summary>
    public const float NameInset = 6;

    public override void SetUpPlayerView()
    {
        base.SetUpPlayerView();
        messageWithDeeplink.Alignment = Anchor.TopRight;
        PlaceName(1, -NameInset);
    }

    public override void SetUpUserView()
    {
        base.SetUpUserView();
        messageWithDeeplink.Alignment = Anchor.TopLeft;
        PlaceName(0, NameInset);
    }

    private void PlaceName(float pivotX, float x)
    {
        var name = playerName.RectTransform;
        (name.Pivot, name.AnchoredPosition) = (name.Pivot with { X = pivotX }, name.AnchoredPosition with { X = x });
    }

    public virtual void SetCurrentMessage(IMessage message)
    {
        currentMessageId = message.MessageID ?? "";
        currentData = message.MessageData as IClanMessageData;
    }

    /// <summary>Shows the pin button until the next press anywhere else.</summary>
    public void OnClickBtnShowPin()
    {
        if (watchingPress)
            return;

        btnPin.Object.SetActive(true);
        (watchingPress, shownOnFrame) = (true, Time.FrameCount);
    }

    public virtual void OnClickBtnPin()
    {
        HideButtonPin();
        Log.Info("Pin this message");
        if (currentMessageId != "")
            ServiceLocator.Find<ClanController>()?.RequestPinMessage(currentMessageId);
    }

    public void HideButtonPin()
    {
        btnPin.Object.SetActive(false);
        watchingPress = false;
    }

    protected static bool MayPin =>
        ServiceLocator.Find<IClan>()?.Player is { } player && ClanPermission.Check(player.Role, ClanAction.PinorUnpin);

    protected override void OnCreate()
    {
        // A new line counts as laid out for another user, so its name starts where that layout puts it.
        PlaceName(0, NameInset);
        btnShowPin.Clicked.AddListener(OnClickBtnShowPin);
        btnPin.Clicked.AddListener(OnClickBtnPin);
    }

    protected override void OnDestroy()
    {
        btnShowPin.Clicked.RemoveListener(OnClickBtnShowPin);
        btnPin.Clicked.RemoveListener(OnClickBtnPin);
    }

    protected override void OnUpdate()
    {
        if (watchingPress && Input.PointerPressed && Time.FrameCount != shownOnFrame && !IsOver(btnPin, Input.PointerPosition))
            HideButtonPin();
    }

    /// <summary>A line of the clan itself opens nothing; a member's opens his card, one who has left says so.</summary>
    protected override void OnClickBtnGetInfo()
    {
        if (ownerRole == ClanMemberRole.None)
            return;

        if (currentData?.Owner is { } member)
            ServiceLocator.Get<IGamePopupManager>().ShowPopup<PopupClanMemberInfo>(member);
        else
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!ERROR_CLAN_MEMBER_NOT_EXIST");
    }

    private static bool IsOver(Component control, Vector2 point) =>
        EventSystem.Raycast(point) is { } hit && hit.Transform.IsChildOf(control.Transform);

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(ClanChatItemView view) => Build(view, "!!CHAT_PIN", Icons.Flag);

    protected static Node Build(ClanChatItemView view, string pinCaption, Sprite pinIcon) =>
        BaseChatItemView.Layout(
                view, GlobalChatItemView.Height,
                behind: Kit.Rect("ShowPin").Fill().Catching().Pressable().Into(out view.btnShowPin),
                words: Kit.Body("", 20).Named("ClanMessage").Align(Anchor.TopLeft).Wrap().Inactive().Into(out view.messageWithDeeplink))
            .Children(Kit.Button("Pin", pinCaption, Tone.Main, pinIcon).Height(48).At(Anchor.Center).Inactive().Into(out view.btnPin))
            .With(view);
}

/// <summary>
/// The clan's pinned message above its chat, drawn as a clan line; a member whose role may pin is offered to unpin it.
/// </summary>
public sealed class ClanPinMessageView : ClanChatItemView
{
    /// <summary>Keeps the pin message's own id, and the pinned message's words to draw.</summary>
    public override void SetCurrentMessage(IMessage message)
    {
        currentMessageId = message.MessageID ?? "";
        currentData = (message.MessageData as ClanPinMessageData)?.MessageData as IClanMessageData;
    }

    public override void OnClickBtnPin()
    {
        HideButtonPin();
        if (currentMessageId != "")
            ServiceLocator.Find<ClanController>()?.RequestUnPinMessage(currentMessageId);
    }

    internal static Node Layout(ClanPinMessageView view) => Build(view, "!!CHAT_UNPIN", Icons.Close);
}

/// <summary>
/// The clan's messages, the pinned one left out of the list. The notices of the clan's events come on a channel of their
/// own and are taken into the clan's chat as they come, or when the list next shows.
/// </summary>
public sealed class ClanChatScrollView : BaseChatScrollView
{
    private string contributionChannel = "";

    public void OnReceiveContributionMessage(IMessage message)
    {
        CombineContributionMessageToClanChat(message);
        OnReceiveChatMessage(message);
    }

    /// <summary>Moves the notice into the clan's chat and remembers it there, so that its clan chat copy shows from now on.</summary>
    public void CombineContributionMessageToClanChat(IMessage message)
    {
        Channels.AddMessageDirectlyToChannel(ChannelName, message);
        Channels.RemoveMessageData(message.FullChannelName, message.MessageID);
        if (message.MessageData is IClanNoticeMessage { Loc: { } loc } notice)
            ServiceLocator.Find<ISaveData>()?.Save(ClanContribution.Param(notice, 0), loc);
    }

    protected override void OnEnable()
    {
        contributionChannel = ChatContext.ChannelClanContributionFullName;
        Channels.AddChannelNewMessageListener(contributionChannel, OnReceiveContributionMessage);
        if (Channels.GetMessageLogByChannel(contributionChannel) is [.., var last])
            CombineContributionMessageToClanChat(last);

        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Channels.RemoveChannelNewMessageListener(contributionChannel, OnReceiveContributionMessage);
    }

    protected override List<ChatViewData> ArrangeListCellView(IList<IMessage> rawData) =>
        base.ArrangeListCellView([.. rawData.Where(message => message.MessageData is not IPinableMessage { IsPined: true })]);

    /// <summary>A notice of the clan's events is drawn in the line's second text, and so is measured there.</summary>
    public override float CalculatorCellSize(IChatMessageData messageData)
    {
        if (messageData is not ClanContributionMessageData || cellPrefab is not ClanChatItemView { messageWithDeeplink: { } text })
            return base.CalculatorCellSize(messageData);

        var box = text.RectTransform.Size;
        var shown = text.Text;
        text.Text = messageData.ValidMessage ?? "";
        var height = text.HeightAt(box.X);
        text.Text = shown;
        return Math.Max(defaultCellSize, defaultCellSize + height - box.Y);
    }

    internal static Node Layout(ClanChatScrollView view)
    {
        view.prefabPath = ClanChatItemView.Path;
        return Kit.Stack(
                Kit.Recycler("ChatLines").Into(out view.scroller).Grow(),
                Kit.Column(Kit.Icon(Icons.Chat, 72), Kit.Caption("!!CHAT_EMPTY")).Named("Empty").Into(out view.emptyNotify))
            .With(view).Grow();
    }
}

/// <summary>The clan's chat: its pinned message over its words, and the line to type in.</summary>
public sealed class ClanChatView : BaseChatTabView
{
    /// <summary>How far below the pinned area, or the top when there is none, the list starts.</summary>
    public const float ListGap = 1.5f;

    internal SceneObject topAreaObj = null!;
    internal ClanPinMessageView _clanPinMessageView = null!;

    private ChannelController? _channelController;
    private string pinChannel = "";

    public override IMessageData CreateSendMessageData(string message) => ChatContext.Instance.CreatePlayerClanChatMessage(message);

    /// <summary>Shows the last pin of the clan over the list, or takes the area away when there is none.</summary>
    public void OnReceivePinMessage(IMessage _) => OnFetchPinMessage([]);

    public void OnFetchPinMessage(IList<IMessage> _)
    {
        var list = _chatScrollView.RectTransform;
        if (_channelController?.GetMessageLogByChannel(pinChannel) is [.., var last])
        {
            _clanPinMessageView.UpdateUI(last);
            topAreaObj.Transform.LocalScale = Vector3.One;
            LayoutSystem.Rebuild(topAreaObj.RectTransform);
            list.OffsetMax = list.OffsetMax with { Y = -(topAreaObj.RectTransform.Size.Y + ListGap) };
        }
        else
        {
            topAreaObj.Transform.LocalScale = Vector3.Zero;
            list.OffsetMax = list.OffsetMax with { Y = -ListGap };
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _chatScrollView.Object.SetActive(false);
        InitChatView(ChatContext.ChannelClanChatFullName);
        _chatScrollView.Object.SetActive(true);
        _channelController = ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true);
        pinChannel = ChatContext.ChannelClanPinFullName;
        _channelController?.AddChannelNewMessageListener(pinChannel, OnReceivePinMessage);
        _channelController?.AddChannelFetchListener(pinChannel, OnFetchPinMessage);
        OnFetchPinMessage([]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _channelController?.RemoveChannelNewMessageListener(pinChannel, OnReceivePinMessage);
        _channelController?.RemoveChannelFetchListener(pinChannel, OnFetchPinMessage);
        _channelController = null;
    }

    internal static Node Layout(ClanChatView view) =>
        Kit.Column(
                Kit.Well(
                        Kit.Stack(
                                Node.Of<ClanChatScrollView>(ClanChatScrollView.Layout).Fill().Into(out view._chatScrollView),
                                Kit.Well(
                                        Kit.Row(Kit.Icon(Icons.Flag, 28), Kit.Caption("!!CHAT_PINNED")).Gap(Kit.Gap),
                                        Node.Of<ClanPinMessageView>(ClanPinMessageView.Layout).GrowX().Into(out view._clanPinMessageView))
                                    .Named("PinnedMessage").Dock(Anchor.Top).Hug().Into(out view.topAreaObj))
                            .Grow())
                    .Named("Lines").Grow(),
                Node.Of<ChatInputView>(ChatInputView.Layout).Into(out view._chatInputView))
            .Named("ClanChat").Gap(Kit.Gap).Grow().With(view);
}
