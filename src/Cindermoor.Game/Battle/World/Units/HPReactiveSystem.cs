namespace Vexhollow.Devevez;

/// <summary>Kills the units that have run out of health, and tells their abilities and their side's of every change.</summary>
public sealed class HPReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Hp);

    protected override bool Filter(GameEntity entity) => entity.hasHp;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            var hasFallen = unit.hp.value <= 0 && !unit.hasDestroyed;
            if (hasFallen)
                unit.ReplaceDestroyed(DestroyType.Die);

            if (unit.isPartyFaction || unit.isEnemyFaction)
                TellSide(unit, heroFell: hasFallen && (unit.hasHero || unit.isHeroEnemy));
            unit.Raise(TriggerName.OnHPChange);
        }
    }

    private static void TellSide(GameEntity unit, bool heroFell)
    {
        foreach (var listener in Sides.Allies(unit))
        {
            if (heroFell)
                listener.Raise(TriggerName.OnHeroInPartyDead);
            listener.Raise(TriggerName.OnHpAllyChange, new EntityBehaviourResult(unit));
        }
    }
}
