/*
 * Turns touches into a route over a graph read from text. OnStart ties node ids to the pictures
 * and builds the links; Press begins at node 0, OnUpdate feeds the finger's position to Follow
 * while it is held, and Release keeps or wipes the result. currentNode, previousNode, nodeChoosed
 * and the nodes' visited counts describe one drawing and must change together. After a step,
 * ShowHintFrom searches the way on with ShortestRoute, which reads the same state, and
 * UpdateColorNode shows the outcome.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

/// <summary>
/// Lets one finger draw a route over a graph of nodes, from node 0 to the last, stepping only between neighbours and
/// passing each node no more often than its links allow. The shortest way on to the goal shows as a hint; going back
/// onto the previous node undoes a step; touching a node further on jumps there; letting go short of the goal wipes it.
/// </summary>
public sealed partial class BattlePrepDrawWaypoint : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public static readonly Color DefaultVisited = new(1, 0.92157f, 0.01569f, 1);

    internal RectTransform waypointContainer = null!;
    internal SceneObject? arrow;

    public string _cameraName = "";
    public WayPointConfig? config;
    public Color _visitedColor = DefaultVisited;
    public Color _hintColor = new(1, 0, 1, 1);
    public Color _bothColor = new(1, 0, 0, 1);

    private readonly Dictionary<int, string> rawDataIdAndNext = [];
    private readonly Dictionary<int, SmallNode> smallNodeContainer = [];
    private readonly Dictionary<int, Image> nodeAndView = [];
    private SmallNode? currentNode;
    private SmallNode? previousNode;
    private bool isStartDraw;

    public Camera? UICamera { get; private set; }

    /// <summary>The drawn route, node 0 first, a node listed once for each pass.</summary>
    public List<SmallNode> nodeChoosed { get; } = [];

    public IReadOnlyDictionary<int, SmallNode> Nodes => smallNodeContainer;

    /// <summary>
    /// Ids run from 0 without gaps, so the last id is the count less one.
    /// </summary>
    private SmallNode Goal => smallNodeContainer[smallNodeContainer.Count - 1];

    public void OnPointerDown(PointerEvent pointer) => Press(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnDrag(PointerEvent pointer)
    {
    }

    /// <summary>Starts a drawing when the press is on node 0.</summary>
    public void Press(Vector2 screenPoint)
    {
        if (isStartDraw || !Contains(0, screenPoint))
            return;

        nodeChoosed.Clear();
        foreach (var node in smallNodeContainer.Values)
        {
            (node.inShortestPath, node.visited) = (false, 0);
            UpdateColorNode(node.id);
        }

        isStartDraw = true;
        // Both start on node 0, so no neighbour matches previousNode and the first move cannot be
        // taken for a step back.
        currentNode = previousNode = smallNodeContainer[0];
        nodeChoosed.Add(currentNode);
        currentNode.Visit();
        UpdateColorNode(0);
    }

    /// <summary>Follows the finger: a step to a neighbour, a step back, or a jump to a node further on.</summary>
    public void Follow(Vector2 p)
    {
        if (!isStartDraw || currentNode is null)
            return;

        var stepped = false;
        foreach (var n in currentNode.neighbors.ToList())
        {
            // The step back is tested before the visit limit, since the previous node may already
            // be full. A new step onto it is ruled out here as well.
            if (n == previousNode)
            {
                if (Contains(n.id, p))
                {
                    StepBack(n);
                    stepped = true;
                }

                continue;
            }

            if (n.visited >= n.maxVisit || !Contains(n.id, p))
                continue;
            (previousNode, currentNode) = (currentNode, n);
            Append(n);
            // currentNode and previousNode have already moved, which ShortestRoute needs to bar
            // the way straight back.
            ShowHintFrom(n);
            Punch(n);
            stepped = true;
        }

        if (!stepped)
            Jump(p);
    }

    /// <summary>Keeps a route that reached the goal, and wipes one that did not.</summary>
    public void Release()
    {
        if (currentNode is null)
            return;

        // The goal's id is one less than the number of pictures: with 7 pictures, a route is kept
        // when it ends on node 6.
        if (currentNode.id + 1 != nodeAndView.Count)
        {
            foreach (var view in nodeAndView.Values)
                view.Object.SetActive(false);
            nodeChoosed.Clear();
        }

        // UpdateColorNode reads the visited counts, so the hint goes first. Refresh then resets
        // the nodes without touching the pictures, which leaves a finished route in view.
        ClearHint();
        currentNode.Refresh();
        (isStartDraw, currentNode, previousNode) = (false, null, null);
    }

    /// <summary>The shortest route that the rules allow, in travel order, without the start; null when there is none.</summary>
    public List<SmallNode>? ShortestRoute(SmallNode start, SmallNode end)
    {
        // An A* search with the straight line to the end as its estimate. The scores sit on the
        // nodes, so a new search overwrites those of the last, and a node is passed at most once
        // in one result.
        var open = new List<SmallNode> { start };
        var closed = new HashSet<SmallNode>();
        (start.g, start.h) = (0, 0);
        while (open.Count > 0)
        {
            // In the sample graph, going from 3 to 6 with 2 already passed, node 5 scores 120.8 +
            // 125.3 = 246.1 and node 1 scores 130.4 + 335.4 = 465.8, so 5 is tried first.
            var x = open.MinBy(node => node.f)!;
            if (x == end)
                return Route(start, end);

            open.Remove(x);
            closed.Add(x);
            foreach (var m in x.neighbors)
            {
                // Skips full nodes, those already settled, and the direct step from the current
                // node to the one before it, which Follow would read as an undo.
                if (m.visited >= m.maxVisit || (x == currentNode && m == previousNode) || closed.Contains(m))
                    continue;
                if (open.Contains(m))
                {
                    if (m.g > x.g + Distance(x, m))
                        (m.g, m.parent, m.f) = (x.g + Distance(x, m), x, x.g + Distance(x, m) + m.h);
                    continue;
                }

                (m.parent, m.g, m.h) = (x, x.g + Distance(m, x), Distance(m, end));
                m.f = m.g + m.h;
                open.Add(m);
            }
        }

        return null;
    }

    public void UpdateColorNode(int id)
    {
        var (node, view) = (smallNodeContainer[id], nodeAndView[id]);
        view.Object.SetActive(node.visited > 0 || node.inShortestPath);
        view.Color = node.visited > 0 ? (node.inShortestPath ? _bothColor : _visitedColor) : _hintColor;
    }

    protected override void OnStart()
    {
        arrow?.SetActive(false);
        UICamera = Camera.All.LastOrDefault(camera => camera.Name == _cameraName);
        Log.Error(UICamera?.Name ?? "");
        foreach (var child in waypointContainer.Children)
        {
            if (int.TryParse(child.Object.Name, CultureInfo.InvariantCulture, out var id) && child.Object.GetComponent<Image>() is { } image)
            {
                nodeAndView[id] = image;
                child.Object.SetActive(false);
            }
        }

        foreach (var (_, cells) in Csv.Records(config?.wayPointConfigAsset.Text ?? ""))
        {
            if (cells.Length >= 2 && int.TryParse(cells[0], CultureInfo.InvariantCulture, out var id))
                rawDataIdAndNext[id] = cells[1];
        }

        // Makes ids 0 to count - 1 whatever the text lists, so its ids must be exactly those. A
        // link belongs to the node whose line names it, so a two-way link stands on both lines.
        for (var id = 0; id < rawDataIdAndNext.Count; id++)
            smallNodeContainer[id] = new SmallNode(id);
        foreach (var (id, next) in rawDataIdAndNext)
        {
            foreach (var neighbour in next.Split(','))
            {
                if (int.TryParse(neighbour, CultureInfo.InvariantCulture, out var other) && smallNodeContainer.TryGetValue(other, out var node))
                    smallNodeContainer[id].AddNeighbors(node);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (isStartDraw && (Input.PointerHeld || Input.TouchCount > 0))
            Follow(Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition);
    }

    private void StepBack(SmallNode n)
    {
        currentNode!.visited--;
        UpdateColorNode(currentNode.id);
        nodeChoosed.RemoveAt(nodeChoosed.Count - 1);
        currentNode = previousNode;
        // After 0, 2, 3 the first step back leaves 0, 2 with 0 as previous. The next leaves just
        // 0, where previousNode stays on node 0 itself, as Press set it.
        if (nodeChoosed.Count > 1)
            previousNode = nodeChoosed[^2];
        ShowHintFrom(n);
        Punch(n);
    }

    private void Jump(Vector2 p)
    {
        // Where several pictures lie under the finger, the lowest id that can be reached wins. The
        // nodes on the way are added as if passed one by one.
        foreach (var t in smallNodeContainer.Values.OrderBy(node => node.id))
        {
            if (t == currentNode || t.visited >= t.maxVisit || !Contains(t.id, p))
                continue;
            if (ShortestRoute(currentNode!, t) is not { Count: > 0 } route)
                continue;

            route.ForEach(Append);
            currentNode = t;
            previousNode = nodeChoosed.Count > 1 ? nodeChoosed[^2] : null;
            ShowHintFrom(t);
            return;
        }
    }

    private void Append(SmallNode node)
    {
        nodeChoosed.Add(node);
        node.Visit();
        node.inShortestPath = false;
        UpdateColorNode(node.id);
    }

    private void ShowHintFrom(SmallNode node)
    {
        ClearHint();
        foreach (var step in ShortestRoute(node, Goal) ?? [])
        {
            step.inShortestPath = true;
            UpdateColorNode(step.id);
        }

        node.inShortestPath = false;
        UpdateColorNode(node.id);
    }

    private void ClearHint()
    {
        foreach (var node in smallNodeContainer.Values.Where(node => node.inShortestPath))
        {
            node.inShortestPath = false;
            UpdateColorNode(node.id);
        }
    }

    private void Punch(SmallNode node) => nodeAndView[node.id].RectTransform.TweenPunchScale(new Vector3(0.1f), 0.5f, 10, 1);

    private bool Contains(int id, Vector2 screenPoint) =>
        nodeAndView.TryGetValue(id, out var view) && view.RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>
    /// Local positions can be compared because the pictures share waypointContainer as parent.
    /// </summary>
    private float Distance(SmallNode a, SmallNode b) =>
        Vector3.Distance(nodeAndView[a.id].RectTransform.LocalPosition, nodeAndView[b.id].RectTransform.LocalPosition);

    private static List<SmallNode> Route(SmallNode start, SmallNode end)
    {
        var route = new List<SmallNode>();
        // The start may still hold a parent from an earlier search, so the walk ends at the start
        // and does not wait for null.
        for (var node = end; node is not null && node != start; node = node.parent)
            route.Add(node);
        route.Reverse();
        return route;
    }
}
