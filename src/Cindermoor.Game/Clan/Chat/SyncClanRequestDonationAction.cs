using System.Text.Json.Nodes;
using Vexhollow.Devevez;

namespace Vexhollow.ChatServices;

/// <summary>
/// Brings the clan's donation messages into the clan, whether they came live, with the history or from the player's
/// own send: a request or a gift as the message is made, a removal as it is received.
/// </summary>
public sealed class SyncClanRequestDonationAction : IActionInitialize, IActionReceiveMessage
{
    private static IClan? Clan => ServiceLocator.Find<IClan>();

    /// <summary>A request of someone who is not a member of the clan is ignored, so that it never shows.</summary>
    public void Init(IMessage message)
    {
        if (Clan is not { } clan || string.IsNullOrEmpty(clan.Id))
            return;

        var playerId = clan.Player?.PlayerId ?? "";
        switch (message.MessageData)
        {
            case ClanDonationReqestMessageData request when message.Event == ChatContext.EVENT_REQUEST:
                if (request.RequestCurrency is not { Count: > 0 } asked || !IsMember(clan, request.UserId)
                    // An older history still holds a claimed request's message, which would bring its Claim button back.
                    || clan.IsRequestDonationGone(message.MessageID))
                {
                    message.Event = ChatContext.EVENT_IGNORE;
                    return;
                }

                var currency = asked.Keys.First();
                int current = 0, mine = 0;
                foreach (var donor in request.Donator ?? [])
                {
                    var given = donor.Currency?.GetValueOrDefault(currency) ?? 0;
                    current += given;
                    if (donor.Id == playerId)
                        mine += given;
                }

                clan.AddRequestDonation(message.MessageID, request.UserId!, currency, current, mine, request.ExpiredTime);
                break;
            case ClanDonationDonateMessageData { NextValue: { Count: > 0 } next } gift when message.Event == ChatContext.EVENT_DONATE:
                // IsPlayerDonate alone would leave a gift from the player's other device out of his share until he opens the clan again.
                gift.IsPlayerDonate = gift.IsPlayerDonate || (!string.IsNullOrEmpty(playerId) && Donor(message) == playerId);
                clan.UpdateRequestDonation(gift.MessageTargetId ?? "", next.Values.First(), gift.IsPlayerDonate);
                break;
        }
    }

    private static bool IsMember(IClan clan, string? id) =>
        !string.IsNullOrEmpty(id) && clan.GetMemberInfoById(id) is not null;

    private static string? Donor(IMessage message) =>
        message.RawData is JsonObject raw && raw["donor"] is JsonValue value && value.TryGetValue<string>(out var donor) ? donor : null;

    public void Execute(IMessage message)
    {
        if (message.Event != ChatContext.EVENT_DEL || message.MessageData is not ClanDonationDeleteRequestMessageData removed)
            return;

        var id = removed.MessageTargetId ?? "";
        ServiceLocatorLazy.Instance.Resolve<ChannelController>(onlyExisting: true)?.RemoveMessageData(message.FullChannelName, id);
        if (Clan is { } clan && !string.IsNullOrEmpty(clan.Id))
            clan.RemoveRequestDonation(id);
    }
}
