/*
 * Raises hits on burning victims by the attacker's stacked bonuses, while a second system counts
 * down those same stacks so that timed ones expire.
 */
namespace Vexhollow.Devevez;

/// <summary>Adds the attacker's bonus against burning victims.</summary>
public sealed class DealMoreDamageWhenTargetHasBurnSystem(Contexts contexts) : DamageAmountStep(contexts, GameMatcher.BurnEffect)
{
    public override void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        // Burning is checked again because a forecast calls this directly, without the group's
        // filter.
        if (EntityHelper.CheckEntityActive(target) && target.hasBurnEffect
            && EntityHelper.CheckEntityActive(data.attacker) && data.attacker.hasDealMoreDamageWhenTargetHasBurn)
        {
            // With a flat bonus of 10 and a rate of 0.5, 100 becomes 160.
            data.damage = data.attacker.dealMoreDamageWhenTargetHasBurn.value.ModifyDamage(data.damage);
        }
    }
}

public sealed class DealMoreDamageWhenTargetHasBurnCoolDownSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> holders =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.DealMoreDamageWhenTargetHasBurn).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        foreach (var holder in holders)
            holder.dealMoreDamageWhenTargetHasBurn.value.ReduceCoolDown(Time.DeltaTime);
    }
}
