namespace Vexhollow.Devevez;

/// <summary>Where the battle's units get, find and give back their avoidance agents.</summary>
public sealed class AgentPool
{
    private static AgentPool? instance;

    private AgentPool()
    {
    }

    public static AgentPool Instance => instance ??= new AgentPool();

    public ISimulator sim => Simulator.Instance;

    /// <summary>The new agent's id, its place in the simulator; -1 when the simulator has no defaults yet.</summary>
    public int CreateAgent(float x, float z, float visionDistance)
    {
        sim.isResetWorker = true;
        return sim.addAgent(new Vector2(x, z), visionDistance);
    }

    public AvoidanceAgent GetAgent(int agentId) => sim.agents_[agentId];

    public int GetCountAgent() => sim.getNumAgents();

    /// <summary>The agent leaves, and the others are renumbered, at the next step; until then its id holds.</summary>
    public void RemoveAgent(int index)
    {
        sim.isResetWorker = true;
        if (index >= 0 && index < sim.agents_.Count)
            sim.agents_[index].neeeDelete_ = true;
    }

    public void Clear()
    {
        sim.isResetWorker = true;
        sim.Clear();
    }
}
