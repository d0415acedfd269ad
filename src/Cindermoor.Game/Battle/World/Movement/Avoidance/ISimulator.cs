namespace Vexhollow.Devevez;

/// <summary>The battle's local-avoidance simulation: agents steered apart on the ground plane, world z as its y.</summary>
public interface ISimulator
{
    List<AvoidanceAgent> agents_ { get; set; }
    bool isResetWorker { get; set; }
    AgentTree kdTree_ { get; set; }
    float timeStep_ { get; set; }
    List<ObstacleVertex> obstacles_ { get; set; }

    void ResetAgents();
    void Clear();
    void Initialization();
    int GetNumWorkers();
    void SetNumWorkers(int numWorkers);
    int getNumAgents();
    int addAgent(Vector2 position, float customTimeHorizon);

    void setAgentDefaults(
        float neighborDist, int maxNeighbors, float timeHorizon, float timeHorizonObst, float radius, float maxSpeed, Vector2 velocity);

    float doStep(float deltaTime);
    int addObstacle(IList<Vector2> vertices);
    void processObstacles();
}

/// <summary>The one simulator of the process. It outlives battles, and is cleared rather than replaced.</summary>
public static class Simulator
{
    private static RVOSimulator? instance_;

    public static ISimulator Instance => instance_ ??= new RVOSimulator();
}
