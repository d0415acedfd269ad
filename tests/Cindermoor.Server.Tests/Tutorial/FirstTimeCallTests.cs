/*
 * Plays a new player's first-time flow against a running server through its numbered calls, and
 * checks the answer codes, the rewards and what a later login shows. The constructor logs in once
 * and keeps the player's id; the helpers at the end wrap the calls that the tests repeat. Order
 * matters: the attacker is refused until the lesson before the defence is finished, and the last
 * task shuts the first-time calls. State is read back by logging in again with the same id, in
 * places after a restart. A second class runs its server with the tutorial done and checks a new
 * player's login there.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Server.Tests;

public sealed class FirstTimeCallTests : ServerTest
{
    private const int FirstDungeon = 0;
    private const int FirstDungeonTask = 1;
    private const int LastTaskOfTheFirstTime = 16;
    private const int TrainingBanner = 100;
    private const int LessonBeforeTheDefence = 132;
    private const int SilverChest = 102;

    private readonly string playerId;

    /// <summary>
    /// The base constructor has already started the server and client. xUnit builds the class anew
    /// for each test, so each one begins with a player and a database of its own.
    /// </summary>
    public FirstTimeCallTests() => playerId = Client.LogIn().UserData.PlayerId;

    [Fact]
    public void ANewPlayerHasDoneNoTaskAndIsSeenAsNewAgainAtTheNextLogin()
    {
        var first = Client.LogIn(playerId).Ftue;
        Assert.Equal((0, false), (first.Step.Count, first.Complete));

        // One task is reported before the restart, so the next login must show exactly that task
        // from the saved data, still without being complete.
        Finish(FirstDungeonTask);
        Restart();
        var again = Client.LogIn(playerId).Ftue;
        Assert.Equal([FirstDungeonTask], again.Step);
        Assert.False(again.Complete);
    }

    [Fact]
    public void TheFirstDungeonIsFreeOnlyUntilItIsWon()
    {
        Assert.Equal(0, Client.Send("109012", new DungeonGetRequestProto { Id = FirstDungeon, Level = 1 }).Code);
        // Taken before the start and compared after the win, so a price charged by either call
        // would show.
        var food = Amount("Food");

        Assert.Equal(0, Start(FirstDungeon));
        Assert.Equal(0, Client.Send("109014", new DungeonEndRequestProto { Id = FirstDungeon, Level = 1, Win = true }).Code);
        Assert.Equal(food, Amount("Food"));

        // The ordinary dungeons keep their gate and price.
        Assert.NotEqual(0, Start(1));
        // The finished task is what shuts the free entry, not the win itself: while the task is
        // open, a won dungeon can still be started again.
        Finish(FirstDungeonTask);
        Assert.NotEqual(0, Start(FirstDungeon));
    }

    [Fact]
    public void TheFirstDungeonReplayedAfterItsWinPaysNothingMore()
    {
        // A lesson cut off after the win plays the first dungeon again before its task is done; the free entry must
        // not become a way to draw its rewards over and over.
        Assert.Equal(0, Start(FirstDungeon));
        var won = Client.Send("109014", WonFirstDungeon()).Data.Unpack<DungeonEndResponseProto>();
        Assert.NotEmpty(won.Items);
        // The snapshot is taken after the first win and so holds its rewards. The replay must then
        // leave each resource at the same amount.
        var before = Client.LogIn(playerId).UserResource.ToDictionary(resource => resource.Name, resource => resource.Amount);

        Assert.Equal(0, Start(FirstDungeon));
        var again = Client.Send("109014", WonFirstDungeon());
        // The replayed win is accepted, not refused; only its list of items is empty.
        Assert.Equal(0, again.Code);
        Assert.Empty(again.Data.Unpack<DungeonEndResponseProto>().Items);
        Assert.Equal(before, Client.LogIn(playerId).UserResource.ToDictionary(resource => resource.Name, resource => resource.Amount));
    }

    [Fact]
    public void TheFirstTimeCallsAreRefusedOnceTheFirstTimeIsOver()
    {
        Assert.Equal(0, Client.Send("109002", new BattleGetTargetRequestProto()).Code);
        // The last task is accepted without those before it. The target call answered 0 just
        // above, so its refusal below comes from this step.
        Finish(LastTaskOfTheFirstTime);

        Assert.NotEqual(0, Client.Send("109002", new BattleGetTargetRequestProto()).Code);
        Assert.NotEqual(0, Client.Send("109012", new DungeonGetRequestProto { Id = FirstDungeon, Level = 1 }).Code);
        Assert.NotEqual(0, Start(FirstDungeon));

        // The free training summon is not left over for a player who never took it in time.
        Assert.NotEqual(0, Client.Send("109006", new GachaOpenRequestProto { Id = TrainingBanner, Pull = 0 }).Code);
    }

    [Fact]
    public void AnIntroducedHeroOrTowerIsKeptAndAnUnknownOneRefused()
    {
        Assert.Equal(0, Client.Send("109011", new FTUEHeroAndBuildingPopupRequestProto { HeroId = 101 }).Code);
        Assert.NotEqual(0, Client.Send("109011", new FTUEHeroAndBuildingPopupRequestProto { HeroId = 99999 }).Code);

        // The login lists the known hero alone, so the refused id has left nothing behind.
        Assert.Equal([101], Client.LogIn(playerId).Ftue.Hero);
    }

    [Fact]
    public void TheLessonsAttackerComesOnceAndItsDefeatBringsItsTrophiesOnce()
    {
        // With no defence under way a report answers 1. It does so again after the refused
        // attacker call, which shows that the refusal opened no defence.
        Assert.Equal(1, End(win: true).Code);
        Assert.Equal(ErrorCode.InvalidInput, Client.Send("109009", null).Code);
        Assert.Equal(1, End(win: true).Code);
        Finish(LessonBeforeTheDefence);

        var attacker = Client.Send("109009", null).Data.Unpack<FTUEBattleGetAttackerResponseProto>();
        Assert.Equal([402, 502, 305], attacker.Hero.Select(hero => hero.Id));
        Assert.All(attacker.Hero, hero => Assert.Equal((6, 3), (hero.Level, hero.Star)));
        Assert.NotEmpty(attacker.Hero[0].Skill);
        // Read once the attacker has come but before any report counts, as the base for the sum at
        // the end.
        var trophies = Client.LogIn(playerId).UserData.Trophy;

        // The report carries the battle's own result, which is the raiders': a defence that held is a lost attack.
        Assert.Equal(ErrorCode.InvalidInput, End(win: false, star: 4).Code);
        // The report with four stars was refused without using up the defence, so this one still
        // settles it.
        Assert.Equal(15, End(win: false).Data.Unpack<FTUEBattleEndDefenseResponseProto>().Trophy);
        // A second report answers 2 even with the other result, and asking for the attacker again
        // answers 1.
        Assert.Equal(2, End(win: true).Code);
        Assert.Equal(1, Client.Send("109009", null).Code);
        // Reading the trophies after a restart proves that the 15 were saved, and added once only.
        Restart();
        Assert.Equal(trophies + 15, Client.LogIn(playerId).UserData.Trophy);
    }

    // The lessons' raid stands in the defence log like any raid: unseen until the log is fetched, with its raiders, who
    // won it, and the trophies that it brought, and it can be avenged.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 15)]
    public void TheLessonsRaidIsLoggedAsARaidOnTheBase(bool raidersWon, int trophies)
    {
        Finish(LessonBeforeTheDefence);
        Assert.Equal(0, Client.Send("109009", null).Code);
        Assert.Equal(0, End(win: raidersWon).Code);

        Assert.Equal(1, Client.Send("110001", null).Data.Unpack<ThroneRoomCheckResponseProto>().Defense);
        // Asks for the raids suffered, not those made. Single also fails the test if the log holds
        // any second raid.
        var raid = Client.Send("104006", new BattleLogRequestProto { IsAttack = false }).Data.Unpack<BattleLogResponseProto>().Logs.Single();
        // Result is told from the raiders' side: a report with Win false is logged as false, with
        // the 15 trophies that the held defence brought.
        Assert.Equal((raidersWon, trophies), (raid.Result, raid.Trophy));
        Assert.Equal([402, 502, 305], raid.Opponent.Heroes.Select(hero => hero.Id));
        var revenge = Client.Send("104007", new BattleRevengeRequestProto { Index = 0 }).Data.Unpack<BattleGetTargetResponseProto>();
        Assert.Equal([402, 502, 305], revenge.Target.Hero.Select(hero => hero.Id));
    }

    [Fact]
    public void ABaseThatTheRaidersTookBringsNoTrophiesButTheDefenceIsOverAllTheSame()
    {
        Finish(LessonBeforeTheDefence);
        Assert.Equal(0, Client.Send("109009", null).Code);
        var trophies = Client.LogIn(playerId).UserData.Trophy;

        Assert.Equal(0, End(win: true).Data.Unpack<FTUEBattleEndDefenseResponseProto>().Trophy);

        Assert.Equal(trophies, Client.LogIn(playerId).UserData.Trophy);
        // The lost defence is settled too: a later report of a held one answers 2, so it cannot be
        // used to fetch the 15 trophies after all.
        Assert.Equal(2, End(win: false).Code);
    }

    [Fact]
    public void OnlyTheChestOfTheFirstBattleOpensForNothingAndOnlyOnce()
    {
        // The first battle goes through target, start and end, and its win names the chest that
        // may be opened for nothing.
        Client.Call<BattleGetTargetResponseProto>("109002", new BattleGetTargetRequestProto());
        Client.Call<BattleStartResponseProto>("109003");
        var won = Client.Call<BattleEndResponseProto>("109004", new BattleEndRequestProto { Win = true }).Chest;
        var other = Server.PlaceChest(playerId, SilverChest);
        // The battle gives the chest's id but the opening calls take a slot, so the slot is looked
        // up in the login's list. FindIndex would give -1 if the chest were not there.
        var first = Client.LogIn(playerId).UserData.ChestData.PvpChest.ToList().FindIndex(slot => slot.ChestId == won);

        Assert.NotEqual(0, OpenNow(other).Code);
        Assert.NotEqual(0, Client.Send("109007", new ChestCollectRequestProto { ChestSlot = other }).Code);
        var gems = Amount("Gem");
        // The cost in the answer and the balance are checked apart, since either could be wrong
        // alone.
        Assert.Equal(0, OpenNow(first).Data.Unpack<ChestOpenNowResponseProto>().Cost);
        Assert.Equal(gems, Amount("Gem"));

        // A chest won later in the same slot is not the first one.
        Server.PlaceChest(playerId, SilverChest);
        Assert.NotEqual(0, Client.Send("109007", new ChestCollectRequestProto { ChestSlot = first }).Code);
    }

    private Vexhollow.Platform.Network.Proto.BaseResponseProto OpenNow(int slot) =>
        Client.Send("109008", new ChestOpenNowRequestProto { ChestSlot = slot });

    /// <summary>
    /// Win is the raiders' result, so false means that the base held. The whole answer is returned,
    /// so that a test can read the code or unpack the trophies.
    /// </summary>
    private Vexhollow.Platform.Network.Proto.BaseResponseProto End(bool win, int star = 3) => Client.Send("109010", new FTUEBattleEndDefenseRequestProto
    {
        Win = win, Star = star, Duration = 40, Mvp = -1, Destroy = 50, BuildingLoot = { new FTUEBattleEndDefenseRequestProto.Types.BuildingLoot() },
    });

    private static DungeonEndRequestProto WonFirstDungeon() =>
        new() { Id = FirstDungeon, Level = 1, Win = true, RemainTime = 100 };

    /// <summary>
    /// Returns the code unchecked, because the tests expect refusals as well as successes.
    /// </summary>
    private int Start(int dungeon) => Client.Send("109013", new DungeonStartRequestProto { Id = dungeon, Level = 1 }).Code;

    /// <summary>
    /// Fit only for the first report of a known task: a repeat answers 1 and an unknown task 2, and
    /// either fails the test here.
    /// </summary>
    private void Finish(int task) => Assert.Equal(0, Client.Send("109001", new FTUEStepRequestProto { Step = task }).Code);

    /// <summary>
    /// Logs in anew each time to get the server's present amount. Single throws if the currency is
    /// missing or listed twice.
    /// </summary>
    private long Amount(string currency) =>
        Client.LogIn(playerId).UserResource.Single(resource => resource.Name == currency).Amount;
}

public sealed class FinishedPlayerTests : ServerTest
{
    /// <summary>
    /// The base constructor reads this while starting the server, so it must not rest on anything
    /// that a constructor of this class would set.
    /// </summary>
    protected override bool TutorialDone => true;

    [Fact]
    public void APlayerBegunPastTheTutorialHasDoneEveryTask()
    {
        var ftue = Client.LogIn().Ftue;
        Assert.True(ftue.Complete);
        // One sample from each list: the last task, a hero and a building, none of which this
        // player has reported.
        Assert.Contains(16, ftue.Step);
        Assert.Contains(101, ftue.Hero);
        Assert.Contains(2, ftue.Building);
    }
}
