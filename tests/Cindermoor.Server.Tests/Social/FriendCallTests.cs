using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class FriendCallTests : ServerTest
{
    private const string Alda = "moor-friend-1";
    private const string Tovin = "moor-friend-2";

    private readonly string playerId;

    public FriendCallTests()
    {
        playerId = Client.LogIn().UserData.PlayerId;
        Client.Send("117005", new FriendConnectRequestProto { Token = SignInToken("Facebook-phone") });
    }

    [Fact]
    public void OnlyFriendsWhoPlayAreAddedAndAForgedTokenConnectsNothing()
    {
        var list = Add(Alda, "stranger", Tovin, Alda);

        Assert.Equal([Alda, Tovin], list.Friend.Select(friend => friend.FbId));
        Assert.Equal("Alda", list.Friend[0].Name);
        Assert.NotNull(list.Friend[0].ClanInfo);
        using var forged = Client.Post("117005", new FriendConnectRequestProto { Token = "Facebook-phone.0123" });
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, forged.StatusCode);
        Assert.Equal(1, Vexhollow.Platform.Network.Proto.BaseResponseProto.Parser.ParseFrom(forged.Content.ReadAsStream()).Code);
    }

    [Fact]
    public void GiftsGoBothWaysOnceADayAndCreditTheGiftCurrency()
    {
        Add(Alda, Tovin);
        var coins = Server.Credit(playerId, "SocialCoin", 0);

        var gifts = Client.Call<FriendGiftResponseProto>("117003");
        var again = Client.Call<FriendGiftResponseProto>("117003");

        Assert.Equal([Alda, Tovin], gifts.Sent);
        Assert.Equal([Alda, Tovin], gifts.Received);
        Assert.Empty(again.Sent.Concat(again.Received));
        Assert.Equal(coins + 2, Server.Credit(playerId, "SocialCoin", 0));
        var list = Client.Call<FriendListResponseProto>("117002");
        Assert.All(list.Friend, friend => Assert.Equal((1, 2), (friend.SentGift, friend.ReceivedGift)));

        Clock += TimeSpan.FromDays(1);
        Assert.Equal(2, Client.Call<FriendGiftResponseProto>("117003").Received.Count);
    }

    /// <summary>
    /// A clock moved back a day, or across midnight and back as the donation cheat moves it, finds the day's gifts as they
    /// went, and so does the clock set right again, from a day back or two: only a day that the clock has not yet seen
    /// brings new ones. After a week ahead, the clock set right waits only for its own next day.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { -24, 0 }, new[] { 0, 0 })]
    [InlineData(20, new[] { 9, 0, 9 }, new[] { 2, 0, 0 })]
    [InlineData(12, new[] { 168, 0, 24 }, new[] { 2, 0, 2 })]
    [InlineData(12, new[] { -48, 0 }, new[] { 0, 0 })]
    [InlineData(12, new[] { -48, -24, 0 }, new[] { 0, 2, 0 })]
    public void AClockThatMovesBackBringsNoGiftTwice(int hour, int[] hoursLater, int[] received)
    {
        Add(Alda, Tovin);
        var day = Clock.Date.AddHours(hour);
        Clock = day;
        Client.Call<FriendGiftResponseProto>("117003");

        var counted = new List<int>();
        foreach (var later in hoursLater)
        {
            Clock = day.AddHours(later);
            Restart();
            Client.LogIn(playerId);
            counted.Add(Client.Call<FriendGiftResponseProto>("117003").Received.Count);
        }

        Assert.Equal(received, counted);
        Clock = day.AddDays(2);
        Assert.Equal(2, Client.Call<FriendGiftResponseProto>("117003").Received.Count);
    }

    /// <summary>
    /// The day's gifts collected, then only the friend list looked at under a clock two days or a week ahead: the clock
    /// set right finds the day's gifts as they went, where the later day's, begun afresh, stood in their place.
    /// </summary>
    [Theory]
    [InlineData(48)]
    [InlineData(168)]
    public void AClockAheadThatOnlyLooksBringsNoGiftTwice(int hoursAhead)
    {
        Add(Alda, Tovin);
        var day = Clock;
        Assert.Equal(2, Client.Call<FriendGiftResponseProto>("117003").Received.Count);

        Clock = day.AddHours(hoursAhead);
        Restart();
        Client.LogIn(playerId);
        Client.Call<FriendListResponseProto>("117002");

        Clock = day;
        Restart();
        Client.LogIn(playerId);
        Assert.Empty(Client.Call<FriendGiftResponseProto>("117003").Received);
    }

    [Fact]
    public void ABlockedFriendCannotBeFoughtAndAFriendOnlyAFewTimesADay()
    {
        Add(Alda, Tovin);
        Client.Send("117004", new FriendBlockRequestProto { FbId = Tovin, Block = true });

        Assert.Equal(ErrorCode.InvalidInput, Attack(Tovin).Code);
        Assert.True(Client.Call<FriendListResponseProto>("117002").Friend.Single(friend => friend.FbId == Tovin).Block);
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(0, FightAndLose(Alda)));
        Assert.Equal(ErrorCode.InvalidInput, Attack(Alda).Code);
        Assert.Equal(3, AttacksOn(Alda));
    }

    // Only a battle that starts spends one of the day's battles with a friend, and a friend's base is no rival: the next
    // ordinary search finds one that pays.
    [Fact]
    public void AFriendlyBattleLeftUnfoughtCostsNothingAndLeavesNoFriendAsTheRival()
    {
        Add(Alda);
        Assert.Equal(0, Attack(Alda).Code);
        Assert.Equal(0, AttacksOn(Alda));

        var rival = Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Target;
        Assert.NotEqual("Alda", rival.Name);
        Assert.True(rival.Win > 0);
        Assert.All(rival.Resources, loot => Assert.True(loot.Amount > 0));

        Client.Call<BattleStartResponseProto>("104003");
        Assert.Equal(0, AttacksOn(Alda));
        Assert.Equal(0, FightAndLose(Alda));
        Assert.Equal(1, AttacksOn(Alda));
    }

    // A friendly battle promises nothing, and pays nothing: won, it brings no chest and counts in no tournament or goal,
    // where a rival's does; won or lost, the win streak and the star chest's stars stand as they stood.
    [Fact]
    public void AFriendlyBattleMovesNeitherTheStreakNorTheChestsNorTheStarsNorTheEvents()
    {
        Add(Alda);
        var events = Client.LogIn(playerId).Events.Clone();
        Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto());
        var rival = End(win: true);
        Assert.NotEqual(0, rival.Chest);
        Assert.NotEqual(events, Client.LogIn(playerId).Events);

        var session = Client.LogIn(playerId);
        (events, var stars) = (session.Events.Clone(), session.UserData.ChestData.StarChest.Star);
        Assert.NotEqual(0, stars);
        Attack(Alda);
        var won = End(win: true);
        Attack(Alda);
        var lost = End(win: false);

        Assert.Equal((0, rival.Streak, rival.Streak), (won.Chest, won.Streak, lost.Streak));
        session = Client.LogIn(playerId);
        Assert.Equal((events, stars), (session.Events, session.UserData.ChestData.StarChest.Star));
    }

    // A friendly battle moves no stars, yet the answer that counts it, its end's or a search's that finds it left under
    // way, tells the star chest for the client to take in place of its own: as a session would find it, with the stock
    // that the day since has added.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendlyBattlesCountingTellsTheStarChestAsASessionFindsIt(bool leftUnderWay)
    {
        Add(Alda);
        Attack(Alda);
        Client.Call<BattleStartResponseProto>("104003");
        Clock += TimeSpan.FromDays(1);

        var told = leftUnderWay
            ? Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Settled.StarChest
            : Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true }).StarChest;
        var held = Client.LogIn(playerId).UserData.ChestData.StarChest;

        Assert.Equal((held.Star, held.Amount, held.Last), (told.Star, told.Amount, told.Last));
    }

    [Fact]
    public void AFriendFoughtWearsInTheAttackLogTheFaceThatTheFriendListShows()
    {
        var friends = Add(Alda, Tovin).Friend;
        FightAndLose(Alda);
        FightAndLose(Tovin);

        var logged = Client.Call<BattleLogResponseProto>("104006", new BattleLogRequestProto { IsAttack = true }).Logs;

        Assert.Equal(
            friends.Reverse().Select(friend => (friend.Name, friend.Avatar)),
            logged.Select(log => (log.Opponent.Name, log.Opponent.Avatar)));
    }

    private BattleEndResponseProto End(bool win)
    {
        Client.Call<BattleStartResponseProto>("104003");
        return Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = win });
    }

    private FriendListResponseProto Add(params string[] ids) =>
        Client.Call<FriendListResponseProto>("117001", new FriendAddRequestProto { FbId = { ids } });

    private int AttacksOn(string id) =>
        Client.Call<FriendListResponseProto>("117002").Friend.Single(friend => friend.FbId == id).AttackCount;

    private int FightAndLose(string id)
    {
        Attack(id);
        var start = Client.Send("104003").Code;
        Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = false });
        return start;
    }

    private Vexhollow.Platform.Network.Proto.BaseResponseProto Attack(string id) =>
        Client.Send("117006", new FriendBattleRequestProto { FbId = id });
}
