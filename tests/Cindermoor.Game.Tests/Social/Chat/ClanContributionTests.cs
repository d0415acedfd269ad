/*
 * Checks the notice that ends a clan challenge, which arrives once in the clan chat and once in
 * the contribution channel. Making the message from JSON decides whether it is muted, using the
 * challenge database, the time the player joined and the event and cycle last saved; a muted one
 * is still passed to Channels, which leaves it out of the log. The last test adds the list view,
 * which moves a contribution notice into the clan chat's log and saves its event and cycle.
 */
using Vexhollow.ChatServices;
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

/// <summary>The notices that end a clan event: which of their two copies shows, and what they say.</summary>
public sealed class ClanContributionTests : ChatTestBase
{
    private const string ClanChat = "clan_chat@c1";
    private const string Contributions = "clan_contribution@c1";
    /// <summary>
    /// Event windows are counted from the test clock's Now, so they keep their distance from it
    /// whatever the real date.
    /// </summary>
    private static readonly DateTime Today = DateTime.UnixEpoch.AddSeconds(Now);

    private readonly PlayerData player;

    public ClanContributionTests()
    {
        player = SamplePlayer.Load().playerData;
        player.PlayerId = Me;
        var clan = ServiceLocator.Get<IClan>();
        clan.Player = player;
        clan.Init(new ClanProto { Id = "c1", Name = "Moor", ClanType = ClanType.Normal, Members = [new() { Id = Me, Name = "me" }] });
        // Thirty days in the clan puts the joining before the event's first start eight days ago,
        // so a notice is not dropped for being older than the membership.
        player.JoinTime.Value = Now - (30 * 86_400);
        ChatContext.ChannelClanDonationFullName = ChatContext.ChannelClanChatFullName = ChatContext.ChannelClanPinFullName = ChatContext.ChannelClanContributionFullName = "c1";

        // A weekly challenge of five tasks whose present cycle began a day ago and still shows for three days after it ends.
        var challenges = new ClanChallengeDatabase();
        // Starts fall every seven days from eight days ago, so the present cycle began at day -1.
        // It runs five days, to day 4, and its result shows for three more, to day 7.
        challenges.AddData(new ClanChallengeData("ev1", new EventColumns(Name: "Ember Trial", Tasks: ["t1", "t2", "t3", "t4", "t5"]),
            new EventWindow(Today.AddDays(-8), Today.AddDays(300), Duration: 5 * 86_400, Recurring: 7 * 86_400, PostDuration: 3 * 86_400)));
    }

    /// <summary>
    /// The first parameter joins event and cycle with "|", the same text that is saved once the
    /// notice is taken in. The second is the number of finished tasks, and the third lists name and
    /// score pairs parted by ";".
    /// </summary>
    private static string Notice(string id, string eventId, string cycle = "week", string contributors = "Ann:300;Bob:120") =>
        $$$"""{"event":"notice","id":"{{{id}}}","data":{"loc":"!!CLAN_CHALLENGE_END","params":["{{{eventId}}}|{{{cycle}}}","3","{{{contributors}}}"]}}""";

    private IMessage? Receive(string channel, string json)
    {
        var message = Context.CreateMessageDataFromJson(channel, json);
        if (message is not null)
            Channels.AddNewMessage(message);
        return message;
    }

    private static string Shown(IMessage message) => ((IBaseTextMessageData)message.MessageData!).ValidMessage ?? "";

    [Fact]
    public void TheContributionCopyShowsUntilTheClanChatHasTakenItInAndTheClanChatCopyAfter()
    {
        var inChat = Receive(ClanChat, Notice("n1", "ev1"))!;
        var apart = Receive(Contributions, Notice("n2", "ev1"))!;
        Assert.Equal((true, false), (inChat.IsMute, apart.IsMute));
        Assert.Empty(Channels.GetMessageLogByChannel(ClanChat) ?? []);
        // The 3 comes from the notice and the 5 from counting the event's tasks in the database.
        Assert.Equal("Ember Trial is over: the clan finished 3/5 tasks.\nWho helped:\nAnn: 300\nBob: 120\n", Shown(apart));
        Assert.Equal("Moor", ((IClanMessageData)apart.MessageData!).Name);

        // The value comes first and the key second: under the notice's text key stands the event
        // and cycle last taken in. With that matching, the two copies swap which one is muted.
        SaveData.Save("ev1|week", "!!CLAN_CHALLENGE_END");
        inChat = Receive(ClanChat, Notice("n3", "ev1"))!;
        apart = Receive(Contributions, Notice("n4", "ev1"))!;
        Assert.Equal((false, true), (inChat.IsMute, apart.IsMute));
        Assert.Single(Channels.GetMessageLogByChannel(ClanChat)!);
    }

