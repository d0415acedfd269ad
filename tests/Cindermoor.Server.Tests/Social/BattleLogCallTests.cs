using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class BattleLogCallTests : ServerTest
{
    public BattleLogCallTests() => Client.LogIn();

    [Fact]
    public void RaidsComeOnTheClockAndAreAnnouncedUntilTheDefenceLogIsSeen()
    {
        Assert.Equal(0, Check().Defense);
        Clock += TimeSpan.FromHours(1 + 4 + 1);

        Assert.Equal(2, Check().Defense);
        var log = Logs(attacks: false);
        Assert.Equal(2, log.Count);
        Assert.True(log[0].Start > log[1].Start);
        Assert.Equal(0, Check().Defense);
        Assert.Empty(Logs(attacks: true));
    }

    /// <summary>Raids seen in the defence log stay seen when the clock is set a week ahead, right again, and ahead once more.</summary>
    [Fact]
    public void RaidsSeenAheadOfTheClockAreNotAnnouncedAgain()
    {
        var (today, playerId) = (Clock, Client.Secrets.Keys.Single());
        Clock = today.AddDays(7);
        Assert.True(Check().Defense > 0);
        Logs(attacks: false);

        foreach (var days in new[] { 0, 7 })
        {
            Clock = today.AddDays(days);
            Restart();
            Client.LogIn(playerId);
            Assert.Equal(0, Check().Defense);
            Logs(attacks: false);
        }
    }

    [Fact]
    public void ARevengeFindsTheRaidByItsPlaceInTheLogAsSentEvenAfterANewRaid()
    {
        Clock += TimeSpan.FromHours(1);
        var raider = Assert.Single(Logs(attacks: false)).Opponent.Name;
        Clock += TimeSpan.FromHours(4);
        Assert.Equal(1, Check().Defense);

        var target = Client.Call<BattleGetTargetResponseProto>("104007", new BattleRevengeRequestProto { Index = 0 }).Target;

        Assert.Equal(raider, target.Name);
        Assert.Equal(1, Client.Send("104007", new BattleRevengeRequestProto { Index = 7 }).Code);
        Assert.Equal(0, Client.Send("104003").Code);
        Client.Send("104004", new BattleEndRequestProto { Win = true });
        Assert.Equal((raider, true), (Logs(attacks: true)[0].Opponent.Name, Logs(attacks: true)[0].Result));
    }

    // Only a revenge battle that starts spends the raid's revenge: a preparation left unfought, or traded for an ordinary
    // rival, keeps it, and once spent the raid offers no more.
    [Fact]
    public void ARevengeIsSpentWhenItsBattleStartsNotWhenTheRaiderIsFetched()
    {
        Clock += TimeSpan.FromHours(1);
        var raider = Assert.Single(Logs(attacks: false)).Opponent.Name;

        Assert.Equal(0, Revenge().Code);
        Assert.Equal(1, Assert.Single(Logs(attacks: false)).RevengeRemain);
        var rival = Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Target;
        Assert.NotEqual(raider, rival.Name);
        Assert.Equal(0, Client.Send("104003").Code);
        Client.Send("104004", new BattleEndRequestProto { Win = false });
        Assert.Equal(1, Assert.Single(Logs(attacks: false)).RevengeRemain);

        Assert.Equal(0, Revenge().Code);
        Assert.Equal(0, Revenge().Code);
        Assert.Equal(0, Client.Send("104003").Code);
        Client.Send("104004", new BattleEndRequestProto { Win = false });
        Assert.Equal(0, Assert.Single(Logs(attacks: false)).RevengeRemain);
        Assert.Equal(2, Revenge().Code);
    }

    // The attack log tells the trophies that the battle moved, as its end's screen does: a loss takes no more than the
    // player has, here none, and one counted as lost because its end never came is logged the same.
    [Fact]
    public void ALostBattleLogsOnlyTheTrophiesItTook()
    {
        var before = Client.LogIn(Client.Secrets.Keys.Single()).UserData.Trophy;
        foreach (var end in new Action[]
                 {
                     () => Client.Send("104004", new BattleEndRequestProto { Win = false }),
                     () => Client.LogIn(Client.Secrets.Keys.Single()),
                 })
        {
            Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto());
            Assert.Equal(0, Client.Send("104003").Code);
            end();
            var after = Client.LogIn(Client.Secrets.Keys.Single()).UserData.Trophy;
            Assert.Equal(after - before, Logs(attacks: true)[0].Trophy);
            before = after;
        }
    }

    private Vexhollow.Platform.Network.Proto.BaseResponseProto Revenge() =>
        Client.Send("104007", new BattleRevengeRequestProto { Index = 0 });

    private ThroneRoomCheckResponseProto Check() => Client.Call<ThroneRoomCheckResponseProto>("110001");

    private List<BattleLogProto> Logs(bool attacks) =>
        [.. Client.Call<BattleLogResponseProto>("104006", new BattleLogRequestProto { IsAttack = attacks }).Logs];
}
