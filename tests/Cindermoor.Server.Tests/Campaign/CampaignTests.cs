using Vexhollow.Devevez.Network.Proto;
using LevelResourceProto = Vexhollow.Platform.Model.Proto.LevelResourceProto;

namespace Cindermoor.Server.Tests;

public sealed class CampaignTests : ServerTest
{
    public CampaignTests() => PlayerId = Client.LogIn().UserData.PlayerId;

    private string PlayerId { get; }

    [Theory]
    [InlineData("Forest", 2, "Normal")]
    [InlineData("Forest", 1, "Hard")]
    [InlineData("Marsh", 1, "Normal")]
    [InlineData("Forest", 9, "Normal")]
    [InlineData("Nowhere", 1, "Normal")]
    public void ALevelOutOfReachCannotBeStarted(string chapter, int level, string difficulty) =>
        Assert.NotEqual(0, Start(level, chapter, difficulty));

    [Fact]
    public void AWinNeedsAStartAndIsPaidOnceHoweverOftenItIsReported()
    {
        Assert.NotEqual(0, Client.Send("120001", Win(3)).Code);

        Start(1);
        var first = Client.Call<CampaignClearResponseProto>("120001", Win(3));
        var gold = Balance("Gold");
        Assert.Equal(first, Client.Call<CampaignClearResponseProto>("120001", Win(3)));
        Assert.Equal((gold, 160), (Balance("Gold"), Balance("Gem")));
    }

    [Fact]
    public void ALevelThatAWinBringsTravelsInTheEnvelopeAndAgainWithARepeatedAnswer()
    {
        Play(stars: 3);
        Start(1);
        var first = Client.Send("120001", Win(3));
        var again = Client.Send("120001", Win(3));

        Assert.All([first, again], reply =>
        {
            Assert.Single(reply.Resources, entry => entry.Is(LevelResourceProto.Descriptor));
            Assert.DoesNotContain(
                reply.Data.Unpack<CampaignClearResponseProto>().Items, entry => entry.Is(LevelResourceProto.Descriptor));
        });
    }

    [Fact]
    public void AMilestoneNeedsItsStarsAndIsClaimedOnce()
    {
        var claim = new CampaignClaimRequestProto { Chapter = "Forest", Difficulty = "Normal", Id = 1 };
        Play(stars: 2);
        Assert.Equal(1, Client.Send("120002", claim).Code);
        Play(stars: 3);
        Play(stars: 1);
        Assert.Equal(0, Client.Send("120002", claim).Code);
        Assert.Equal(2, Client.Send("120002", claim).Code);
    }

    [Fact]
    public void FastForwardsNeedThreeStarsAndComeBackWithARefillOrTheNextDay()
    {
        Play(stars: 2);
        Assert.Equal(1, FastForward(1));
        Play(stars: 3);
        Assert.Equal([ErrorCode.InvalidInput, 0, 2], new[] { FastForward(-1), FastForward(5), FastForward(1) });

        var refill = new CampaignRefillRequestProto { Chapter = "Forest", Difficulty = "Normal", Level = 1 };
        var gems = Balance("Gem");
        Assert.Equal([0, 1], new[] { Client.Send("120006", refill).Code, Client.Send("120006", refill).Code });
        Assert.Equal(gems - 20, Balance("Gem"));

        Assert.Equal(0, FastForward(5));
        Clock += TimeSpan.FromDays(1);
        Client.LogIn(PlayerId);
        Assert.Equal(0, FastForward(5));
    }

    /// <summary>
    /// A clock moved back a day, or across midnight and back, finds the day's fast-forwards and refills as they were spent,
    /// as the client counts them, and so does the clock set right, from a day back or two: only a day that the clock has not
    /// yet seen brings more. After a week ahead, the clock set right finds that week's as spent, and its own next day
    /// brings more.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { -24, 0 }, new[] { 2, 2 })]
    [InlineData(20, new[] { 9, 0, 9 }, new[] { 0, 2, 2 })]
    [InlineData(12, new[] { 168, 0, 24 }, new[] { 0, 2, 0 })]
    [InlineData(12, new[] { -48, 0 }, new[] { 2, 2 })]
    [InlineData(12, new[] { -48, -24, 0 }, new[] { 2, 0, 2 })]
    public void AClockThatMovesBackBringsNoFastForwardTwice(int hour, int[] hoursLater, int[] codes)
    {
        Play(stars: 3);
        var day = Clock.Date.AddHours(hour);
        Clock = day;
        Restart();
        Client.LogIn(PlayerId);
        Assert.Equal(0, FastForward(5));

        var answered = new List<int>();
        foreach (var later in hoursLater)
        {
            Clock = day.AddHours(later);
            Restart();
            Server.Credit(PlayerId, "Energy", 100);
            Client.LogIn(PlayerId);
            answered.Add(FastForward(5));
        }

        Assert.Equal(codes, answered);
        Clock = day.AddDays(2);
        Client.LogIn(PlayerId);
        Assert.Equal(0, FastForward(5));
    }

