/*
 * Ties a channel's message list and its input line together, and adds for the global room the
 * change of rooms. The base tab passes one channel name to both parts and lets the subclass decide
 * what a typed message becomes. The global tab starts on the current room each time it is enabled
 * and, until disabled, follows the room change signal. The room panel only sends the request; the
 * tab moves when the signal comes.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>A tab of the chat: one channel's list over the line to type in.</summary>
public abstract class BaseChatTabView : Screen
{
    internal BaseChatScrollView _chatScrollView = null!;
    internal ChatInputView _chatInputView = null!;

    /// <summary>
    /// Both parts must get the same name, or the player would write to one channel while reading
    /// another.
    /// </summary>
    public virtual void InitChatView(string channelName)
    {
        _chatScrollView.InitChannelName(channelName);
        _chatInputView.InitChannelName(channelName);
    }

    public abstract IMessageData CreateSendMessageData(string message);

    protected override void OnCreate()
    {
        base.OnCreate();
        // The input line gets the method itself, so the subclass's override builds each message
        // when it is needed.
        _chatInputView.SendMessageData = CreateSendMessageData;
    }
}

/// <summary>The global room: its name, the way to another room, its words and the line to type in.</summary>
public sealed class GlobalChatTabView : BaseChatTabView
{
    internal Label _txtCurrentChannel = null!;
    internal Button btnChangeChannel = null!;
    internal GlobalChannelOptionPanelView channelPanel = null!;

    /// <summary>
    /// The cast holds because Layout puts a GlobalChatScrollView in this field.
    /// </summary>
    private GlobalChatScrollView List => (GlobalChatScrollView)_chatScrollView;

    public override void InitChatView(string channelName)
    {
        base.InitChatView(channelName);
        _txtCurrentChannel.Text = ChatContext.ConvertGlobalChannelName(channelName);
    }

    public override IMessageData CreateSendMessageData(string message) => ChatContext.CreatePlayerGlobalChatMessage(message);

    /// <summary>
    /// Opening the panel also runs its OnEnable, so each opening asks for the rooms again.
    /// </summary>
    public void OnClickBtnChangeChannel() => channelPanel.Object.SetActive(!channelPanel.Object.ActiveSelf);

    /// <summary>Follows the player into another room; the next history answer says so in the list.</summary>
    public void OnChangeGlobalChannel(string newChannel)
    {
        // The list is off while its channel name changes, so it is switched off under the old name
        // and on under the new one.
        List.Object.SetActive(false);
        InitChatView(newChannel);
        List.Object.SetActive(true);
        // Set here but not in OnEnable, so merely opening the tab does not count as a change of
        // room.
        List.IsJustChangeChannel = true;
        channelPanel.Object.SetActive(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btnChangeChannel.Clicked.AddListener(OnClickBtnChangeChannel);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        List.Object.SetActive(false);
        // The room may have changed while the tab was disabled and not listening, so its name is
        // read again.
        InitChatView(ChatContext.ChannelGlobalFullName);
        List.Object.SetActive(true);
        ServiceLocator.Get<ChatChangeGlobalChannelSuccessSignal>().AddListener(OnChangeGlobalChannel);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Closed here so that the tab does not come back with the room panel still open.
        channelPanel.Object.SetActive(false);
        ServiceLocator.Find<ChatChangeGlobalChannelSuccessSignal>()?.RemoveListener(OnChangeGlobalChannel);
    }

    internal static Node Layout(GlobalChatTabView view) =>
        Kit.Stack(
                Kit.Column(
                        Kit.Row(
                                Kit.Icon(Icons.Chat, 32),
                                Kit.Body().Named("Channel").GrowX().Align(Anchor.Left).Into(out view._txtCurrentChannel),
                                Kit.Button("ChangeChannel", "!!CHANGE_CHANNEL", Tone.Neutral).Into(out view.btnChangeChannel))
                            .Gap(Kit.Gap).GrowX(),
                        Kit.Well(Node.Of<GlobalChatScrollView>(GlobalChatScrollView.Layout).Into(out view._chatScrollView))
                            .Named("Lines").Grow(),
                        Node.Of<ChatInputView>(ChatInputView.Layout).Into(out view._chatInputView))
                    .Gap(Kit.Gap).Grow(),
                Node.Of<GlobalChannelOptionPanelView>(GlobalChannelOptionPanelView.Layout).Inactive().Into(out view.channelPanel))
            .Named("GlobalChat").Grow().With(view);
}
