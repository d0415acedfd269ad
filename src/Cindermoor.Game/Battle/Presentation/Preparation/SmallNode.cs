namespace Vexhollow.Devevez;

/// <summary>A node of the graph on which the player draws a waypoint path.</summary>
public sealed class SmallNode(int id)
{
    public readonly int id = id;
    public readonly List<SmallNode> neighbors = [];
    public int visited;
    public bool inShortestPath;

    /// <summary>How often a path may pass: each pass uses up one way in and one way out.</summary>
    public int maxVisit = 1;

    /// <summary>The path search's cost so far, its estimate to the goal, and their sum.</summary>
    public float g, h, f;

    public SmallNode? parent;

    public void AddNeighbors(SmallNode node)
    {
        neighbors.Add(node);
        maxVisit = Math.Max(neighbors.Count / 2, 1);
    }

    public void Visit() => visited++;

    /// <summary>Clears the whole visited region round this node.</summary>
    public void Refresh()
    {
        (visited, inShortestPath) = (0, false);
        foreach (var neighbor in neighbors.Where(neighbor => neighbor.visited != 0))
            neighbor.Refresh();
    }

    public void ClearShortTestPath()
    {
        inShortestPath = false;
        foreach (var neighbor in neighbors.Where(neighbor => neighbor.inShortestPath))
            neighbor.ClearShortTestPath();
    }
}
