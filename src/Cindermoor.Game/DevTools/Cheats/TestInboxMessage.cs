using System.Globalization;
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Network.Proto;
using BaseResponseProto = Vexhollow.Platform.Network.Proto.BaseResponseProto;

namespace Vexhollow.Devevez;

/// <summary>
/// The test messages that the debug panel puts into the player's own inbox: a body of repeated words, with the event
/// banner when asked, a shop link when asked, a quarter of an hour to live, and rewards only when there is no link.
/// </summary>
public static class TestInboxMessage
{
    public const string DeepLink = "qv://dl.action/shop?scene=Main&screen=shop&tab=1";
    public const int SecondsToLive = 900;

    public static readonly string[] RewardNames = ["Gold", "Gem", "Food", "Knight_Fire_Shard", "Knight_Earth_Shard", "Piggy_Dark_Shard"];

    /// <summary>Arguments: with image, with deep link, reward count. The draws come in the order that the message is written.</summary>
    public static CheatInboxCreateRequestProto Create(object[] requestData, Action<CheatInboxCreateRequestProto, int> addRewards)
    {
        var (withImage, withDeepLink, rewardCount) = ((bool)requestData[0], (bool)requestData[1], (int)requestData[2]);
        var content = "<message><content>" + string.Concat(Enumerable.Repeat("Message ", Rng.Range(10, 30))) + "</content>"
            + (withImage ? "\n<image>INBOX_EVENT_1_BANNER</image>" : "") + "</message>";
        var message = new CheatInboxCreateRequestProto
        {
            Content = content,
            Title = string.Format(CultureInfo.InvariantCulture, "this is a title {0}", Rng.Range(1000, 9999)),
            DeepLink = withDeepLink ? DeepLink : "",
            Expiry = TimerManager.CurrentStamp + SecondsToLive,
        };
        if (rewardCount > 0 && !withDeepLink)
            addRewards(message, rewardCount);
        return message;
    }
}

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
            for (var i = 0; i < count && i < TestInboxMessage.RewardNames.Length; i++)
                message.Rewards[TestInboxMessage.RewardNames[i]] = Rng.Range(50, 5000);
        });
        return Any.Pack(lastMessage);
    }
}

/// <summary>As <see cref="CheatCreateInboxAPIHandler"/>, cycling through the reward names; nothing in the client sends it.</summary>
[GameAPI("c104001")]
public sealed class CheatInboxAPIHandler : BasePlatformAPIHandler
{
    protected override void OnRequestSuccess(BaseResponseProto response) => ServiceLocator.Find<InboxController>()?.AddMessage();

    protected override void OnRequestFailed(BaseResponseProto response) =>
        Log.Error(string.Format(CultureInfo.InvariantCulture, "CheatInboxAPIHandler request fail code {0}", response?.Code ?? 100));

    protected override Any RequestProtoData(object[] requestData) => Any.Pack(TestInboxMessage.Create(requestData, (message, count) =>
    {
        for (var i = 0; i < count; i++)
            message.Rewards[TestInboxMessage.RewardNames[i % TestInboxMessage.RewardNames.Length]] = Rng.Range(50, 1000);
    }));
}
