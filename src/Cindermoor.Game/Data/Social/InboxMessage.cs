using Vexhollow.Platform.Model.Proto;

namespace Vexhollow.Devevez;

/// <summary>One reward line of a message: a currency, chest, rune or shard, and its amount.</summary>
public sealed record InboxReward(string Item, int Amount);

/// <summary>A message with a text, a picture, a deep link and rewards to collect. Its text and picture are in an XML body.</summary>
public sealed class InboxMessage : BaseInboxMessage
{
    public InboxMessage(RewardMessage message)
        : this(message, InboxBody.Read(message.Info.Content))
    {
    }

    private InboxMessage(RewardMessage message, (string Content, string Image) body)
        : base(message.Info, body.Content, message.Claimed)
    {
        Image = body.Image;
        DeepLink = message.DeepLink;
        Rewards = [.. message.Rewards.Select(reward => new InboxReward(reward.Key, reward.Value))];

        // A message without rewards is read only on the server's word.
        if (Rewards.Count > 0 && IsReadHere(Id))
        {
            LocalStatus.Value = true;
        }
    }

    public string Image { get; }

    public string DeepLink { get; }

    public List<InboxReward> Rewards { get; }

    public override int RewardCount => Rewards.Count;
}
