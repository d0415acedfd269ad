/*
 * Reacts to every change of Hp in three steps: a unit at 0 or less is marked destroyed, the
 * listening allies on its side are told, and the unit's own trigger is raised last. The two groups
 * hold the listeners of each side and leave out destroyed units.
 */
namespace Vexhollow.Devevez;

/// <summary>Kills the units that have run out of health, and tells their abilities and their allied heroes' of every change.</summary>
public sealed class HPReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> heroListenPartyDie = Listening(contexts, GameMatcher.Hero);
    private readonly Group<GameEntity> enemyListenPartyDie = Listening(contexts, GameMatcher.HeroEnemy);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) => context.CreateCollector(GameMatcher.Hp);

    protected override bool Filter(GameEntity entity) => entity.hasHp;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            var isDead = unit.hp.value <= 0;
            // A reason already set, such as Replace, is kept. Marking comes before telling the
            // allies, because it takes the dead unit out of the listening group and so spares it
            // the news of its own death.
            if (isDead && !unit.hasDestroyed)
                unit.ReplaceDestroyed(DestroyType.Die);

            if (unit.hasHero)
                TellAllies(heroListenPartyDie, unit, isDead);
            else if (unit.isHeroEnemy)
                TellAllies(enemyListenPartyDie, unit, isDead);
            unit.Raise(TriggerName.OnHPChange);
        }
    }

    /// <summary>
    /// Membership hangs on OnHeroInPartyDeadTrigger for both messages: a unit without it does not
    /// hear of its allies' health changes either.
    /// </summary>
    private static Group<GameEntity> Listening(Contexts contexts, Matcher<GameEntity> side) =>
        contexts.game.GetGroup(GameMatcher.AllOf(side, GameMatcher.OnHeroInPartyDeadTrigger).NoneOf(GameMatcher.Destroyed));

    private static void TellAllies(Group<GameEntity> allies, GameEntity unit, bool isDead)
    {
        // A listening unit that survives is still in its own group, so it gets OnHpAllyChange
        // about itself too.
        foreach (var ally in allies.GetEntities())
        {
            if (isDead)
                ally.Raise(TriggerName.OnHeroInPartyDead);
            ally.Raise(TriggerName.OnHpAllyChange, new EntityBehaviourResult(unit));
        }
    }
}
