/*
 * Plays clans through coded calls made by several players on one server. Client acts for the
 * player whose id the constructor keeps, and Other logs in further ones. A test first founds a
 * clan through Found or joins one that the server already has, such as "moorwardens", and then
 * compares codes, balances and the clan's chat, pin and donation channels. Time passes only where
 * a test moves Clock, and several tests then ask for the clan's details before they look at what
 * bots or expiries have done. The second class covers a beginner's first clan.
 */
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;
using HistoryRequest = Vexhollow.Platform.Model.Proto.ChatHistoryRequestProto;
using HistoryResponse = Vexhollow.Platform.Model.Proto.ChatHistoryResponseProto;
using ClanApplyRequestProto = Vexhollow.Devevez.Network.Proto.ClanApplyRequestProto;
using ClanLeaderboardRequestProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardRequestProto;
using ClanLeaderboardResponseProto = Vexhollow.Devevez.Network.Proto.ClanLeaderboardResponseProto;

namespace Cindermoor.Server.Tests;

public sealed class ClanCallTests : ServerTest
{
    // Players whose lessons have opened clans.
    protected override bool TutorialDone => true;

    private readonly string playerId;

    public ClanCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void FoundingChargesOnceAndRefusesWhatItMayNot()
    {
        // The balance is read after the credit, so the difference below is the price of founding
        // alone.
        var gold = Server.Credit(playerId, "Gold", 5000);

        var made = Client.Call<ClanCreateResponseProto>("008002", Founding("Ash Wardens"));

        Assert.Equal(gold - 1000, Server.Credit(playerId, "Gold", 0));
        // The name is a new one, so code 3 comes from the player's being in a clan already.
        Assert.Equal(3, Client.Send("008002", Founding("Another")).Code);
        var other = Other();
        other.Client.LogIn();
        // With this gold, none of the refusals below can be for want of money.
        Server.Credit(other.Id, "Gold", 5000);
        // Names clash whatever their case, and that gives code 4. The next lines spoil one value
        // at a time: markup as the name gives 1, an unknown region 2, and a banner of 999 some
        // other refusal.
        Assert.Equal(4, other.Client.Send("008002", Founding("ash wardens")).Code);
        Assert.Equal(1, other.Client.Send("008002", Founding("<b>")).Code);
        Assert.Equal(2, other.Client.Send("008002", Founding("Moor Band", region: "XX")).Code);
        Assert.NotEqual(0, other.Client.Send("008002", Founding("Moor Band", banner: 999)).Code);
        // After all these attempts the other player is still in no clan.
        Assert.Equal(ClanRules.NotAMember, other.Client.Send("008018").Code);

        var info = Client.Call<ClanCurrentInfoResponseProto>("008018");
        Assert.Equal((made.Id, "Ash Wardens"), (info.Id, info.Name));
        Assert.Equal((playerId, ClanRecord.Leader), (Assert.Single(info.Member).Id, info.Member[0].Role));
        Assert.Equal(made.Id, Client.LogIn(playerId).UserData.Clan);
    }

    [Fact]
    public void BotsApplyOnTheClockAndTheLeaderRunsThem()
    {
        // With approval required, applicants wait in the list until the leader decides.
        var clan = Found(approve: true);
        Assert.Empty(Applications());

        Clock += TimeSpan.FromMinutes(30);
        var applications = Applications();
        Assert.Equal(3, applications.Count);

        var bot = applications[0].Id;
        Client.Send("008010", new ClanAcceptRequestProto { ClanId = clan, PlayerId = bot });
        Client.Send("008011", new ClanRejectRequestProto { ClanId = clan, PlayerId = applications[1].Id });
        // Of three applications one was accepted and one rejected, which leaves one.
        Assert.Single(Applications());
        Assert.Equal(ClanRecord.Member, Role(bot));

        Assert.Equal(0, Client.Send("008007", Role(clan, bot, ClanRecord.Officer)).Code);
        // A second role change straight after the first is refused; two hours later the same
        // request passes.
        Assert.NotEqual(0, Client.Send("008007", Role(clan, bot, ClanRecord.Member)).Code);
        Clock += TimeSpan.FromHours(2);
        Assert.Equal(0, Client.Send("008007", Role(clan, bot, ClanRecord.Member)).Code);
        Assert.Equal(ClanRecord.Member, Role(bot));

        Client.Send("008006", new ClanKickRequestProto { ClanId = clan, PlayerId = bot });
        Assert.Single(Client.Call<ClanCurrentInfoResponseProto>("008018").Member);
    }

    [Fact]
    public void AnApplicationThatHasRunOutIsNotAccepted()
    {
        var clan = Found(approve: true);
        Clock += TimeSpan.FromMinutes(30);
        // The id is taken while the application still stands, so the later refusal is due to the
        // three days alone.
        var bot = Applications()[0].Id;
        Clock += TimeSpan.FromDays(3);

        Assert.NotEqual(0, Client.Send("008010", new ClanAcceptRequestProto { ClanId = clan, PlayerId = bot }).Code);
        Assert.DoesNotContain(Client.Call<ClanCurrentInfoResponseProto>("008018").Member, member => member.Id == bot);
    }

