/*
 * Covers the inbox from the reading of a message body to its rows and opened view. InboxController
 * is shared by the tests, and Load feeds it messages in the form of a server list; reads,
 * collections and declines then go through it or through a handler to a FakeServer, whose answers
 * arrive on Settle. Reward and Invitation build the two kinds of message. The view tests swap in
 * an asset manager before they spawn a layout, since the views take templates or sprites from it.
 */
using Google.Protobuf.WellKnownTypes;
using Vexhollow.Platform.Model.Proto;
using Vexhollow.Platform.Network.Proto;
using CmClanInviteMessage = Vexhollow.Devevez.Model.Proto.CmClanInviteMessage;
using CurrencyResourceProto = Vexhollow.Platform.Model.Proto.CurrencyResourceProto;

namespace Cindermoor.Game.Tests;

public sealed class InboxTests : GameTest
{
    /// <summary>
    /// Entities nested in a document type: lol3 stands for ten lol2, each of ten lol, so expanding
    /// it would give 100 times "lol". The test expects the body back unexpanded.
    /// </summary>
    private const string Bomb = """
        <?xml version="1.0"?>
        <!DOCTYPE lolz [<!ENTITY lol "lol"><!ENTITY lol2 "&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;">
        <!ENTITY lol3 "&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;">]>
        <message><content>&lol3;</content></message>
        """;

    /// <summary>
    /// The entity refers to a file on the machine. The expected result is the raw body, which shows
    /// that the reference is not followed.
    /// </summary>
    private const string External = """
        <?xml version="1.0"?><!DOCTYPE m [<!ENTITY x SYSTEM "file:///etc/passwd">]><message><content>&x;</content></message>
        """;

    private readonly PlayerGameDataMaster master;
    private readonly InboxController inbox;

    public InboxTests()
    {
        master = SamplePlayer.Load();
        inbox = Register<InboxController>();
    }

    /// <summary>
    /// A well-formed body has its escapes decoded, so &amp;lt;b&amp;gt; reads as &lt;b&gt;, and a
    /// missing image element gives an empty name. A body that cannot be read comes back unchanged,
    /// with its outer spaces kept and not trimmed.
    /// </summary>
    [Theory]
    [InlineData("<message><content>!!MAIL_WELCOME</content><image>Mail_Welcome</image></message>", "!!MAIL_WELCOME", "Mail_Welcome")]
    [InlineData("<message><content>a &lt;b&gt; c</content></message>", "a <b> c", "")]
    [InlineData(Bomb, Bomb, "")]
    [InlineData(External, External, "")]
    [InlineData("<message><content>unclosed", "<message><content>unclosed", "")]
    [InlineData(" plain text ", " plain text ", "")]
    [InlineData("", "", "")]
    public void ABodyIsReadWithoutDocumentTypesAndABrokenOneShowsAsItCame(string body, string content, string image) =>
        Assert.Equal((content, image), InboxBody.Read(body));

    [Theory]
    [InlineData("Welcome back!")]
    [InlineData("")]
    public void AMessageWhoseBodyIsNotXmlKeepsItsTextAndLogsOnce(string body)
    {
        var reward = Reward("note");
        reward.Info.Content = body;

        var message = new InboxMessage(reward);

        Assert.Equal((body, ""), (message.Content, message.Image));
        // Single allows neither silence nor a repeated line; the empty body is logged too.
        Assert.Single(Logged, line => line.Contains("inbox message", StringComparison.Ordinal));
    }

    [Fact]
    public void AMessageWithRewardsIsReadHereOnceAndOnlyCollectingTellsTheServer()
    {
        using var server = new FakeServer(Host);
        Load(Reward("gift", ["Gem", 50]), Reward("note"));

        inbox.ReadMessage("gift");
        // The second read must not add the id to the saved list again.
        inbox.ReadMessage("gift");
        server.Settle();

        Assert.Equal(1, Count(SaveData.Get<List<string>>(SaveKeys.INBOX_READ), "gift"));
        // LocalStatus is the read mark kept on this device, Status the one the server has
        // confirmed. Reading a message with rewards sets the first and leaves the second.
        Assert.True(inbox.AllMessages[0].LocalStatus.Value);
        Assert.False(inbox.AllMessages[0].Status.Value);
        Assert.Empty(server.Requests);
        inbox.Refresh();
        // The unread count goes by the server's mark, so the gift still counts beside the note and
        // gives 2; the gift alone has something to claim.
        Assert.Equal((2, 1), (inbox.UnreadCount.Value, inbox.UnClaimCount.Value));
    }

