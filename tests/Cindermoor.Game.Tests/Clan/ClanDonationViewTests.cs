/*
 * Spawns the clan's donation tab over a small clan and checks what its rows, buttons and timers
 * show as requests arrive, fill, are claimed or go. The constructor prepares the player, the clan
 * and two open requests, r1 and r2, which the tests share. A test changes the clan's data first,
 * then tells the view or lets a channel message do so, and moves time on with Step. Checks made
 * before a Step see the start of an animation, those after it the settled list. The claim test
 * also uses a fake server to hold an answer back.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class ClanDonationViewTests : ChatTestBase
{
    private readonly IClan clan;

    public ClanDonationViewTests()
    {
        var player = SamplePlayer.Load().playerData;
        // The player's data and the game's user id must agree on who he is, since requests made
        // under Me have to count as his own.
        player.PlayerId = Me;
        PlayerGameDataMaster.UserId.Value = Me;
        TestBundles.Open();
        // The messages built here name avatar 1, so the manager is given that one.
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        Register<ClanContext>();
        ServiceLocator.SetAndGet(new ClanController());
        clan.Init(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = Me, Name = "me" }, new() { Id = "hesk", Name = "Hesk" }, new() { Id = "wren", Name = "Wren" }],
        });
        // Both requests run for another hour, so neither expires during a test. They start at
        // different totals, r1 with nothing and r2 with 1.
        clan.AddRequestDonation("r1", "hesk", "Knight_Light_Shard", 0, 0, Now + 3600);
        clan.AddRequestDonation("r2", "wren", "Knight_Light_Shard", 1, 0, Now + 3600);
        ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";
    }

    /// <summary>
    /// The player's own request, expired 100 seconds ago with some of its 4 shards collected. In
    /// this state the tab offers the claim.
    /// </summary>
    private IMessage OwnRequest(string id, int collected) => Context.CreateMessageDataFromJson("clan_donation@c1", $$$"""
        {"event":"request","id":"{{{id}}}","time":{{{Now - 700}}},"data":{"id":"{{{Me}}}","name":"me","avatar":1,
        "currency":{"Knight_Light_Shard":4},"donator":[{"id":"hesk","currency":{"Knight_Light_Shard":{{{collected}}}}}],"expiry":{{{Now - 100}}}}}
        """)!;

    /// <summary>
    /// Hands the removal to the channel and then directly to the controller's handler, so the
    /// controller has dealt with it by the time this returns.
    /// </summary>
    private void Remove(IMessage removal)
    {
        Channels.AddNewMessage(removal);
        ServiceLocator.Get<ClanController>().OnHasNewDonationMessage(removal);
    }

    // The claim takes its request away at once, and nothing brings the Claim button back for it: not a second tap while
    // it is on its way, nor the server's removal of the request, nor a history of the channel that was read before the
    // claim and answers after it, nor the claim's own answer.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimedRequestNeverOffersItsClaimAgain(bool removalFirst)
    {
        // The request comes in as channel history before the view is spawned, so the tab finds it
        // on its first drawing.
        Channels.OnFetchHistorySuccess(new() { ["clan_donation@c1"] = [OwnRequest("mine", 3)] });
        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        Assert.True(view.claimAbleObj.ActiveSelf);
        // Dropping the reply keeps the claim on its way while the second tap, the removal and the
        // late history are played against it.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        Channels.AddChannelNewMessageListener(ChatContext.ChannelClanDonationFullName, ServiceLocator.Get<ClanController>().OnHasNewDonationMessage);

        view.OnClickBtnClaim();
        server.Settle();
        Assert.False(view.claimAbleObj.ActiveSelf);
        view.OnClickBtnClaim();

        // The removal names the request in its data and has a different id itself. The same
        // message is used on either side of the history, so the two cases differ only in order.
        var removal = Context.CreateMessageDataFromJson("clan_donation@c1", """{"event":"del","id":"delmine","data":{"id":"mine"}}""")!;
        if (removalFirst)
            Remove(removal);

        // The history was asked for before the claim, which forgot the channel's messages; it answers with the request.
        Context.RemoveBackupMessageChannel("clan_donation@c1");
        // The same request with the same 3 shards comes back under its old id. It must be
        // recognised as claimed and kept out of the clan's table.
        Channels.OnFetchHistorySuccess(new() { ["clan_donation@c1"] = [OwnRequest("mine", 3)] });
        if (!removalFirst)
            Remove(removal);
        Step(0.1);
        Assert.False(view.claimAbleObj.ActiveSelf);
        Assert.DoesNotContain("mine", clan.DonationRequests.Keys);

        server.Answer = _ => Reply.Ok();
        var claims = ServiceLocatorLazy.Instance.Resolve<ClanDonationClaimAPIHandler>();
        // The one pending claim is sent again and now gets its answer. The tap after it checks
        // that success does not reopen the button either.
        claims.Retry(claims.RequestDatas.Keys.Single(), BasePlatformAPIHandler.NoAnswer);
        server.SettleUntilQuiet();
        view.OnClickBtnClaim();
        server.SettleUntilQuiet();

        Assert.False(view.claimAbleObj.ActiveSelf);
        // With the claim gone, the top of the tab offers a new request or shows the wait for one,
        // whichever the player's waiting time allows.
        Assert.True(view.btnRequest.Object.ActiveSelf || view.requestDonationCoolDown.Object.ActiveSelf);
        // Two sends are the first claim and its retry. A tap that sent a claim of its own would
        // make it three or more.
        Assert.Equal(2, server.Requests.Count(request => request.Code == "008015"));
    }

    // Requests that came with the channel's history were never counted as unseen; showing them must not take the count
    // below nothing, or the next request that arrives live would leave the red dot dark.
    [Fact]
    public void ShowingRequestsOfTheHistoryLeavesTheUnseenCountAtNothingSoALiveRequestLightsTheBadge()
    {
        var badges = ServiceLocator.Get<BadgeNotificationsManager>();
        // The clan's info goes through the controller's signal here, and the two requests are
        // added again after it so that the list has rows to show.
        ServiceLocator.Get<ClanController>().GetClanInfoSignal.Dispatch(new ClanProto
        {
            Id = "c1", Name = "Moor", ClanType = ClanType.Normal,
            Members = [new() { Id = Me, Name = "me" }, new() { Id = "hesk", Name = "Hesk" }, new() { Id = "wren", Name = "Wren" }],
        });
        clan.AddRequestDonation("r1", "hesk", "Knight_Light_Shard", 0, 0, Now + 3600);
        clan.AddRequestDonation("r2", "wren", "Knight_Light_Shard", 1, 0, Now + 3600);

        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        Assert.Equal(2, view.Rows.Count);
        // Two rows were shown and none of them had been counted. Taking one off for each would
        // have left -2.
        Assert.Equal(0, badges.DonateRequestNotification.Value);
        // The tab is hidden so that the next request arrives unseen and has to be counted.
        view.Object.SetActive(false);

        Channels.AddNewMessage(Context.CreateMessageDataFromJson("clan_donation@c1", $$$"""
            {"event":"request","id":"r3","time":{{{Now}}},"data":{"id":"hesk","name":"Hesk","avatar":1,
            "currency":{"Knight_Light_Shard":4},"donator":[],"expiry":{{{Now + 3600}}}}}
            """)!);

        // Counted up from zero this is 1; from -2 it would be -1 and the badge would stay dark.
        Assert.Equal(1, badges.DonateRequestNotification.Value);
    }

    // Until the player may ask again, the top of the tab tells the time left in one unit, to the nearest whole one.
    [Theory]
    [InlineData(45, "Ask again in 45 seconds")]
    [InlineData(90, "Ask again in 2 minutes")]
    [InlineData(3599, "Ask again in 60 minutes")]
    [InlineData(3600, "Ask again in 1 hour")]
    [InlineData((7 * 3600) + (59 * 60), "Ask again in 8 hours")]
    [InlineData((36 * 3600) + 1, "Ask again in 2 days")]
    public void TheTimeUntilThePlayerMayAskAgainIsToldInItsLargestUnit(long left, string shown)
    {
        ((PlayerData)clan.Player!).DonationExpiryTime = Now + left;

        // The waiting time is set before the view is spawned, and no Step follows, so the text
        // must be right from the first drawing.
        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();

        Assert.True(view.requestDonationCoolDown.Object.ActiveSelf);
        // The unit is picked from the seconds before rounding: 3599 is still under an hour and
        // rounds to 60 minutes, while 3600 is 1 hour. In the same way 90 seconds are 1.5 minutes
        // and read as 2, and a second over 36 hours reads as 2 days.
        Assert.Equal(shown, view.requestDonationCoolDown.Text);
    }

    [Fact]
    public void WhileTheGiftsOfTheWindowAreUsedUpEveryGiveButtonIsGreyUntilTheNextWindowOpens()
    {
        // The limit is set to a 60 second window that started now and whose gifts are all sent,
        // which spares the test from sending them.
        var limit = Context.TryGetAction<LimitPlayerSendMessageAction>().GetSendMessageLimitData(ChatContext.CHANNEL_CLAN_DONATION, ChatContext.EVENT_DONATE)!;
        (limit.Interval, limit.SentMessageAmount, limit.lastSentMessageTime) = (60, limit.AllowMessageAmount, Now);

        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        // Rows that are hidden or have no request bound are left out, since their buttons say
        // nothing about the limit. The check that some remain matters because Assert.All passes on
        // an empty list.
        var rows = Scenes.FindComponents<DonationRequestItemView>().Where(row => row.Object.ActiveInHierarchy && row.RequestData is not null).ToList();
        Assert.Equal(2, view.Rows.Count);
        Assert.NotEmpty(rows);
        // Grey is only a look: the button still takes taps.
        Assert.All(rows, row => Assert.True(row.IsGiveGrey && row.btnGive.Interactable));

        // One second past the window's 60, with no new message or call to the view, so the rows
        // must regain their colour by themselves.
        Step(61);
        Assert.All(Scenes.FindComponents<DonationRequestItemView>().Where(row => row.Object.ActiveInHierarchy && row.RequestData is not null),
            row => Assert.False(row.IsGiveGrey));
    }

    [Fact]
    public void APlayersGiftThatFillsARequestPlaysOnItsRowBeforeTheRowLeavesAndAnothersGiftShowsAtOnce()
    {
        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        var filled = clan.DonationRequests["r1"];
        var row = view.GetDonationRequestCellView("r1")!;

        // The clan's total is raised first and the view told afterwards, as the view reads the
        // request it is given. The flag marks the gift as the player's own.
        clan.UpdateRequestDonation("r1", filled.Target, true);
        view.OnUpdateRequest(filled, true);
        Assert.True(row.IsPlayingGift);
        // The request is already full but stays in the rows, otherwise its row would vanish under
        // the animation.
        Assert.Contains(filled, view.Rows);

        Step(3);
        Assert.DoesNotContain(filled, view.Rows);
        // The list must be working again once the row has left.
        Assert.True(view.list.Enabled);

        var other = clan.DonationRequests["r2"];
        clan.UpdateRequestDonation("r2", 2, false);
        // Another member's gift raises r2 from 1 to 2 without filling it. No Step follows, because
        // such a gift has no animation to wait for.
        view.OnUpdateRequest(other, false);
        Assert.Contains(other, view.Rows);
        Assert.Equal(2, other.Current.Value);
    }

    // A row taken away makes room for the request after the last one on show, whose row comes up from below into it.
    [Fact]
    public void ARemovedRowBringsTheNextRequestUpFromBelowTheList()
    {
        // Ten more requests make twelve, more than fit on show, so there is one waiting below the
        // last visible row.
        foreach (var at in Enumerable.Range(3, 10))
            clan.AddRequestDonation($"r{at}", at % 2 == 0 ? "hesk" : "wren", "Knight_Light_Shard", 0, 0, Now + 3600);
        Node.Of<ClanDonationView>(ClanDonationView.Layout).Into(out ClanDonationView view).Spawn();
        Step(0.1);
        // Sorted by data index so that the first and last entries really are the top and bottom
        // rows on show.
        var shown = view.list.ActiveCellViews.Cast<DonationRequestItemView>().OrderBy(row => row.DataIndex).ToList();
        var next = view.Rows[shown[^1].DataIndex + 1];
        var removed = shown[0];
        var done = false;
        DonationRequestItemView? coming = null;
        var risen = 0f;

        var last = shown[^1].Transform.LocalPosition.Y;
        // The callback reads the incoming row, which is only looked up after this call. That works
        // because the callback runs during the later Step and not within the call itself.
        view.PlayRemoveDonationRequestVFX(removed, () => (done, risen) = (true, coming!.Transform.LocalPosition.Y));
        // The incoming row lies in the list's container but is not one of its active cells, which
        // is how it is told from the rows already there.
        coming = view.list.Container.Children.Select(child => child.GetComponent<DonationRequestItemView>())
            .Single(row => row is { Object.ActiveSelf: true } && row.RequestData == next && !view.list.ActiveCellViews.Contains(row))!;
        var start = coming.Transform.LocalPosition.Y;
        Step(1);

        Assert.True(done);
        // Y grows upwards, so the row starts one row height plus 10 below the last visible one and
        // ends exactly where that one stood. The stand-alone row is then gone.
        Assert.Equal(DonationRequestItemView.RowHeight + 10, last - start, 1);
        Assert.Equal(last, risen, 1);
        Assert.False(coming.Exists());
    }

    // While rows come and go on their own, the list's content is only as tall as the list shows.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhileARowComesOrGoesTheContentIsAsTallAsTheList(bool arrival)
    {
        foreach (var at in Enumerable.Range(3, 10))
            clan.AddRequestDonation($"r{at}", at % 2 == 0 ? "hesk" : "wren", "Knight_Light_Shard", 0, 0, Now + 3600);
        Display.Resize(1280, 720);
        Kit.Canvas("Canvas", 0, Node.Of<ClanDonationView>(ClanDonationView.Layout).Size(1000, 500).Into(out ClanDonationView view)).Spawn();
        Step(0.1);
        // The test means something only if the content was taller than the window beforehand;
        // otherwise the equality at the end would hold without any change.
        Assert.True(view.list.WindowSize > 100 && view.list.Container.Size.Y > view.list.WindowSize + 1);

        if (arrival)
            view.PlayNewDonationRequestVFX(() => { });
        else
            view.PlayRemoveDonationRequestVFX(view.list.ActiveCellViews.Cast<DonationRequestItemView>().First(), () => { });

        // Checked with no Step in between, so the content must shrink as the animation starts and
        // not at its end.
        Assert.Equal(view.list.WindowSize, view.list.Container.Size.Y, 1);
    }

    // Once a new request has slid in, the rows are drawn again from the top, so that those below the window can be reached.
    [Fact]
    public void AfterAnArrivalTheListScrollsToEveryRequestAgain()
    {
        foreach (var at in Enumerable.Range(3, 10))
            clan.AddRequestDonation($"r{at}", at % 2 == 0 ? "hesk" : "wren", "Knight_Light_Shard", 0, 0, Now + 3600);
        Display.Resize(1280, 720);
        Kit.Canvas("Canvas", 0, Node.Of<ClanDonationView>(ClanDonationView.Layout).Size(1000, 500).Into(out ClanDonationView view)).Spawn();
        Step(0.1);
        // Added after the list was drawn and then announced to the view, so that it is treated as
        // an arrival and not as one of the first rows.
        clan.AddRequestDonation("fresh", "hesk", "Knight_Light_Shard", 0, 0, Now + 3600);

        view.OnHasNewRequest(clan.DonationRequests["fresh"]);
        Step(0.05);
        // Caught 0.05 seconds in, the new row is still below nine tenths of its height, which
        // shows that it grows into place.
        Assert.True(view.GetDonationRequestCellView("fresh")!.Transform.LocalScale.Y < 0.9f);
        Step(2);

        Assert.Same(clan.DonationRequests["fresh"], view.Rows[0]);
        // The content must be taller than the window again and the scrolling switched back on, or
        // the rows further down would stay out of reach.
        Assert.True(view.list.Container.Size.Y > view.list.WindowSize + 1);
        Assert.True(view.list.ScrollView.Enabled);
    }

    // The gift's timeline lights the rarity's flare of the row while the count runs up to the new total.
    [Fact]
    public void APlayersGiftRunsTheCountOnTheRowUnderTheRaritysLight()
    {
        Display.Resize(1280, 720);
        Kit.Canvas("Canvas", 0, Node.Of<ClanDonationView>(ClanDonationView.Layout).Size(1000, 500).Into(out ClanDonationView view)).Spawn();
        Step(0.1);
        var request = clan.DonationRequests["r2"];
        var row = view.GetDonationRequestCellView("r2")!;
        // The row keeps one flare for each rarity, indexed by the rarity's number, so the request
        // decides which one must light.
        var flare = row.rarityFX[(int)request.Rarity];
        var asked = request.DonationAmountData.RequestAmount;

        // The total rises by the size of one gift, starting from the 1 already given.
        clan.UpdateRequestDonation("r2", request.Current.Value + request.DonationAmountData.DonateAmount, true);
        view.OnUpdateRequest(request, true);
        Step(0.1);
        Assert.True(flare.ActiveSelf);
        // In mid-run only the form is checked, some number over the amount asked, because the
        // count at this moment depends on the animation's pace.
        Assert.Matches($"^\\d+/{asked}$", row.shardProgressView.textShardAmount.Text);

        Step(2);
        Assert.False(flare.ActiveSelf);
        Assert.False(row.IsPlayingGift);
        // The row is looked up again by its request, since the list may have drawn it in another
        // cell after the gift finished.
        Assert.Equal($"{request.Current.Value}/{asked}", view.GetDonationRequestCellView("r2")!.shardProgressView.textShardAmount.Text);
    }
}
