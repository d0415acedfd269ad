namespace Vexhollow.Devevez;

/// <summary>Applies the multiplier of the attacker's squad slot. Minions and buildings have no slot.</summary>
public sealed class DamageBuffBaseOnPositionSystem(Contexts contexts) : DamageAmountStep(contexts)
{
    public override void CalculateDamage(GameEntity target, TakenDamageData data)
    {
        if (!EntityHelper.CheckEntityActive(target) || !EntityHelper.CheckEntityActive(data.attacker))
            return;

        var multiplier = data.attacker.hasPositionBuff ? data.attacker.positionBuff.attackMultiplier : 1;
        data.damage = MathF.Truncate(data.damage * multiplier);
    }
}
