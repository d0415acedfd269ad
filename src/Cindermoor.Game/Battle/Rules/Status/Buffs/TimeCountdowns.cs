/*
 * Binds timed effects to countdown base classes that run on frame time, overriding only what
 * differs: which remainders are endless and when one is over. Building damage reduction holds a
 * list of entries with their own durations, so it ticks them itself.
 */
namespace Vexhollow.Devevez;

public sealed class SilenceCoolDownSystem(Contexts contexts)
    : TimeCountdownSystem(contexts, GameComponentsLookup.Silence, withDead: false);

public sealed class InvulnerabilityCooldownSystem(Contexts contexts)
    : TimeCountdownSystem(contexts, GameComponentsLookup.Invulnerability)
{
    protected override bool IsEndless(float remaining) => remaining < 0;
}

public sealed class UnTargetableCoolDownSystem(Contexts contexts)
    : TimeCountdownSystem(contexts, GameComponentsLookup.UnTargetable, withDead: false)
{
    protected override bool IsOver(float remaining) => remaining <= 0;
}

public sealed class BuffActiveSkillDealDamageCoolDownSystem(Contexts contexts)
    : TimeCountdownSystem(contexts, GameComponentsLookup.BuffActiveSkillDealDamage)
{
    protected override bool IsEndless(float remaining) => remaining <= StatusRecords.Endless;
}

public sealed class ReduceBuildingDamageCoolDownSystem(Contexts contexts)
    : FrameTickSystem(contexts, GameComponentsLookup.ReduceBuildingDamage)
{
    /// <summary>
    /// Counts down and removes in one pass: 0.01 left in a 0.02 frame becomes -0.01 and goes. An
    /// entry that is already negative fails the first test, so it is neither counted nor removed.
    /// </summary>
    protected override void Tick(GameEntity unit) =>
        unit.reduceBuildingDamage.values.RemoveAll(entry => entry.Duration >= 0 && (entry.Duration -= Time.DeltaTime) < 0);
}
