/*
 * Drives clan donations from both ends of the channel: JSON messages are parsed and added as if
 * they had arrived, and the controller sends requests, gifts and claims to a fake server. The
 * constructor seats the player in clan c1 with ten shards, and the tests share that player, clan
 * and controller. Each sending test sets the server's answer first, acts, checks what already
 * changed, then calls Settle and checks what the answer kept or took back. Because the controller
 * changes shards and totals before the answer, the checks on either side of Settle mean different
 * things.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Donation requests and gifts as messages of the clan's donation channel, sent from the clan controller.</summary>
public sealed class ClanDonationMessageTests : ChatTestBase
{
    private const string Shard = "Knight_Light_Shard";
    private const string Channel = "clan_donation@c1";

    private readonly PlayerData player;
    private readonly IClan clan;
    private readonly ClanController controller;

    /// <summary>
    /// The clan is filled before any message comes in, because a request counts only when its owner
    /// is in the member table. Here that table holds the player as leader and hesk.
    /// </summary>
    public ClanDonationMessageTests()
    {
        (player, clan) = SeatMeInClan();
        Register<ToastMessage>();
        controller = ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = Me, Name = "me", MemberRole = ClanMemberRole.Leader }, new() { Id = "hesk", Name = "Hesk" }],
        });
        // The channel's full name is only the clan id, while messages are addressed to the longer
        // clan_donation@c1.
        ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";
        player.SetResources(Shard, 10);
    }

    /// <summary>
    /// A channel without a log reads as an empty one, so the tests can assert on emptiness without
    /// a null check.
    /// </summary>
    private IReadOnlyList<IMessage> Log => Channels.GetMessageLogByChannel(Channel) ?? [];

    /// <summary>
    /// Asks for 4 shards and expires 600 seconds from now. The donors go in as raw JSON, so a test
    /// can pass a list, an empty list or the word null.
    /// </summary>
    private static string Request(string id, string owner, string donors) =>
        $$$"""{"event":"request","id":"{{{id}}}","time":{{{Now}}},"data":{"id":"{{{owner}}}","name":"Hesk","avatar":1,"currency":{"{{{Shard}}}":4},"donator":{{{donors}}},"expiry":{{{Now + 600}}}}}""";

    /// <summary>
    /// Returns the newest entry of the clan's table, so it suits only messages that are accepted:
    /// with the table empty, Last throws.
    /// </summary>
    private IDonationRequest Receive(string json)
    {
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Channel, json)!);
        return clan.DonationRequests.Values.Last();
    }

    /// <summary>
    /// In the first case the player's 1 and p2's 2 make 3, of which 1 is his own. Gold given to a
    /// request for shards adds nothing, and a null donor list counts as no donors.
    /// </summary>
    [Theory]
    [InlineData($$$"""[{"id":"{{{Me}}}","currency":{"{{{Shard}}}":1}},{"id":"p2","currency":{"{{{Shard}}}":2}}]""", 3, 1)]
    [InlineData("""[{"id":"p2","currency":{"Gold":2}}]""", 0, 0)]
    [InlineData("null", 0, 0)]
    public void ARequestCountsItsDonorsAndThePlayersShare(string donors, int current, int mine)
    {
        var request = Receive(Request("r1", "hesk", donors));

        Assert.Equal(current, request.Current.Value);
        Assert.Equal(mine, request.PlayerDonatedAmount.Value);
        Assert.Single(Log);
    }

    // The player's own id counts only while the member table holds him.
    [Theory]
    [InlineData("stranger", true)]
    [InlineData(Me, false)]
    public void ARequestOfSomeoneOutsideTheMemberTableNeverShowsAndADeleteTakesARequestAway(string owner, bool meListed)
    {
        if (!meListed)
        {
            // Filling the clan again without the player makes him an outsider to his own clan's
            // table, so a request under his id must be dropped like a stranger's.
            clan.Init(new ClanProto
            {
                Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = "hesk", Name = "Hesk" }],
            });
        }

        // Added directly and not through Receive, which would throw here because the table stays
        // empty.
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Channel, Request("r0", owner, "[]"))!);
        Assert.Empty(clan.DonationRequests);
        Assert.Empty(Log);

        Receive(Request("r1", "hesk", "[]"));
        // The delete has an id of its own, d1; the request it removes is named inside its data.
        // Afterwards neither message is left in the log.
        Channels.AddNewMessage(Context.CreateMessageDataFromJson(Channel, """{"event":"del","id":"d1","data":{"id":"r1"}}""")!);
        Assert.Empty(clan.DonationRequests);
        Assert.Empty(Log);
    }

    [Fact]
    public void AGiftShowsAtOnceSendsItsAmountAndTheServersEchoIsNotCountedTwice()
    {
        var request = Receive(Request("r1", "hesk", "[]"));
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok(new ClanDonationDonateResponseProto());

        // Nothing has been answered yet, so the 9 shards and the total of 1 come from the
        // controller's own change, made ahead of the server.
        controller.DonateToRequest(request);
        Assert.Equal(9, player.GetResourceValue(Shard));
        Assert.Equal((1, 1), (request.Current.Value, request.PlayerDonatedAmount.Value));
        server.Settle();

        var sent = Assert.Single(server.Requests, each => each.Code == "008014");
        var gift = sent.Envelope.Data.Unpack<ClanDonationDonateRequestProto>();
        Assert.Equal(("hesk", 1), (gift.ClanMateId, gift.DonateCurrency[Shard]));
        // The echo's id is the player's id followed by the id of the envelope that carried the
        // gift. That marks it as his own gift, so it parses to null and the totals stay at 1
        // instead of becoming 2.
        var echo = $$$"""{"event":"donate","id":"{{{Me + sent.Envelope.Id}}}","data":{"id":"r1","donor":"{{{Me}}}","currency":{"{{{Shard}}}":1} } }""";
        Assert.Null(Context.CreateMessageDataFromJson(Channel, echo));
        Assert.Equal((1, 1), (request.Current.Value, request.PlayerDonatedAmount.Value));
    }

    // The claim takes the request away through the channel, and a refusal leaves it away while taking the credit back
    // whole, also from a player who held none before.
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AClaimTakesTheRequestOutOfTheChannelAndARefusalOnlyTakesTheShardsBack(int held)
    {
        ChatContext.ChannelClanDonationFullName = "c1";
        Channels.AddChannelNewMessageListener(ChatContext.ChannelClanDonationFullName, controller.OnHasNewDonationMessage);
        player.SetResources(Shard, held);
        // The player's own request, with all 4 shards given by hesk, so the claim credits 4.
        var request = Receive(Request("mine", Me, $$$"""[{"id":"hesk","currency":{"{{{Shard}}}":4}}]"""));
        var removed = 0;
        Register<ClanHasRemovedRequestDonationSignal>().AddListener(() => removed++);
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(ClanDonationClaimAPIHandler.StillInProcess);

        // Holding 5, he has 9 straight after the claim and 5 again after the refusal. The request
        // stays away and the removal signal is not raised a second time.
        controller.ClaimDonation(request);
        Assert.Empty(clan.DonationRequests);
        Assert.Empty(Log);
        Assert.Equal((held + 4, 1), (player.GetResourceValue(Shard), removed));
        server.Settle();

        Assert.Equal((held, 1), (player.GetResourceValue(Shard), removed));
        Assert.Empty(clan.DonationRequests);
    }

    // Shards just claimed may be given on at once; the gift must not reach the server before the claim that brought them.
    [Fact]
    public void AGiftOfShardsStillBeingClaimedWaitsForTheClaimsAnswer()
    {
        // With no shards of his own, the gift can be paid only out of the 4 being claimed, which
        // leaves 3.
        player.SetResources(Shard, 0);
        clan.AddRequestDonation("mine", Me, Shard, 4, 0, Now - 10);
        var request = Receive(Request("r1", "hesk", "[]"));
        using var server = new FakeServer(Host);
        // A dropped reply leaves the claim pending, which is the state that must hold the gift
        // back.
        server.Answer = _ => Reply.Dropped;

        controller.ClaimDonation(clan.DonationRequests["mine"]);
        server.Settle();
        // From here the server would answer a gift, so its absence from the list below shows that
        // it was not sent, not that its reply was lost.
        server.Answer = _ => Reply.Ok(new ClanDonationDonateResponseProto());
        controller.DonateToRequest(request);
        server.Settle();

        Assert.Equal(["008015"], server.Requests.Select(sent => sent.Code));
        Assert.Equal(3, player.GetResourceValue(Shard));

        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        // Single also checks that exactly one claim is pending. Sending it again gets the answer
        // that releases the waiting gift, hence the order claim, claim, gift.
        claims.Retry(claims.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();

        Assert.Equal(["008015", "008015", "008014"], server.Requests.Select(sent => sent.Code));
    }

    [Fact]
    public void ARefusedGiftGivesBackTheShardsTheTotalAndThePlayersShare()
    {
        // The request starts with 2 from another donor, so the rollback must return to 2 and not
        // to zero: 2, then 3 with the gift, then 2 again.
        var request = Receive(Request("r1", "hesk", """[{"id":"p2","currency":{"Knight_Light_Shard":2}}]"""));
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(3);

        controller.DonateToRequest(request);
        Assert.Equal(3, request.Current.Value);
        server.Settle();

        Assert.Equal(10, player.GetResourceValue(Shard));
        Assert.Equal((2, 0), (request.Current.Value, request.PlayerDonatedAmount.Value));
    }

    [Fact]
    public void AGiftAnsweredAsASuccessStandsWhateverCodeTheAnswerCarries()
    {
        var request = Receive(Request("r1", "hesk", "[]"));
        using var server = new FakeServer(Host);
        // The answer has error code 3 but status 200 and a payload. The gift stands, so the code
        // alone does not make a refusal.
        server.Answer = _ => Reply.Error(3, status: 200, payload: new ClanDonationDonateResponseProto());

        controller.DonateToRequest(request);
        server.Settle();

        Assert.Equal(9, player.GetResourceValue(Shard));
        Assert.Equal((1, 1), (request.Current.Value, request.PlayerDonatedAmount.Value));
    }

    [Fact]
    public void ARefusedRequestLeavesTheListAndLetsThePlayerAskAgain()
    {
        // Kept from before the request, because asking moves the player's waiting time and the
        // refusal must restore exactly this value.
        var end = player.DonationExpiryTime;
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(3);

        controller.RequestDonation(Shard);
        var shown = Assert.Single(clan.DonationRequests.Values);
        Assert.True(shown.IsPlayerOwner);
        Assert.Single(Log);
        Assert.False(player.CanRequestDonation);
        server.Settle();

        var sent = Assert.Single(server.Requests, each => each.Code == "008013");
        Assert.Equal(4, sent.Envelope.Data.Unpack<ClanDonationRequestRequestProto>().RequestCurrency[Shard]);
        Assert.Empty(clan.DonationRequests);
        Assert.Empty(Log);
        Assert.Equal(end, player.DonationExpiryTime);
    }

    [Theory]
    [InlineData("", 10, MiscParam.ERROR_CLAN_NOT_EXIST)]
    [InlineData("r1", 0, MiscParam.ERROR_CLAN_DONATE_INSUFFICIENT)]
    [InlineData("gone", 10, MiscParam.ERROR_CLAN_DONATE_LIMIT)]
    [InlineData("mine", 10, MiscParam.ERROR_CLAN_DONATE_LIMIT)]
    [InlineData("full", 10, MiscParam.ERROR_CLAN_DONATE_LIMIT)]
    public void AGiftIsRefusedBeforeItLeaves(string target, int held, string refusal)
    {
        // One request that can take a gift and two that cannot, the player's own and one already
        // at its limit. All are in place before the clan is left, so the empty target differs only
        // in the missing clan.
        Receive(Request("r1", "hesk", "[]"));
        clan.AddRequestDonation("mine", Me, Shard, 0, 0, Now + 600);
        clan.AddRequestDonation("full", "hesk", Shard, 0, 5, Now + 600);
        player.SetResources(Shard, held);
        if (target == "")
            clan.Leave();

        var gift = Context.CreatePlayerClanDonateMessage(target == "" ? "r1" : target, "hesk", Shard, 0, 1);
        // The gift goes straight to the channel and not through the controller, so the refusal and
        // its text come from the channel's own checks.
        Assert.False(Channels.TrySendMessageData(Channel, gift, out var error));
        Assert.Equal(refusal, error);
    }
}
