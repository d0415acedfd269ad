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
