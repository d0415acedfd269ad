using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Server;

/// <summary>Asks the clan for shards of one hero, once a cycle, for the amount that the hero's rarity sets.</summary>
internal sealed class ClanDonationRequestCall() : CallHandler<ClanDonationRequestRequestProto>("008013")
{
    /// <summary>The player's last request holds shards that he has not claimed; a new one would lose them.</summary>
    public const int Unclaimed = 2;

    protected override IMessage? Handle(Call call, ClanDonationRequestRequestProto request)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var place = call.Player.State<ClanPlace>();
        place.Realign();
        Refusal.Unless(call.Now >= place.DonationExpiry, "The player has asked in this cycle.");
        Refusal.Unless(
            !clan.Requests.Exists(each => each.OwnerId == call.Player.Id && each.Collected > 0),
            "The player has shards to claim from his last request.",
            Unclaimed);
        Refusal.Unless(request.RequestCurrency.Count == 1, "A request asks for one currency.");
        var (currency, amount) = request.RequestCurrency.First();
        var row = ClanDonations.RowOf(call.Tables, currency) ?? throw new Refusal(ErrorCode.InvalidInput, "That is no hero's shard.");
        Refusal.Unless(amount == row.Int("RequestAmount"), "The amount asked for is not the rarity's.");

        var ask = ClanDonations.Ask(call.World, clan, call.Player.Id, currency, row, ClanNews.EchoId(call));
        place.DonationExpiry = ask.Expiry;
        ClanNews.Asked(call.World, clan, ask, ClanBook.MateOf(call.Player, clan.Mate(call.Player.Id)!.Role));
        return null;
    }
}

/// <summary>
/// Gives one gift to a clan mate's open request; the giver pays the shards and earns the rarity's reward. The gifts of
/// one window count against the donation channel's send limit, one count for the player whatever his clan.
/// </summary>
internal sealed class ClanDonationDonateCall() : CallHandler<ClanDonationDonateRequestProto>("008014")
{
    /// <summary>The player has made all the gifts that the present window allows.</summary>
    public const int TooOften = 2;

    protected override IMessage Handle(Call call, ClanDonationDonateRequestProto request)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        Refusal.Unless(request.ClanMateId != call.Player.Id, "Nobody gives to his own request.");
        var ask = clan.Requests.Find(each => each.OwnerId == request.ClanMateId && each.IsOpen(call.Now))
            ?? throw new Refusal(ErrorCode.InvalidInput, "That member has no open request.");
        Refusal.Unless(request.DonateCurrency.Count == 1 && request.DonateCurrency.ContainsKey(ask.Currency), "The gift is of another currency.");
        var row = ClanDonations.RowOf(call.Tables, ask.Currency)!;
        var gift = Math.Min(ask.Gift, ask.Target - ask.Collected);
        Refusal.Unless(request.DonateCurrency[ask.Currency] == gift, "The gift is not one gift's worth.");
        Refusal.Unless(ask.Donors.GetValueOrDefault(call.Player.Id) + gift <= ClanDonations.Limit(call.Tables, row), "The player has given all he may.");
        Refusal.Unless(
            call.Player.State<ChatSeat>().TrySpend(ClanDonations.Channel, ClanDonations.DonateEvent),
            "The player has given as often as the window allows.",
            TooOften);

        call.Player.Wallet.Pay(new Cost(ask.Currency, gift));
        var before = ask.Collected;
        call.Player.State<ClanPlace>().LastDonate = call.Now;
        ClanDonations.Give(clan, ask, call.Player.Id);
        ClanNews.Donated(call.World, clan, ask, call.Player.Id, before, ClanNews.EchoId(call));
        return new ClanDonationDonateResponseProto { Items = { call.Player.Give(ClanDonations.Reward(row)) } };
    }
}

/// <summary>The owner takes what his request collected, once it is full or its time is up; the request then goes.</summary>
internal sealed class ClanDonationClaimCall() : CallHandler("008015")
{
    /// <summary>The request may still take gifts.</summary>
    public const int StillInProcess = 1;

    public override IMessage Handle(Call call)
    {
        var clan = ClanBook.Of(call.Player) ?? throw new Refusal(ClanRules.NotAMember, "The player is in no clan.");
        var ask = clan.Requests.Find(each => each.OwnerId == call.Player.Id)
            ?? throw new Refusal(ErrorCode.InvalidInput, "The player has no request.");
        Refusal.Unless(!ask.IsOpen(call.Now), "The request may still take gifts.", StillInProcess);
        Refusal.Unless(ask.Collected > 0, "The request collected nothing.");

        clan.Requests.Remove(ask);
        call.Player.Wallet.Add(new Cost(ask.Currency, ask.Collected));
        ClanNews.Removed(call.World, clan, ask.Id);
        return new ClanDonationClaimResponseProto { Currency = ask.Currency, ClaimCurrency = { [ask.Currency] = ask.Collected } };
    }
}
