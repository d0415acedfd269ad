/*
 * Ages status records and keeps the buff and debuff counts in step with them. When the cooldown
 * system drops a record it replaces the component, which wakes the counting system; the debuff
 * count written there in turn wakes the system that raises the trigger.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts down the records that have turns of their own. Their sources keep their own clocks.</summary>
public sealed class HeroStatusEffectCooldownSystem(Contexts contexts)
    : TurnTickSystem(contexts, GameComponentsLookup.HeroStatusEffect)
{
    protected override void Tick(GameEntity unit)
    {
        var records = unit.heroStatusEffect.value;
        // The predicate ages as it tests: -1 is passed over, 3 becomes 2 and stays, 1 becomes 0
        // and goes. Without a removal nothing is replaced, so no reaction follows.
        if (records.RemoveAll(record => record.duration > StatusRecords.Endless && --record.duration <= 0) > 0)
            unit.ReplaceHeroStatusEffect(records);
    }
}

public sealed class CountHeroStatusEffectReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.HeroStatusEffect, activeOnly: true)
{
    protected override void OnPresent(GameEntity unit)
    {
        var records = unit.Records();
        unit.ReplaceCountNumberOfDebuffEffect(records.Count(record => CheckBuffOrDebuffService.IsDebuff(record.name)));
        unit.ReplaceCountNumberOfBuffEffect(records.Count(record => CheckBuffOrDebuffService.IsBuff(record.name)));
    }

    protected override void OnGone(GameEntity unit) => OnPresent(unit);
}

public sealed class CountDebuffEffectReactiveSystem(Contexts contexts)
    : EffectChangeSystem(contexts, GameComponentsLookup.CountNumberOfDebuffEffect)
{
    protected override void OnPresent(GameEntity unit) =>
        unit.Raise(TriggerName.OnCountDebuffEffectChange, new NumberBehaviourResult(unit.countNumberOfDebuffEffect.value));
}
