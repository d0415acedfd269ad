/*
 * Asks the server for the unread count with an empty request and writes the answer to the
 * controller's UnreadCount.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

[GameAPI("007004")]
public sealed class InboxCheckAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        var count = response.Unpack<InboxCheckResponseProto>().Count;
        // Replaces the locally counted value until the next CountUnReadMessage; the loaded
        // messages and UnClaimCount stay as they are.
        ServiceLocator.Find<InboxController>()?.UnreadCount.Value = count;
    }

    protected override void OnRequestFailed(BaseResponseProto response) => InboxToast.Show("!!INBOX_CHECK_ERROR", response.Code);
}
