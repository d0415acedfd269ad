namespace Vexhollow.Devevez;

/// <summary>Kills the units that have run out of health, and tells their abilities and their allies' of every change.</summary>
public sealed class HPReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Hp);

    protected override bool Filter(GameEntity entity) => entity.hasHp;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            var isDead = unit.hp.value <= 0;
            if (isDead && !unit.hasDestroyed)
                unit.ReplaceDestroyed(DestroyType.Die);

            TellAllies(unit, isDead && (unit.hasHero || unit.isHeroEnemy));
            unit.Raise(TriggerName.OnHPChange);
        }
    }

    private static void TellAllies(GameEntity unit, bool heroDied)
    {
        foreach (var ally in Sides.Allies(unit))
        {
            if (heroDied)
                ally.Raise(TriggerName.OnHeroInPartyDead);
            ally.Raise(TriggerName.OnHpAllyChange, new EntityBehaviourResult(unit));
        }
    }
}
