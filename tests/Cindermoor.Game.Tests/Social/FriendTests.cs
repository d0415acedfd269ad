/*
 * Drives FriendController and its request handlers against a FakeServer, checking which friends
 * land in the lists and what is sent. The constructor loads the sample player, registers
 * CMFriendContext and then the controller, which the tests share through the friends field. A test
 * usually builds a server list with Friend and List, feeds it to ReLoadFriendData, acts, and calls
 * Settle so that the pending answers arrive before the asserts. Two tests need no list: one builds
 * FriendInGameData against NamingSignIn, the other calls the context directly.
 */
using Vexhollow.Devevez.Network.Proto;
using FriendInfoProto = Vexhollow.Devevez.Network.Proto.FriendListResponseProto.Types.FriendInfoProto;

namespace Cindermoor.Game.Tests;

public sealed class FriendTests : GameTest
{
    private readonly FriendController friends;

    public FriendTests()
    {
        SamplePlayer.Load();
        Register<CMFriendContext>();
        friends = Register<FriendController>();
    }

    [Fact]
    public void FriendsAndBlocksWhoAreStillFriendsGoOutFirstAndNewOnesFillUpToTheCap()
    {
        // Forty sign-in friends, f1 to f40, are ten more than one request carries, so the cap has
        // something to cut.
        friends.LoadSocialFriendData([.. Enumerable.Range(1, 40).Select(i => new FacebookFriendSocialData($"f{i}", $"F{i}"))]);
        // The server knows f40, the blocked f39, and "gone", who is missing from the sign-in
        // friends and so counts as lapsed.
        friends.ReLoadFriendData(List(Friend("f40"), Friend("gone"), Friend("f39", block: true)));
        (friends.SyncedSocialDataInThisLoginSessionState, friends.GotInGameFriendData.Value) = (SyncedSocialDataInThisLoginSessionState.Loaded, true);
        using var server = new FakeServer(Host);

        friends.CheckAddFriends();
        server.Settle();

        // Single fails on a second add request as well as on a missing one, so this also checks
        // that the friends go out in one batch.
        var sent = server.Requests.Single(request => request.Code == "117001").Envelope.Data.Unpack<FriendAddRequestProto>().FbId;
        // The 30 are made up of the two known friends who still sign in, f40 and f39, and 28 of
        // the new ones, the first of them f1.
        Assert.Equal(30, sent.Count);
        Assert.Equal(["f40", "f39", "f1"], sent.Take(3));
        // A lapsed friend leaves the list of ids, but the lookup by sign-in id still finds his
        // details.
        Assert.DoesNotContain("gone", friends.FriendInGameData);
        Assert.NotNull(friends.GetFriendBySocialID("gone"));
    }

    // With no sign-in friend left, nothing is sent, the step counts as done, and the lapsed friends leave the lists but not the details.
    [Fact]
    public void WithoutSignInFriendsNothingIsSentAndTheLapsedLeaveTheListsOnly()
    {
        // The sign-in list is loaded but empty, which makes both a and the blocked b lapse.
        friends.LoadSocialFriendData([]);
        friends.ReLoadFriendData(List(Friend("a"), Friend("b", block: true)));
        (friends.SyncedSocialDataInThisLoginSessionState, friends.GotInGameFriendData.Value) = (SyncedSocialDataInThisLoginSessionState.Loaded, true);
        using var server = new FakeServer(Host);

        friends.CheckAddFriends();
        server.Settle();

        Assert.DoesNotContain(server.Requests, request => request.Code == "117001");
        // The flag has to turn true although no answer will ever come, since no request was sent
        // that could set it.
        Assert.True(friends.AddedFriendData.Value);
        Assert.Empty(friends.FriendInGameData);
        Assert.Empty(friends.FriendBlockedData);
        Assert.NotNull(friends.GetFriendBySocialID("b"));

        // A later list replaces the ids, leaving c alone, while the details gathered earlier stay:
        // a is still found though the new list does not name him.
        friends.ReLoadFriendData(List(Friend("c")));
        Assert.NotNull(friends.GetFriendBySocialID("a"));
        Assert.Equal(["c"], friends.FriendInGameData);
    }

