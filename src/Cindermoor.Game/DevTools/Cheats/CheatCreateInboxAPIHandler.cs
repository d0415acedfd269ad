/*
 * Has the server create a test inbox message and, on success, adds the same message to the
 * client's inbox. RequestProtoData builds and keeps it for OnRequestSuccess, which does not read
 * the answer.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Network;

/// <summary>Arguments: with image, with deep link, reward count. At most one reward of each of the first six names.</summary>
[GameAPI("c002001")]
public sealed class CheatCreateInboxAPIHandler : BasePlatformAPIHandler
{
    public CheatInboxCreateRequestProto? lastMessage;

    protected override void OnRequestSuccess(BaseResponseProto response) =>
        ServiceLocator.Find<InboxController>()?.AddMessage(lastMessage!);

    protected override void OnRequestFailed(BaseResponseProto response) => Log.Error(response?.Code ?? 100);

    protected override Any RequestProtoData(object[] requestData)
    {
        lastMessage = TestInboxMessage.Create(requestData, (message, count) =>
        {
            // Stops at the shorter of the count and the name list, since an index past the list
            // would throw; a count of 0 adds no reward.
            for (var i = 0; i < count && i < TestInboxMessage.RewardNames.Length; i++)
                message.Rewards[TestInboxMessage.RewardNames[i]] = Rng.Range(50, 5000);
        });
        return Any.Pack(lastMessage);
    }
}
