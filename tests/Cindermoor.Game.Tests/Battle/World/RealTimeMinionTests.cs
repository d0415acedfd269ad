/*
 * Runs one minion system per test on hand-made entities and checks the flags, destinations and
 * agent radii it leaves. The constructor supplies the leading hero and the pointer, and each test
 * adds its minions, registers its system with Run and lets time pass with Step. Together the cases
 * follow the formation from joining through taking a place to leaving it; the last two tests cover
 * scouting and the news of a death.
 */
namespace Cindermoor.Game.Tests;

/// <summary>
/// Minions in the real-time battle. The party's minions fall in behind the party's pointer, which stands at (0, 0, 10) and looks
/// along z, while the first hero forms up; the table puts the rows 8 units behind the pointer.
/// </summary>
public sealed class RealTimeMinionTests : BattleTest
{
    /// <summary>
    /// The pointer's z of 10 less the 8 units to the rows.
    /// </summary>
    private static readonly Vector3 BackPoint = new(0, 0, 2);

    private readonly GameEntity leader;

    public RealTimeMinionTests()
    {
        leader = Hero();
        var pointer = Game.CreateEntity();
        pointer.AddId(BattleCameraController.PointerId);
        pointer.AddPosition(new Vector3(0, 0, 10));
        pointer.AddAi(new Body());
    }

    [Theory]
    [InlineData(true, 0.1, false)]
    [InlineData(true, 0.3, true)]
    [InlineData(false, 0.3, false)]
    public void MinionsFormUpWhenTheFirstHeroDoes(bool leaderForms, double seconds, bool forming)
    {
        // With the leader forming, the minion must still be out of the rows after 0.1 seconds but
        // in them by 0.3, so the system does not act at once.
        var minion = Minion(Vector3.Zero);
        leader.isForming = leaderForms;
        Run(new MinionsStartFollowPartySystem(Contexts));

        Step(seconds);

        Assert.Equal(forming, minion.isForming);
    }

    [Fact]
    public void FormingMinionsTakeRowsOfFiveBehindThePointer()
    {
        var minions = Enumerable.Range(0, 7).Select(_ => Minion(Vector3.Zero)).ToArray();
        foreach (var minion in minions)
            minion.isForming = true;
        Run(new MinionsFollowingPartySystem(Contexts));

        Step(0.3);

        var first = minions[0].destination.value;
        // Five minions of radius 0.5 times about the square root of two is 3.535, which fits a
        // corner 2.5 to the left and 2.5 ahead.
        Assert.Equal(5 * 0.5f * 1.414f, Vector3.Distance(BackPoint, first), 0.001f);
        Assert.True(first.X < 0 && first.Z > BackPoint.Z, $"{first} is not ahead and to the left of the back point");
        // Places are one unit apart, twice the radius: the first five fill a row and the last two
        // start another one unit further back.
        Assert.Equal(
            [new(0, 0, 0), new(1, 0, 0), new(2, 0, 0), new(3, 0, 0), new(4, 0, 0), new(0, 0, -1), new(1, 0, -1)],
            minions.Select(minion => minion.destination.value - first));
        Assert.All(minions, minion => Assert.Equal(-1, minion.gameAgent.agent.Radius));
    }

    [Theory]
    [InlineData(0.05f, "idle", false)]
    [InlineData(0.3f, "idle", true)]
    [InlineData(0.3f, "fights", false)]
    [InlineData(0.05f, "gone", false)]
    [InlineData(0.3f, "gone", true)]
    public void AMinionLeavesTheRowsOnceItStandsInItsPlaceOrTheHeroFights(float fromPlace, string leaderIs, bool forming)
    {
        // Starting 0.05 from its destination counts as being in place, 0.3 does not. A fighting
        // leader frees the minion even at 0.3, while a missing leader changes nothing.
        var minion = Minion(new Vector3(fromPlace, 0, 0));
        (minion.isForming, minion.gameAgent.agent.Radius) = (true, -1);
        minion.AddDestination(Vector3.Zero);
        if (leaderIs == "fights")
            leader.ReplaceTarget(Enemy());
        if (leaderIs == "gone")
            leader.RemoveHero();
        Run(new MinionsFinishFollowPartySystem(Contexts));

        Step(0.3);

        Assert.Equal((forming, forming), (minion.isForming, minion.hasDestination));
        // On leaving, the agent gets back the 0.5 of the minion's radius component; until then it
        // keeps the -1 of a forming unit.
        Assert.Equal(forming ? -1 : 0.5f, minion.gameAgent.agent.Radius);
    }

    [Fact]
    public void MinionsInTheirPlacesLeaveTheRowsOnTheFrameTheHeroStopsForming()
    {
        var minion = Minion(Vector3.Zero);
        minion.isForming = true;
        minion.AddDestination(Vector3.Zero);
        leader.isForming = true;
        Run(new MinionsFinishFollowPartySystem(Contexts));
        Step(0.3);

        // The bare Step that follows must be enough, so the end of the leader's forming is acted
        // on without the 0.3 seconds the other cases allow.
        leader.isForming = false;
        Step();

        Assert.False(minion.isForming);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void AScoutRevealsEveryTrapWithinItsRange(float distance, bool revealed)
    {
        var scout = Minion(Vector3.Zero);
        scout.AddEspionateRange(3);
        var traps = new[] { -1, 1 }.Select(side =>
        {
            var trap = Game.CreateEntity();
            trap.isTrap = true;
            // The height of 5 must not count: at 2.9 to the side the straight distance is about
            // 5.8, yet a range of 3 reveals the trap.
            trap.AddPosition(new Vector3(side * distance, 5, 0));
            return trap;
        }).ToArray();
        Run(new MinionRevealTrapSystem(Contexts));

        Step();

        Assert.All(traps, trap => Assert.Equal(revealed, trap.isReveal));
    }

    [Theory]
    [InlineData(true, "rival")]
    [InlineData(false, "hero")]
    public void ADeadMinionIsMournedByTheHeroesOfItsSide(bool enemySide, string mourner)
    {
        var rival = Enemy();
        rival.isHeroEnemy = true;
        var heroHeard = Listen(leader, TriggerName.OnMinionInFactionDead);
        var rivalHeard = Listen(rival, TriggerName.OnMinionInFactionDead);
        var minion = Minion(Vector3.Zero);
        // The helper leaves isPartyFaction true in both cases, so here isEnemyFaction alone
        // decides whose heroes hear of the death.
        minion.isEnemyFaction = enemySide;
        minion.AddMinion(1);
        Run(new MinionDeadSystem(Contexts));

        minion.AddDestroyed(DestroyType.Die);
        Step();

        Assert.Equal((mourner == "hero" ? 1 : 0, mourner == "rival" ? 1 : 0), (heroHeard.Count, rivalHeard.Count));
    }

    private GameEntity Minion(Vector3 position)
    {
        var minion = Game.CreateEntity();
        minion.isPartyFaction = true;
        minion.AddPosition(position);
        minion.AddRadius(0.5f);
        minion.AddGameAgent(new AvoidanceAgent { Radius = 0.5f });
        return minion;
    }

    /// <summary>The pointer's body, which stands still and faces along z.</summary>
    private sealed class Body : IPathFindingBehaviour
    {
        public Transform GTransform { get; } = new SceneObject("Body").Transform;

        public bool SetDestination(Vector3 destination) => true;

        public NavMeshAgent GetAgent() => throw new NotSupportedException();

        public void Stop()
        {
        }
    }
}