    // Every ";" entry of the contributors makes a line of its own, an empty one too.
    [Fact]
    public void EachEntryOfTheContributorsMakesALine()
    {
        var apart = Receive(Contributions, Notice("n1", "ev1", contributors: "Ann:300;Bob:120;"))!;

        // Splitting "Ann:300;Bob:120;" gives three entries, the last one empty. Its line must hold
        // more than a line break, since trailing breaks are trimmed before counting.
        Assert.Equal(3, Shown(apart).Split("Who helped:\n")[1].TrimEnd('\n').Split('\n').Length);
    }

    [Theory]
    [InlineData("ev9", 30)]
    [InlineData("ev1", 0)]
    public void ANoticeOfAnUnknownEventOrOfACycleBeforeThePlayerJoinedIsNotShown(string eventId, int daysInClan)
    {
        // "ev9" fails although the player has been in for 30 days, because the database lacks it.
        // "ev1" fails with 0 days, because its cycle began a day before he joined.
        player.JoinTime.Value = Now - (daysInClan * 86_400);

        var apart = Receive(Contributions, Notice("n1", eventId))!;

        Assert.True(apart.IsMute);
        Assert.False(apart.IsCache);
    }

    [Fact]
    public void OnceItsSpanHasPassedTheResultReadsAsAnEarlierOne()
    {
        var challenges = ServiceLocator.Get<ClanChallengeDatabase>();
        // The constructor has already added an "ev1" that is still showing, so it is cleared
        // before the ended one takes its id.
        challenges.Clear();
        challenges.AddData(new ClanChallengeData("ev1", new EventColumns(Name: "Ember Trial", Tasks: ["t1", "t2"]),
            new EventWindow(Today.AddDays(-20), Today.AddDays(-10), Duration: 5 * 86_400, Recurring: 5 * 86_400, PostDuration: 86_400)));

        var apart = Receive(Contributions, Notice("n1", "ev1"))!;

        // The finished count is printed as the notice gives it, not capped by the two tasks: 3/2.
        Assert.Equal("Ember Trial ended earlier: the clan finished 3/2 tasks.\nWho helped:\nAnn: 300\nBob: 120\n", Shown(apart));
    }

    [Fact]
    public void TheClanListTakesInTheLastNoticeThatCameWhileItWasHiddenAndEachThatComesWhileItShows()
    {
        TestBundles.Open();
        ServiceLocator.Replace<IAvatarManager>(new AvatarManager([1]));
        Receive(Contributions, Notice("n1", "ev1", "last week"));
        Receive(Contributions, Notice("n2", "ev1"));
        // As the clan tab does, the list is shown only once its channel is named.
        Node.Of<ClanChatScrollView>(ClanChatScrollView.Layout).Inactive().Into(out ClanChatScrollView list).Spawn();
        list.InitChannelName(ClanChat);

        list.Object.SetActive(true);
        // Of the two notices that waited, only the later moves when the list is shown; the earlier
        // stays in the contribution log.
        Assert.Equal(["n2"], Channels.GetMessageLogByChannel(ClanChat)!.Select(message => message.MessageID));
        Assert.Equal(["n1"], Channels.GetMessageLogByChannel(Contributions)!.Select(message => message.MessageID));
        Assert.Equal("ev1|week", SaveData.Get("!!CLAN_CHALLENGE_END", ""));

        // A new cycle makes this notice differ from the saved "ev1|week". The list is showing, so
        // it moves during the call, with no step between.
        Receive(Contributions, Notice("n3", "ev1", "next week"));
        Assert.Equal(["n2", "n3"], Channels.GetMessageLogByChannel(ClanChat)!.Select(message => message.MessageID));
        Assert.Equal(["n1"], Channels.GetMessageLogByChannel(Contributions)!.Select(message => message.MessageID));
    }
}