    /// <summary>
    /// The session that starts once the clock is back from a week ahead, or right again after two days back, tells the
    /// client the runs and refills spent as counted in today's cycle, so that the client, counting cycles itself, finds
    /// them over when the server does.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(0, -2)]
    public void AClockBackFromAWeekAheadIsToldTheRunsAsToday(int spentDays, int thenDays)
    {
        Play(stars: 3);
        var today = Clock;
        Clock = today.AddDays(spentDays);
        Restart();
        Server.Credit(PlayerId, "Energy", 100);
        Client.LogIn(PlayerId);
        var refill = new CampaignRefillRequestProto { Chapter = "Forest", Difficulty = "Normal", Level = 1 };
        Assert.Equal([0, 0, 0], new[] { FastForward(5), Client.Send("120006", refill).Code, FastForward(5) });

        Clock = today.AddDays(thenDays);
        Restart();
        Client.LogIn(PlayerId);
        Clock = today;
        Restart();
        var told = Client.LogIn(PlayerId).Campaign;
        var level = told.Chapter["Forest"].Difficulty["Normal"].Level.Single(each => each.Id == 1);
        Assert.Equal((Now / 86400, 1, 5), (told.LastTime / 86400L, told.RefillCount, level.FastForward));
    }

    /// <summary>
    /// The day's runs spent, then a session under a clock two days or a week ahead that spends none of this level's but
    /// enters that day's cycle, as a refill of a level still full does: the clock set right finds the day's runs as spent,
    /// and the refills at the price they had come to, and the later day, once the clock comes to it, has its own runs.
    /// </summary>
    [Theory]
    [InlineData(48)]
    [InlineData(168)]
    public void ADayAheadThatSpendsNoneOfTheLevelsRunsLeavesThemSpentWhenTheClockIsBack(int hoursAhead)
    {
        Play(stars: 3);
        var today = Clock;
        var refill = new CampaignRefillRequestProto { Chapter = "Forest", Difficulty = "Normal", Level = 1 };
        Server.Credit(PlayerId, "Energy", 100);
        Assert.Equal([0, 0, 0], new[] { FastForward(5), Client.Send("120006", refill).Code, FastForward(5) });

        Clock = today.AddHours(hoursAhead);
        Restart();
        Client.LogIn(PlayerId);
        Assert.NotEqual(0, Client.Send("120006", refill).Code);

        Clock = today;
        Restart();
        var told = Client.LogIn(PlayerId).Campaign;
        var level = told.Chapter["Forest"].Difficulty["Normal"].Level.Single(each => each.Id == 1);
        Assert.Equal((1, 5), (told.RefillCount, level.FastForward));
        Server.Credit(PlayerId, "Energy", 100);
        Assert.NotEqual(0, FastForward(5));

        Clock = today.AddDays(1);
        Assert.Equal(0, FastForward(5));
        Clock = today.AddHours(hoursAhead);
        Server.Credit(PlayerId, "Energy", 100);
        Assert.Equal(0, FastForward(5));
    }

    [Fact]
    public void ASquadMustBeOwnedAndHaveTheChaptersTrait()
    {
        Assert.NotEqual(0, SetSquad(103, 0, 0, 0, 0));
        Assert.Equal(0, SetSquad(702, -1, 0, 404, 205));
        Assert.Equal(2, Start(1));
    }

    [Fact]
    public void AChapterWithoutASquadOfItsOwnIsNotRefusedOverAChangeOfTheUsualOne()
    {
        var withoutAFighter = new BattleFormationRequestProto();
        withoutAFighter.Formations.Add(new BattleFormationRequestProto.Types.FormationProto { Hero = { 702, 0, 0, 0, 0 } });
        Assert.Equal(0, Client.Send("104002", withoutAFighter).Code);
        Assert.Equal(0, Start(1));
    }

    private static CampaignClearRequestProto Win(int stars) =>
        new() { Id = "Forest", Level = 1, Difficulty = "Normal", Star = stars };

    private int Start(int level, string chapter = "Forest", string difficulty = "Normal") =>
        Client.Send("120004", new CampaignStartRequestProto { Chapter = chapter, Level = level, Difficulty = difficulty }).Code;

    private void Play(int stars) => Assert.Equal((0, 0), (Start(1), Client.Send("120001", Win(stars)).Code));

    private int FastForward(int runs) => Client.Send(
        "120005", new CampaignFastForwardRequestProto { Chapter = "Forest", Level = 1, Difficulty = "Normal", Time = runs }).Code;

    private int SetSquad(params int[] heroes) => Client.Send("120003", new CampaignFormationRequestProto
    {
        Chapter = "Forest",
        Formations = { new CampaignFormationRequestProto.Types.FormationProto { Hero = { heroes } } },
    }).Code;

    private int Balance(string currency) => Client.LogIn(PlayerId).UserResource.First(held => held.Name == currency).Amount;
}
