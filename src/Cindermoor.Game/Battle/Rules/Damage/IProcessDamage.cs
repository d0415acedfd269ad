namespace Vexhollow.Devevez;

/// <summary>Receives a unit's hits: queues them first, and applies them once the damage steps have run.</summary>
public interface IProcessDamage
{
    void TakenDamage(GameEntity entity, TakenDamageData damageData);

    void Attacked(GameEntity victim, GameEntity? attacker, float attackValue);

    void Attacked(GameEntity victim, TakenDamageData damageData);
}
