using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Argument: the ids of the messages to mark as read. Each answer marks the ids of its own request.</summary>
[GameAPI("007002")]
public sealed class InboxReadAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new InboxReadRequestProto { Ids = { (List<string>)requestData[0] } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // Read from fields of the latest request, an answer with a second read in flight would mark that read's ids and leave its own unread.
        if (ArgumentsOf(response) is [List<string> ids, ..])
        {
            ServiceLocator.Find<InboxController>()?.MarkMessageAsRead(ids);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response) => InboxToast.Show("!!INBOX_READ_ERROR", response.Code);
}
