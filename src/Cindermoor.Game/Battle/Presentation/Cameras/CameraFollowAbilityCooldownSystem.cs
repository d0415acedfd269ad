namespace Vexhollow.Devevez;

/// <summary>Ends the camera's focus on a casting hero when its time is up.</summary>
public sealed class CameraFollowAbilityCooldownSystem(Contexts contexts) : IExecuteSystem
{
    public void Execute()
    {
        if (!contexts.game.hasEntityCamFollow)
            return;

        contexts.game.entityCamFollow.followTime -= Time.DeltaTime;
        if (contexts.game.entityCamFollow.followTime < 0)
            contexts.game.RemoveEntityCamFollow();
    }
}
