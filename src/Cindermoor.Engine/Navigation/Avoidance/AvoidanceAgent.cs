namespace Cindermoor.Engine.Navigation.Avoidance;

/// <summary>One walker of an avoidance world, on its plane: it heads for its preferred velocity and steers round the others.</summary>
public sealed class AvoidanceAgent
{
    internal readonly List<(float DistSq, AvoidanceAgent Agent)> AgentNeighbors = [];
    internal readonly List<(float DistSq, ObstacleVertex Obstacle)> ObstacleNeighbors = [];
    internal readonly List<OrcaLine> Lines = [];

    public int Id { get; set; }
    public Vector2 Position { get; set; }
    public Vector2 Velocity { get; set; }
    public Vector2 PrefVelocity { get; set; }
    public Vector2 NewVelocity { get; internal set; }
    public float MaxSpeed { get; set; }
    /// <summary>A negative radius marks an agent that squeezes through: it keeps only half of that size clear.</summary>
    public float Radius { get; set; }

    /// <summary>The room that the agent keeps clear round itself.</summary>
    public float Room => Radius < 0 ? -Radius * 0.5f : Radius;
    public int MaxNeighbors { get; set; }
    public float NeighborDistance { get; set; }
    public float TimeHorizon { get; set; }
    public float ObstacleTimeHorizon { get; set; }

    /// <summary>Set when the agent is to leave its world at the next step.</summary>
    public bool PendingRemoval { get; set; }

    /// <summary>The half-planes of permitted velocities found by the latest step.</summary>
    public IReadOnlyList<OrcaLine> OrcaLines => Lines;

    /// <summary>A copy of this agent's settings at another place.</summary>
    public AvoidanceAgent CloneAt(Vector2 position) => new()
    {
        Position = position, Velocity = Velocity, MaxSpeed = MaxSpeed, Radius = Radius, MaxNeighbors = MaxNeighbors,
        NeighborDistance = NeighborDistance, TimeHorizon = TimeHorizon, ObstacleTimeHorizon = ObstacleTimeHorizon,
    };

    internal void Update(float timeStep)
    {
        Velocity = NewVelocity;
        Position += Velocity * timeStep;
    }

    internal void InsertAgentNeighbor(AvoidanceAgent agent, ref float rangeSq)
    {
        if (agent == this)
            return;
        var distSq = (Position - agent.Position).LengthSquared();
        if (distSq >= rangeSq)
            return;

        if (AgentNeighbors.Count < MaxNeighbors)
            AgentNeighbors.Add((distSq, agent));
        var i = AgentNeighbors.Count - 1;
        while (i != 0 && distSq < AgentNeighbors[i - 1].DistSq)
        {
            AgentNeighbors[i] = AgentNeighbors[i - 1];
            i--;
        }

        AgentNeighbors[i] = (distSq, agent);
        if (AgentNeighbors.Count == MaxNeighbors)
            rangeSq = AgentNeighbors[^1].DistSq;
    }

    internal void InsertObstacleNeighbor(ObstacleVertex obstacle, float rangeSq)
    {
        var distSq = RoughMath.DistSqPointSegment(obstacle.Point, obstacle.Next.Point, Position);
        if (distSq >= rangeSq)
            return;
        ObstacleNeighbors.Add((distSq, obstacle));
        var i = ObstacleNeighbors.Count - 1;
        while (i != 0 && distSq < ObstacleNeighbors[i - 1].DistSq)
        {
            ObstacleNeighbors[i] = ObstacleNeighbors[i - 1];
            i--;
        }

        ObstacleNeighbors[i] = (distSq, obstacle);
    }
}

/// <summary>A directed line; the velocities on its left are permitted.</summary>
public readonly record struct OrcaLine(Vector2 Point, Vector2 Direction);

/// <summary>A corner of an obstacle's outline, linked to its neighbours round the ring.</summary>
public sealed class ObstacleVertex
{
    public Vector2 Point { get; internal set; }
    public Vector2 Direction { get; internal set; }
    public bool Convex { get; internal set; }
    public int Id { get; internal set; }
    public ObstacleVertex Next { get; internal set; } = null!;
    public ObstacleVertex Previous { get; internal set; } = null!;
}
