namespace Vexhollow.Devevez;

/// <summary>Counts down the removal of obstacles, and marks each one done when its time is up.</summary>
public sealed class BreakTimeCoolDownSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        foreach (var obstacle in contexts.game.GetEntities(GameMatcher.BreakTimeCoolDown))
        {
            var left = obstacle.breakTimeCoolDown.time - Time.DeltaTime;
            if (left < 0)
            {
                obstacle.RemoveBreakTimeCoolDown();
                obstacle.isBreakComplete = true;
            }
            else
            {
                obstacle.ReplaceBreakTimeCoolDown(left);
            }
        }
    }
}
