/*
 * Build sorts the agents in place into nested ranges, each with a bounding box, and
 * ComputeNeighbors walks those boxes to fill one agent's list. Build must run first, and again
 * when agents join or leave. The boxes describe positions at the time of Build, while distances to
 * single agents use their current positions. The nodes lie in one flat array that is reused while
 * the number of agents stays the same.
 */
namespace Cindermoor.Engine.Navigation.Avoidance;

/// <summary>A k-d tree over the agents' positions, rebuilt once a step, that finds each agent's nearest neighbours.</summary>
public sealed class AgentTree
{
    private const int MaxLeafSize = 10;

    private AvoidanceAgent[] agents = [];
    private Node[] nodes = [];

    public void Build(IReadOnlyList<AvoidanceAgent> source)
    {
        if (agents.Length != source.Count)
        {
            agents = new AvoidanceAgent[source.Count];
            // Splitting down to single agents would give 2n - 1 nodes, so this bound holds for any
            // split.
            nodes = new Node[Math.Max(0, 2 * source.Count - 1)];
        }

        for (var i = 0; i < source.Count; i++)
            agents[i] = source[i];
        if (agents.Length > 0)
            Build(0, agents.Length, 0);
    }

    /// <summary>Fills the agent's neighbour list with the nearest others within its neighbour distance.</summary>
    public void ComputeNeighbors(AvoidanceAgent agent)
    {
        agent.AgentNeighbors.Clear();
        // The insertion needs room for at least one entry, and an empty tree has no root to read.
        if (agent.MaxNeighbors <= 0 || agents.Length == 0)
            return;
        // Passed by reference because the agent shrinks it to its farthest kept neighbour once its
        // list is full, which lets later branches be skipped.
        var rangeSq = agent.NeighborDistance * agent.NeighborDistance;
        Query(agent, ref rangeSq, 0);
    }

    private void Build(int begin, int end, int node)
    {
        ref var n = ref nodes[node];
        n.Begin = begin;
        n.End = end;
        n.Min = n.Max = agents[begin].Position;
        for (var i = begin + 1; i < end; i++)
        {
            n.Min = Vector2.Min(n.Min, agents[i].Position);
            n.Max = Vector2.Max(n.Max, agents[i].Position);
        }

        if (end - begin <= MaxLeafSize)
            return;

        // Splits the longer side of the box at its middle.
        var vertical = n.Max.X - n.Min.X > n.Max.Y - n.Min.Y;
        var split = 0.5f * (vertical ? n.Max.X + n.Min.X : n.Max.Y + n.Min.Y);
        var (left, right) = (begin, end);
        while (left < right)
        {
            while (left < right && Axis(agents[left], vertical) < split)
                left++;
            while (right > left && Axis(agents[right - 1], vertical) >= split)
                right--;
            if (left < right)
            {
                (agents[left], agents[right - 1]) = (agents[right - 1], agents[left]);
                left++;
                right--;
            }
        }

        var leftSize = left - begin;
        // Agents at one and the same point all land on the right. Moving one to the left makes
        // both ranges smaller, without which the recursion would not end.
        if (leftSize == 0)
        {
            leftSize++;
            left++;
        }

        n.Left = node + 1;
        // The left subtree needs at most 2 * leftSize - 1 slots after this node. With 8 agents on
        // the left of node 0, it starts at 1 and the right one at 16.
        n.Right = node + 2 * leftSize;
        Build(begin, left, n.Left);
        Build(left, end, n.Right);
    }

    private void Query(AvoidanceAgent agent, ref float rangeSq, int node)
    {
        var n = nodes[node];
        if (n.End - n.Begin <= MaxLeafSize)
        {
            for (var i = n.Begin; i < n.End; i++)
                agent.InsertAgentNeighbor(agents[i], ref rangeSq);
            return;
        }

        var distLeft = DistSq(nodes[n.Left], agent.Position);
        var distRight = DistSq(nodes[n.Right], agent.Position);
        var (near, far, distNear, distFar) = distLeft < distRight
            ? (n.Left, n.Right, distLeft, distRight)
            : (n.Right, n.Left, distRight, distLeft);
        if (distNear >= rangeSq)
            return;
        // The nearer side goes first, since it may shrink the range enough to rule out the other.
        Query(agent, ref rangeSq, near);
        if (distFar < rangeSq)
            Query(agent, ref rangeSq, far);
    }

    private static float Axis(AvoidanceAgent agent, bool vertical) => vertical ? agent.Position.X : agent.Position.Y;

    private static float DistSq(Node n, Vector2 p)
    {
        // On each axis at most one term is above zero, and inside the box both are zero. For a box
        // from (0, 0) to (2, 2), the point (5, 3) gives (3, 1), so 10.
        var outside = Vector2.Max(Vector2.Zero, n.Min - p) + Vector2.Max(Vector2.Zero, p - n.Max);
        return outside.LengthSquared();
    }

    private struct Node
    {
        /// <summary>
        /// End is exclusive. Left and Right count only in nodes above the leaf size; a leaf may
        /// hold old values.
        /// </summary>
        public int Begin, End, Left, Right;
        public Vector2 Min, Max;
    }
}
