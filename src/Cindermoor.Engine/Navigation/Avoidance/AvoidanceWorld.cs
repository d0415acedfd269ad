namespace Cindermoor.Engine.Navigation.Avoidance;

/// <summary>
/// Local avoidance on a plane: agents, the outlines of obstacles, and a step that moves every agent at the velocity
/// nearest its preferred one that keeps it clear of the others. Agents are moved one after another within a step, so a
/// later agent sees where the earlier ones went.
/// </summary>
public sealed class AvoidanceWorld
{
    public List<AvoidanceAgent> Agents { get; set; } = [];
    public List<ObstacleVertex> Obstacles { get; set; } = [];
    public AgentTree AgentTree { get; set; } = new();
    public ObstacleIndex ObstacleIndex { get; set; } = new();

    /// <summary>
    /// Adds a closed outline, listed counter-clockwise, and returns the index of its first corner; fewer than two
    /// corners add nothing and return -1. It takes effect at the next <see cref="ProcessObstacles"/>.
    /// </summary>
    public int AddObstacle(IReadOnlyList<Vector2> vertices)
    {
        if (vertices.Count < 2)
            return -1;

        var first = Obstacles.Count;
        for (var i = 0; i < vertices.Count; i++)
        {
            var vertex = new ObstacleVertex { Point = vertices[i], Id = Obstacles.Count };
            if (i != 0)
            {
                vertex.Previous = Obstacles[^1];
                vertex.Previous.Next = vertex;
            }

            if (i == vertices.Count - 1)
            {
                vertex.Next = Obstacles[first];
                vertex.Next.Previous = vertex;
            }

            var next = vertices[(i + 1) % vertices.Count];
            vertex.Direction = RoughMath.Normalize(next - vertices[i]);
            var previous = vertices[(i + vertices.Count - 1) % vertices.Count];
            vertex.Convex = vertices.Count == 2 || RoughMath.LeftOf(previous, vertices[i], next) >= 0;
            Obstacles.Add(vertex);
        }

        return first;
    }

    public void ProcessObstacles() => ObstacleIndex.Build(Obstacles);

    /// <summary>Rebuilds the neighbour tree, then finds, solves and moves each agent in turn.</summary>
    public void Step(float timeStep)
    {
        AgentTree.Build(Agents);
        foreach (var agent in Agents)
        {
            AgentTree.ComputeNeighbors(agent);
            ObstacleIndex.ComputeNeighbors(agent);
            Solve(agent, timeStep);
            Move(agent, timeStep);
        }
    }

    /// <summary>Finds the agent's new velocity from the neighbours it has gathered.</summary>
    public static void Solve(AvoidanceAgent agent, float timeStep) => Orca.ComputeNewVelocity(agent, timeStep);

    /// <summary>Takes on the new velocity and moves by it.</summary>
    public static void Move(AvoidanceAgent agent, float timeStep) => agent.Update(timeStep);

    /// <summary>True when the segment, widened by the radius, crosses no processed obstacle.</summary>
    public bool QueryVisibility(Vector2 from, Vector2 to, float radius) => ObstacleIndex.Visible(from, to, radius);
}
