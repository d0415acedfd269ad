using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A line of the clan chat: the sender as the clan knows them, with their role; a line of the clan itself has none.</summary>
public sealed class ClanChatItemView : BaseChatItemView
{
    internal const string Path = "Prefabs/UI/Chat/ClanChatItem";

    public override void UpdateUI(IMessage data)
    {
        if (data.MessageData is not IClanMessageData line)
            return;

        var member = ServiceLocator.Find<IClan>()?.GetMemberInfoById(line.UserId ?? "");
        line.Owner = member;
        var (id, name, avatarId, role) = member is null
            ? (line.UserId ?? "", line.Name ?? "", line.Avatar, (ClanMemberRole)line.Role)
            : (member.PlayerId, member.PlayerName, member.AvatarId, member.Role);

        avatar.LoadAvatar(avatarId);
        var coloured = ColouredName(id, name);
        var rank = $"<color=#989B98>{role}</color>";
        playerName.Text = role == ClanMemberRole.None ? coloured : isPlayerView ? $"{rank}  {coloured}" : $"{coloured}  {rank}";

        // Players' own words show literally; the clan's own lines carry their markup.
        message.IsRichText = line is not ClanChatMessageData;
        message.Text = line.ValidMessage ?? "";
        time.Text = Age(data.Time);
    }

    [Template(Path, GameBundles.Common)]
    internal static Node Layout(ClanChatItemView view) => BaseChatItemView.Layout(view, GlobalChatItemView.Height).With(view);
}

/// <summary>The clan's messages, the pinned one left out of the list.</summary>
public sealed class ClanChatScrollView : BaseChatScrollView
{
    protected override List<ChatViewData> ArrangeListCellView(IList<IMessage> rawData) =>
        base.ArrangeListCellView([.. rawData.Where(message => message.MessageData is not IPinableMessage { IsPined: true })]);

    internal static Node Layout(ClanChatScrollView view)
    {
        view.prefabPath = ClanChatItemView.Path;
        return Kit.Stack(
                Kit.Recycler("ChatLines").Into(out view.scroller).Grow(),
                Kit.Column(Kit.Icon(Icons.Chat, 72), Kit.Caption("!!CHAT_EMPTY")).Named("Empty").Into(out view.emptyNotify))
            .With(view).Grow();
    }
}

/// <summary>The clan's chat: its words and the line to type in.</summary>
public sealed class ClanChatTabView : BaseChatTabView
{
    public override IMessageData CreateSendMessageData(string message) => ChatContext.Instance.CreatePlayerClanChatMessage(message);

    protected override void OnEnable()
    {
        _chatScrollView.Object.SetActive(false);
        InitChatView(ChatContext.ChannelClanChatFullName);
        _chatScrollView.Object.SetActive(true);
    }

    internal static Node Layout(ClanChatTabView view) =>
        Kit.Column(
                Kit.Well(Node.Of<ClanChatScrollView>(ClanChatScrollView.Layout).Into(out view._chatScrollView)).Named("Lines").Grow(),
                Node.Of<ChatInputView>(ChatInputView.Layout).Into(out view._chatInputView))
            .Named("ClanChat").Gap(Kit.Gap).Grow().With(view);
}
