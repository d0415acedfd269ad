namespace Vexhollow.Devevez;

/// <summary>Keeps each side aimed at the other side's marked unit.</summary>
public sealed class Match3CharacterFindTargetSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> heroGroup = contexts.game.LivingHeroes();
    private readonly Group<GameEntity> enemyGroup = contexts.game.Living(GameMatcher.Enemy);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SelectTarget.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var enemies = entities.FindAll(unit => unit.isEnemy);

        // A tap in the middle of the heroes' attacks waits for the next turn; a mark that the rules moved does not.
        if (game.isTargetLocked && enemies.Find(enemy => enemy.hasSelectTarget) is { selectTarget.force: false })
        {
            game.ReplacePendingTarget(enemies);
        }
        else
        {
            if (game.hasPendingTarget)
                game.RemovePendingTarget();

            heroGroup.AimAtMarked(enemies);
        }

        enemyGroup.AimAtMarked(entities.FindAll(unit => unit.hasHero));
    }
}
