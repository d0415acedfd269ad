/*
 * Checks how a leader follows the track graph and how the next point is picked, then a few small
 * real-time movers. The track tests put bare entities in a fresh context, run one system by hand
 * with Execute, and read the result from the entity's flags and components or from Body, which
 * records where a unit was sent. The second class runs a scene object on the host's clock and
 * calls the input systems directly.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The hand-made track graph and the choice of a leader's next track point.</summary>
public sealed class TrackPointTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the shared context is replaced
    /// each time and no entity of another test reaches the systems.
    /// </summary>
    private readonly Contexts contexts = Contexts.sharedInstance = new Contexts();

    [Theory]
    [InlineData(9, 15, 10)]
    [InlineData(0, 1, 9)]
    [InlineData(2, 6, 19)]
    [InlineData(0, 5, 0)]
    public void ALinkWeighsItsLengthCutToAWholeNumber(int from, int to, int weight) =>
        Assert.Equal(weight, TrackPointConfig.Instance().matrixTrack[from, to]);

    [Theory]
    [InlineData(0.7f, true)]
    [InlineData(0.71f, false)]
    public void TheLeaderLooksForItsNextPointOnceItStandsOnItsOwn(float away, bool looks)
    {
        var leader = contexts.game.CreateEntity();
        leader.AddLeader(-1);
        leader.AddTrackPoint(1);
        // The offset lies along x from (0, 0, 9): 0.7 still counts as standing on the point, 0.71
        // no longer does.
        leader.AddPosition(new Vector3(away, 0, 9));

        new CheckComeTrackPointSystem(contexts).Execute();

        Assert.Equal(looks, leader.isFlagFindNextTrackPoint);
    }

    [Theory]
    [InlineData(30, 20, 0, 2, true)]
    [InlineData(30, 20, 0, 2, false)]
    [InlineData(3, 4, -1, 0, true)]
    public void AFarDestinationGoesByTheLinkedPointNearestItAndANearOneStraight(
        float x, float z, int from, int chosen, bool withAgent)
    {
        var unit = contexts.game.CreateEntity();
        unit.AddPosition(Vector3.Zero);
        unit.AddDestination(new Vector3(x, 0, z));
        // A from of -1 leaves the unit without a track point at all, which is not the same as
        // standing on point 0.
        if (from >= 0)
            unit.AddTrackPoint(from);
        var body = new Body();
        if (withAgent)
            unit.AddAi(body);
        var system = new FindNextTrackPointSystem(contexts);

        unit.isFlagFindNextTrackPoint = true;
        system.Execute();

        // A chosen of 0 stands for the straight way. (3, 4) is only 5 units off and is sent to the
        // body as it is, while (30, 20), about 36 off, changes the track point and sends nothing.
        Assert.Equal(chosen == 0 ? (Vector3?)unit.destination.value : null, body.Sent);
        if (chosen > 0)
            Assert.Equal(chosen, unit.trackPoint.value);
    }

    /// <summary>
    /// Keeps the last destination sent; the members that throw make a test fail if the system
    /// reaches for the transform or the agent.
    /// </summary>
    private sealed class Body : IPathFindingBehaviour
    {
        public Vector3? Sent { get; private set; }

        public Transform GTransform => throw new NotSupportedException();

        public bool SetDestination(Vector3 destination)
        {
            Sent = destination;
            return true;
        }

        public NavMeshAgent GetAgent() => throw new NotSupportedException();

        public void Stop()
        {
        }
    }
}

/// <summary>Small movers and counters of the real-time battle's scenes.</summary>
public sealed class RealTimeSceneMoverTests : GameTest
{
    [Fact]
    public void ADriftMovesForwardAtItsSpeedForItsTimeOnly()
    {
        var drift = new SceneObject("Drift").AddComponent<MoveForwardBySpeedAndTime>();
        (drift._moveForwardSpeed, drift._moveForwardTime) = (6, 0.5f);
        drift.Object.SetActive(false);
        drift.Object.SetActive(true);

        Host.Advance(2);

        // 6 units a second for half a second make 3. The host runs for 2 seconds, so a drift that
        // did not stop would be near 12; the range leaves room for the length of a frame.
        Assert.InRange(drift.Transform.Position.Z, 2.9f, 3.2f);
    }

    [Fact]
    public void TheInputProcessMakesOneInputEntityAndTheTickCountsFrames()
    {
        var contexts = Contexts.sharedInstance = new Contexts();
        var input = new InputProcessSystem(contexts);
        var ticks = new InputFeatures(contexts);

        input.Initialize();
        ticks.Initialize();
        ticks.Execute();
        ticks.Execute();

        Assert.NotNull(input.InputEntity);
        Assert.Equal(2, contexts.input.tick.value);
    }
}
