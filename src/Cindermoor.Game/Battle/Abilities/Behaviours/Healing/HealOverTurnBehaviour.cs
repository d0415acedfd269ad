/*
 * Builds an effect from the value string and the charge factor, then either starts it on a target
 * that has none or lets it compete with the one already there. The two are compared by their
 * computed heal values, where a loss is negative. The effect itself lives on the target as a
 * component, so this behaviour finishes as soon as that is settled.
 */
namespace Vexhollow.Devevez;

/// <summary>Heals or hurts at each opponent turn. A heal and a loss cancel out; of two alike, the kinder stays.</summary>
public class HealOverTurnBehaviour : LivingCasterBehaviour
{
    /// <summary>A factor on the percentage.</summary>
    protected float cacheCharge;

    private readonly float _flatValue;
    private readonly float _percentValue;
    private readonly StatsType _statType;
    private readonly ModifyOrigin _sourceEntity;
    private readonly float _duration;
    private readonly bool instantHeal;

    public HealOverTurnBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, rawData, delay)
    {
        var pieces = new ValuePieces(rawData);
        _flatValue = pieces.Float(0);
        _percentValue = pieces.Float(1);
        _statType = pieces.Enum<StatsType>(2);
        _sourceEntity = pieces.Enum<ModifyOrigin>(3);
        _duration = pieces.Float(4);
        instantHeal = pieces.Flag(5, false);
    }

    /// <summary>
    /// Leaves the percentage as written; a subclass can override this to scale it. Without it the
    /// factor would be 0 and the percent part would vanish.
    /// </summary>
    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = 1;

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        var effect = new HealOverTurnEffect
        {
            flatValue = _flatValue,
            percentValue = _percentValue * cacheCharge,
            statType = _statType,
            sourceEntity = _sourceEntity == ModifyOrigin.Caster ? owner : target,
            duration = _duration,
        };

        // An effect with neither a flat nor a percent part is not worth adding, but it still goes
        // to the contest, where its value decides.
        if (target.hasHealOverTurnEffect)
            Contest(target, effect);
        else if (effect.flatValue != 0 || effect.percentValue != 0)
            Start(target, effect);

        Finished();
    }

    /// <summary>
    /// The sign of the product tells the kinds apart. Old 10 against new -4 gives -40, so both go,
    /// whatever their sizes. Old -10 against new -4 gives 40, and -4 is the higher, so it replaces
    /// the old. Equal values also replace, and a product of 0 changes nothing.
    /// </summary>
    private static void Contest(GameEntity target, HealOverTurnEffect effect)
    {
        var old = target.healOverTurnEffect.value.GetHealValue();
        var fresh = effect.GetHealValue();
        if (old * fresh < 0)
            target.RemoveHealOverTurnEffect();
        else if (old * fresh > 0 && fresh >= old)
            target.ReplaceHealOverTurnEffect(effect);
    }

    /// <summary>
    /// Only an effect added to a target without one can heal at once; one that wins a contest does
    /// not. The cooldown is stepped before that first heal.
    /// </summary>
    private void Start(GameEntity target, HealOverTurnEffect effect)
    {
        target.AddHealOverTurnEffect(effect);
        if (!instantHeal)
            return;

        effect.ReduceCoolDown();
        effect.Heal(target);
    }
}
