/*
 * Plays dungeons through the start (113003), end (113004) and squad (113001) calls and reads the
 * outcome from fresh logins. A level must be started before its end is reported, and a win opens
 * the next level for the current week only. The End helper reports the same battle figures each
 * time, so scores differ only by win or loss. Tests move the shared Clock to cross days and weeks.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class DungeonCallTests : ServerTest
{
    private const int Warrens = 1;
    private const int Crypt = 2;

    private readonly string playerId;

    public DungeonCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void AWinIsScoredAndPaidOnceHoweverOftenItIsReported()
    {
        var (food, gems) = (Balance("Food"), Balance("Gem"));
        Assert.Equal(0, Start(Warrens, 1));
        Clock += TimeSpan.FromSeconds(100);
        var first = End(1, win: true);
        var gold = Balance("Gold");

        // The same end reported again returns an equal answer. The balances below show that it
        // paid nothing more: gold is still what it was after the first report.
        Assert.Equal(first, End(1, win: true));
        // This comes to 250 + 1500 + 1500 = 3250. The first term is a quarter of the 1000 damage,
        // the second 300 for each of the 5 living heroes.
        Assert.Equal((1000 / 4) + (5 * 300) + (500 * 3), first.Score);
        Assert.Equal((food - 4, gems + 10, gold), (Balance("Food"), Balance("Gem"), Balance("Gold")));

        Start(Warrens, 1);
        End(1, win: true);
        // A second real win leaves gems at the first win's +10 while gold grows again, so gems
        // belong to the first win only.
        Assert.Equal(gems + 10, Balance("Gem"));
        Assert.True(Balance("Gold") > gold);
    }

    [Fact]
    public void ALossScoresOnlyDamageAndOpensNothing()
    {
        Start(Warrens, 1);
        var result = End(1, win: false);

        // A quarter of the 1000 damage remains. The five living heroes and the time left are
        // reported here too but add nothing to a loss.
        Assert.Equal(250, result.Score);
        Assert.Empty(result.Items);
        Assert.NotEqual(0, Start(Warrens, 2));
    }

    [Fact]
    public void WhatIsLockedClosedOrNeverStartedIsRefused()
    {
        // No start came before this report, so there is no battle to end.
        Assert.NotEqual(0, Client.Send("113004", new DungeonEndRequestProto { Id = Warrens, Level = 1, Win = true }).Code);
        Assert.NotEqual(0, Start(Warrens, 6));
        Clock += TimeSpan.FromDays(4);
        Client.LogIn(playerId);
        Assert.NotEqual(0, Start(Crypt, 1));

        Start(Warrens, 1);
        End(1, win: true);
        Start(Warrens, 2);
        // This win reports one living hero and leaves damage and time at zero. It is not enough to
        // open level 3, so the Win flag alone does not unlock.
        Client.Send("113004", new DungeonEndRequestProto { Id = Warrens, Level = 2, Win = true, AliveHero = 1 });
        Assert.NotEqual(0, Start(Warrens, 3));
    }

    [Fact]
    public void TheWarrensStartAgainEachWeek()
    {
        Start(Warrens, 1);
        End(1, win: true);
        Assert.Single(Client.LogIn(playerId).Dungeon.Single().Level);

        Clock += TimeSpan.FromDays(7);
        Assert.Empty(Client.LogIn(playerId).Dungeon);
        // Level 1 was won a week ago, but that win no longer opens level 2.
        Assert.NotEqual(0, Start(Warrens, 2));
    }

    /// <summary>
    /// A week of the Warrens seen again from a clock set a week ahead and back, or a week and then two, keeps the wins it
    /// had, so that their first rewards are not paid again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 7, 14 })]
    [InlineData(new[] { 7, 14, 21, 28 })]
    public void AClockBackFromTheNextWeekFindsTheWarrensAsTheyWere(int[] daysAhead)
    {
        var today = Clock;
        Start(Warrens, 1);
        End(1, win: true);
        var firstWin = Client.LogIn(playerId).Dungeon.Single().Level.Single().RewardOnce;
        foreach (var days in daysAhead)
        {
            // Days count from the first day, not from the last step, so 7 and 14 mean one week and
            // then two weeks ahead.
            Clock = today.AddDays(days);
            Client.LogIn(playerId);
            Start(Warrens, 1);
        }

        Clock = today.AddHours(1);
        Restart();
        Client.LogIn(playerId);
        // Level 2 starts only if the win of level 1 has been found again, since in a new week it
        // would be refused.
        Assert.Equal(0, Start(Warrens, 2));
        Start(Warrens, 1);
        End(1, win: true);
        // Winning level 1 once more must leave its first reward as it was recorded at the first
        // win.
        Assert.Equal(firstWin, Client.LogIn(playerId).Dungeon.Single().Level.Single(level => level.Id == 1).RewardOnce);
    }

    [Theory]
    [InlineData(new[] { 702, -1, 0, 101, 0 }, true)]
    [InlineData(new[] { 101, 101, 0, 0, 0 }, false)]
    [InlineData(new[] { 103, 0, 0, 0, 0 }, false)]
    public void ASquadIsKeptIfItsHeroesAreOwnedAndDistinct(int[] heroes, bool isKept)
    {
        var request = new DungeonFormationRequestProto { Id = Warrens };
        request.Formations.Add(new DungeonFormationRequestProto.Types.FormationProto { Hero = { heroes } });

        Assert.Equal(isKept, Client.Send("113001", request).Code == 0);
        // An accepted squad is stored with -1 turned into 0, so 702, -1, 0, 101, 0 comes back as
        // 702, 0, 0, 101, 0. A refused one leaves no dungeon entry at all, hence the empty list.
        Assert.Equal(isKept ? [702, 0, 0, 101, 0] : [],
            Client.LogIn(playerId).Dungeon.SelectMany(each => each.Formation[0].Hero));
    }

    private int Balance(string currency) => Client.LogIn(playerId).UserResource.Single(held => held.Name == currency).Amount;

    private int Start(int dungeon, int level) =>
        Client.Send("113003", new DungeonStartRequestProto { Id = dungeon, Level = level }).Code;

    private DungeonEndResponseProto End(int level, bool win) => Client.Call<DungeonEndResponseProto>(
        "113004",
        new DungeonEndRequestProto
        {
            Id = Warrens,
            Level = level,
            Win = win,
            TotalDamage = 1000,
            AliveHero = 5,
            RemainTime = 600,
        });
}
