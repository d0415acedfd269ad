using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;

namespace Vexhollow.Devevez;

/// <summary>Arguments: the ids of the messages to collect, and whether it is the collection of all.</summary>
[GameAPI("007003")]
public sealed class InboxCollectAPIHandler : BasePlatformAPIHandler
{
    protected override Any RequestProtoData(object[] requestData) =>
        Any.Pack(new InboxCollectRequestProto { Id = { (List<string>)requestData[0] } });

    protected override void OnRequestSuccess(BaseResponseProto response)
    {
        // The server tells of a gone or collected mail inside a success; taken as done, the mail would stay collectable with no word.
        if (response.Code != 0)
        {
            OnRequestFailed(response);
            return;
        }

        // Read from fields of the latest request, a single collect answered after a claim-all was sent would be taken for the claim-all.
        var isClaimAll = ArgumentsOf(response) is [_, true, ..];
        ServiceLocator.Find<InboxController>()?.MarkMessageAsCollected(isClaimAll, response.Unpack<InboxCollectResponseProto>());
    }

    protected override void OnRequestFailed(BaseResponseProto response)
    {
        switch (response.Code)
        {
            case 2:
                InboxToast.Show("!!INBOX_COLLECTED_ALREADY");
                // Unreloaded, the list would keep a collect button that can only be refused until the inbox is shown again.
                ServiceLocator.Find<InboxController>()?.LoadMessages();
                break;
            case 1:
                InboxToast.Show("!!INBOX_INVALID_MESSAGE");
                // Unreloaded, the list would keep a message the server no longer holds until the inbox is shown again.
                ServiceLocator.Find<InboxController>()?.LoadMessages();
                break;
            default:
                InboxToast.Show("!!INBOX_COLLECT_ERROR", response.Code);
                break;
        }
    }
}
