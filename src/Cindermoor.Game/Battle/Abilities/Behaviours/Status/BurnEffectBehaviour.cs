namespace Vexhollow.Devevez;

/// <summary>Sets the target alight through a hit without damage, so a shield keeps the fire off.</summary>
public sealed class BurnEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly StatsType sourceStatType = new ValuePieces(rawData).Enum<StatsType>(0);
    private readonly int effectDamageStat = new ValuePieces(rawData).Int(1);
    private readonly ModifyOrigin sourceOrigin = new ValuePieces(rawData).Enum<ModifyOrigin>(2);
    private readonly StatModType modType = new ValuePieces(rawData).Enum<StatModType>(3);
    private readonly int duration = new ValuePieces(rawData).Int(4);
    private readonly bool stackable = new ValuePieces(rawData).Flag(5, false);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var source = sourceOrigin == ModifyOrigin.Target ? target : owner;
        var damage = modType == StatModType.Flat
            ? effectDamageStat
            : source.GetSourceStatValue(sourceStatType) * effectDamageStat / 100;
        var old = target.hasBurnEffect ? target.burnEffect.damage : 0;
        if (stackable || damage >= old)
            Ignite(owner, target, stackable ? damage + old : damage);

        FinishWith(new EntityBehaviourResult(target));
    }

    private void Ignite(GameEntity caster, GameEntity target, float damage)
    {
        if (target.hasBurnEffect)
        {
            // Removing the old burn alone would leave its flames burning on the unit after the new burn has ended.
            target.burnEffect.Cancel(target);
            if (!stackable)
                target.RemoveAllRecords(HeroStatusEffectComponent.BURN);
        }

        var fire = new AttackElementData(AttackElement.Fire, damage, duration, caster.GetSourceStatValue(StatsType.Accuracy));
        target.processTakedDamage.Attacked(target, new TakenDamageData { AttackElementData = fire });
    }
}