    [Fact]
    public void AttacksLeftNeverFallBelowNoneAndGiftsFollowTheDaysLimits()
    {
        // With a gone past the limit and b still under it, the attacks left come out as 0 for five
        // used and 2 for one used. That fits an allowance of three, where 3 - 5 is held at 0 and 3
        // - 1 gives 2.
        var list = List(Friend("a", attacks: 5, sent: 1, received: 2), Friend("b", attacks: 1, sent: 1));
        (list.SentAmount, list.ReceiveAmount) = (30, 3);

        friends.ReLoadFriendData(list);

        Assert.Equal([0, 2], new[] { "a", "b" }.Select(id => friends.GetFriendBySocialID(id)!.FriendInGameData.CountAttackRemain.Value));
        Assert.False(friends.SendOfReceivedAvailable());
        // This one field is all that changes between the two calls, so a gift waiting from b is
        // enough to turn the answer to true even with the day's SentAmount at 30.
        friends.GetFriendBySocialID("b")!.FriendInGameData.ReceiveGift = ReceiveGiftState.Have;
        Assert.True(friends.SendOfReceivedAvailable());
    }

    // A friend made from the server's list asks the sign-in for his name; one made with the name asks nothing.
    [Fact]
    public void AFriendsSignInNameIsAskedForUnlessItIsGiven()
    {
        var social = new NamingSignIn();
        // The sign-in service is replaced before the records are built, because the name is asked
        // for while a record is being constructed.
        ServiceLocator.Replace<IFriendSocialService>(social);

        var asked = new FriendInGameData("p1", "s1", "Jo", 1, 1, 1, 0, 0, 0, 0, default, default);
        // The extra string after "Mo" picks the constructor that takes the sign-in name.
        var given = new FriendInGameData("p2", "s2", "Mo", "Mo Given", 1, 1, 1, 0, 0, 0, 0, default, default);

        Assert.Equal(["s1"], social.Asked);
        // NamingSignIn calls back at once, so the name can be read here without stepping time.
        Assert.Equal(("Name of s1", "Mo Given"), (asked.SocialName.Value, given.SocialName.Value));
        // The search finds "given" in "Mo Given" whatever the case of its letters; the game name
        // "Mo" alone would not match.
        Assert.True(given.ApproveSearch("given"));
    }

    [Theory]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void AFriendIsOnlineWithinTheThreshold(long agoSeconds, bool isOnline)
    {
        // The threshold is 600 seconds and excludes its own end: last active 599 seconds ago is
        // online, 600 is not.
        friends.ReLoadFriendData(List(new FriendInfoProto { FbId = "a", LastActive = Now - agoSeconds }));

        Assert.Equal(isOnline, friends.GetFriendBySocialID("a")!.FriendInGameData.IsOnline);
    }

    [Fact]
    public void ARefusedBlockIsUndoneForItsOwnRequest()
    {
        friends.ReLoadFriendData(List(Friend("a"), Friend("b", block: true)));
        using var server = new FakeServer(Host);
        // The answer is chosen by the id in the request and not by its order: blocking a is
        // refused, unblocking b is accepted.
        server.Answer = request => request.Envelope.Data.Unpack<FriendBlockRequestProto>().FbId == "a" ? Reply.Error(-1001) : Reply.Ok();

        var handler = ServiceLocatorLazy.Instance.Resolve<FriendBlockFacebookAPIHandler>();

        // BlockFriend moves the friend in the lists, and the handler then sends the request; a
        // test that leaves out either call covers half of what happens.
        friends.BlockFriend("a");
        handler.SendRaw("a", true);
        friends.UnBlockFriend("b");
        handler.SendRaw("b", false);
        // Both requests are still waiting here, in the order sent. A refusal therefore has to be
        // matched to its own entry.
        Assert.Equal(["a", "b"], handler.cachedRequest.Select(request => request.FbId));
        server.Settle();

        // Undoing a's block puts a back among the friends, and b's accepted unblock stands, so
        // both are friends. Undoing the wrong request would leave b blocked.
        Assert.Equal(["a", "b"], friends.FriendInGameData.Order());
        Assert.Empty(friends.FriendBlockedData);
        Assert.Empty(handler.cachedRequest);
    }

