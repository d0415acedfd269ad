namespace Vexhollow.Devevez;

/// <summary>Sets the target alight through a hit without damage, so a shield keeps the fire off.</summary>
public sealed class BurnEffectBehaviour : BaseBehaviourAction
{
    private const int StackableField = 5;

    private readonly StatsType sourceStatType;
    private readonly int effectDamageStat;
    private readonly ModifyOrigin sourceOrigin;
    private readonly StatModType modType;
    private readonly int duration;
    private readonly bool stackable;

    public BurnEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay) : base(e, finder, rawData, delay)
    {
        // The fields are counted with the empty ones and read without them.
        var pieces = ValuePieces.WithoutEmpty(rawData);
        sourceStatType = pieces.Enum<StatsType>(0);
        effectDamageStat = pieces.Int(1);
        sourceOrigin = pieces.Enum<ModifyOrigin>(2);
        modType = pieces.Enum<StatModType>(3);
        duration = pieces.Int(4);
        stackable = new ValuePieces(rawData).Count > StackableField && pieces.Flag(StackableField);
    }

    /// <summary>An action of the owner alone, which reads no value.</summary>
    public BurnEffectBehaviour(GameEntity e) : base(e)
    {
    }

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (EntityHelper.CheckEntityActive(entity) && EntityHelper.CheckEntityActive(target))
            ActOn(entity, target);
    }

    private void ActOn(GameEntity owner, GameEntity target)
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
            new BurnEffectComplete().Execute(target);
            if (!stackable)
                target.RemoveAllRecords(HeroStatusEffectComponent.BURN);
        }

        var fire = new AttackElementData(AttackElement.Fire, damage, duration, caster.GetSourceStatValue(StatsType.Accuracy));
        target.processTakedDamage.Attacked(target, new TakenDamageData { AttackElementData = fire });
    }
}
