using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>
/// Argument: the invitation to decline. The invitations whose answer is still to come wait in
/// <see cref="cacheInboxMessage"/>, oldest first; every answer, success or failure, takes one out. A failed one brings
/// the invitation back, since its view marked it declined already.
/// </summary>
[GameAPI("007005")]
public sealed class InboxClanDeclineAPIHandler : BasePlatformAPIHandler
{
    /// <summary>The invitations sent and not yet answered, in the order they were sent.</summary>
    public List<ClanInviteInboxMessage> cacheInboxMessage { get; } = [];

    /// <summary>Raised for an invitation whose decline the server refused, which is open again.</summary>
    // A refusal quicker than the row's decline mark would otherwise be overwritten by it, showing declined what the server kept.
    public event Action<ClanInviteInboxMessage>? Refused;

    public override BasePlatformAPIHandler SendRaw(params object[] data)
    {
        cacheInboxMessage.Add((ClanInviteInboxMessage)data[0]);
        return base.SendRaw(data);
    }

    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new InboxClanDeclineRequestProto { MessageId = ((ClanInviteInboxMessage)requestData[0]).Id });

    protected override void OnRequestSuccess(BaseResponseProto response) => Answered(response);

    protected override void OnRequestFailed(BaseResponseProto response) => Reopen(Answered(response));

    private void Reopen(ClanInviteInboxMessage? message)
    {
        if (message is null)
        {
            return;
        }

        message.Declined.Value = false;
        Refused?.Invoke(message);
    }

    // Paired with the oldest, an answer come back out of order after a retry would take back another invitation's decline.
    private ClanInviteInboxMessage? Answered(BaseResponseProto response) =>
        TakeAnswered(cacheInboxMessage, ArgumentsOf(response) is [ClanInviteInboxMessage sent, ..] ? sent : null);
}
