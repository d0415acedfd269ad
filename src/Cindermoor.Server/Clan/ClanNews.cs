using System.Text.Json.Nodes;

namespace Cindermoor.Server;

/// <summary>
/// Tells every member what changed in the clan, as messages on the clan's channels. A message that answers a player's
/// own request carries his id followed by the request's, so that his client knows it for the one it showed already.
/// </summary>
internal static class ClanNews
{
    public const string ClanDonation = "clan_donation";

    public static string EchoId(Call call) => call.Player.Id + call.Exchange.Request.Id;

    public static void Joined(World world, ClanRecord clan, ClanMate mate, string id) =>
        Chat(world, clan, "join", id, With(Member(mate), ("ClanId", clan.Id)));

    /// <summary>A member has changed the clan's settings: every member's client fetches the clan again.</summary>
    public static void Updated(World world, ClanRecord clan, ClanMate mate, string id) =>
        Chat(world, clan, "update", id, With(Member(mate), ("ClanId", clan.Id)));

    public static void Left(World world, ClanRecord clan, ClanMate mate, string id) => Chat(world, clan, "leave", id, Member(mate));

    public static void Kicked(World world, ClanRecord clan, ClanMate mate, ClanMate by, string id) =>
        Chat(world, clan, "kick", id, With(Member(mate), ("by_id", by.Id), ("by_name", by.Name), ("ClanId", clan.Id)));

    public static void Promoted(World world, ClanRecord clan, ClanMate mate, ClanMate by, string id) =>
        Chat(world, clan, "promote", id, With(Member(mate), ("by_id", by.Id), ("by_name", by.Name), ("ClanId", clan.Id)));

    public static void Demoted(World world, ClanRecord clan, ClanMate mate, string id) =>
        Chat(world, clan, "demote", id, new JsonObject { ["id"] = mate.Id, ["role"] = mate.Role, ["ClanId"] = clan.Id });

    /// <summary>Tells a player on his own channel that a clan has taken him in.</summary>
    public static void Accepted(World world, string playerId, ClanRecord clan) => ChatMessages.Publish(
        world, ChatChannels.Full(ChatChannels.User, playerId), "clan_accept", $"{clan.Id}{world.Now}",
        new JsonObject { ["id"] = clan.Id, ["name"] = clan.Name });

    public static void Asked(World world, ClanRecord clan, DonationAsk ask, ClanMate owner) =>
        Donation(world, clan, "request", ask.Id, Request(ask, owner));

    /// <summary>The message of a request as it stands now, with what each donor has given so far, told at its asking.</summary>
    public static JsonObject Standing(DonationAsk ask, ClanMate owner) => ChatMessages.Message("request", ask.Id, ask.AskedAt, Request(ask, owner));

    public static void Donated(World world, ClanRecord clan, DonationAsk ask, string donorId, int before, string id) =>
        Donation(world, clan, "donate", id, new JsonObject
        {
            ["id"] = ask.Id,
            ["ClanMateId"] = ask.OwnerId,
            ["donor"] = donorId,
            ["currency"] = new JsonObject { [ask.Currency] = ask.Collected },
            ["PreviousValue"] = new JsonObject { [ask.Currency] = before },
        });

    public static void Expired(World world, ClanRecord clan, string askId) =>
        Donation(world, clan, "notify_expiry", $"expiry{askId}", new JsonObject { ["id"] = askId });

    public static void Removed(World world, ClanRecord clan, string askId) =>
        Donation(world, clan, "del", $"del{askId}", new JsonObject { ["id"] = askId });

    private static JsonObject Request(DonationAsk ask, ClanMate owner) => new()
    {
        ["id"] = owner.Id,
        ["name"] = owner.Name,
        ["avatar"] = owner.Avatar,
        ["currency"] = new JsonObject { [ask.Currency] = ask.Target },
        ["donator"] = new JsonArray([.. ask.Donors.Select(donor => (JsonNode)new JsonObject
        {
            ["id"] = donor.Key,
            ["currency"] = new JsonObject { [ask.Currency] = donor.Value },
        })]),
        ["expiry"] = ask.Expiry,
    };

    private static JsonObject Member(ClanMate mate) => new()
    {
        ["id"] = mate.Id, ["name"] = mate.Name, ["avatar"] = mate.Avatar, ["role"] = mate.Role, ["message"] = "",
    };

    private static JsonObject With(JsonObject data, params (string Key, string Value)[] more)
    {
        foreach (var (key, value) in more)
            data[key] = value;
        return data;
    }

    private static void Chat(World world, ClanRecord clan, string eventName, string id, JsonObject data) =>
        ChatMessages.Publish(world, ChatChannels.Full(ChatChannels.ClanChat, clan.Id), eventName, id, data);

    private static void Donation(World world, ClanRecord clan, string eventName, string id, JsonObject data) =>
        ChatMessages.Publish(world, ChatChannels.Full(ClanDonation, clan.Id), eventName, id, data);
}
