using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

/// <summary>Player battles that the game stopped in, so that no end of them came.</summary>
public sealed class AbandonedRaidTests : ServerTest
{
    private readonly string playerId;

    public AbandonedRaidTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void ABattleThatTheGameStoppedInCountsExactlyAsALoss()
    {
        Fight(win: true);
        var beforeLoss = Standing();
        Fight(win: false);
        var lost = Standing();
        var lossLogged = Logs()[0];

        Fight(win: true);
        var beforeStop = Standing();
        var opponent = Target().Name;
        Client.Call<BattleStartResponseProto>("104003");
        var stopped = Standing();

        Assert.Equal(lost - beforeLoss, stopped - beforeStop);
        Assert.Equal((0, 0), (lost.Streak, stopped.Streak));
        var logged = Logs()[0];
        Assert.Equal((opponent, false, lossLogged.Trophy), (logged.Opponent.Name, logged.Result, logged.Trophy));
    }

    // Whatever begins first, a new session, another battle's preparation or its start, counts the battle left under way as
    // lost; the session's start after it tells it once. The battle after it is fought as any other.
    [Theory]
    [InlineData("001003")]
    [InlineData("104001")]
    [InlineData("104003")]
    public void ABattleLeftUnderWayIsLostAtTheNextStartOrBattleAndToldOnce(string next)
    {
        Fight(win: true);
        var trophies = Client.LogIn(playerId).UserData.Trophy;
        var opponent = Target().Name;
        Client.Call<BattleStartResponseProto>("104003");

        var told = new List<CommonInitResponseProto.Types.AbandonedProto?>();
        if (next == "001003")
            told.Add(Client.LogIn(playerId).Battle.Abandoned);
        if (next != "104003")
            Target();
        Client.Call<BattleStartResponseProto>("104003");
        Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true });
        told.Add(Client.LogIn(playerId).Battle.Abandoned);
        told.Add(Client.LogIn(playerId).Battle.Abandoned);

        var tolds = told.Where(raid => raid != null).ToList();
        Assert.Equal((opponent, 10), (Assert.Single(tolds)!.Opponent, tolds[0]!.Trophy));
        var logs = Logs();
        Assert.Equal([true, false, true], logs.Select(log => log.Result));
        Assert.Equal(opponent, logs[1].Opponent.Name);
        Assert.Equal(trophies - 10 + logs[0].Trophy, Client.LogIn(playerId).UserData.Trophy);
    }

    // Two battles may be counted as lost before the next session starts, one at a search and the next at the start, or
    // each at a start of its own: the start tells both, oldest first, once, and only on the device that fought them.
    [Theory]
    [InlineData("104001")]
    [InlineData("001003")]
    public void EveryBattleCountedAsLostBeforeASessionsStartIsTold(string between)
    {
        Fight(win: true);
        var names = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            names.Add(Target().Name);
            Client.Call<BattleStartResponseProto>("104003");
            if (i == 0 && between == "001003")
                Assert.Single(Told(Client.LogIn(playerId)));
        }

        using var beside = new ProbeClient(Server) { Secrets = Client.Secrets, Device = "another" };
        Assert.Empty(Told(beside.LogIn(playerId)));
        Target();
        var told = Told(Client.LogIn(playerId));

        Assert.Equal(between == "104001" ? names : names[1..], told.Select(raid => raid.Opponent));
        Assert.All(told, raid => Assert.Equal(10, raid.Trophy));
        Assert.Empty(Told(Client.LogIn(playerId)));
    }

    // A battle left on another device, as on one whose id is gone, is counted as lost by the first search or start here,
    // whose answer names it, since no start of this device would and that device may never start again; no start tells
    // it after, on either device.
    [Theory]
    [InlineData("104001")]
    [InlineData("104003")]
    public void ABattleLeftOnAnotherDeviceIsNamedByTheCallThatCountsItLost(string next)
    {
        Fight(win: true);
        var opponent = Target().Name;
        Client.Call<BattleStartResponseProto>("104003");

        using var beside = new ProbeClient(Server) { Secrets = Client.Secrets, Device = "another" };
        Assert.Empty(Told(beside.LogIn(playerId)));
        var named = next == "104001"
            ? beside.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Abandoned
            : beside.Call<BattleStartResponseProto>("104003").Abandoned;

        if (next == "104003")
            beside.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true });

        Assert.Equal((opponent, 10), (named?.Opponent, named?.Trophy));
        Assert.Empty(Told(beside.LogIn(playerId)));
        Assert.Empty(Told(Client.LogIn(playerId)));
        Assert.Null(beside.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Abandoned);
    }

    private static List<CommonInitResponseProto.Types.AbandonedProto> Told(CommonInitResponseProto session) =>
        [.. session.Battle.EarlierAbandoned, .. session.Battle.Abandoned is { } last ? [last] : Array.Empty<CommonInitResponseProto.Types.AbandonedProto>()];

    // The game may stop after the server has counted an end and before its answer came, and a client sends an end again
    // when it did not hear the answer: either way the battle counts once, as it was first counted.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEndSentAgainAfterAStopCountsTheBattleOnce(bool endedBeforeTheStop)
    {
        Fight(win: true);
        var before = Client.LogIn(playerId).UserData.Trophy;
        Target();
        Client.Call<BattleStartResponseProto>("104003");
        var won = new BattleEndRequestProto { Win = true };
        if (endedBeforeTheStop)
            Client.Call<BattleEndResponseProto>("104004", won);

        var restarted = Client.LogIn(playerId);
        var again = Client.Call<BattleEndResponseProto>("104004", won);
        var after = Client.LogIn(playerId);

        Assert.Equal(endedBeforeTheStop, restarted.Battle.Abandoned is null);
        Assert.Equal((restarted.UserData.Trophy, restarted.Battle.Streak), (again.Trophy, again.Streak));
        Assert.Equal(endedBeforeTheStop ? 2 : 0, again.Streak);
        Assert.Equal(endedBeforeTheStop, again.Trophy > before);
        Assert.Equal(restarted.UserData.Trophy, after.UserData.Trophy);
        Assert.Equal([endedBeforeTheStop, true], Logs().Select(log => log.Result));
    }

    // The call that counts a battle left under way as lost answers with what that battle's end would have, the star chest
    // included, so that the client that left it shows at once what a new session finds; a call that counted none carries
    // nothing of the kind.
    [Theory]
    [InlineData("104001")]
    [InlineData("104003")]
    public void TheCallThatCountsABattleLeftUnderWayAsLostAnswersWithWhatItLeft(string next)
    {
        Fight(win: true);
        Target();
        Client.Call<BattleStartResponseProto>("104003");

        var settled = next == "104001"
            ? Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Settled
            : Client.Call<BattleStartResponseProto>("104003").Settled;
        using var beside = new ProbeClient(Server) { Secrets = Client.Secrets, Device = "another" };
        var found = beside.LogIn(playerId);

        Assert.NotNull(settled);
        Assert.Equal(Described(found), Described(settled));
        Assert.Equal(3 + 1, settled.StarChest.Star);
        if (next == "104003")
            Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true });
        Assert.Null(Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Settled);
        Assert.Null(Client.Call<BattleStartResponseProto>("104003").Settled);
    }

    // An end's answer gives the star chest as the server holds it after the battle's stars, which the client takes as it
    // stands, so that a star counted where the client heard nothing of it is not missing there for ever.
    [Fact]
    public void AnEndsAnswerCarriesTheStarChestAsTheServerHoldsIt()
    {
        Fight(win: true);
        Target();
        Client.Call<BattleStartResponseProto>("104003");
        Target();
        Client.Call<BattleStartResponseProto>("104003");
        var lost = Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = false });
        var found = Client.LogIn(playerId);

        Assert.Equal(Described(found), Described(lost));
        Assert.Equal(3 + 1 + 1, lost.StarChest.Star);
    }

    private static string Described(CommonInitResponseProto session)
    {
        var (user, star) = (session.UserData, session.UserData.ChestData.StarChest);
        return Described(user.Trophy, user.CurrentLeague, user.MaxLeague, session.Battle.Streak, star.Star, star.Amount, star.Last);
    }

    private static string Described(BattleEndResponseProto answer)
    {
        var star = answer.StarChest;
        return Described(answer.Trophy, answer.League, answer.MaxLeague, answer.Streak, star.Star, star.Amount, star.Last);
    }

    private static string Described(int trophies, int league, int highest, int streak, int stars, int stock, long restocked) =>
        $"trophies {trophies}, league {league} of {highest}, streak {streak}, stars {stars}, stock {stock} since {restocked}";

    // A player may look in from another device while a battle goes on: the battle is the device's that fights it.
    [Fact]
    public void ASessionOnAnotherDeviceLeavesTheBattleToTheDeviceThatFightsIt()
    {
        Fight(win: true);
        Target();
        Client.Call<BattleStartResponseProto>("104003");

        using var beside = new ProbeClient(Server) { Secrets = Client.Secrets, Device = "another" };
        var looked = beside.LogIn(playerId);
        var won = Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = true });

        Assert.Null(looked.Battle.Abandoned);
        Assert.Equal(2, won.Streak);
        Assert.Equal([true, true], Logs().Select(log => log.Result));
    }

    // The lesson plays its battle again after a stop.
    [Fact]
    public void ALessonsBattleIsLeftToItsLesson()
    {
        Client.Call<BattleGetTargetResponseProto>("109002", new BattleGetTargetRequestProto());
        Client.Call<BattleStartResponseProto>("109003");

        var restarted = Client.LogIn(playerId);
        Client.Call<BattleGetTargetResponseProto>("109002", new BattleGetTargetRequestProto());
        Client.Call<BattleStartResponseProto>("109003");

        Assert.Null(restarted.Battle.Abandoned);
        Assert.Empty(Logs());
        Assert.True(Client.Call<BattleEndResponseProto>("109004", new BattleEndRequestProto { Win = true }).Trophy > 0);
    }

    private BattleTargetDataProto Target() =>
        Client.Call<BattleGetTargetResponseProto>("104001", new BattleGetTargetRequestProto()).Target;

    private void Fight(bool win)
    {
        Target();
        Client.Call<BattleStartResponseProto>("104003");
        Client.Call<BattleEndResponseProto>("104004", new BattleEndRequestProto { Win = win });
    }

    private List<BattleLogProto> Logs() =>
        [.. Client.Call<BattleLogResponseProto>("104006", new BattleLogRequestProto { IsAttack = true }).Logs];

    /// <summary>What a battle's end counts, as a new session finds it.</summary>
    private Counted Standing()
    {
        var session = Client.LogIn(playerId);
        var monday = Clock.Date.AddDays(-(((int)Clock.DayOfWeek + 6) % 7));
        var tournament = session.Events.Single(state => state.Id == $"T_ARENA|{new DateTimeOffset(monday).ToUnixTimeSeconds()}");
        return new(
            session.UserData.Trophy, session.Battle.Streak, session.UserData.ChestData.StarChest.Star,
            tournament.Competitive?.Score ?? 0, tournament.Competitive?.Trigger ?? 0, Logs().Count);
    }

    private sealed record Counted(int Trophies, int Streak, int Stars, int Score, int Triggers, int Logged)
    {
        public static Counted operator -(Counted after, Counted before) => new(
            after.Trophies - before.Trophies, after.Streak - before.Streak, after.Stars - before.Stars,
            after.Score - before.Score, after.Triggers - before.Triggers, after.Logged - before.Logged);
    }
}
