/*
 * Drives the clan controller's kick, role change and leave against a fake server, checking the
 * line in the clan chat's log and the change to the shared clan model. A change is applied locally
 * when it is requested; server.Settle() then plays out the traffic, so asserts before it see the
 * local guess and asserts after it see the server's verdict. The constructor seats the player as
 * leader beside the member "hesk", and tests that need other roles call clan.Init again before
 * acting. Leave, kick and role change travel as 008005, 008006 and 008007, and 008018 fetches the
 * clan anew.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;
using Vexhollow.Platform.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>Leaving, kicks and role changes as messages of the clan's chat, sent from the clan controller.</summary>
public sealed class ClanMembershipMessageTests : ChatTestBase
{
    /// <summary>
    /// Both channel names end in the clan id that Record gives, c1, which the constructor also
    /// assigns to the ChatContext channel names.
    /// </summary>
    private const string ClanChat = "clan_chat@c1";
    private const string Donations = "clan_donation@c1";

    private readonly PlayerData player;
    private readonly IClan clan;
    private readonly ClanController controller;
    private readonly ToastMessage toast;

    public ClanMembershipMessageTests()
    {
        (player, clan) = SeatMeInClan();
        Templates.Scan(typeof(View).Assembly);
        Register<OpenPopupSignal>();
        Register<ClosePopupSignal>();
        ServiceLocator.SetAndGet<IGamePopupManager>(new GamePopupManager(new BuiltInResourcesManager()));
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out toast).Spawn();
        controller = ServiceLocator.SetAndGet(new ClanController());
        clan.Init(Record(ClanMemberRole.Leader, ClanMemberRole.Member));
        ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";
    }

    // A promotion always asks an officer's role and a demotion a member's; a refusal names the member's present role as
    // the role is named, and its toast reads from the clan's texts.
    [Theory]
    [InlineData(true, ClanMemberRole.Officer, "ERROR_CLAN_MEMBER_ALREADY_ROLE_Officer")]
    [InlineData(true, ClanMemberRole.Leader, "ERROR_CLAN_CANT_PROMOTE_TO_Leader")]
    [InlineData(false, ClanMemberRole.Member, "ERROR_CLAN_MEMBER_ALREADY_ROLE_Member")]
    public void ARoleChangeThatTheMembersRoleRulesOutIsRefusedNamingThatRole(bool promote, ClanMemberRole hesks, string refusal)
    {
        // The player stays leader in each row, so the refusal can only come from Hesk's role, not
        // from a lack of rank.
        clan.Init(Record(ClanMemberRole.Leader, hesks));
        // The message is built and sent without the controller because TrySendMessageData hands
        // back the bare error code, which the controller would turn into a toast.
        IMessageData change = promote
            ? Context.CreatePlayerClanPromoteMessage("hesk", ClanMemberRole.Officer)
            : Context.CreatePlayerClanDemoteMessage("hesk", ClanMemberRole.Member);

        Assert.False(Channels.TrySendMessageData(ClanChat, change, out var error));
        Assert.Equal(refusal, error);
        Assert.NotEqual("!!CLAN_SYSTEM_" + refusal, ServiceLocator.Get<ILocalizationManager>().GetText("!!CLAN_SYSTEM_" + refusal));
    }

    /// <summary>
    /// A channel without a log reads as an empty list, so Assert.Empty(Log) holds whether the log
    /// is missing or has no lines.
    /// </summary>
    private IReadOnlyList<IMessage> Log => Channels.GetMessageLogByChannel(ClanChat) ?? [];

    private static ClanProto Record(ClanMemberRole mine, ClanMemberRole hesks) => new()
    {
        Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
        Members = [new() { Id = Me, Name = "me", MemberRole = mine }, new() { Id = "hesk", Name = "Hesk", MemberRole = hesks }],
    };

    /// <summary>The server's own copy of the clan, as the refetch after a refusal brings it.</summary>
    private static Reply ClanAsTheServerHoldsIt() => Reply.Ok(new ClanCurrentInfoResponseProto
    {
        Id = "c1", Name = "Moor", Member =
        {
            new ClanCurrentInfoResponseProto.Types.ClanMemberInfo { Id = Me, Name = "me", Role = 20 },
            new ClanCurrentInfoResponseProto.Types.ClanMemberInfo { Id = "hesk", Name = "Hesk", Role = 0 },
        },
    });

    [Fact]
    public void AKickShowsAtOnceGoesOutAsItsOwnRequestAndItsEchoIsDropped()
    {
        using var server = new FakeServer(Host);

        controller.RequestKick("hesk");
        // Nothing has settled yet: the line and Hesk's removal both come from the local change.
        var shown = Assert.Single(Log);
        Assert.Null(clan.GetMemberInfoById("hesk"));
        server.Settle();

        var sent = Assert.Single(server.Requests, request => request.Code == "008006");
        var kick = sent.Envelope.Data.Unpack<ClanKickRequestProto>();
        Assert.Equal(("c1", "hesk"), (kick.ClanId, kick.PlayerId));
        // The local line's id is the player's id followed by the request envelope's id. The echo
        // below carries the same id, and parsing it gives null, so the kick is not logged twice.
        Assert.Equal(Me + sent.Envelope.Id, shown.MessageID);
        Assert.Equal(ChatContext.EVENT_KICK, shown.Event);
        Assert.Null(Context.CreateMessageDataFromJson(ClanChat, $$$"""{"event":"kick","id":"{{{shown.MessageID}}}","data":{"id":"hesk","by_id":"{{{Me}}}"}}"""));
        Assert.DoesNotContain(server.Requests, request => request.Code == "009003");
    }

    /// <summary>
    /// Each row holds a request code, the change that sends it, and a check that is true for the
    /// server's copy but false once the change is applied locally. For the kick, Hesk is first
    /// missing and then back.
    /// </summary>
    public static TheoryData<string, Action<ClanController>, Func<IClan, bool>> Refusals => new()
    {
        { "008006", controller => controller.RequestKick("hesk"), clan => clan.GetMemberInfoById("hesk") is not null },
        { "008007", controller => controller.ChangeRole("hesk", ClanMemberRole.Officer), clan => clan.GetMemberInfoById("hesk")!.Role == ClanMemberRole.Member },
        { "008005", controller => controller.RequestLeaveClan(), clan => clan.Id == "c1" && clan.Player!.Role == ClanMemberRole.Leader },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ARefusedOrUnansweredChangeLeavesTheLogAndTheClanIsAskedForAgain(
        string code, Action<ClanController> change, Func<IClan, bool> asTheServerHoldsIt)
    {
        // An error answer and no answer at all must end alike. Both passes share one clan, so the
        // second relies on the first having restored it.
        foreach (var refusal in new[] { Reply.Error(1), Reply.Dropped })
        {
            using var server = new FakeServer(Host);
            server.Answer = request => request.Code == code ? refusal : request.Code == "008018" ? ClanAsTheServerHoldsIt() : Reply.Ok();

            change(controller);
            // Proves that the change took hold locally; without this, the last assert would also
            // pass if the change had done nothing.
            Assert.False(asTheServerHoldsIt(clan));
            server.Settle();

            Assert.Empty(Log);
            Assert.Contains(server.Requests, request => request.Code == "008018");
            // The server's copy gives role 20 to the player and 0 to Hesk, which the model reads
            // as Leader and Member.
            Assert.True(asTheServerHoldsIt(clan), $"{code} after {refusal.Status}");
        }
    }

    [Fact]
    public void ARefusedPromotionTakesBackItsMarkAndAnOfficerMayNotSendOne()
    {
        using var server = new FakeServer(Host);
        server.Answer = request => request.Code == "008007" ? Reply.Error(1) : request.Code == "008018" ? ClanAsTheServerHoldsIt() : Reply.Ok();
        controller.ChangeRole("hesk", ClanMemberRole.Officer);
        Assert.Equal(ClanMemberRole.Officer, clan.GetMemberInfoById("hesk")!.Role);
        server.Settle();
        // The promotion's timestamp must go along with the role, or Hesk would still count as just
        // promoted.
        Assert.False(clan.PromoteTimeStamp.ContainsKey("hesk"));

        // From here the player is only an officer. Clearing the requests keeps the earlier
        // promotion and refetch out of the final Assert.Empty.
        clan.Init(Record(ClanMemberRole.Officer, ClanMemberRole.Member));
        server.Requests.Clear();
        var toasts = new List<string>();
        foreach (var refused in new Action[]
                 {
                     () => controller.ChangeRole("hesk", ClanMemberRole.Officer),
                     () => controller.ChangeRole("hesk", ClanMemberRole.Member),
                 })
        {
            // The first call fails on the player's own rank, the second because Hesk is a member
            // already. The label is read after each call since both write to the same toast.
            refused();
            toasts.Add(toast.label.Text);
        }

        server.Settle();

        Assert.Empty(server.Requests);
        Assert.Empty(Log);
        Assert.Equal(
            ["Your role does not allow that.", "That player is a member already."],
            toasts);
    }

    [Fact]
    public void ALeaveFromNoClanGoesOutButTellsThePlayerNothing()
    {
        // Leaving on the model first empties the clan id, so the controller's request starts from
        // no clan; the signal count then shows that no leave is announced.
        clan.Leave();
        var left = 0;
        ServiceLocator.Get<ClanLeaveSignal>().AddListener((_, _) => left++);
        using var server = new FakeServer(Host);

        controller.RequestLeaveClan();
        server.Settle();

        Assert.Single(server.Requests, request => request.Code == "008005");
        Assert.Equal((0, ""), (left, clan.Id));
    }

    [Fact]
    public void ADemotionShowsNoLineButChangesTheRole()
    {
        clan.Init(Record(ClanMemberRole.Leader, ClanMemberRole.Officer));
        using var server = new FakeServer(Host);

        controller.ChangeRole("hesk", ClanMemberRole.Member);
        server.Settle();

        Assert.Equal(ClanMemberRole.Member, clan.GetMemberInfoById("hesk")!.Role);
        Assert.Empty(Log);
        // Member travels as role 0. Unlike a kick, the demotion adds nothing to the log.
        Assert.Equal(0, Assert.Single(server.Requests, request => request.Code == "008007").Envelope.Data.Unpack<ClanRoleRequestProto>().Role);
    }

    [Fact]
    public void AMemberWhoLeavesTakesHisFirstOpenDonationRequestWithHim()
    {
        // Both requests are Hesk's and expire 600 seconds from now, so both are open when he
        // leaves.
        foreach (var id in new[] { "r1", "r2" })
        {
            Channels.AddNewMessage(Context.CreateMessageDataFromJson(Donations,
                $$$"""{"event":"request","id":"{{{id}}}","time":{{{Now}}},"data":{"id":"hesk","name":"Hesk","currency":{"Knight_Light_Shard":4},"expiry":{{{Now + 600}}}}}""")!);
        }

        Channels.AddNewMessage(Context.CreateMessageDataFromJson(ClanChat, """{"event":"leave","id":"l1","data":{"id":"hesk","name":"Hesk"}}""")!);

        Assert.Null(clan.GetMemberInfoById("hesk"));
        // Only r1, the first added, is withdrawn, from the model and from the donation log alike;
        // r2 stays in both although its sender is gone.
        Assert.Equal(["r2"], clan.DonationRequests.Keys);
        Assert.Equal(["r2"], Channels.GetMessageLogByChannel(Donations)!.Select(message => message.MessageID));
    }
}