    [Fact]
    public void ABlockAnsweredWithACodeInsideASuccessStaysBlocked()
    {
        friends.ReLoadFriendData(List(Friend("a"), Friend("b")));
        using var server = new FakeServer(Host);
        // Code 5 travels with status 200. The handler takes that as success, unlike the refusal in
        // the test above, and does not undo the block.
        server.Answer = _ => Reply.Error(5, status: 200);

        friends.BlockFriend("a");
        ServiceLocatorLazy.Instance.Resolve<FriendBlockFacebookAPIHandler>().SendRaw("a", true);
        server.Settle();

        Assert.Equal(["a"], friends.FriendBlockedData);
    }

    // Each collected gift pays the tuning's points of the gift currency, past its capacity; an answer without data changes nothing.
    [Fact]
    public void CollectedGiftsPayTheirPointsPastTheCapacityAndAnEmptyAnswerPaysNothing()
    {
        friends.ReLoadFriendData(List(Friend("a", received: 1), Friend("b", received: 1), Friend("c", received: 1), Friend("d")));
        MiscParams.Instance["FriendSendingPoint"] = "5";
        MiscParams.Instance["FriendGiftCurrency"] = "Gold";
        var player = ServiceLocator.Get<PlayerGameDataMaster>().playerData;
        var capacity = player.GetCapacityResource("Gold");
        // Tops the gold up to its capacity first, so that the 15 points paid later can show only
        // if the gift ignores the capacity.
        player.ForceAddResource("Gold", Math.Max(capacity - player.GetResourceValue("Gold"), 0));
        var before = player.GetResourceValue("Gold");
        using var server = new FakeServer(Host);
        var gifts = new FriendGiftResponseProto { Sent = { "d" }, Received = { "a", "b", "c" } };
        var empty = false;
        // The lambda reads the local variable at each request, so setting empty further down
        // changes the second answer without replacing the lambda.
        server.Answer = _ => empty ? Reply.Ok() : Reply.Ok(gifts);
        var handler = ServiceLocatorLazy.Instance.Resolve<FriendGiftFacebookAPIHandler>();

        handler.SendRaw();
        server.Settle();
        // Three gifts received at 5 points each make 15; the gift sent to d pays nothing.
        Assert.Equal(before + 15, player.GetResourceValue("Gold"));
        Assert.Equal(ReceiveGiftState.Received, friends.GetFriendBySocialID("a")!.FriendInGameData.ReceiveGift);
        Assert.Equal(SendGiftState.Sent, friends.GetFriendBySocialID("d")!.FriendInGameData.SentGift);

        empty = true;
        // The gift is put back to waiting, so that a second answer wrongly treated as a collection
        // would show in both the gold and this state.
        friends.GetFriendBySocialID("a")!.FriendInGameData.ReceiveGift = ReceiveGiftState.Have;
        handler.SendRaw();
        server.Settle();
        Assert.Equal(before + 15, player.GetResourceValue("Gold"));
        Assert.Equal(ReceiveGiftState.Have, friends.GetFriendBySocialID("a")!.FriendInGameData.ReceiveGift);
    }

    // The server put the list together before the block, or had not yet answered the block when it did; a list asked for
    // once the block was answered is taken as it comes.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListAskedForBeforeABlockWasAnsweredLeavesTheFriendBlocked(bool listFirst)
    {
        friends.ReLoadFriendData(List(Friend("a"), Friend("b")));
        using var server = new FakeServer(Host);
        // The list, code 117002, keeps reporting a as not blocked, which is what a server that has
        // not yet seen the block would say.
        server.Answer = request => request.Code == "117002" ? Reply.Ok(List(Friend("a"), Friend("b"))) : Reply.Ok();
        var (list, block) = (ServiceLocatorLazy.Instance.Resolve<FriendListFacebookAPIHandler>(),
            ServiceLocatorLazy.Instance.Resolve<FriendBlockFacebookAPIHandler>());

        // The block is sent after the list request in one case and before it in the other; both
        // are unanswered until Settle.
        if (listFirst)
            list.SendRaw();
        friends.BlockFriend("a");
        block.SendRaw("a", true);
        if (!listFirst)
            list.SendRaw();
        server.Settle();

        Assert.Equal(["b"], friends.FriendInGameData);
        Assert.Equal(["a"], friends.FriendBlockedData);

        // Now b is blocked as well, which nothing on this side asked for, so finding b among the
        // blocked proves that the new list was taken.
        server.Answer = _ => Reply.Ok(List(Friend("a", block: true), Friend("b", block: true)));
        list.SendRaw();
        server.Settle();
        Assert.Equal(["a", "b"], friends.FriendBlockedData);
    }

