/*
 * Sends a request for a test inbox message with random rewards, and on success has the inbox
 * controller add a message without passing it one.
 */
using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez.Server.API;

/// <summary>As <see cref="CheatCreateInboxAPIHandler"/>, cycling through the reward names; nothing in the client sends it.</summary>
[GameAPI("c104001")]
public sealed class CheatInboxAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestSuccess(BaseResponseProto response) => ServiceLocator.Find<InboxController>()?.AddMessage();

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "CheatInboxAPIHandler request fail code {0}", response?.Code ?? 100));

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(TestInboxMessage.Create(requestData, (message, count) =>
    {
        // The remainder wraps the index back to the first name once the list is used up; a
        // repeated name overwrites its earlier amount, so the extra rounds add no entries.
        for (var i = 0; i < count; i++)
            message.Rewards[TestInboxMessage.RewardNames[i % TestInboxMessage.RewardNames.Length]] = Rng.Range(50, 1000);
    }));
}