    [Fact]
    public void AReadConfirmationMarksTheVeryMessagesItNames()
    {
        Load(Reward("a"), Reward("b"), Reward("c"));
        List<string>? confirmed = null;
        ServiceLocator.Get<MessageReadSignal>().AddListener(ids => confirmed = ids);

        // The named message is the last of three, so marking by position instead of by id would
        // hit the wrong one; "gone" is not in the inbox and must be passed over.
        inbox.MarkMessageAsRead(["c", "gone"]);

        Assert.Equal([false, false, true], inbox.AllMessages.Select(message => message.Status.Value));
        // Listeners get the ids that were found, not the list as it came.
        Assert.Equal(["c"], confirmed);
        Assert.Equal(2, inbox.UnreadCount.Value);
    }

    [Fact]
    public void ACollectionGrantsWhatTheServerSaysAndForgetsTheLocalReadMark()
    {
        Load(Reward("gift", ["Gem", 50]));
        inbox.ReadMessage("gift");
        var gems = master.playerData.GetResourceValue("Gem");
        var answer = new InboxCollectResponseProto.Types.MessageData
        {
            Id = "gift", Rewards = { Any.Pack(new CurrencyResourceProto { Name = "Gem", Amount = 40 }) },
        };

        inbox.MarkMessageAsCollected(false, new InboxCollectResponseProto { Message = { answer } });

        Assert.Equal(gems + 40, master.playerData.GetResourceValue("Gem"));
        Assert.True(inbox.AllMessages[0].ClaimedReward);
        // The fallback list covers the case where nothing is saved any more.
        Assert.Equal(0, Count(SaveData.Get(SaveKeys.INBOX_READ, new List<string>()), "gift"));
    }

    // Codes 1 and 2 come inside a success: the message is gone or collected on the server, and the inbox is shown as the
    // server holds it; any other refusal leaves the inbox as it was.
    [Theory]
    [InlineData(2, "!!INBOX_COLLECTED_ALREADY", true)]
    [InlineData(1, "!!INBOX_INVALID_MESSAGE", true)]
    [InlineData(-1001, "!!INBOX_COLLECT_ERROR", false)]
    public void ACollectionRefusedShowsItsToastAndTheInboxAsTheServerHoldsIt(int code, string told, bool reloads)
    {
        Node.Of<ToastMessage>(ToastMessage.Layout).Into(out ToastMessage toast).Spawn();
        using var server = new FakeServer(Host);
        // Only the collection, 007003, is refused; the positive codes come with status 200 and the
        // negative one with 400. Other requests get an empty inbox.
        server.Answer = request => request.Code == "007003" ? Reply.Error(code, code > 0 ? 200 : 400) : Reply.Ok(new InboxListResponseProto());
        Load(Reward("gift", ["Gem", 50]));

        inbox.CollectMessage("gift");
        server.Settle();

        Assert.Equal(UIText.Get(told, code), toast.label.Text);
        // The list request, 007001, is the sign of a reload, expected for codes 1 and 2 alone.
        Assert.Equal(reloads, server.Requests.Any(request => request.Code == "007001"));
        if (!reloads)
        {
            // Without a reload the message must still be there and still be claimable.
            Assert.Equal(["gift"], inbox.AllMessages.Select(message => message.Id));
            Assert.False(inbox.AllMessages[0].ClaimedReward);
        }
    }

