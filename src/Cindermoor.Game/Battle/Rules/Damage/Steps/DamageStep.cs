namespace Vexhollow.Devevez;

/// <summary>A step of the damage pipeline. It visits the units that were attacked and have all the given components.</summary>
public abstract class DamageStep(Contexts contexts, params Matcher<GameEntity>[] required) : ICleanupSystem
{
    private readonly Group<GameEntity> victims = contexts.game.GetGroup(
        GameMatcher.AllOf([GameMatcher.TakenDamage, GameMatcher.ProcessTakedDamage, GameMatcher.Attacked, .. required]));

    public virtual void Cleanup()
    {
        foreach (var victim in victims)
        {
            // One that an earlier victim's triggers took out of the group would have its removed component read.
            if (victims.Contains(victim))
                Process(victim, victim.takenDamage.values);
        }
    }

    protected abstract void Process(GameEntity victim, List<TakenDamageData> hits);
}

/// <summary>A step that only changes amounts. A hit that was worked out in advance has been through it already.</summary>
public abstract class DamageAmountStep(Contexts contexts, params Matcher<GameEntity>[] required)
    : DamageStep(contexts, required), IDamageCalculateFeature
{
    public abstract void CalculateDamage(GameEntity target, TakenDamageData data);

    /// <summary>Whether the step reworks this victim's delivered hits.</summary>
    protected virtual bool Visits(GameEntity victim) => true;

    protected sealed override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        if (!Visits(victim))
            return;

        foreach (var hit in hits)
        {
            if (!hit.preProcess)
                CalculateDamage(victim, hit);
        }
    }
}
