/*
 * Drives the two handlers of the tutorial's first base defence against a fake server: one fetches
 * the attacking squad, the other reports how the battle ended. A test sets the server's answer,
 * calls SendRaw and then Settle, and only after that reads the outcome. For the squad, the outcome
 * is the handler's hero list, the attacker mode and a success signal; for the report, it is the
 * player's trophies and an end signal. Refusals are tested as closely as answers, because the
 * lesson has to go on after them too.
 */
using Vexhollow.Devevez.Network.Proto;

namespace Cindermoor.Game.Tests;

public sealed class FirstDefenceHandlerTests : GameTest
{
    private readonly PlayerGameDataMaster master;
    private readonly BattleAttackerMode attackerMode = new();

    public FirstDefenceHandlerTests()
    {
        master = SamplePlayer.Load();
        // The handler finds this very object through the locator, so a test can read the mode that
        // the handler writes and set it back between requests.
        ServiceLocator.Set<IBattleAttackerMode>(attackerMode);
    }

    private static FTUEGetAttackerAPIHandler Attacker => ServiceLocatorLazy.Instance.Resolve<FTUEGetAttackerAPIHandler>();

    [Fact]
    public void TheAttackersSquadReplacesTheLastOneAndTheBaseIsDefendedAgainstIt()
    {
        using var server = new FakeServer(Host);
        var squad = new FTUEBattleGetAttackerResponseProto();
        squad.Hero.Add([new() { Id = 402, Level = 6, Star = 3 }, new() { Id = 502, Level = 6, Star = 3 }]);
        server.Answer = _ => Reply.Ok(squad);
        var arrivals = 0;
        ServiceLocator.Get<OnGetAttackerSuccess>().AddListener(() => arrivals++);

        Attacker.SendRaw();
        server.Settle();
        // The same squad is fetched twice: were the heroes added to the list instead of replacing
        // it, four ids would be found below and not two.
        Attacker.SendRaw();
        server.Settle();

        Assert.Equal([402, 502], Attacker.HeroesInSquad.Select(hero => hero.StaticId));
        Assert.Equal(6, Attacker.HeroesInSquad[0].Level.Value);
        Assert.Equal((BattleAttackerModeEnum.Opponent, 2), (attackerMode.AttackerMode.Value, arrivals));

        // Refused, since the base was defended before the lesson heard of it: the lesson's battle comes with no one in it.
        foreach (var status in new[] { 200, 400 })
        {
            // The squad is filled again and the mode set to Player before the refusal, so that an
            // empty list and the Opponent mode can only be the refusal's own work.
            Attacker.SendRaw();
            server.Settle();
            attackerMode.AttackerMode.Value = BattleAttackerModeEnum.Player;
            server.Answer = _ => Reply.Error(1, status: status);
            Attacker.SendRaw();
            server.Settle();
            Assert.Empty(Attacker.HeroesInSquad);
            Assert.Equal(BattleAttackerModeEnum.Opponent, attackerMode.AttackerMode.Value);
            server.Answer = _ => Reply.Ok(squad);
        }

        // Two answers before the loop and one in each of its two rounds make four; the two
        // refusals empty the squad without raising the success signal.
        Assert.Equal(4, arrivals);
    }

    // Refused for good for any other reason, the squad never comes: the lesson's battle is fought with no one in it all the
    // same, rather than waited for.
    [Theory]
    [InlineData(-1001, 400)]
    [InlineData(-1002, 200)]
    public void ASquadRefusedForGoodLeavesTheBattleEmptyButTheLessonGoingOn(int code, int status)
    {
        using var server = new FakeServer(Host);
        var squad = new FTUEBattleGetAttackerResponseProto();
        squad.Hero.Add(new FTUEBattleGetAttackerResponseProto.Types.HeroProto { Id = 402, Level = 6, Star = 3 });
        server.Answer = _ => Reply.Ok(squad);
        Attacker.SendRaw();
        server.Settle();
        // Moved off Opponent, which the first answer had set, so that the check at the end shows
        // the refusal setting it again.
        attackerMode.AttackerMode.Value = BattleAttackerModeEnum.Player;

        server.Answer = _ => Reply.Error(code, status: status);
        Attacker.SendRaw();
        server.Settle();

        Assert.Empty(Attacker.HeroesInSquad);
        Assert.Equal(BattleAttackerModeEnum.Opponent, attackerMode.AttackerMode.Value);
    }

    // Made already, as an answer or as a refusal; or refused for good.
    [Theory]
    [InlineData(2, 200)]
    [InlineData(2, 400)]
    [InlineData(-1002, 400)]
    public void AReportRefusedEndsTheDefenceWithTheTrophiesThatTheServerCounted(int code, int status)
    {
        using var server = new FakeServer(Host);
        var state = new CommonInitResponseProto { UserData = new() { Trophy = master.playerData.Trophy + 15, CurrentLeague = 1, MaxLeague = 1 } };
        // Only the report itself, request 109010, is refused. Other requests get the player's
        // state with 15 trophies more than the client holds, so the new count can only come from a
        // further request that the handler makes after the refusal.
        server.Answer = request => request.Code == "109010" ? Reply.Error(code, status: status) : Reply.Ok(state);
        var ends = 0;
        ServiceLocator.Get<OnEndBattleDefenseSuccess>().AddListener(() => ends++);

        ServiceLocatorLazy.Instance.Resolve<FTUEEndDefenseBattleAPIHandle>()
            .SendRaw(false, new Dictionary<int, int> { [12] = 0 }, 1, 300, -1, 0);
        server.Settle();

        Assert.Equal(1, ends);
        // The server's total is taken over as it stands; nothing is added to the client's old
        // count.
        Assert.Equal(state.UserData.Trophy, master.playerData.Trophy);
    }

    [Fact]
    public void TheEndOfTheDefenceCarriesItsResultAndAddsTheTrophiesThatItBrings()
    {
        using var server = new FakeServer(Host);
        server.Answer = _ => Reply.Ok(new FTUEBattleEndDefenseResponseProto { Trophy = 15 });
        var trophies = master.playerData.Trophy;

        ServiceLocatorLazy.Instance.Resolve<FTUEEndDefenseBattleAPIHandle>()
            .SendRaw(true, new Dictionary<int, int> { [12] = 0 }, 3, 59, 402, 50);
        server.Settle();

        // Single also holds that an accepted report sends one request and no further one for the
        // player's state.
        var sent = server.Requests.Single().Envelope.Data.Unpack<FTUEBattleEndDefenseRequestProto>();
        Assert.Equal((true, 3, 59, 402, 50), (sent.Win, sent.Star, sent.Duration, sent.Mvp, sent.Destroy));
        Assert.Equal((12, 0), (sent.BuildingLoot.Single().Position, sent.BuildingLoot.Single().Amount));
        // In an accepted answer the trophies are a gain to add, not a total: 15 raises the count
        // by 15.
        Assert.Equal(trophies + 15, master.playerData.Trophy);
    }
}
