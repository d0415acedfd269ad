using Google.Protobuf.WellKnownTypes;
using Vexhollow.Devevez;
using Vexhollow.Devevez.Network;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;
using HistoryRequest = Vexhollow.Platform.Model.Proto.ChatHistoryRequestProto;
using HistoryResponse = Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto;
using MessageRequest = Vexhollow.Platform.Model.Proto.ChatMessageRequestProto;

namespace Vexhollow.ChatServices;

/// <summary>Asks the game server to grant push channels to this connection. The chat service reads the answer.</summary>
[GameAPI("009001_2.2.0")]
public sealed class ChatAuthenticateAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => Any.Pack(new ChatAuthenticateRequestProto
    {
        Channel = { ((IEnumerable<string>)requestData[0]).ToList() },
        SocketId = (string)requestData[1],
    });

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChatAuthenticateAPIHandler - Error : {0}", response.Code));

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
    }
}

/// <summary>Fetches the kept messages of channels; the argument array is the channel names themselves. Only an answer with code 0 is read.</summary>
[GameAPI("009002")]
public sealed class ChatFetchHistoryAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new HistoryRequest { Channel = { requestData.Cast<string>() } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0 || response.Data is null || !response.Data.TryUnpack<HistoryResponse>(out var history) ||
            history.ChannelHistory.Count == 0)
            return;

        var byChannel = new Dictionary<string, List<IMessage>>();
        foreach (var entry in history.ChannelHistory)
        {
            List<IMessage> messages =
            [
                .. entry.Message.Select(json => ChatContext.Instance.CreateMessageDataFromJson(entry.Channel, json)).OfType<IMessage>(),
            ];
            // Kept in the lists, a clan request already claimed would come back as one still open to claim.
            var removed = messages.Where(IsRemoval).Select(Apply).ToHashSet();
            byChannel[entry.Channel] = [.. messages.Where(message => message.IsCache && !removed.Contains(message.MessageID))];
        }

        ServiceLocator.Get<ChatFetchHistorySuccessSignal>().Dispatch(byChannel);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChatFetchHistoryAPIHandler - Error : {0}", response.Code));

    private static bool IsRemoval(IMessage message) =>
        message.Event == ChatContext.EVENT_DEL && message.MessageData is IMessageTargetData { MessageTargetId.Length: > 0 };

    /// <summary>
    /// A removal is not kept in the log, but what it names was made again as the history was read, such as a clan
    /// request that has been claimed: it acts as it does when it comes live, and names what the log must leave out.
    /// </summary>
    private static string Apply(IMessage removal)
    {
        foreach (var action in ChatContext.Instance.TryGetActionsFromMessage<IActionReceiveMessage>(removal.MessageData!))
            action.Execute(removal);
        return ((IMessageTargetData)removal.MessageData!).MessageTargetId!;
    }
}

/// <summary>Sends the player's words in a global room or the clan chat.</summary>
[GameAPI("009003")]
public sealed class ChatSendMessageAPIHandler : BaseAPISendMessageHandler<IBaseTextMessageData>
{
    protected override Any? PackRequestProtoData(string fullChannelName, IBaseTextMessageData payload) =>
        Any.Pack(new MessageRequest { Channel = fullChannelName, Message = payload.RawMessage });

    protected override void OnRequestSuccess(BaseResponseProto response, IBaseTextMessageData payload)
    {
    }

    protected override void OnRequestFailed(int code, IBaseTextMessageData payload) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChatSendMessageAPIHandler - Error : {0}", code));
}

/// <summary>Moves the player to another global room, and on success subscribes it in place of the old one.</summary>
[GameAPI("009005")]
public sealed class ChatChangeGlobalChannelAPI : BasePlatformAPIHandler
{
    public override bool IsShowLoading => true;

    protected override Any? RequestProtoData(object[] requestData) =>
        Any.Pack(new ChatChangeGlobalChannelRequestProto { Channel = (string)requestData[0] });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (!RequestDatas.TryGetValue(response.Id, out var arguments))
            return;

        var channels = ServiceLocatorLazy.Instance.Resolve<ChannelController>();
        channels.UnSubscribeChannel(ChatContext.ChannelGlobalFullName);
        channels.SubscribeChannel(false, (string)arguments[0]);
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChatChangeGlobalChannelAPI - Error : {0}", response.Code));
        ServiceLocator.Find<ToastMessage>()?.ShowMessage(
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "!!DESC_ERROR_CHANGE_GLOBAL_CHANGE_{0}", response.Code), isPlayRefuseSFX: true);
    }
}

/// <summary>Lists the global rooms other than the player's, shortest names first.</summary>
[GameAPI("009006")]
public sealed class ChatGetGlobalChannelsAPIHandler : BasePlatformAPIHandler
{
    public override bool IsShowLoading => true;

    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var list = response.Data.Unpack<ChatGetGlobalChannelsResponseProto>();
        var ordered = list.Channel
            .Where(pair => pair.Key != ChatContext.ChannelGlobalFullName)
            .OrderBy(pair => pair.Key.Length)
            .ThenBy(pair => pair.Key, StringComparer.CurrentCulture)
            .ThenBy(pair => pair.Value)
            .ToList();
        ServiceLocator.Get<ChatGetGlobalChannelsSuccessSignal>().Dispatch(ordered);
    }

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChatGetGlobalChannelsAPIHandler - Error : {0}", response.Code));
}
