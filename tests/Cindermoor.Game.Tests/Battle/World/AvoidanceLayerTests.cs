/*
 * Checks how agents are created, numbered, removed and stepped, and how a box collider becomes an
 * obstacle. The pool and the simulator are single instances that outlive a test, so the
 * constructor clears the pool and sets the defaults again, and Dispose clears it afterwards.
 * Agents left behind would shift the ids that the next test expects.
 */
namespace Cindermoor.Game.Tests;

/// <summary>The simulator that the battle's units share, and the pool through which they get their agents.</summary>
public sealed class AvoidanceLayerTests : IDisposable
{
    private readonly ISimulator simulator = Simulator.Instance;

    public AvoidanceLayerTests()
    {
        AgentPool.Instance.Clear();
        simulator.Initialization();
    }

    public void Dispose() => AgentPool.Instance.Clear();

    [Fact]
    public void AClearedSimulatorRefusesAgentsUntilItHasDefaultsAgain()
    {
        // Clearing also takes away the defaults set in the constructor, so creation answers -1
        // until Initialization runs again.
        AgentPool.Instance.Clear();
        Assert.Equal(-1, AgentPool.Instance.CreateAgent(0, 0, 3));

        simulator.Initialization();
        Assert.Equal(0, AgentPool.Instance.CreateAgent(0, 0, 3));
        Assert.Equal((0.5f, 1.5f, 2f, 50), (AgentPool.Instance.GetAgent(0).Radius, AgentPool.Instance.GetAgent(0).MaxSpeed,
            AgentPool.Instance.GetAgent(0).NeighborDistance, AgentPool.Instance.GetAgent(0).MaxNeighbors));
    }

    [Fact]
    public void ARemovedAgentLeavesAndTheOthersAreRenumberedAtTheNextStepOnly()
    {
        var (first, second, third) = (Add(0), Add(5), Add(10));

        // Until the next step the removed agent still counts and keeps its id. The step then moves
        // the third agent from id 2 to 1, so an id must not be kept across a step that follows a
        // removal.
        AgentPool.Instance.RemoveAgent(1);
        Assert.Equal((3, 1), (AgentPool.Instance.GetCountAgent(), second.Id));

        simulator.doStep(0.2f);
        Assert.Equal([first, third], simulator.agents_);
        Assert.Equal((0, 1), (first.Id, third.Id));
    }

    [Theory]
    [InlineData(-1, 1.2f)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void AnAgentTakesItsOwnTimeHorizonOrTheDefaultForANegativeOne(float asked, float horizon) =>
        Assert.Equal(horizon, AgentPool.Instance.GetAgent(AgentPool.Instance.CreateAgent(1, 2, asked)).TimeHorizon);

    [Fact]
    public void EachStepAdvancesTheClockByTheStepEvenWithoutAgents()
    {
        // The result is the total time so far, not the length of the step.
        Assert.Equal(0.2f, simulator.doStep(0.2f), 5);
        Assert.Equal(0.4f, simulator.doStep(0.2f), 5);
    }

    [Fact]
    public void ABoxColliderBecomesAnObstacleOfItsTurnedAndScaledFootprint()
    {
        using var host = new HeadlessHost();
        // The scale makes the box 4 by 2, and the quarter turn about Y swaps those sides: 2 along
        // X and 4 along Z. Around (10, 5) that gives X from 9 to 11 and Z from 3 to 7.
        var box = new Node("Crate").Position(10, 0, 5).Rotation(0, 90, 0).Scale(4, 1, 2).With<BoxCollider>().Spawn()
            .GetComponent<BoxCollider>()!;

        var corners = ObstacleCollect.Footprint(box);

        Vector2[] expected = [new(9, 3), new(11, 3), new(11, 7), new(9, 7)];
        Assert.All(corners.Zip(expected), pair => Assert.True(Vector2.Distance(pair.First, pair.Second) < 0.001f, $"{pair.First}"));
    }

    private AvoidanceAgent Add(float x) => AgentPool.Instance.GetAgent(AgentPool.Instance.CreateAgent(x, 0, -1));
}