    // A reload ends the status values and the expiry of the messages it replaces; their claimed value is left.
    [Fact]
    public void AReloadEndsTheStatusAndExpiryOfTheMessagesItReplaces()
    {
        Load(Reward("gift", ["Gem", 50], expiry: Now + 3));
        var old = inbox.AllMessages[0];
        var ended = new List<string>();
        // The second callback runs when the value ends, not when it changes, so ended records
        // which values were closed and in what order.
        old.Status.Subscribe(_ => { }, _ => ended.Add("Status"));
        old.LocalStatus.Subscribe(_ => { }, _ => ended.Add("LocalStatus"));
        old.Claimed.Subscribe(_ => { }, _ => ended.Add("Claimed"));
        var expired = 0;
        ServiceLocator.Get<MessageExpireSignal>().AddListener(_ => expired++);

        Load(Reward("note"));
        // Four seconds pass the old message's expiry at three; its timer must have gone with it,
        // or the signal would be raised for a message no longer held.
        Step(4);

        Assert.Equal(["Status", "LocalStatus"], ended);
        Assert.Equal(0, expired);
    }

    [Fact]
    public void AnExpiredMessageIsLeftOutAndOneThatExpiresGoesFromTheList()
    {
        var loads = 0;
        ServiceLocator.Get<MessagesLoadSignal>().AddListener(() => loads++);
        // One message is already expired when loaded and is left out at once; another runs out
        // three seconds later, while the inbox is open.
        Load(Reward("old", expiry: Now - 1), Reward("soon", expiry: Now + 3), Reward("kept"));
        Assert.Equal(["soon", "kept"], inbox.AllMessages.Select(message => message.Id));

        Step(4);

        Assert.Equal(["kept"], inbox.AllMessages.Select(message => message.Id));
        // The load signal comes twice, once for the list and once when "soon" leaves it.
        Assert.Equal((1, 2), (inbox.AllMessageCount.Value, loads));
    }

    /// <summary>
    /// The split is not a plain division by four: 5 gives 3 and 2 rather than 4 and 1, while 13
    /// keeps a last row of one.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(3, new[] { 3 })]
    [InlineData(5, new[] { 3, 2 })]
    [InlineData(7, new[] { 4, 3 })]
    [InlineData(13, new[] { 4, 4, 4, 1 })]
    [InlineData(16, new[] { 4, 4, 4, 4 })]
    public void RewardsAreLaidOutInRowsOfAtMostFour(int count, int[] rows) =>
        Assert.Equal(rows, NormalInboxMessageView.GetRewardArrangement(count));

    // Fewer than six rewards keep rows of the least height, from six on each row is 60 high; the box holds the rows, a
    // gap of 10 under each, and 30 more.
    [Theory]
    [InlineData(3, 1, 41)]
    [InlineData(5, 1, 52)]
    [InlineData(7, 60, 170)]
    [InlineData(17, 60, 380)]
    public void TheRewardRowsAndTheirBoxTakeTheirHeightsFromTheNumberOfRewards(int count, float row, float box)
    {
        var message = Reward("gift", expiry: Now + 7200);
        // Rewards is keyed by name, so each reward needs a name of its own; a repeated one would
        // overwrite the entry and lower the count.
        foreach (var name in Names.Take(count))
            message.Rewards[name] = 10;
        Load(message);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Into(out NormalInboxMessageView view).Spawn();

        view.LoadView(inbox.AllMessages[0]);

        // Rows that are not in use stay hidden and are left out of the count.
        var rows = view.rewardRows.Where(shown => shown.Object.ActiveSelf).ToList();
        Assert.Equal(NormalInboxMessageView.GetRewardArrangement(count).Length, rows.Count);
        Assert.All(rows, shown => Assert.Equal(row, shown.GetComponent<LayoutElement>()!.MinHeight));
        // Worked through: 3 rewards make one row, 1 + 10 + 30 = 41; 5 make two, 2 * 11 + 30 = 52;
        // 7 make two high rows, 2 * 70 + 30 = 170; 17 make five, 5 * 70 + 30 = 380.
        Assert.Equal(box, view.rewardsContainer.GetComponent<LayoutElement>()!.MinHeight);
    }

