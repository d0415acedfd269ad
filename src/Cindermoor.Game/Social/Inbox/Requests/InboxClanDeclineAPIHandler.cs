using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Argument: the invitation to decline. Each answer is paired with its own request by the request's id, which a retry
/// keeps with its arguments; a failed one brings the invitation back, since its view marked it declined already.
/// </summary>
[GameAPI("007005")]
public sealed class InboxClanDeclineAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new InboxClanDeclineRequestProto { MessageId = ((ClanInviteInboxMessage)requestData[0]).Id });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        if (response.Code != 0)
        {
            OnRequestFailed(response);
        }
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        if (ArgumentsOf(response) is [ClanInviteInboxMessage message, ..])
        {
            message.Declined.Value = false;
        }
    }
}