    // Each is what a client could send by hand; none may change the clan or be told to its members.
    [Fact]
    public void KicksAndRoleChangesThatTheSendersRoleOrTheClanRulesOutAreRefusedAndToldToNobody()
    {
        var clan = Found();
        // Together with the founder these make up the leader, an officer, a member and someone
        // outside the clan.
        var (officer, member, stranger) = (Other(), Other(), Other());
        Assert.Equal(0, officer.Client.Send("008009", new ClanApplyRequestProto { Id = clan }).Code);
        Assert.Equal(0, member.Client.Send("008009", new ClanApplyRequestProto { Id = clan }).Code);
        Assert.Equal(0, Client.Send("008007", Role(clan, officer.Id, ClanRecord.Officer)).Code);
        // Taken after the setup, whose joins and promotion may themselves be told in the chat.
        // Only what the forged requests add would differ from it.
        var told = ClanChat(clan);

        // The first value names the case in the failure message. The cases share one clan, so each
        // relies on those before it having changed nothing.
        var forged = new (string Who, ProbeClient By, string Code, Google.Protobuf.IMessage Request)[]
        {
            ("a member kicks the leader", member.Client, "008006", Kick(clan, playerId)),
            ("an officer kicks the leader", officer.Client, "008006", Kick(clan, playerId)),
            ("a member kicks a member", member.Client, "008006", Kick(clan, member.Id)),
            ("an officer makes a member an officer", officer.Client, "008007", Role(clan, member.Id, ClanRecord.Officer)),
            ("a member demotes the officer", member.Client, "008007", Role(clan, officer.Id, ClanRecord.Member)),
            ("the leader kicks someone outside the clan", Client, "008006", Kick(clan, stranger.Id)),
            ("the leader promotes someone outside the clan", Client, "008007", Role(clan, stranger.Id, ClanRecord.Officer)),
            ("the leader names another clan", Client, "008006", Kick("emberguard", member.Id)),
            ("the leader makes himself an officer", Client, "008007", Role(clan, playerId, ClanRecord.Officer)),
            ("the leader makes the officer a leader by a role change", Client, "008007", Role(clan, officer.Id, ClanRecord.Leader)),
            ("someone outside the clan kicks its member", stranger.Client, "008006", Kick(clan, member.Id)),
        };
        foreach (var (who, by, code, request) in forged)
            Assert.True(by.Send(code, request).Code != 0, who);

        // Compares the whole list of members and roles, which catches a change made behind a
        // refusing answer too.
        var members = Client.Call<ClanCurrentInfoResponseProto>("008018").Member.ToDictionary(each => each.Id, each => each.Role);
        Assert.Equal(
            new Dictionary<string, int> { [playerId] = ClanRecord.Leader, [officer.Id] = ClanRecord.Officer, [member.Id] = ClanRecord.Member },
            members);
        Assert.Equal(told, ClanChat(clan));
    }

    // These change only what the clan shares, not the caller's own record; a retry must still find the first answer.
    [Fact]
    public void ARetriedRoleChangeKickOrPinIsAnsweredAsTheFirstWasAndToldOnce()
    {
        var clan = Found();
        var (officer, member) = (Other(), Other());
        officer.Client.Send("008009", new ClanApplyRequestProto { Id = clan });
        member.Client.Send("008009", new ClanApplyRequestProto { Id = clan });
        // The pin below needs a message that the clan's chat holds, and this member has to write
        // it before he is kicked.
        member.Client.Send("009003", new Vexhollow.Platform.Model.Proto.ChatMessageRequestProto { Channel = "clan_chat@" + clan, Message = "hello" });
        var said = System.Text.Json.Nodes.JsonNode.Parse(ClanChat(clan)[^1])!["id"]!.GetValue<string>();
        // A starting point for stamps that the test chooses itself, so that it can send the same
        // request twice under one.
        var stamp = Clock.ToFileTimeUtc();

        // The order matters: the kick removes the author of the message, and the pin after it must
        // still find his words.
        var retried = new (string Code, Google.Protobuf.IMessage Request)[]
        {
            ("008007", Role(clan, officer.Id, ClanRecord.Officer)),
            ("008006", Kick(clan, member.Id)),
            ("119001", new ClanChatPinRequestProto { Clan = clan, Message = said }),
        };
        foreach (var (code, request) in retried)
        {
            // A new stamp for each request keeps it apart from the one before, while its two sends
            // share the stamp and so count as one request and its retry.
            stamp++;
            Assert.Equal(0, Client.Send(code, request, stamp).Code);
            // Holds both channels, since a pin is kept in one of its own. The retry may add to
            // neither.
            var told = ClanChat(clan).Concat(Pins(clan)).ToList();

            Assert.Equal(0, Client.Send(code, request, stamp).Code);
            Assert.Equal(told, ClanChat(clan).Concat(Pins(clan)));
        }
    }