    // A text of several lines stands 20 taller than its lines; a short one stands at least 50.
    [Theory]
    [InlineData("!!MAIL_WELCOME_TITLE", false)]
    [InlineData("The beacons are lit and the moor is waiting, commander. Here is a little something to start your kingdom with, and more to come when the moor is held through the long winter nights ahead.", true)]
    public void TheMessagesTextStandsTwentyTallerThanItsLinesAndAtLeastFifty(string content, bool tall)
    {
        var message = Reward("gift", expiry: Now + 7200);
        message.Info.Content = content;
        Load(message);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Size(600, 600).Into(out NormalInboxMessageView view).Spawn();
        view.LoadView(inbox.AllMessages[0]);
        Step(0.1);

        // Loaded a second time on purpose: the text gets its width from the layout during the step
        // above, and its lines can be measured for the 600 wide view after that.
        view.LoadView(inbox.AllMessages[0]);

        // Guards the measurement below, which would mean nothing at a width of zero.
        Assert.True(view.contentText.RectTransform.Size.X > 0);
        var lines = view.contentText.HeightAt(view.contentText.RectTransform.Size.X);
        // Checks that the sample text really falls on the side of the 50 limit that its case
        // claims, so that both branches of the Max below are tried.
        Assert.Equal(tall, lines + 20 > NormalInboxMessageView.MESSAGE_MIN_HEIGHT);
        Assert.Equal(Math.Max(NormalInboxMessageView.MESSAGE_MIN_HEIGHT, lines + 20), view.contentText.GetComponent<LayoutElement>()!.MinHeight);
    }

    // The rewards scroll with the text and its picture, and the scrolled content is at least as tall as the three together.
    [Theory]
    [InlineData(0, "")]
    [InlineData(7, "Mail_Welcome")]
    public void TheScrolledContentHoldsTheTextThePictureAndTheRewardsInItsHeight(int count, string image)
    {
        var message = Reward("gift", expiry: Now + 7200);
        message.Info.Content = $"<message><content>!!MAIL_WELCOME</content><image>{image}</image></message>";
        foreach (var name in Names.Take(count))
            message.Rewards[name] = 10;
        Load(message);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<BuiltTemplates>());
        ServiceLocator.Set<IODLResourcesManager>(Create<ODLResourcesManager>());
        Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Size(600, 600).Into(out NormalInboxMessageView view).Spawn();

        view.LoadView(inbox.AllMessages[0]);
        Step(0.1);

