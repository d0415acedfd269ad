/*
 * Sends what the player types to one chat channel. The button and the end of an edit both lead to
 * OnSummitMessage, which has SendMessageData wrap the text and passes the result to the channel
 * controller. InitChannelName must have run and SendMessageData must be set first; until then a
 * send does nothing and the text stays.
 */
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>Turns typed text into a message of the tab's kind and sends it; a refused send keeps the text and says why.</summary>
public sealed class ChatInputView : Component
{
    internal Button btnSendMessage = null!;
    internal InputField inputMessage = null!;

    private string channelName = "";
    /// <summary>
    /// Null until InitChannelName runs, which is what keeps earlier sends from going out.
    /// </summary>
    private ChannelController? channels;

    public delegate IMessageData GetSendMessageDelegate(string message);

    public GetSendMessageDelegate? SendMessageData { get; set; }

    public void InitChannelName(string name)
    {
        channelName = name;
        channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>();
        // A missing database or channel entry gives 0, and a negative length is raised to 0, so -1
        // and no entry set the same limit.
        var length = ServiceLocator.Find<ChatStaticDatabase>()?.GetDataByChannelName(name)?.MessageLength ?? 0;
        inputMessage.CharacterLimit = Math.Max(length, 0);
    }

    public void OnClickSendMessage() => OnSummitMessage(inputMessage.Text);

    /// <summary>The Return or keypad Enter key, or the on-screen keyboard's done key, sends; ending the edit any other way does not.</summary>
    public void OnEndEdit(string message)
    {
        if (Input.KeyPressed(InputKey.Enter) || PlatformServices.ScreenKeyboard.IsDone)
            OnSummitMessage(message);
    }

    public void OnSummitMessage(string message)
    {
        if (string.IsNullOrEmpty(message) || SendMessageData is null || channels is null)
            return;

        if (channels.TrySendMessageData(channelName, SendMessageData(message), out var error))
        {
            // Emptied before deactivating, so that an end of edit raised by the deactivation would
            // carry no text and be dropped by the check above instead of sending twice.
            inputMessage.SetTextWithoutNotify("");
            inputMessage.Deactivate();
        }
        else
        {
            // The error's name completes the text key, so each error that can come back needs a
            // text under that prefix.
            ServiceLocator.Find<ToastMessage>()?.ShowMessage("!!CHAT_" + error, isPlayRefuseSFX: true);
        }
    }

    protected override void OnStart()
    {
        btnSendMessage.Clicked.AddListener(OnClickSendMessage);
        inputMessage.EndEdit.AddListener(OnEndEdit);
    }

    protected override void OnDestroy()
    {
        btnSendMessage.Clicked.RemoveListener(OnClickSendMessage);
        inputMessage.EndEdit.RemoveListener(OnEndEdit);
    }

    internal static Node Layout(ChatInputView view) =>
        Kit.Row(
                Kit.Input("Input", "!!CHAT_PLACEHOLDER").GrowX().Into(out view.inputMessage),
                Kit.Button("Send", "!!SEND", Tone.Confirm).Into(out view.btnSendMessage))
            .Named("ChatInput").Gap(Kit.Gap).GrowX().With(view);
}
