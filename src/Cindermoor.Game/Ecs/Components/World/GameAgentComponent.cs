/*
 * Ties a unit to its agent in the avoidance simulation, which works on the flat plane of X and Z.
 * Init notes the normal speed, LockAgent stops the agent and UnlockAgent restores it.
 */
namespace Vexhollow.Devevez;

[Game(157)]
public sealed class GameAgentComponent : IComponent
{
    private const float DefaultTimeHorizon = 2;
    private const float FarAway = 1_000_000;

    public AvoidanceAgent agent = null!;
    [NotAParameter] public float originalMaxSpeed;
    [NotAParameter] public float originalTimeHorizon;
    [NotAParameter] public bool isLock;

    public void Init()
    {
        // Call this with the agent set and unlocked; while locked, the speed noted would be 0.
        originalMaxSpeed = agent.MaxSpeed;
        originalTimeHorizon = DefaultTimeHorizon;
    }

    public void SetTimeHorizon(float time) => agent.TimeHorizon = time;

    public void ClearPrefVelocity() => agent.PrefVelocity = Vector2.Zero;

    public void SetAgentPos(Vector3 pos) => SetAgentPos(pos.X, pos.Z);

    /// <summary>
    /// Height is dropped, and without an agent the call does nothing.
    /// </summary>
    public void SetAgentPos(float x, float z) => agent?.Position = new Vector2(x, z);

    public void TemporaryDistractAgent()
    {
        if (agent is null)
            return;

        ClearPrefVelocity();
        // The agent is stopped and moved out of the others' way before the reference is dropped,
        // as it cannot be reached afterwards.
        SetAgentPos(FarAway, FarAway);
        agent = null!;
    }

    public void LockAgent()
    {
        ClearPrefVelocity();
        agent.MaxSpeed = 0;
        isLock = true;
    }

    public void UnlockAgent()
    {
        agent.MaxSpeed = originalMaxSpeed;
        agent.TimeHorizon = originalTimeHorizon;
        isLock = false;
    }

    public bool IsLocked() => isLock;
}
