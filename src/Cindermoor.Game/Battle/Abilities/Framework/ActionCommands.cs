namespace Vexhollow.Devevez;

/// <summary>Base of the commands that act on the owner's current target.</summary>
public class BaseOnActionCommand : IEntityActionCommand
{
    public virtual void Execute(GameEntity owner)
    {
    }

    public static bool UnAbleExecute(GameEntity owner) =>
        !owner.hasTarget || !EntityHelper.CheckEntityActive(owner.target.value) || !owner.target.value.hasHp;
}

/// <summary>Fills a slot that must hold a command.</summary>
public class DoNothingCommand : IEntityActionCommand
{
    public void Execute(GameEntity owner)
    {
    }
}

public sealed class DoNothingEntityCommand : DoNothingCommand;

public static class EntityCommand
{
    /// <summary>Turns the owner towards its target and plays its attack at its attack speed.</summary>
    public static void AttackCommand(GameEntity owner)
    {
        if (BaseOnActionCommand.UnAbleExecute(owner))
            return;

        owner.ReplaceRotation(Quaternion.LookRotation((owner.target.value.position.value - owner.position.value).WithY(0)));
        owner.ReplaceAnimation("Attack", owner.attackSpeed.value, 0);
    }
}
