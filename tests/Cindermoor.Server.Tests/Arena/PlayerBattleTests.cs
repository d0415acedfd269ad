using Vexhollow.Devevez.Network.Proto;
using static Vexhollow.Devevez.Network.Proto.CommonInitResponseProto.Types;

namespace Cindermoor.Server.Tests;

public sealed class PlayerBattleTests : ServerTest
{
    private readonly string playerId;

    public PlayerBattleTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void WinningClimbsThroughEveryLeague()
    {
        var leagues = new List<int>();
        while (leagues.Count(league => league == 6) < 2)
        {
            var target = Target();
            Assert.Equal(Enumerable.Range(1, target.Hero.Count), target.Hero.Select(hero => hero.Position));
            var result = Fight(win: true);
            Assert.Equal(leagues.LastOrDefault(1), result.Chest / 100);
            leagues.Add(result.League);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], leagues.Distinct());
        Assert.Equal(10, Client.LogIn(playerId).UserData.ChestData.StarChest.Star);
    }

    [Fact]
    public void ARepeatedEndGetsTheSameAnswerAndPaysNothing()
    {
        var first = Fight(win: true);
        var paid = Client.LogIn(playerId);

        Assert.Equal(first, Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true }));
        Assert.Equal(paid, Client.LogIn(playerId));
    }

    // An end names the battle that its start numbered. One that comes after the next battle has begun, which counted its
    // own battle as lost, counts for neither: the next battle is ended by its own end alone.
    [Fact]
    public void AnEndThatComesOnceTheNextBattleHasBegunCountsForNeither()
    {
        Fight(win: true);
        Target();
        var first = Client.Call<BattleStartResponseProto>("104003").Battle;
        var next = Client.Call<BattleStartResponseProto>("104003");
        Assert.NotEqual(first, next.Battle);

        Assert.NotEqual(0, Client.Send("104004", new BattleEndRequestProto { Win = true, Battle = first }).Code);
        var lost = Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = false, Battle = next.Battle });
        Assert.Equal((0, next.Settled.Trophy - 10), (lost.Streak, lost.Trophy));
        Assert.Equal(lost, Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true, Battle = next.Battle }));
    }

    [Fact]
    public void ABattleThatNeverStartedCannotBeWon()
    {
        Target();
        Assert.NotEqual(0, Client.Send("104004", new BattleEndRequestProto { Win = true }).Code);
    }

    // A second keep, as from a popup shown again while the first was answered, is told that the streak is back already.
    [Theory]
    [InlineData(true, true, 140, 0, 10)]
    [InlineData(false, true, 150, 1, 0)]
    [InlineData(false, false, 150, 1, 0)]
    [InlineData(true, false, 140, 0, 10)]
    public void ALostStreakIsBoughtBackOnce(bool firstPays, bool secondPays, int gems, int videos, int paid)
    {
        Fight(win: true);
        Assert.NotEqual(0, Client.Send("104008", new BattleKeepStreakRequestProto { UseCurrency = true }).Code);

        Assert.Equal(0, Fight(win: false).Streak);
        Assert.Equal(0, Client.Send("104008", new BattleKeepStreakRequestProto { UseCurrency = firstPays }).Code);
        Clock += TimeSpan.FromHours(10);
        var again = Client.Send("104008", new BattleKeepStreakRequestProto { UseCurrency = secondPays });

        var session = Client.LogIn(playerId);
        Assert.Equal(
            (KeepStreakCall.AlreadyKept, 1, gems, videos),
            (again.Code, session.Battle.Streak, session.UserResource.Single(held => held.Name == "Gem").Amount,
                session.Ads.SingleOrDefault(offer => offer.Id == "keep_winning_streak")?.Watched ?? 0));

        // The answer says what the first keep paid and where the videos stand, for a client that lost its answer.
        var told = again.Data.Unpack<BattleKeepStreakResponseProto>();
        Assert.Equal(("Gem", paid), (told.Currency, told.Paid));
        Assert.Equal(videos, again.Resources.Select(entry => entry.Unpack<AdsLimitProto>()).SingleOrDefault()?.Watched ?? 0);
    }

    [Fact]
    public void FreeSkipsComeBackInTime()
    {
        Target(next: true);
        var second = Target(next: true);
        Assert.Equal(2, second.Skip);
        Assert.Equal(second, Target());

        Clock += TimeSpan.FromSeconds(second.Replenish - Now);
        Client.LogIn(playerId);
        Assert.Equal(1, Target(next: true).Skip);
    }

    /// <summary>Skips spent while the clock read a week ahead come back free no later than their own hour after the clock is back.</summary>
    [Fact]
    public void FreeSkipsSpentAheadOfTheClockComeBackWithinTheirHour()
    {
        var today = Clock;
        Clock = today.AddDays(7);
        Client.LogIn(playerId);
        Target(next: true);
        Target(next: true);

        Clock = today;
        Restart();
        Client.LogIn(playerId);
        Assert.Equal(Now + 3600, Target().Replenish);
        Clock += TimeSpan.FromHours(1);
        Assert.Equal(1, Target(next: true).Skip);
    }

    /// <summary>
    /// The free skips spent in the hour stay spent once the clock is right again after a look two days back, or after a
    /// skip under a clock a week ahead or a day back; the hour still ends when it did.
    /// </summary>
    [Theory]
    [InlineData(-48, false)]
    [InlineData(-24, true)]
    [InlineData(168, true)]
    [InlineData(168, false)]
    public void FreeSkipsSpentStaySpentOnceTheClockIsRightAgain(int hours, bool skipsThere)
    {
        Clock = Clock.Date.AddHours(23).AddMinutes(40);
        var today = Clock;
        Target(next: true);
        Target(next: true);
        var spent = Target(next: true);

        Clock = today.AddHours(hours);
        Restart();
        Client.LogIn(playerId);
        Target(next: skipsThere);
        Clock = today.AddMinutes(30);
        Restart();
        Client.LogIn(playerId);

        Assert.Equal((3, spent.Replenish), (Target().Skip, Target().Replenish));
        Assert.Equal(4, Target(next: true).Skip);
    }

    [Theory]
    [InlineData(true, 101, -1, 0, 702, 0)]
    [InlineData(false, 101, 101, 0, 0, 0)]
    [InlineData(false, 103, 0, 0, 0, 0)]
    [InlineData(false, 0, -1, 0, 0, 0)]
    [InlineData(false, 101, 702)]
    public void OnlySquadsThatCanFightAreSaved(bool isAccepted, params int[] heroes)
    {
        var request = new BattleFormationRequestProto();
        request.Formations.Add(new BattleFormationRequestProto.Types.FormationProto { Hero = { heroes } });
        Assert.Equal(isAccepted, Client.Send("104002", request).Code == 0);
    }

    // A rival's name is one keeper: whenever the search brings him back in a league, he brings the same heroes.
    [Fact]
    public void ARivalWhoComesBackBringsTheSameHeroes()
    {
        var seen = new Dictionary<string, string>();
        var repeated = 0;
        for (var search = 0; search < 60; search++)
        {
            var target = Target(next: search > 0);
            var heroes = string.Join(",", target.Hero.Select(hero => $"{hero.Id}/{hero.Level}/{hero.Star}"));
            if (seen.TryGetValue(target.Name, out var before))
            {
                Assert.Equal(before, heroes);
                repeated++;
            }

            seen[target.Name] = heroes;
            Clock += TimeSpan.FromHours(1);
        }

        Assert.True(repeated > 0, "no rival came back");
        Assert.True(seen.Values.Distinct().Count() > 1, "every rival brought the same heroes");
    }

    private BattleTargetDataProto Target(bool next = false) =>
        Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto { Next = next, Boost = next }).Target;

    private BattleEndResponseProto Fight(bool win)
    {
        Target();
        Client.Call<BattleStartResponseProto>("104003");
        return Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = win });
    }
}
