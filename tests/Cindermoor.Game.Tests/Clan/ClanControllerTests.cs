using Vexhollow.Devevez.Network.Proto;
using Vexhollow.TutorialSystem.CustomScripts;

namespace Cindermoor.Game.Tests;

public sealed class ClanControllerTests : GameTest
{
    private readonly PlayerData player;
    private readonly IClan clan;
    private readonly ClanController controller;

    public ClanControllerTests()
    {
        player = SamplePlayer.Load().playerData;
        player.PlayerId = "me";
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        Register<ClanContext>();
        controller = ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Leader }, new() { Id = "hesk", Name = "Hesk" }],
        });
    }

    // The last words of the first lessons ask for a clan for beginners whether the player has a clan or not; the server
    // refuses one who has.
    [Theory]
    [InlineData("c1", 1)]
    [InlineData("", 1)]
    public void TheBeginnersClanIsAskedForByAPlayerWithOrWithoutAClan(string clanId, int asked)
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Dropped;
        clan.Init(new ClanProto { Id = clanId });

        new TutorialSendRequestJoinBeginnerClan().Start("");
        server.Settle();

        Assert.Equal(asked, server.Requests.Count(request => request.Code == "109015"));
    }

    // The beginners' clan takes the player in before any full record of it arrives; his role comes with that record.
    [Fact]
    public void APlayerPutInTheBeginnersClanTakesHisRoleFromItsRecord()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok(new FTUEClanJoinResponseProto { Id = "c9", Name = "Wardens" });
        clan.Init((ClanProto?)null);
        player.Role = ClanMemberRole.None;

        ServiceLocatorLazy.Instance.Resolve<FTUEClanJoinAPIHandler>().SendRaw();
        server.Settle();

        Assert.Equal(("c9", ClanMemberRole.None), (clan.Id, player.Role));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(500, true)]
    [InlineData(ClanGetCurrentInfoAPIHandler.NotAMember, false)]
    public void OnlyAClearNotAMemberAnswerTakesTheClanAway(int code, bool stillInClan)
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => code == 0 ? Reply.Dropped : Reply.Error(code);

        controller.GetCurrentClanInfo();
        server.Settle();

        Assert.Equal(stillInClan, controller.JoinedClan());
        Assert.Equal(stillInClan ? ClanMemberRole.Leader : ClanMemberRole.None, player.Role);
    }

    // The leave is carried out at once, while an answer about the clan asked for just before it is still on its way.
    [Fact]
    public void AClanAskedForBeforeALeaveDoesNotComeBackWithItsAnswer()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok(new ClanCurrentInfoResponseProto { Id = "c1", Name = "Moor" });

        controller.GetCurrentClanInfo();
        clan.Leave();
        server.Settle();

        Assert.False(controller.JoinedClan());
    }

    [Fact]
    public void ALostLeaderboardAnswerEndsTheLoadingAndKeepsTheRows()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Dropped;

        Assert.True(controller.GetLeaderBoard(""));
        Assert.False(controller.GetLeaderBoard(""));
        server.Settle();

        Assert.False(controller.GlobalLeaderBoardClanData.IsLoading.Value);
        Assert.False(controller.GlobalLeaderBoardClanData.IsLoaded);
        server.Answer = _ => Reply.Ok(new ClanLeaderboardResponseProto { Clan = { new ClanLeaderboardResponseProto.Types.ClanProto { Id = "c1", Trophy = 5 } } });
        Assert.True(controller.GetLeaderBoard(""));
        server.Settle();
        Assert.Equal("c1", Assert.Single(controller.GlobalLeaderBoardClanData.datas!).ClanId);
    }

    // The claimed shards make up a hero's price at once, and the hero unlocks; its unlock must not reach the server before
    // the claim, which would refuse it for want of the shards. A refused claim takes the unlock back itself.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnlockPaidByAClaimWaitsForTheClaimsAnswer(bool claimGranted)
    {
        const string shards = "Knight_Water_Shard";
        using var presentations = new CharacterUnlockCommand();
        ServiceLocator.Get<CharacterUnlockSignal>().BindSignalCommand(presentations);
        using var server = ClaimUnanswered(shards, own: 15);

        var hero = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(102)!;
        Assert.True(hero.Unlocked);
        Assert.Equal(["008015"], server.Requests.Select(request => request.Code));

        server.Answer = request => request.Code == "008015" && !claimGranted ? Reply.Error(2) : Reply.Ok();
        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        claims.Retry(claims.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();

        Assert.Equal(claimGranted ? ["008015", "008015", "106005"] : ["008015", "008015"], server.Requests.Select(request => request.Code));
        Assert.Equal(claimGranted, hero.Unlocked);
        Assert.Equal(claimGranted ? 5 : 15, player.GetResourceValue(shards));
        Assert.Equal(claimGranted, CharacterUnlockCommand.CharactersQueue.Contains(hero));
        Assert.Empty(ServiceLocatorLazy.Instance.Resolve<HeroUnlockAPIHandler>().RequestDatas);
    }

    // A hero unlocked before the claim is the server's already, however new it still looks in the hero room.
    [Fact]
    public void ARefusedClaimLeavesAHeroUnlockedBeforeItUnlocked()
    {
        const string shards = "Knight_Water_Shard";
        player.SetResources(shards, 20);
        var hero = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(102)!;
        hero.Unlock();
        Assert.Equal(1, hero.NewUnlocked.Value);
        using var server = ClaimUnanswered(shards, own: 2);

        server.Answer = _ => Reply.Error(2);
        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        claims.Retry(claims.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();

        Assert.True(hero.Unlocked);
        Assert.Equal(2, player.GetResourceValue(shards));
    }

    // Tier-ups paid partly with shards still being claimed wait for the claim (the knight's second star costs 20 shards, its
    // third 40). Whichever way the claim ends without being granted (refused, or given up during maintenance), those that
    // the player's own shards still pay for go out in the order asked; the rest are undone with it, newest first, never
    // sent, and told of; and the player keeps exactly the shards the server holds.
    [Theory]
    [InlineData(15, 1, false, 1, 15)]
    [InlineData(15, 1, true, 1, 15)]
    [InlineData(20, 1, false, 2, 0)]
    [InlineData(55, 2, false, 2, 35)]
    [InlineData(55, 2, true, 2, 35)]
    [InlineData(60, 2, false, 3, 0)]
    public void TierUpsWaitingForAClaimThatIsNotGrantedGoOutAsFarAsThePlayersOwnShardsPay(
        int own, int tierUps, bool givenUp, int star, int shardsLeft)
    {
        const string shards = "Knight_Fire_Shard";
        var knight = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(101)!;
        var failures = new List<string>();
        ServiceLocator.Get<ErrorSignal>().AddListener(failures.Add);
        using var server = ClaimUnanswered(shards, own);
        for (var i = 0; i < tierUps; i++)
        {
            ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().SendRaw(knight);
            server.Settle();
        }

        Assert.Equal((1 + tierUps, own + 10 - (tierUps == 2 ? 60 : 20)), (knight.Star.Value, player.GetResourceValue(shards)));
        Assert.Equal(["008015"], server.Requests.Select(request => request.Code));

        var refusal = givenUp ? Reply.Error(503, status: 503, new Vexhollow.Platform.Network.Proto.MaintenanceErrorProto()) : Reply.Error(2);
        server.Answer = request => request.Code == "008015" ? refusal : Reply.Ok();
        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        claims.Retry(claims.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();
        if (givenUp)
        {
            ServiceLocatorLazy.Instance.Resolve<RefusedRequests>().FailAll();
            server.SettleUntilQuiet();
        }

        Assert.Equal(star - 1, server.Requests.Count(request => request.Code == "106002"));
        Assert.Equal((star, shardsLeft), (knight.Star.Value, player.GetResourceValue(shards)));
        Assert.Empty(ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().RequestDatas);
        Assert.Equal(tierUps - (star - 1), failures.Count(failure => failure == UIText.Get("!!ENHANCE_CHARACTER_FAILED")));
    }

    // Two claims of the knight's shards are open when a tier-up spends them. The first is refused, and the shards of the
    // second still pay, so the tier-up waits on for that one, and goes out or is undone as it ends.
    [Theory]
    [InlineData(true, 2, 5)]
    [InlineData(false, 1, 15)]
    public void ASpendThatAnotherOpenClaimPaysForWaitsForThatClaim(bool secondGranted, int star, int shardsLeft)
    {
        const string shards = "Knight_Fire_Shard";
        var knight = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(101)!;
        using var server = ClaimUnanswered(shards, own: 15);
        clan.AddRequestDonation("again", "me", shards, 10, 0, Now - 10);
        controller.ClaimDonation(clan.DonationRequests["again"]);
        ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().SendRaw(knight);
        server.Settle();
        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        var (first, second) = (claims.RequestDatas.Keys.First(), claims.RequestDatas.Keys.Last());

        server.Answer = _ => Reply.Error(2);
        claims.Retry(first, BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();
        Assert.Equal((2, 5), (knight.Star.Value, player.GetResourceValue(shards)));
        Assert.DoesNotContain("106002", server.Requests.Select(request => request.Code));

        server.Answer = request => request.Code == "008015" && !secondGranted ? Reply.Error(2) : Reply.Ok();
        claims.Retry(second, BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();

        Assert.Equal(star - 1, server.Requests.Count(request => request.Code == "106002"));
        Assert.Equal((star, shardsLeft), (knight.Star.Value, player.GetResourceValue(shards)));
        Assert.Empty(ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().RequestDatas);
    }

    // A claim can leave its handler with no answer at all, as when the game must be updated first; what waited for it
    // goes out then, for the server to judge, rather than waiting for some other answer.
    [Fact]
    public void ASpendWaitingForAClaimDroppedWithoutAnAnswerGoesOut()
    {
        var knight = ServiceLocator.Get<PlayerGameDataMaster>().GetCharacterDataByStaticID(101)!;
        using var server = ClaimUnanswered("Knight_Fire_Shard", own: 15);
        ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().SendRaw(knight);
        server.Settle();
        server.Answer = _ => Reply.Ok();
        ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>().ClearAllIds();
        server.SettleUntilQuiet();

        Assert.Equal(["008015", "106002"], server.Requests.Select(request => request.Code));
        Assert.Empty(ServiceLocatorLazy.Instance.Resolve<HeroEnhanceAPIHandler>().RequestDatas);
    }

    // The server alone decides who may see the applications.
    [Theory]
    [InlineData(ClanMemberRole.Member)]
    [InlineData(ClanMemberRole.Leader)]
    public void TheApplicationsAreAskedForWhateverThePlayersRole(ClanMemberRole role)
    {
        player.Role = role;
        using var server = new FakeServer(Host);

        controller.GetClanApplicationList();
        server.Settle();

        Assert.Contains(server.Requests, request => request.Code == "008021");
    }

    [Fact]
    public void AFailedAcceptLeavesTheApplicationUndecidedAndTheApplicantOut()
    {
        var application = new ClanContext().CreateMemberApplication("wren", "Wren", 100, 1, 1, 0, Now, Now);
        clan.MemberApplications.Add(application);
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Error(2);

        controller.ClanAcceptApplication(application);
        Assert.Equal(0, clan.MemberApplicationCount.Value);
        server.Settle();

        Assert.Equal(AcceptOrReject.None, application.AcceptOrReject.Value);
        Assert.Equal(1, clan.MemberApplicationCount.Value);
        Assert.False(clan.Members.ContainsKey("wren"));
    }

    // The applicant is taken out on a failure wherever else the model holds him.
    [Fact]
    public void AFailedAcceptTakesTheApplicantOutEvenWhenTheModelKnowsHim()
    {
        var application = new ClanContext().CreateMemberApplication("wren", "Wren", 100, 1, 1, 0, Now, Now);
        clan.MemberApplications.Add(application);
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        controller.ClanAcceptApplication(application);
        clan.AllMembers["wren"] = clan.Members["wren"];

        ServiceLocator.Get<ClanAcceptApplicationSignal>().Dispatch(false, application);

        Assert.False(clan.Members.ContainsKey("wren"));
    }

    /// <summary>
    /// Gives the player this many of the shards and claims a request of 10 more, whose answer is lost: the claim stays
    /// open, credited ahead, until the test sends it again.
    /// </summary>
    private FakeServer ClaimUnanswered(string shards, int own)
    {
        player.SetResources(shards, own);
        clan.AddRequestDonation("ask", "me", shards, 10, 0, Now - 10);
        var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        controller.ClaimDonation(clan.DonationRequests["ask"]);
        server.Settle();
        return server;
    }
}

public sealed class ClanMembershipActionTests : UITest
{
    private readonly PlayerData player;
    private readonly IClan clan;

    public ClanMembershipActionTests()
    {
        player = SamplePlayer.Load().playerData;
        player.PlayerId = "me";
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = "me", Name = "me", MemberRole = ClanMemberRole.Officer }, new() { Id = "hesk", Name = "Hesk" }],
        });
    }

    [Fact]
    public void AnotherMembersChangesComeInAndTheSameMessageAgainMarksItsTimeAgain()
    {
        var promote = Arrived(new Vexhollow.ChatServices.ClanPromoteMessageData { UserId = "hesk", Role = (int)ClanMemberRole.Officer });

        new Vexhollow.ChatServices.ChangeRoleClanMemberAction().Execute(promote);
        var stamp = clan.PromoteTimeStamp["hesk"];
        TimerManager.CurrentStamp = Now + 60;
        new Vexhollow.ChatServices.ChangeRoleClanMemberAction().Execute(promote);
        new Vexhollow.ChatServices.KickClanMemberAction().Execute(Arrived(new Vexhollow.ChatServices.ClanKickMessageData { UserId = "nobody" }));

        Assert.Equal(ClanMemberRole.Officer, clan.GetMemberInfoById("hesk")!.Role);
        Assert.Equal(stamp + 60, clan.PromoteTimeStamp["hesk"]);
        Assert.Equal(2, clan.MemberCount.Value);
    }

    [Fact]
    public void APlayerPutOutOfTheClanLeavesItAsKicked()
    {
        ClanStatus? told = null;
        ServiceLocator.Get<ClanUserUpdateStatusSignal>().AddListener((status, _) => told = status);

        new Vexhollow.ChatServices.KickClanMemberAction().Execute(Arrived(new Vexhollow.ChatServices.ClanKickMessageData { UserId = "me" }));

        Assert.Equal(("", ClanMemberRole.None), (clan.Id, player.Role));
        Assert.Equal(ClanMemberRole.None, told!.role);
    }

    // The model has nothing to clear before the clan's record has come, and the player is told all the same.
    [Fact]
    public void APlayerWhoLeavesBeforeHisClansRecordCameIsToldHeHasLeft()
    {
        var notice = Place<PopupClanKickNoti>(_ => Node.Of<PopupClanKickNoti>(PopupClanKickNoti.Layout).Inactive());
        clan.Leave();
        ServiceLocator.Get<ClanController>().JoinClan("c2", "Ash");

        new Vexhollow.ChatServices.RemoveClanMemberAction().Execute(Arrived(new Vexhollow.ChatServices.ClanLeaveMessageData { UserId = "me" }));
        Step(0.5);

        Assert.True(notice.IsOpened, "no word that the player has left");
    }

    // The player's own join is the join itself; another member's is taken in, and the clan's full record asked for.
    [Theory]
    [InlineData("me", 2, 0)]
    [InlineData("wren", 3, 1)]
    public void AnotherMembersJoinTakesHimInAndAsksForTheClanAgain(string who, int members, int asked)
    {
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };

        new Vexhollow.ChatServices.AddClanMemberAction().Execute(Arrived(new Vexhollow.ChatServices.ClanJoinMessageData { UserId = who, Name = "Wren" }));
        server.Settle();

        Assert.Equal((members, asked), (clan.MemberCount.Value, server.Requests.Count(request => request.Code == "008018")));
    }

    [Theory]
    [InlineData(true, ClanMemberRole.Officer)]
    [InlineData(false, ClanMemberRole.Member)]
    public void ThePlayersOwnRoleChangeIsToldWithTheRoleItGives(bool promote, ClanMemberRole role)
    {
        ClanStatus? told = null;
        ServiceLocator.Get<ClanUserUpdateStatusSignal>().AddListener((status, _) => told = status);
        Vexhollow.ChatServices.IMessageData change = promote
            ? new Vexhollow.ChatServices.ClanPromoteMessageData { UserId = "me", Role = (int)role }
            : new Vexhollow.ChatServices.ClanDemoteMessageData { UserId = "me", Role = (int)role };

        new Vexhollow.ChatServices.ChangeRoleClanMemberAction().Execute(Arrived(change));

        Assert.Equal(("c1", "Moor", role), (told!.clanId, told.clanName, told.role));
    }

    // Only an application filed for approval takes the clan's minimum trophies; the own list always puts 0, and an
    // immediate join reads no payload, so the clan has no name until its record comes.
    [Theory]
    [InlineData(1, false, 400)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, -1)]
    public void MinimumTrophiesComeOnlyFromAFiledApplication(int code, bool fromList, int required)
    {
        var answer = new ClanApplyResponseProto { ClanId = "c2", ClanName = "Ash", MinTrophy = 400, Member = 3, ApplyTime = Now };
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        if (fromList)
        {
            var list = new ClanUserApplicationListResponseProto();
            list.Application.Add(new ClanUserApplicationListResponseProto.Types.ApplicationProto
            {
                ClanId = "c2", ClanName = "Ash", MinTrophy = 400, Member = 3, ApplyTime = Now,
            });
            ServiceLocator.Get<ClanUserApplicationListSuccessSignal>().Dispatch(list);
        }
        else
        {
            clan.Leave();
            server.Answer = request => request.Code == "008009" ? Reply.Error(code, 200, answer) : Reply.Dropped;
            ServiceLocator.Get<ClanController>().RequestApplyClan("c2", "");
            server.Settle();
        }

        if (required < 0)
            Assert.Equal(("c2", ""), (clan.Id, clan.Name.Value));
        else
            Assert.Equal(required, Assert.Single(clan.ClanApplications).RequiredTrophy);
    }

    // The founder's clan is announced by its first record, asked for at once, with no status of its own before it.
    [Fact]
    public void AFoundedClanIsAnnouncedByItsRecordAlone()
    {
        var told = 0;
        ServiceLocator.Get<ClanUserUpdateStatusSignal>().AddListener((_, _) => told++);
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        clan.Leave();

        ServiceLocator.Get<CreateClanSignal>().Dispatch(new ClanCreateRequestData { id = "c3", Name = "Fen" });
        server.Settle();

        Assert.Equal(("c3", 0, 1), (clan.Id, told, server.Requests.Count(request => request.Code == "008018")));
    }

    private static Vexhollow.ChatServices.Message Arrived(Vexhollow.ChatServices.IMessageData data) =>
        new() { FullChannelName = "clan_chat@c1", MessageID = "m1", Event = "x", MessageData = data };
}