    [Fact]
    public void ASettingsChangeIsToldToTheClanAndARefusedOneToNobody()
    {
        var clan = Found();
        var member = Other();
        member.Client.Send("008009", new ClanApplyRequestProto { Id = clan });
        var told = ClanChat(clan);
        // Keeps the clan's name and changes the region, banner and description.
        var settings = new ClanUpdateRequestProto { Id = clan, Name = "Ash Wardens", Region = "GB", Banner = 2, Desc = "Give often." };

        // A plain member may not change settings, and the attempt leaves the chat as it was.
        Assert.NotEqual(0, member.Client.Send("008003", settings).Code);
        Assert.Equal(told, ClanChat(clan));
        Assert.Equal(0, Client.Send("008003", settings).Code);

        // Removing what was told before leaves the new messages, of which there must be exactly
        // one.
        var update = System.Text.Json.Nodes.JsonNode.Parse(Assert.Single(ClanChat(clan).Except(told)))!;
        Assert.Equal(("update", playerId), ((string)update["event"]!, (string)update["data"]!["id"]!));
        // Read by the member and not by the leader, to show that the change holds for the whole
        // clan.
        Assert.Equal(("GB", 2), (member.Client.Call<ClanCurrentInfoResponseProto>("008018").Region, member.Client.Call<ClanCurrentInfoResponseProto>("008018").Banner));
    }