    [Fact]
    public void TheContextBuildsRecordsFromPositionalValuesReadingThoseMissingAtTheEndAsEmpty()
    {
        var context = new CMFriendContext();
        var social = context.CreateFriendSocialData("fb1");
        var full = context.CreateFriendInGameData("u1", "fb1", "Ann", 4, 12, 3, 900, 150, 77L, 2, SendGiftState.Sent, ReceiveGiftState.Have);
        // Just the two ids are passed. The values missing at the end read as an empty name, zeros
        // and DontSent, and the attacks left are 0 rather than a full day's allowance.
        var bare = context.CreateFriendInGameData("u2", "fb2");
        var detail = context.CreateFriendDetailData(full, 5, 2, 300, 7, 120);

        Assert.Equal(("fb1", ""), (social.SocialId, social.SocialName));
        // The avatar number 4 becomes the path "Avatars/AVA_4"; the 2 after 77 is taken as the
        // attacks left, not as attacks used.
        Assert.Equal(("u1", "Ann", "Avatars/AVA_4", 12, 3, 900, 150, 2, SendGiftState.Sent, ReceiveGiftState.Have),
            (full.InGameId, full.Name, full.Avatar, full.Level, full.League, full.Trophies, full.DefensePower, full.CountAttackRemain.Value, full.SentGift, full.ReceiveGift));
        Assert.Equal(("fb2", "", 0, 0, SendGiftState.DontSent), (bare.SocialId, bare.Name, bare.Level, bare.CountAttackRemain.Value, bare.SentGift));
        Assert.Equal((5, 2, 300, 7, 120, 0, false), (detail.WinCount, detail.MaxWinningStreak, detail.CollectedHeroesPower, detail.CollectedHero, detail.BestSquadPower, detail.BestSquad.Count, detail.invited.Value));
        Assert.Null(detail.clanInfo);
    }

    /// <summary>
    /// The game id gets the prefix "p-" so that it differs from the sign-in id, and a lookup by the
    /// wrong one of the two finds nothing.
    /// </summary>
    private static FriendInfoProto Friend(string id, bool block = false, int attacks = 0, int sent = 0, int received = 0) =>
        new() { FbId = id, Id = "p-" + id, Name = id, Block = block, AttackCount = attacks, SentGift = sent, ReceivedGift = received };

    private static FriendListResponseProto List(params FriendInfoProto[] entries) => new() { Friend = { entries } };

    /// <summary>
    /// Notes each id whose name is asked for and answers in the same call, so the tests need no
    /// waiting; its friend list is always empty and its avatar request calls neither callback.
    /// </summary>
    private sealed class NamingSignIn : IFriendSocialService
    {
        public List<string> Asked { get; } = [];

        public LoginStatus LoginStatus { get; set; }

        public OnLogin? OnLogin => null;

        public Dictionary<string, SocialUserData> cachedSocialUserData { get; } = [];

        public void GetFriendsPlayingThisGame(int limit, Action<List<IFriendSocialData>>? onGetFriendsSuccess, Action<string>? onGetFriendsError) =>
            onGetFriendsSuccess?.Invoke([]);

        public void LoadSocialAvatar(string socialId, int height, int width, Action<Sprite>? onGetSuccess, Action<string>? onGetFail)
        {
        }

        public void LoadSocialName(string socialId, Action<string>? onGetName)
        {
            Asked.Add(socialId);
            onGetName?.Invoke("Name of " + socialId);
        }
    }
}
