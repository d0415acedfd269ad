namespace Vexhollow.Devevez;

/// <summary>The battle's name for an agent's mark that it leaves the simulation at the next step.</summary>
public static class AgentRemoval
{
    extension(AvoidanceAgent agent)
    {
        public bool neeeDelete_
        {
            get => agent.PendingRemoval;
            set => agent.PendingRemoval = value;
        }
    }
}
