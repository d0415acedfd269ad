/*
 * Computes an amount from the caster, target and charges, then applies it as a heal or, if it is
 * not positive, as a loss with a floor on HP. Normal runs pass through OnActive and ActOn and use
 * the target's Heal, while SimpleActive writes HP itself for copies. The base class does the
 * repeating, steered by the overridden properties. The subclass for critical hits rewrites the
 * flat part before each run and leaves the rest to this class.
 */
namespace Vexhollow.Devevez;

/// <summary>Heals, or hurts when the amount is negative, once or at intervals for some seconds.</summary>
public class HealingBehaviour : RepeatingBehaviour
{
    /// <summary>
    /// Protected because a subclass rewrites its flat part before healing.
    /// </summary>
    protected readonly ScaledAmount amount;

    private readonly bool isHealOverTime;

    private readonly float intervalTime;
    private readonly StatModType thresholdValueType;
    private readonly float thresholdValue;

    public HealingBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay) : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        amount = new ScaledAmount(pieces, perChargeIndex: 8);
        intervalTime = pieces.Float(7);
        // The floor is optional; without these pieces it is 0, whichever type applies.
        if (pieces.Has(11))
            (thresholdValueType, thresholdValue) = (pieces.Enum<StatModType>(11), pieces.Float(12));

        isHealOverTime = Repeats;
        needToUpdatePerFrame = isHealOverTime;
    }

    protected override ScaledAmount Amount => amount;

    protected override float IntervalTime => intervalTime;

    protected override bool ActsAsTimeRunsOut => false;

    /// <summary>A copy of the heal. It changes HP directly: no multiplier, redirect or trigger applies.</summary>
    public void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
        // The caster is checked too, since its stats may feed the amount.
        if (!EntityHelper.CheckEntitiesActive([caster, target]) || !target.hasHp)
            return;

        var value = amount.For(caster, target, cacheCharge, powerRate);
        var hp = target.hp.value;
        if (value <= 0)
        {
            target.ReplaceHp(Math.Max(hp + value, LowestHpOf(target)));
            return;
        }

        // HP is capped at the maximum, and the display gets only what was really restored. At 90
        // of 100 HP a heal of 30 shows 10, while a hero's healing total grows by the full 30.
        target.ReplaceHp(Math.Min(hp + value, target.maxHp.value));
        target.ReplaceHealingDisplay(Math.Min(target.maxHp.value - hp, value));
        if (caster.hasHero)
            caster.ReplaceHealing((caster.hasHealing ? caster.healing.value : 0) + value);
    }

    // Unlike a hit, a heal needs its caster alive.
    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        // With a dead caster the base class is not run at all, so nothing is healed and no
        // completion is raised from here.
        if (EntityHelper.CheckEntityActive(entity))
            base.OnActive(entity, target);
    }

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var value = amount.For(owner, target, cacheCharge);
        // The second argument is the floor: 0 for a heal, the configured one for a loss.
        if (target.hasHp)
            target.Heal(value, value > 0 ? 0 : LowestHpOf(target));

        // Only a single heal completes here, passing on its target; a repeating one must not
        // complete at each tick.
        if (!isHealOverTime)
            FinishWith(new EntityBehaviourResult(target));
    }

    /// <summary>
    /// A flat threshold is in HP; otherwise it is a percentage of maximum HP, so 10 on a target
    /// with 200 gives a floor of 20.
    /// </summary>
    private float LowestHpOf(GameEntity target) =>
        thresholdValueType == StatModType.Flat ? thresholdValue : thresholdValue * target.maxHp.value / 100;
}

/// <summary>A heal whose flat part comes from the owner's critical hit.</summary>
public sealed class HealingCriticalDamageBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : HealingBehaviour(e, finder, rawData, delay)
{
    private readonly StatModType bonusType = new ValuePieces(rawData).Enum<StatModType>(13);
    private readonly float bonusValue = new ValuePieces(rawData).Float(14);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var critical = owner.GetSourceStatValue(StatsType.CriticalMulti) * owner.GetSourceStatValue(StatsType.Attack);
        // Worked out anew at each run, before the base class reads it, so current stats count. In
        // the percentage case a multiplier of 150 and an attack of 200 give 30000, and a bonus of
        // 50 makes 50 * 300 / 100 = 150.
        amount.baseValue = bonusType == StatModType.Flat ? critical + bonusValue : bonusValue * (critical / 100) / 100;
        base.ActOn(owner, target);
    }
}
