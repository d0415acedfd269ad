/*
 * Handles healing received, healing over turns, healing modifiers and healing passed to a thief.
 * The turn systems age an effect and remove it when spent; the mirror systems react to the
 * component's changes by adding or removing the status record that shows it.
 */
using static Vexhollow.Devevez.HeroStatusEffectComponent;

namespace Vexhollow.Devevez;

/// <summary>Moves the healing that the party has received into the battle statistics.</summary>
public sealed class HealingSystem(Contexts contexts) : EffectChangeSystem(contexts, GameComponentsLookup.Healing)
{
    protected override void OnPresent(GameEntity unit)
    {
        // Other units keep their Healing component and are not recorded.
        if (!unit.hasHero && !(unit.hasMinion && unit.isPartyFaction))
            return;

        Record(unit, (int)unit.healing.value);
        // Removed even when no statistics are registered; the removal itself only leads to OnGone,
        // which does nothing here.
        unit.RemoveHealing();
    }

    private static void Record(GameEntity unit, int amount)
    {
        if (!ServiceLocator.IsSet<BattleHeroesBehaviour>())
            return;

        if (unit.hasHero)
            ServiceLocator.Get<BattleHeroesBehaviour>().UpdateHeal(unit.characterId.value, amount);
        else
            ServiceLocator.Get<BattleHeroesBehaviour>().UpdateTotalMinionHeal(amount);
    }
}

public sealed class HealOverTurnCoolDownReactiveSystem(Contexts contexts)
    : TurnTickSystem(contexts, GameComponentsLookup.HealOverTurnEffect)
{
    protected override void Tick(GameEntity unit)
    {
        var effect = unit.healOverTurnEffect.value;
        // Aged before healing, so an effect with 1 turn left still heals once and is then removed
        // at 0.
        effect.ReduceCoolDown();
        effect.Heal(unit);
        // Looked up again because healing may have ended or replaced the effect; a source no
        // longer alive also ends it.
        if (unit.hasHealOverTurnEffect && unit.healOverTurnEffect.value.CheckRemove())
            unit.RemoveHealOverTurnEffect();
    }
}

public sealed class HealOverTurnReactiveSystem(Contexts contexts)
    : TwoSidedMirrorSystem(contexts, GameComponentsLookup.HealOverTurnEffect, HEAL_OVER_TURN, LOSTHP_OVER_TURN, unfiltered: true)
{
    /// <summary>
    /// Either positive part makes it a buff, so flat -5 with percent 10 counts as one; with both at
    /// 0 the records are left alone.
    /// </summary>
    protected override bool? IsBuff(GameEntity unit) => unit.healOverTurnEffect.value switch
    {
        { flatValue: 0, percentValue: 0 } => null,
        var effect => effect.flatValue > 0 || effect.percentValue > 0,
    };
}

public sealed class HealModifierCooldownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.HealModifier);

public sealed class HealModifierReactiveSystem(Contexts contexts)
    : TwoSidedMirrorSystem(contexts, GameComponentsLookup.HealModifier, HEALMODIFIER_UP, HEALMODIFIER_DOWN, unfiltered: true)
{
    /// <summary>
    /// A modifier of exactly 1 counts as a buff, 0.9 as a debuff.
    /// </summary>
    protected override bool? IsBuff(GameEntity unit) => unit.healModifier.value >= 1;
}

public sealed class TransferHealToThiefCoolDownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.TransferHealToThief);

public sealed class TransferHealToThiefEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.TransferHealToThief, TRANSFER_HEAL, wrapped: false, activeOnly: true);
