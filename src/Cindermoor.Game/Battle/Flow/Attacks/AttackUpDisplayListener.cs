/*
 * Listens to its entity's attack value and stores the latest one, skipping reports from inactive
 * entities; preAttack stays -1 until a report is accepted.
 */
namespace Vexhollow.Devevez;

/// <summary>Remembers the last attack value of its unit.</summary>
public sealed class AttackUpDisplayListener : Component, IEventListener, IAttackListener
{
    internal float preAttack = -1;

    public void Add(Entity entity) => ((GameEntity)entity).AddAttackListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveAttackListener(this);

    public void OnAttack(GameEntity entity, float value)
    {
        if (EntityHelper.CheckEntityActive(entity))
            preAttack = value;
    }
}