        // The sum leaves out the picture when none is named and the rewards when there are none.
        // The 2 is the number of rows for seven rewards, so a new case with another number of rows
        // has to change it.
        var total = view.contentText.GetComponent<LayoutElement>()!.MinHeight
            + (image == "" ? 0 : view.messageImage.RectTransform.Size.Y)
            + (count == 0 ? 0 : NormalInboxMessageView.RewardsHeight(2, NormalInboxMessageView.GetRewardHeight(count)));
        // Sharing the text's container is what makes the rewards scroll along with it.
        Assert.Same(view.contentContainer, view.rewardsContainer.Transform.Parent);
        Assert.Equal(total, view.contentContainer.GetComponent<LayoutElement>()!.MinHeight);
        Assert.True(view.contentContainer.Size.Y >= total);
    }

    /// <summary>
    /// Seventeen different names, as many as the largest reward case takes; a larger case needs
    /// more, because Take would quietly stop at the end.
    /// </summary>
    private static readonly string[] Names =
    [
        "Gold", "Gem", "Food", "Energy", "Mana", "EXP", "Rune_Dust", "DungeonPoint", "ArenaPoint", "SocialCoin", "Knight_Fire_Shard",
        "Knight_Water_Shard", "Knight_Light_Shard", "Knight_Dark_Shard", "Knight_Earth_Shard", "Piggy_Fire_Shard", "Piggy_Earth_Shard",
    ];

    /// <summary>
    /// A zero in the second unit is still shown, as in "1d 0h", and 23h 59m is the last step before
    /// days appear. Under a minute the seconds give way to a phrase, and at 0 the message has
    /// expired.
    /// </summary>
    [Theory]
    [InlineData(86400 + (5 * 3600), "Expires in : 1d 5h")]
    [InlineData(86400, "Expires in : 1d 0h")]
    [InlineData((23 * 3600) + (59 * 60), "Expires in : 23h 59m")]
    [InlineData((5 * 60) + 7, "Expires in : 5m 7s")]
    [InlineData(59, "Expires in : Less than 1 minute")]
    [InlineData(0, "Expired")]
    public void TheTimeLeftShowsItsTwoLargestUnits(long secondsLeft, string shown) =>
        Assert.Equal(shown, InboxExpiry.Describe(secondsLeft));

    // The rows wait for their template from the common bundle, and fill the list once it has come.
    [Fact]
    public void TheInboxRowsComeWithTheirTemplateFromTheBundle()
    {
        TestBundles.Open();
        var templates = Create<BuiltTemplates>();
        // The template takes a second to come, so the list must be empty after 0.1 and filled
        // after a further 1.5.
        templates.Seconds = 1;
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(templates);
        // The server's answers are dropped, so no list from it takes the place of the two messages
        // loaded here.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Dropped };
        Load(Reward("league", ["Gem", 15]), Reward("note"));
        Node.Of<InboxView>(InboxView.Layout).Into(out InboxView view).Spawn();

        view.Refresh();
        Step(0.1);
        Assert.Empty(view.messageScrollView.ActiveCellViews);
        Step(1.5);

        Assert.Equal(2, view.messageScrollView.ActiveCellViews.Count());
    }

    [Fact]
    public void ARecycledRowShowsNothingOfTheMessageItShowedBefore()
    {
        TestBundles.Open();
        Node.Of<InboxMessageView>(InboxMessageView.Layout).Into(out InboxMessageView row).Spawn();
        // The first message has an expiry and is shown selected; the second has neither, so
        // whatever the row fails to reset stands out.
        Load(Reward("league", ["Gem", 15], expiry: Now + 7200), Reward("note"));
        row.SetData(inbox.AllMessages[0]);
        row.SetSelected(true);

        row.SetData(inbox.AllMessages[1]);
        Step(0.1);

        Assert.Same(inbox.AllMessages[1], row.Data);
        Assert.False(row.expire.Object.ActiveSelf);
        Assert.Equal(("UI_Inbox_mail", "UI_Inbox_mail_time"), (row.background.Sprite?.Name, row.timeFrame.Sprite?.Name));
        Assert.Equal((row.unSelectedTimeTextColor, row.unSelectedLineColor), (row.time.Color, row.line.Color));
    }

    [Fact]
    public void TwoDeclinesInFlightAreEachAnsweredForTheirOwnInvitation()
    {
        using var server = new FakeServer(Host);
        // The refusal is tied to the message id, so the result does not depend on which answer
        // comes first.
        server.Answer = request =>
            request.Envelope.Data.Unpack<InboxClanDeclineRequestProto>().MessageId == "first" ? Reply.Error(-1001) : Reply.Ok();
        var (first, second) = (Invitation("first"), Invitation("second"));
        var decline = ServiceLocatorLazy.Instance.Resolve<InboxClanDeclineAPIHandler>();

        foreach (var invitation in (ClanInviteInboxMessage[])[first, second])
        {
            // The decline is shown before the server answers, and a refusal has to take it back.
            invitation.Declined.Value = true;
            decline.SendRaw(invitation);
        }

        // Both invitations wait in the order sent, and each answer must remove its own.
        Assert.Equal([first, second], decline.cacheInboxMessage);
        server.Settle();

        Assert.Equal((false, true), (first.Declined.Value, second.Declined.Value));
        Assert.Empty(decline.cacheInboxMessage);
    }

    // A read or a decline the server answers with success is done, whatever code the answer carries.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReadOrADeclineAnsweredWithSuccessIsDoneWhateverItsCode(bool decline)
    {
        // Code 3 comes with status 200, and the status decides here; a collection, by contrast,
        // treats a code inside a success as a refusal.
        using var server = new FakeServer(Host) { Answer = _ => Reply.Error(3, 200) };
        var invitation = Invitation("ask");
        if (decline)
        {
            invitation.Declined.Value = true;
            ServiceLocatorLazy.Instance.Resolve<InboxClanDeclineAPIHandler>().SendRaw(invitation);
        }
        else
        {
            Load(Reward("note"));
            // The note has no rewards, so reading it is reported to the server, unlike the gift in
            // the earlier test.
            inbox.ReadMessage("note");
        }

        server.Settle();

        Assert.True(decline ? invitation.Declined.Value : inbox.AllMessages[0].Status.Value);
    }

    /// <summary>
    /// A list that was never saved counts as holding nothing.
    /// </summary>
    private static int Count(List<string>? list, string id) => list?.Count(entry => entry == id) ?? 0;

    // The claim wears the main atlas's open-now face, the way to an event its blue one.
    [Theory]
    [InlineData(true, "UI_Btn_OpenNow")]
    [InlineData(false, "UI_Btn_blue")]
    public void TheMessagesButtonTakesItsFaceFromTheMainAtlas(bool rewards, string face)
    {
        TestBundles.Open();
        var message = Reward("gift", rewards ? ["Gem", 50] : null);
        // Both cases carry the link, so the first also shows that the claim goes before the way to
        // the event when a message has both.
        message.DeepLink = "vxq://dl.action/shop?tab=4";
        Load(message);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<AssetBundlesResourcesManager>());
        Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Into(out NormalInboxMessageView view).Spawn();

        view.LoadView(inbox.AllMessages[0]);
        Step(0.1);

        Assert.True(view.actionButton.Object.ActiveSelf);
        Assert.Equal(face, view.actionButton.GetComponent<Image>()!.Sprite?.Name);
    }

    // The button and the claimed mark stand in an action area of their own, which a message with neither rewards nor a way
    // to an event leaves out; an expired claim shows there too, greyed.
    [Theory]
    [InlineData(true, "", false, true, true)]
    [InlineData(true, "", true, true, false)]
    [InlineData(false, "vxq://dl.action/shop?tab=4", false, true, true)]
    [InlineData(false, "", false, false, false)]
    public void TheActionAreaShowsOnlyWhenTheMessageHasSomethingToDo(bool rewards, string link, bool expired, bool shown, bool usable)
    {
        TestBundles.Open();
        var message = Reward("gift", rewards ? ["Gem", 50] : null, expired ? Now - 1 : 0);
        message.DeepLink = link;
        // Built directly and not through Load, because the controller leaves expired messages out
        // and the expired case would have nothing to show.
        var held = new InboxMessage(message);
        ServiceLocator.ReplaceWithoutAutoUnLoad<AssetBundlesResourcesManager>(Create<AssetBundlesResourcesManager>());
        Node.Of<NormalInboxMessageView>(NormalInboxMessageView.Layout).Into(out NormalInboxMessageView view).Spawn();

        view.LoadView(held);
        Step(0.1);

        Assert.Equal(expired, held.IsExpired);
        Assert.Equal((shown, shown), (view.actionContainer.ActiveSelf, view.actionButton.Object.ActiveSelf));
        // A hidden button counts as not usable whatever its Interactable says, which lets the last
        // case expect false.
        Assert.Equal(usable, shown && view.actionButton.Interactable);
        Assert.False(view.claimedStamp.ActiveSelf);
    }

    /// <summary>
    /// An expiry of 0 means that the message does not run out. The reward must be a name followed
    /// by an int; null or a pair of other types matches nothing and gives a message without
    /// rewards, with no error.
    /// </summary>
    private static RewardMessage Reward(string id, object[]? reward = null, long expiry = 0)
    {
        var message = new RewardMessage { Info = new BasicInfo { Id = id, Title = "!!MAIL_WELCOME_TITLE", Created = Now - 60, Expiry = expiry } };
        if (reward is [string name, int amount])
        {
            message.Rewards[name] = amount;
        }

        return message;
    }

    /// <summary>
    /// Its content is a bare text key and not XML, and each call makes a new object, so the tests
    /// can compare invitations by identity.
    /// </summary>
    private static ClanInviteInboxMessage Invitation(string id) => new(new CmClanInviteMessage
    {
        Info = new BasicInfo { Id = id, Title = "!!MAIL_CLAN_INVITE_TITLE", Content = "!!MAIL_CLAN_INVITE", Created = Now - 60 },
        ClanId = "fen", ClanName = "Fen Riders", InviterName = "Marek",
    });

    /// <summary>
    /// Packs each message into an Any, as the server's list carries them, and hands over the whole
    /// list. A second call therefore replaces the inbox instead of adding to it.
    /// </summary>
    private void Load(params RewardMessage[] messages) =>
        inbox.UpdateMessages(new InboxListResponseProto { Messages = { messages.Select(Any.Pack) } });
}
