/*
 * Keeps an entity's attack state as plain data: a delay counter, the commands for the phases of an
 * attack, a tick and a list of ids.
 */
namespace Vexhollow.Devevez;

[Game(42)]
public sealed class AttackDelayComponent : IComponent
{
    public int originalValue;
    public int currentValue;

    /// <summary>
    /// Equality is enough: with originalValue 3, a currentValue of 3 passes and 2 does not.
    /// </summary>
    public bool IsAbleToAttack() => currentValue >= originalValue;

    public void Reset() => currentValue = 0;
}

[Game(46)]
public sealed class AttackMechanicsComponent : IComponent
{
    public IEntityActionCommand attackStart = null!;
    public IEntityActionCommand attackActive = null!;
    public IEntityActionCommand attackFinished = null!;
    public IEntityActionCommand waitForTheNextAttack = null!;
}

[Game(50)]
public sealed class AttackTickComponent : IComponent
{
    public int value;
}

[Game(212)]
public sealed class ListAttackIdComponent : IComponent
{
    public List<int> value = null!;
}
