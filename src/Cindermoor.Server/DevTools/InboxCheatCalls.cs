using CheatInboxCreateRequestProto = Vexhollow.Platform.Network.Proto.CheatInboxCreateRequestProto;

namespace Cindermoor.Server;

/// <summary>
/// Puts a developer's test message into the player's own inbox: the title, body, deep link, expiry and rewards are the
/// request's. The body is stored as sent, so that a broken one shows how the client copes with it.
/// </summary>
internal abstract class InboxCheatCall(string apiCode) : CheatCall<CheatInboxCreateRequestProto>(apiCode)
{
    protected override IMessage? Handle(Call call, CheatInboxCreateRequestProto request)
    {
        Refusal.Unless(request.Expiry == 0 || request.Expiry > call.Now, "The message would arrive expired.");
        foreach (var (name, amount) in request.Rewards)
        {
            Refusal.Unless(amount > 0, "A reward is more than nothing.");
            Refusal.Unless(
                call.Tables["Currency"].Find("Name", name) is not null || Rewards.IsSpecial(name), $"There is no reward {name}.");
        }

        var inbox = call.Player.State<Inbox>();
        inbox.Mails.Add(new Mail
        {
            Id = $"cheat-{call.Now}-{call.World.Random.Next():x8}",
            Kind = MailKind.Reward,
            Created = call.Now,
            Expiry = request.Expiry,
            Title = request.Title,
            Body = request.Content,
            DeepLink = request.DeepLink,
            Rewards = [.. request.Rewards.Select(reward => new Cost(reward.Key, reward.Value))],
        });
        inbox.Current();
        return null;
    }
}

/// <summary>The debug panel's test messages.</summary>
internal sealed class CreateInboxCheatCall() : InboxCheatCall("c002001");

/// <summary>The same, for tools that reach the server without the panel.</summary>
internal sealed class InboxCheatCallWithoutPanel() : InboxCheatCall("c104001");
