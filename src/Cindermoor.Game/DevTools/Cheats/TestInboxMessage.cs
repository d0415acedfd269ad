using System.Globalization;
using Vexhollow.Platform.Network.Proto;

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
