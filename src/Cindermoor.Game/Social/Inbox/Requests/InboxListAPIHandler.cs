/*
 * Fetches the inbox with an empty request and passes the answer to UpdateMessages, which disposes
 * the old messages and rebuilds the list; a failure only shows a toast and keeps the loaded list.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

[GameAPI("007001")]
public sealed class InboxListAPIHandler : BasePlatformAPIHandler
{
    protected override Any? RequestProtoData(object[] requestData) => null;

    protected override void OnRequestSuccess(BaseResponseProto response) =>
        ServiceLocator.Find<InboxController>()?.UpdateMessages(response.Unpack<InboxListResponseProto>());

    protected override void OnRequestFailed(BaseResponseProto response) => InboxToast.Show("!!INBOX_LIST_ERROR", response.Code);
}
