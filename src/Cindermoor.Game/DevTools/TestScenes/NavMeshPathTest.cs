/*
 * Walks an object along a navigation path, and steps the avoidance simulator. Move computes the
 * path and copies its corners to pathVector; after it, DirectMovement or RVOMovement has to be
 * called once a frame to take currentPoint through them, since OnUpdate only draws the path.
 * RVOMovement also needs the agent that OnStart makes: it sets the agent's preferred velocity and
 * reads its position back on the next call. The agent's positions are flat, their Y being the
 * world's Z.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// Walks its object to a target along a navigation path: straight from corner to corner, or steered by an agent of the
/// avoidance simulator around the others on the way.
/// </summary>
public sealed class NavMeshPathTest : Component
{
    private const float VisionDistance = 3;
    private const float SearchRadius = 100;
    private const float Turning = 0.01f;

    public Transform? target;
    public float speed = 4;
    public float reachDistance = 1;
    public float stoppingDistance = 2;
    public bool Lock;
    public float timeHorizon;
    public float maxSpeed;
    public int sid = -1;
    public float stuckSpeed = 2;
    public Vector3 tempPos;
    public Random? m_random;
    public float elapsed;
    public Color[] colors = [];
    public NavMeshAgent? Agent;
    public Texture? atlas;

    internal NavMeshPath path = new();
    internal int currentPoint;
    internal AvoidanceAgent? agent;
    internal int agentIndex = -1;
    internal bool isStopped;
    internal List<Vector3> pathVector = [];
    internal bool calculatingPath;

    /// <summary>Finds the way to the target, from the nearest points of the mesh when either end lies off it.</summary>
    public void Move()
    {
        // Cleared before the target check, so that without a target both ways of walking find no
        // corner and stand still.
        pathVector.Clear();
        (calculatingPath, currentPoint, isStopped) = (true, 0, false);
        // Gives back the two values that RVOMovement sets to zero on arrival.
        agent?.TimeHorizon = timeHorizon;
        agent?.MaxSpeed = maxSpeed;
        if (target is null)
            return;

        var (from, to) = (Transform.Position, target.Position);
        NavMesh.CalculatePath(from, to, NavAreas.All, path);
        // Each retry runs only while the path is still Invalid: first the target is moved onto the
        // mesh, then the walker, then both. A partial path is not Invalid, so it is walked as it
        // is.
        if (path.Status == NavPathStatus.Invalid && NavMesh.SamplePosition(to, out var nearTarget, SearchRadius, NavAreas.All))
            NavMesh.CalculatePath(from, nearTarget.Position, NavAreas.All, path);
        if (path.Status == NavPathStatus.Invalid && NavMesh.SamplePosition(from, out var nearSelf, SearchRadius, NavAreas.All))
            NavMesh.CalculatePath(nearSelf.Position, to, NavAreas.All, path);
        if (path.Status == NavPathStatus.Invalid
            && NavMesh.SamplePosition(to, out nearTarget, SearchRadius, NavAreas.All)
            && NavMesh.SamplePosition(from, out nearSelf, SearchRadius, NavAreas.All))
            NavMesh.CalculatePath(nearSelf.Position, nearTarget.Position, NavAreas.All, path);

        // The walk follows the path's corners.
        pathVector.AddRange(path.Corners);
    }

    /// <summary>One frame of walking straight to the corners, turning to face each.</summary>
    public void DirectMovement()
    {
        if (path.Status == NavPathStatus.Complete)
            calculatingPath = false;
        if (currentPoint >= pathVector.Count)
            return;

        var point = pathVector[currentPoint];
        // Measured before the step, so the corner counts as reached a frame later: at speed 4 and
        // 0.02 seconds a frame, 1.04 shrinks to 0.96, and the next frame moves to 0.88 and goes on
        // to the next corner.
        var distance = Vector3.Distance(Transform.Position, point);
        Transform.Position = Vector3.MoveTowards(Transform.Position, point, Time.DeltaTime * speed);
        if (point != Transform.Position)
            Transform.LookAt(point);
        if (distance < reachDistance)
            currentPoint++;
    }

    /// <summary>One frame of steering the agent to the corners, and placing the object where the simulator put it.</summary>
    public void RVOMovement()
    {
        if (agent is null || currentPoint >= pathVector.Count)
            return;

        var flat = new Vector2(agent.Position.X, agent.Position.Y);
        var last = currentPoint == pathVector.Count - 1;
        // With the default distances the walk ends here, within 2 of the last corner, before the
        // reach distance of 1 can count that corner as passed.
        if (last && Vector2.Distance(flat, Flat(pathVector[currentPoint])) < stoppingDistance)
        {
            (agent.TimeHorizon, agent.MaxSpeed, isStopped) = (0, 0, true);
            return;
        }

        if (Vector2.Distance(flat, Flat(pathVector[currentPoint])) < reachDistance)
            currentPoint++;

        Transform.Position = new Vector3(agent.Position.X, Transform.Position.Y, agent.Position.Y);
        if (Math.Abs(agent.PrefVelocity.X) > Turning && Math.Abs(agent.PrefVelocity.Y) > Turning)
            Transform.Forward = Vector3.Normalize(new Vector3(agent.PrefVelocity.X, 0, agent.PrefVelocity.Y));

        // Possible only when stoppingDistance is smaller than reachDistance; otherwise the arrival
        // branch above comes first.
        if (currentPoint >= pathVector.Count)
        {
            agent.PrefVelocity = Vector2.Zero;
            return;
        }

        var toward = Flat(pathVector[currentPoint]) - flat;
        // An offset longer than 1 gives full speed and a shorter one slows the agent: with speed
        // 4, 3 away gives 4 and 0.5 away gives 2. A zero offset never reaches Normalize, which
        // would divide by its length.
        agent.PrefVelocity = (toward.LengthSquared() > 1 ? Normalize(toward) : toward) * speed;
    }

    public static Vector2 Normalize(Vector2 vector) => vector / vector.Length();

    protected override void OnStart()
    {
        elapsed = 0;
        var position = Transform.Position;
        agentIndex = AgentPool.Instance.CreateAgent(position.X, position.Z, VisionDistance);
        // Without an agent RVOMovement returns at once, while DirectMovement still works.
        if (agentIndex < 0)
            return;

        agent = AgentPool.Instance.GetAgent(agentIndex);
        if (Lock)
            (agent.TimeHorizon, agent.MaxSpeed) = (timeHorizon, maxSpeed);
    }

    protected override void OnUpdate()
    {
        if (path.Status == NavPathStatus.Complete)
            calculatingPath = false;
        for (var i = 1; i < pathVector.Count; i++)
            DebugLines.DrawLine(pathVector[i - 1], pathVector[i], Color.Green);
        for (var i = 1; i < path.Corners.Count; i++)
            DebugLines.DrawLine(path.Corners[i - 1], path.Corners[i], Color.Red);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);
}

/// <summary>Runs the avoidance simulator at a fixed step, and adds an agent with its walker in a row at each call.</summary>
public sealed class RVOGameManager : Component
{
    public const float Step = 0.124f;

    public int totalAgent = 1;
    public SceneObject? template;

    public void CreatAgent()
    {
        // The number is used up even when no agent or walker comes of it, which leaves a gap in
        // the row.
        var n = totalAgent++;
        var id = Simulator.Instance.addAgent(new Vector2(n, 0), -1);
        if (id < 0 || template is null)
            return;

        var walker = Instantiate(template, new Vector3(n, 0, 0), Quaternion.Identity);
        walker.GetComponent<NavMeshPathTest>()?.sid = id;
    }

    protected override void OnCreate() => Simulator.Instance.Initialization();

    /// <summary>
    /// One step a frame, however long the frame took, so ten frames advance the simulation by 1.24.
    /// </summary>
    protected override void OnUpdate() => Simulator.Instance.doStep(Step);
}