    [Fact]
    public void AnOpenClanTakesThePlayerInAndOneThatNeedsApprovalFilesHisApplication()
    {
        // Code 1 here means that the application was filed, not that it was lost: the list below
        // holds it.
        var applied = Client.Send("008009", new ClanApplyRequestProto { Id = "emberguard" });
        Assert.Equal(1, applied.Code);
        Assert.Equal("emberguard", Assert.Single(Client.Call<ClanUserApplicationListResponseProto>("008019").Application).ClanId);

        var joined = Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });

        Assert.Equal(0, joined.Code);
        // Joining one clan withdraws the application that was waiting at another.
        Assert.Empty(Client.Call<ClanUserApplicationListResponseProto>("008019").Application);
        Assert.Equal("moorwardens", Client.Call<ClanCurrentInfoResponseProto>("008018").Id);
        // A player who is in a clan cannot join a second one and gets code 5.
        Assert.Equal(5, Client.Send("008009", new ClanApplyRequestProto { Id = "fenriders" }).Code);
        Assert.Equal(ClanRules.NoSuchClan, Other().Client.Send("008009", new ClanApplyRequestProto { Id = "nowhere" }).Code);
    }

    // The mark lives on the server, so a refreshed friend list still shows whom the player has invited; joining a clan
    // starts the marks afresh.
    [Fact]
    public void AnInvitedFriendStaysMarkedInTheFriendListUntilThePlayerJoinsAClan()
    {
        // Connecting the Facebook account comes first, as the friends are then looked up by their
        // ids there.
        Client.Send("117005", new FriendConnectRequestProto { Token = SignInToken("Facebook-phone") });
        var alda = Client.Call<FriendListResponseProto>("117001", new FriendAddRequestProto { FbId = { "moor-friend-1", "moor-friend-2" } })
            .Friend.First(friend => friend.FbId == "moor-friend-1");
        // The player needs a clan of his own to invite someone to.
        Found();

        Assert.Equal(0, Client.Send("008022", new Vexhollow.Devevez.Network.Proto.ClanInviteRequestProto { PlayerId = alda.Id, FbId = alda.FbId }).Code);

        // The flags follow the order of the friend list, where the invited friend comes first.
        Assert.Equal([true, false], Invited());
        // Leaving a clan keeps the marks; it is the joining two lines on that clears them.
        Client.Send("008005");
        Assert.Equal([true, false], Invited());
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Assert.Equal([false, false], Invited());
    }

    [Fact]
    public void EveryMemberShowsHisClanMatesTheSquadAndPowerThatHisProfileShows()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        var members = Client.Call<ClanCurrentInfoResponseProto>("008018").Member;
        Assert.Contains(members, member => member.Id == playerId);

        // The profiles are opened by a player outside the clan, so they are compared as anyone
        // would see them.
        var stranger = Other().Client;
        foreach (var member in members)
        {
            var profile = stranger.ProfileOf(member.Id);

            // Checked before the comparison, because two empty squads would be equal as well.
            Assert.NotEmpty(member.Squad);
            Assert.True(member.SquadPower > 0, $"{member.Id} has a squad of no power");
            Assert.Equal(profile.Squad, member.Squad);
            Assert.Equal(profile.SquadPower, member.SquadPower);
        }
    }

    [Fact]
    public void EachBotMemberOfAClanOpensAProfileOfWhatItsClanShows()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        var info = Client.Call<ClanCurrentInfoResponseProto>("008018");
        var bots = info.Member.Where(member => member.Id != playerId).ToList();
        // Without a bot in the clan the loop below would check nothing and still pass.
        Assert.NotEmpty(bots);

        var stranger = Other().Client;
        foreach (var bot in bots)
        {
            var profile = stranger.ProfileOf(bot.Id);

            Assert.Equal((bot.Id, bot.Name, bot.Xp, bot.League, bot.Trophy), (profile.Id, profile.Name, profile.Xp, profile.League, profile.Trophy));
            // The clan's id, name and banner are compared with the clan's own details, and the
            // role with the bot's entry in them.
            Assert.Equal((info.Id, info.Name, info.Banner, bot.Role), (profile.Clan, profile.ClanName, profile.ClanBanner, profile.ClanRole));
        }
    }

    [Fact]
    public void ARequestCollectsTheBotsGiftsAndIsClaimedOnceItIsFull()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        var ask = new ClanDonationRequestRequestProto { RequestCurrency = { ["Knight_Light_Shard"] = 4 } };
        // An amount of 99 is refused and opens no request, so the proper one after it is accepted.
        // A further request while that one runs is refused.
        Assert.NotEqual(0, Client.Send("008013", new ClanDonationRequestRequestProto { RequestCurrency = { ["Knight_Fire_Shard"] = 99 } }).Code);
        Assert.Equal(0, Client.Send("008013", ask).Code);
        Assert.NotEqual(0, Client.Send("008013", ask).Code);
        Assert.Equal(ClanDonationClaimCall.StillInProcess, Client.Send("008015").Code);
        var shards = Server.Credit(playerId, "Knight_Light_Shard", 0);

        // After three minutes the bots have not yet filled the four shards; at thirteen the claim
        // goes through.
        Clock += TimeSpan.FromMinutes(3);
        Client.Send("008018");
        Assert.Equal(ClanDonationClaimCall.StillInProcess, Client.Send("008015").Code);
        Clock += TimeSpan.FromMinutes(10);
        Client.Call<ClanDonationClaimResponseProto>("008015");

        Assert.Equal(shards + 4, Server.Credit(playerId, "Knight_Light_Shard", 0));
        // The shards are paid out once, so a second claim finds nothing.
        Assert.NotEqual(0, Client.Send("008015").Code);
    }

    [Fact]
    public void AGiftIsPaidForRewardedAndBoundByTheLimit()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        // Asks for ten so that one giver reaches his own limit of five while the request still has
        // room.
        Client.Send("008013", AskForTen);
        var giver = Other();
        giver.Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        // Ten shards are more than the limit allows, so the sixth gift is not refused for lack of
        // them.
        Server.Credit(giver.Id, "Knight_Water_Shard", 10);
        var gold = Server.Credit(giver.Id, "Gold", 0);
        var gift = new ClanDonationDonateRequestProto { ClanMateId = playerId, DonateCurrency = { ["Knight_Water_Shard"] = 1 } };

        // ToList sends all six gifts here, before the balances are read.
        var answers = Enumerable.Range(0, 6).Select(_ => giver.Client.Send("008014", gift).Code).ToList();

        Assert.Equal([0, 0, 0, 0, 0], answers.Take(5));
        Assert.NotEqual(0, answers[5]);
        Assert.Equal(5, Server.Credit(giver.Id, "Knight_Water_Shard", 0));
        // Each water shard given earns 400 gold, so five bring 2000; the refused sixth costs and
        // earns nothing.
        Assert.Equal(gold + (5 * 400), Server.Credit(giver.Id, "Gold", 0));
        // The player who asked cannot give to his own request.
        Assert.NotEqual(0, Client.Send("008014", gift).Code);
    }

    // Each request bounds what one donor gives to it; the day bounds how often he gives at all, across requests and clans.
    [Fact]
    public void GiftsBeyondTheDaysAllowanceAreRefusedUnpaidAndTheAllowanceOutlivesALogin()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Server.Credit(playerId, "Knight_Water_Shard", 20);
        // One giver may give five to a request, so reaching ten in a day takes at least two
        // askers. The third has a request that is still untouched when the day's allowance is
        // gone.
        var askers = new[] { Other(), Other(), Other() };
        foreach (var asker in askers)
        {
            asker.Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
            Assert.Equal(0, asker.Client.Send("008013", AskForTen).Code);
        }

        int Give(string to) => Client.Send("008014", new ClanDonationDonateRequestProto
        {
            ClanMateId = to, DonateCurrency = { ["Knight_Water_Shard"] = 1 },
        }).Code;

        // Five gifts go to the first asker and four to the second, in that order, which makes nine
        // of the day's ten.
        Assert.All(Enumerable.Range(0, 5).Select(_ => Give(askers[0].Id)).Concat(Enumerable.Range(0, 4).Select(_ => Give(askers[1].Id))), code => Assert.Equal(0, code));
        // The login reports the one gift left, so the count is not reset by logging in again.
        Assert.Equal(1, Client.LogIn(playerId).UserData.ClanData.DonateRemain);
        Assert.Equal(0, Give(askers[1].Id));
        var (shards, gold) = (Server.Credit(playerId, "Knight_Water_Shard", 0), Server.Credit(playerId, "Gold", 0));

        // This request has had no gift from the player, so the day's allowance is all that can
        // refuse it.
        Assert.Equal(ClanDonationDonateCall.TooOften, Give(askers[2].Id));

        // The refusal takes no shard and pays no gold.
        Assert.Equal((shards, gold), (Server.Credit(playerId, "Knight_Water_Shard", 0), Server.Credit(playerId, "Gold", 0)));
        var login = Client.LogIn(playerId).UserData.ClanData;
        Assert.Equal(0, login.DonateRemain);
        Assert.True(login.LastDonate > 0);
        Clock += TimeSpan.FromDays(1);
        Assert.Equal(10, Client.LogIn(playerId).UserData.ClanData.DonateRemain);
        // Asks anew, since a day is longer than a request runs.
        askers[2].Client.Send("008013", AskForTen);
        Assert.Equal(0, Give(askers[2].Id));
    }

    [Fact]
    public void ARunOutRequestIsToldOnceAndANewOneWaitsForItsShardsToBeClaimedAndTakesAnEmptyOneDownForEveryone()
    {
        var (clan, mate) = ClanWithAMate();
        var ask = AskForTen;
        Assert.Equal(0, Client.Send("008013", ask).Code);
        Assert.Equal(0, mate.Client.Send("008013", ask).Code);
        // The player's request now holds a shard while the mate's stays empty. The two are treated
        // differently once they have run out.
        GiveOneShard(mate.Client, playerId);
        // This is the id of the message itself; the id inside its data is that of the player who
        // asked.
        var emptyId = (string)Requests(clan).Single(message => IsRequestOf(message, mate.Id))["id"]!;
        // Longer than a request runs, so both have ended.
        Clock += TimeSpan.FromHours(9);

        // Asked for twice, to show that the second call does not tell the expiry again.
        Client.Send("008018");
        Client.Send("008018");
        // One notice for each request, in the order in which they were made. A notice names the
        // request by its message id.
        Assert.Equal(
            [(string)Requests(clan).Single(message => IsRequestOf(message, playerId))["id"]!, emptyId],
            Requests(clan).Where(message => (string)message["event"]! == "notify_expiry").Select(message => (string)message["data"]!["id"]!));
        // A request that has run out with a shard in it blocks a new one until it is claimed,
        // while the mate's empty one simply gives way.
        Assert.Equal(ClanDonationRequestCall.Unclaimed, Client.Send("008013", ask).Code);
        Assert.Equal(0, mate.Client.Send("008013", ask).Code);

        // Replacing the empty request is told to the clan as a deletion of its message.
        Assert.Contains(Requests(clan), message => Is(message, "del", emptyId));
        var shards = Server.Credit(playerId, "Knight_Water_Shard", 0);
        Client.Call<ClanDonationClaimResponseProto>("008015");
        Assert.Equal(shards + 1, Server.Credit(playerId, "Knight_Water_Shard", 0));
        Assert.Equal(0, Client.Send("008013", ask).Code);
    }

    [Fact]
    public void ARequestOlderThanTheKeptMessagesIsStillToldWithItsGiftsUntilItIsClaimed()
    {
        var (clan, mate) = ClanWithAMate();
        var ask = AskForTen;
        Assert.Equal(0, Client.Send("008013", ask).Code);
        // The gift keeps this request from being replaceable; it has to wait for the player's
        // claim.
        GiveOneShard(mate.Client, playerId);

        // Each new request of the mate takes his empty one down and is told to the clan, until the player's is long gone by.
        for (var cycle = 0; cycle < 30; cycle++)
        {
            // Nine hours end the mate's last request each time, so he may ask again.
            Clock += TimeSpan.FromHours(9);
            Assert.Equal(0, mate.Client.Send("008013", ask).Code);
        }

        var history = Requests(clan);
        // Thirty later requests have not pushed the player's out of the history, and it appears
        // there once.
        var mine = Assert.Single(history, message => IsRequestOf(message, playerId));
        // The gift is carried inside the request, in its list of donors with the amount for each
        // currency.
        var donor = Assert.Single(mine["data"]!["donator"]!.AsArray())!;
        Assert.Equal((mate.Id, 1), ((string)donor["id"]!, (int)donor["currency"]!["Knight_Water_Shard"]!));
        // No separate gift message for this request remains beside that list, so the gift is not
        // told twice.
        Assert.DoesNotContain(history, message => (string)message["event"]! == "donate" && (string)message["data"]!["id"]! == (string)mine["id"]!);

        Client.Call<ClanDonationClaimResponseProto>("008015");
        Assert.DoesNotContain(Requests(clan), message => IsRequestOf(message, playerId));
    }

    // A gift whose mate, currency or amount the request does not hold, or one to a request already full, is refused
    // and pays nothing; a retry of a gift is answered as the gift was and pays nothing twice.
    [Theory]
    [InlineData("nobody", "Knight_Light_Shard", 1)]
    [InlineData("owner", "Knight_Water_Shard", 1)]
    [InlineData("owner", "Knight_Light_Shard", 0)]
    [InlineData("owner", "Knight_Light_Shard", 2)]
    [InlineData("owner", "Knight_Light_Shard", -1)]
    [InlineData("owner", "", 1)]
    public void AForgedGiftOrOneToAFullRequestIsRefusedAndPaysNothing(string mate, string currency, int amount)
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        // Four shards fill this request, which is within what one giver may give; its being full
        // is what stops the later gifts.
        Assert.Equal(0, Client.Send("008013", new ClanDonationRequestRequestProto { RequestCurrency = { ["Knight_Light_Shard"] = 4 } }).Code);
        var giver = Other();
        giver.Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        // The giver holds ten of both currencies, so a forged gift is not refused because he
        // cannot pay it.
        Server.Credit(giver.Id, "Knight_Light_Shard", 10);
        Server.Credit(giver.Id, "Knight_Water_Shard", 10);
        var gold = Server.Credit(giver.Id, "Gold", 0);
        // "owner" is replaced by the player's id, which is known only when the test runs and so
        // cannot stand in the test data.
        var forged = new ClanDonationDonateRequestProto { ClanMateId = mate == "owner" ? playerId : mate };
        // The case with an empty currency sends a gift that names no currency at all.
        if (currency != "")
            forged.DonateCurrency[currency] = amount;
        var gift = new ClanDonationDonateRequestProto { ClanMateId = playerId, DonateCurrency = { ["Knight_Light_Shard"] = 1 } };
        (int, int, int) Held() =>
            (Server.Credit(giver.Id, "Knight_Light_Shard", 0), Server.Credit(giver.Id, "Knight_Water_Shard", 0), Server.Credit(giver.Id, "Gold", 0));

        Assert.NotEqual(0, giver.Client.Send("008014", forged).Code);
        Assert.Equal((10, 10, gold), Held());

        // Signed apart from its delivery so that its time is at hand. Sending the gift again with
        // that stamp makes it a retry: both are answered with 0, but one shard is taken and 1500
        // gold paid.
        var first = giver.Client.Sign(gift);
        Assert.Equal(0, giver.Client.Deliver("008014", first).Code);
        Assert.Equal(0, giver.Client.Send("008014", gift, stamp: first.Time).Code);
        Assert.Equal((9, 10, gold + 1500), Held());

        // Three more gifts bring the request to its four shards.
        Assert.All(Enumerable.Range(0, 3).Select(_ => giver.Client.Send("008014", gift).Code), code => Assert.Equal(0, code));
        Assert.NotEqual(0, giver.Client.Send("008014", gift).Code);
        Assert.NotEqual(0, giver.Client.Send("008014", forged).Code);
        // Four gifts in all: 10 less 4 leaves 6 light shards, and 4 times 1500 gives 6000 gold.
        Assert.Equal((6, 10, gold + (4 * 1500)), Held());
        // The four gifts of one giver are added up in a single entry of the donor list.
        var donor = Assert.Single(Requests("moorwardens").Single(message => (string)message["event"]! == "request")["data"]!["donator"]!.AsArray())!;
        Assert.Equal((giver.Id, 4), ((string)donor["id"]!, (int)donor["currency"]!["Knight_Light_Shard"]!));
    }

    [Fact]
    public void NobodyOutsideTheClanGivesToItsRequests()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Client.Send("008013", AskForTen);
        var stranger = Other();
        Server.Credit(stranger.Id, "Knight_Water_Shard", 10);
        var gift = new ClanDonationDonateRequestProto { ClanMateId = playerId, DonateCurrency = { ["Knight_Water_Shard"] = 1 } };

        Assert.Equal(ClanRules.NotAMember, stranger.Client.Send("008014", gift).Code);
        Assert.Equal(10, Server.Credit(stranger.Id, "Knight_Water_Shard", 0));

        // The same gift passes once the stranger has joined, so it was his standing outside the
        // clan that refused it.
        stranger.Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Assert.Equal(0, stranger.Client.Send("008014", gift).Code);
    }

    [Fact]
    public void AMemberWhoLeavesTakesHisRequestDownForTheClan()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        Assert.Equal(0, Client.Send("008013", new ClanDonationRequestRequestProto { RequestCurrency = { ["Knight_Light_Shard"] = 4 } }).Code);
        // Noted before he leaves, to be compared with the id that the deletion names.
        var asked = (string)Requests("moorwardens").Single(message => IsRequestOf(message, playerId))["id"]!;

        Assert.Equal(0, Client.Send("008005").Code);

        // Read from the server directly, as the player is no longer in the clan. The last message
        // of the channel must be the deletion.
        var last = System.Text.Json.Nodes.JsonNode.Parse(Server.ChatHistory("clan_donation@moorwardens")[^1])!;
        Assert.Equal(("del", asked), ((string)last["event"]!, (string)last["data"]!["id"]!));
    }

    [Fact]
    public void TheLeadPassesOnWhenTheLeaderLeavesAndTheLastToLeaveClosesTheClan()
    {
        var clan = Found();
        var member = Other();
        Assert.Equal(0, member.Client.Send("008009", new ClanApplyRequestProto { Id = clan }).Code);

        Client.Send("008005");

        // The one member who is left has become the leader without any call of his own.
        Assert.Equal(ClanRecord.Leader, Assert.Single(member.Client.Call<ClanCurrentInfoResponseProto>("008018").Member).Role);
        member.Client.Send("008005");
        Server.Credit(member.Id, "Gold", 5000);
        // The name of the first clan can be taken again, which shows that the clan is gone and not
        // just empty.
        Assert.Equal(0, member.Client.Send("008002", Founding("Ash Wardens")).Code);
    }

    [Fact]
    public void TheBoardRanksClansByTheirMembersTrophiesAndTheSearchFilters()
    {
        // Places count from 1 and the end is included, so 1 to 2 gives two clans.
        var board = Client.Call<ClanLeaderboardResponseProto>("008023", new ClanLeaderboardRequestProto { Start = 1, End = 2 });
        Assert.Equal(["emberguard", "moorwardens"], board.Clan.Select(clan => clan.Id));
        Assert.True(board.Clan[0].Trophy >= board.Clan[1].Trophy);

        // A part of the name is enough: "riders" finds "fenriders". The search after it gives only
        // a region.
        var found = Client.Call<ClanSearchResponseProto>("008012", new ClanSearchRequestProto { Name = "riders", Id = "riders", Amount = 30 });
        Assert.Equal("fenriders", Assert.Single(found.Clan).Id);
        var british = Client.Call<ClanSearchResponseProto>("008012", new ClanSearchRequestProto { Region = "GB", Amount = 30 });
        Assert.Equal("emberguard", Assert.Single(british.Clan).Id);
    }

    /// <summary>
    /// A request asked while the clock read a week ahead runs its own cycle from now once the clock is back: it ends, and
    /// the player may ask again, a cycle later, and its gift is claimed once.
    /// </summary>
    [Fact]
    public void ARequestAskedAheadOfTheClockRunsNoLongerThanItsOwnCycleOnceTheClockIsBack()
    {
        var (clan, mate) = ClanWithAMate();
        // The length of a request in seconds, read from the game's tuning so that the test follows
        // it when it changes.
        var (today, cycle) = (Clock, Content.Tuning.Int("ClanDonationCycle"));
        Clock = today.AddDays(7);
        Assert.Equal(0, Client.Send("008013", AskForTen).Code);
        GiveOneShard(mate.Client, playerId);

        Clock = today;
        Restart();
        // The player's own record and the request told to the clan must both show the new end.
        // Kept as asked, it would lie a week and a cycle ahead.
        Assert.Equal(Now + cycle, Client.LogIn(playerId).UserData.DonationExpiry);
        Assert.Equal(Now + cycle, (long)Requests(clan).Single(message => IsRequestOf(message, playerId))["data"]!["expiry"]!);
        // Holding a gift is not enough to claim: the request is neither full nor over.
        Assert.Equal(ClanDonationClaimCall.StillInProcess, Client.Send("008015").Code);

        Clock += TimeSpan.FromSeconds(cycle);
        var shards = Server.Credit(playerId, "Knight_Water_Shard", 0);
        Client.Call<ClanDonationClaimResponseProto>("008015");
        // The claim above closed the request, so the gift cannot be taken a second time.
        Assert.NotEqual(0, Client.Send("008015").Code);
        Assert.Equal(shards + 1, Server.Credit(playerId, "Knight_Water_Shard", 0));
        Assert.Equal(0, Client.Send("008013", AskForTen).Code);
    }

    /// <summary>An officer made while the clock read a week ahead may be made a member again an hour after the clock is back.</summary>
    [Fact]
    public void ARoleChangedAheadOfTheClockWaitsNoLongerThanItsCooldown()
    {
        var clan = Found();
        var officer = Other();
        officer.Client.Send("008009", new ClanApplyRequestProto { Id = clan });
        var today = Clock;
        Clock = today.AddDays(7);
        Assert.Equal(0, Client.Send("008007", Role(clan, officer.Id, ClanRecord.Officer)).Code);

        Clock = today;
        Restart();
        Client.LogIn(playerId);
        // The wait starts afresh when the clock is back, so the change is refused at once and
        // allowed after a single hour.
        Assert.NotEqual(0, Client.Send("008007", Role(clan, officer.Id, ClanRecord.Member)).Code);
        Clock += TimeSpan.FromHours(1);
        Assert.Equal(0, Client.Send("008007", Role(clan, officer.Id, ClanRecord.Member)).Code);
    }

    /// <summary>The clan's bots, who last acted while the clock read a week ahead, give again as soon as the clock is back.</summary>
    [Fact]
    public void BotsWhoActedAheadOfTheClockGiveAgainOnceItIsBack()
    {
        Client.Send("008009", new ClanApplyRequestProto { Id = "moorwardens" });
        var today = Clock;
        Clock = today.AddDays(7);
        // Asking for the clan while the clock is a week ahead gives its bots their latest action
        // at that time.
        Client.Send("008018");

        Clock = today;
        Restart();
        Client.LogIn(playerId);
        Assert.Equal(0, Client.Send("008013", new ClanDonationRequestRequestProto { RequestCurrency = { ["Knight_Light_Shard"] = 4 } }).Code);
        var shards = Server.Credit(playerId, "Knight_Light_Shard", 0);
        // The same thirteen minutes in which the bots fill such a request when the clock has not
        // been moved back.
        Clock += TimeSpan.FromMinutes(13);
        Client.Send("008018");
        Client.Call<ClanDonationClaimResponseProto>("008015");

        Assert.Equal(shards + 4, Server.Credit(playerId, "Knight_Light_Shard", 0));
    }

    /// <summary>
    /// Builds a new message at each use. Ten is twice what one giver may give to a request, so a
    /// single giver cannot fill it.
    /// </summary>
    private static ClanDonationRequestRequestProto AskForTen => new() { RequestCurrency = { ["Knight_Water_Shard"] = 10 } };

    /// <summary>A clan of the player's founding, and a member who has shards to give.</summary>
    private (string Clan, (ProbeClient Client, string Id) Mate) ClanWithAMate()
    {
        var clan = Found();
        var mate = Other();
        mate.Client.Send("008009", new ClanApplyRequestProto { Id = clan });
        Server.Credit(mate.Id, "Knight_Water_Shard", 5);
        return (clan, mate);
    }

    /// <summary>
    /// The answer is not checked here; a gift that failed would show in the caller's later
    /// balances.
    /// </summary>
    private static void GiveOneShard(ProbeClient giver, string asker) =>
        giver.Send("008014", new ClanDonationDonateRequestProto { ClanMateId = asker, DonateCurrency = { ["Knight_Water_Shard"] = 1 } });

    /// <summary>
    /// What the id in the data stands for depends on the kind: in a request it is the player who
    /// asked, in a deletion the message taken down.
    /// </summary>
    private static bool Is(System.Text.Json.Nodes.JsonNode message, string kind, string id) =>
        ((string)message["event"]!, (string)message["data"]!["id"]!) == (kind, id);

    private static bool IsRequestOf(System.Text.Json.Nodes.JsonNode message, string owner) => Is(message, "request", owner);

    /// <summary>A clan that the player founds with the gold it costs.</summary>
    private string Found(bool approve = false)
    {
        // Credits more than the price of 1000, so the founding does not depend on what the player
        // already holds.
        Server.Credit(playerId, "Gold", 5000);
        return Client.Call<ClanCreateResponseProto>("008002", Founding("Ash Wardens", approve: approve)).Id;
    }

    /// <summary>
    /// One flag for each friend, in the order of the refreshed list.
    /// </summary>
    private IEnumerable<bool> Invited() => Client.Call<FriendListResponseProto>("117002").Friend.Select(friend => friend.Invited);

    /// <summary>
    /// Logs a new player in through a client of his own on the same server, so that he shares the
    /// clans with the first.
    /// </summary>
    private (ProbeClient Client, string Id) Other()
    {
        var client = new ProbeClient(Server);
        var id = client.LogIn().UserData.PlayerId;
        return (client, id);
    }

    private List<ClanApplicationListResponseProto.Types.ApplicationProto> Applications() =>
        [.. Client.Call<ClanApplicationListResponseProto>("008021").Application];

    /// <summary>
    /// Looks in the clan that the player himself is in, and throws if the given player is not a
    /// member of it.
    /// </summary>
    private int Role(string memberId) => Client.Call<ClanCurrentInfoResponseProto>("008018").Member.Single(each => each.Id == memberId).Role;

    private static ClanKickRequestProto Kick(string clan, string member) => new() { ClanId = clan, PlayerId = member };

    /// <summary>
    /// Returns a new list that later messages do not change, so tests keep it to compare with. It
    /// fails if the history answer leaves the channel out.
    /// </summary>
    private List<string> ClanChat(string clan) =>
        [.. Assert.Single(Client.Call<HistoryResponse>("009002", new HistoryRequest { Channel = { "clan_chat@" + clan } }).ChannelHistory).Message];

    private List<string> Pins(string clan) =>
        [.. Assert.Single(Client.Call<HistoryResponse>("009002", new HistoryRequest { Channel = { "clan_pin@" + clan } }).ChannelHistory).Message];

    /// <summary>
    /// The donation channel as the player's own history call gives it, with each message parsed so
    /// that tests can look inside.
    /// </summary>
    private List<System.Text.Json.Nodes.JsonNode> Requests(string clan) =>
        [.. Assert.Single(Client.Call<HistoryResponse>("009002", new HistoryRequest { Channel = { "clan_donation@" + clan } }).ChannelHistory)
            .Message.Select(message => System.Text.Json.Nodes.JsonNode.Parse(message)!)];

    private static ClanRoleRequestProto Role(string clan, string member, int role) => new() { ClanId = clan, PlayerId = member, Role = role };

    /// <summary>
    /// The defaults are values that the server accepts, so a test has to name only the one it wants
    /// to see refused.
    /// </summary>
    private static ClanCreateRequestProto Founding(string name, string region = "US", bool approve = false, int banner = 1) =>
        new() { Name = name, Region = region, Banner = banner, Approve = approve };
}

/// <summary>
/// Leaves TutorialDone as the base class has it, unlike the class above, as this call belongs to a
/// player who is still a beginner.
/// </summary>
public sealed class FirstClanJoinCallTests : ServerTest
{
    [Fact]
    public void ABeginnerJoinsAnOpenClanOfHisRegionOnce()
    {
        Client.LogIn();

        // The call names only a region and no clan. The server picks the clan, and for "DE" that
        // is "fenriders".
        var joined = Client.Call<FTUEClanJoinResponseProto>("109015", new FTUEClanJoinRequestProto { Region = "DE" });

        Assert.Equal("fenriders", joined.Id);
        Assert.Equal("fenriders", Client.Call<ClanCurrentInfoResponseProto>("008018").Id);
        // The player is in a clan by now, so the same call is refused.
        Assert.NotEqual(0, Client.Send("109015", new FTUEClanJoinRequestProto { Region = "DE" }).Code);
    }
}
