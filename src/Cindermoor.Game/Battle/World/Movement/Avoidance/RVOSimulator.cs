namespace Vexhollow.Devevez;

/// <summary>
/// Agents are flagged for removal and leave, with every id renumbered to its index, at the next step. A step moves the
/// agents one after another, so each sees where the earlier ones went.
/// </summary>
public sealed class RVOSimulator : ISimulator
{
    // The four grid directions, kept for callers that walk cells.
    public readonly int[] dirX = [1, 0, -1, 0];
    public readonly int[] dirZ = [0, 1, 0, -1];

    private AvoidanceWorld world = new();
    private AvoidanceAgent? defaultAgent_;
    private float time_;
    private int _numWorkers;

    // Stepping stays on the main thread, so no worker is ever made; a new worker count only drops the old ones.
    internal Worker[]? _workers;
    internal ManualResetEvent[]? _doneEvents;

    public RVOSimulator() => Clear();

    public List<AvoidanceAgent> agents_
    {
        get => world.Agents;
        set => world.Agents = value;
    }

    public bool isResetWorker { get; set; }

    public AgentTree kdTree_
    {
        get => world.AgentTree;
        set => world.AgentTree = value;
    }

    public float timeStep_ { get; set; }

    public List<ObstacleVertex> obstacles_
    {
        get => world.Obstacles;
        set => world.Obstacles = value;
    }

    public void ResetAgents() => agents_ = [];

    public void Clear()
    {
        world = new AvoidanceWorld();
        time_ = 0;
        defaultAgent_ = null;
        timeStep_ = 0.1f;
        isResetWorker = true;
    }

    public void Initialization() => setAgentDefaults(2, 50, 1.2f, 0.08f, 0.5f, 1.5f, Vector2.Zero);

    public int GetNumWorkers() => _numWorkers;

    public void SetNumWorkers(int numWorkers)
    {
        ThreadPool.GetMinThreads(out var poolMinimum, out _);
        _numWorkers = numWorkers < 1 ? poolMinimum : numWorkers;
        _workers = null;
    }

    public int getNumAgents() => agents_.Count;

    public int addAgent(Vector2 position, float customTimeHorizon)
    {
        if (defaultAgent_ is null)
            return -1;

        var agent = defaultAgent_.CloneAt(position);
        agent.TimeHorizon = customTimeHorizon >= 0 ? customTimeHorizon : defaultAgent_.TimeHorizon;
        agent.Id = agents_.Count;
        agents_.Add(agent);
        isResetWorker = true;
        return agents_.Count - 1;
    }

    public void setAgentDefaults(
        float neighborDist, int maxNeighbors, float timeHorizon, float timeHorizonObst, float radius, float maxSpeed, Vector2 velocity)
    {
        defaultAgent_ ??= new AvoidanceAgent();
        defaultAgent_.NeighborDistance = neighborDist;
        defaultAgent_.MaxNeighbors = maxNeighbors;
        defaultAgent_.TimeHorizon = timeHorizon;
        defaultAgent_.ObstacleTimeHorizon = timeHorizonObst;
        defaultAgent_.Radius = radius;
        defaultAgent_.MaxSpeed = maxSpeed;
        defaultAgent_.Velocity = velocity;
    }

    public float doStep(float deltaTime)
    {
        if (isResetWorker)
            ResetIDAgent();
        timeStep_ = deltaTime;
        world.Step(timeStep_);
        time_ += timeStep_;
        return time_;
    }

    public int addObstacle(IList<Vector2> vertices) => world.AddObstacle([.. vertices]);

    public void processObstacles() => world.ProcessObstacles();

    public float getGlobalTime() => time_;
    public float getTimeStep() => timeStep_;
    public void setTimeStep(float timeStep) => timeStep_ = timeStep;
    public void setAgentPrefVelocity(int i, Vector2 velocity) => agents_[i].PrefVelocity = velocity;
    public Vector2 getAgentPosition(int i) => agents_[i].Position;
    public Vector2 getAgentPrefVelocity(int i) => agents_[i].PrefVelocity;
    public Vector2 getAgentVelocity(int i) => agents_[i].Velocity;
    public float getAgentRadius(int i) => agents_[i].Radius;
    public IReadOnlyList<OrcaLine> getAgentOrcaLines(int i) => agents_[i].OrcaLines;
    public int getNumObstacleVertices() => obstacles_.Count;
    public Vector2 getObstacleVertex(int vertexNo) => obstacles_[vertexNo].Point;
    public int getNextObstacleVertexNo(int vertexNo) => obstacles_[vertexNo].Next.Id;
    public int getPrevObstacleVertexNo(int vertexNo) => obstacles_[vertexNo].Previous.Id;

    /// <summary>True when the segment, widened by the radius, crosses no obstacle.</summary>
    public bool queryVisibility(Vector2 point1, Vector2 point2, float radius) => world.QueryVisibility(point1, point2, radius);

    /// <summary>Drops the agents flagged for removal and numbers the rest by their place.</summary>
    public void ResetIDAgent()
    {
        agents_.RemoveAll(agent => agent.neeeDelete_);
        for (var i = 0; i < agents_.Count; i++)
            agents_[i].Id = i;
    }

    /// <summary>A share of the agents for a thread of its own. Stepping runs on the main thread, so none is started.</summary>
    public sealed class Worker(int start, int end, ManualResetEvent doneEvent, RVOSimulator simulator)
    {
        private (int Start, int End) range = (start, end);

        public void changeRange(int start, int end) => range = (start, end);

        public void step(object? state)
        {
            for (var i = range.Start; i < range.End; i++)
            {
                var agent = simulator.agents_[i];
                simulator.kdTree_.ComputeNeighbors(agent);
                simulator.world.ObstacleIndex.ComputeNeighbors(agent);
                AvoidanceWorld.Solve(agent, simulator.timeStep_);
            }

            doneEvent.Set();
        }

        public void update(object? state)
        {
            for (var i = range.Start; i < range.End; i++)
                AvoidanceWorld.Move(simulator.agents_[i], simulator.timeStep_);
            doneEvent.Set();
        }
    }
}
