/*
 * Reacts when a unit loses its SkillEntity component and, for units of the enemy faction, raises
 * isEnemyAttackedInTurn. OpponentChangeRemainTurnAttackTargetSystem watches that flag to strike
 * the enemy off its list of those still acting.
 */
namespace Vexhollow.Devevez;

/// <summary>An enemy whose skill has ended has acted for this turn.</summary>
public sealed class EnemyFinishSkillSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.Removed());

    protected override bool Filter(GameEntity entity) => entity.isEnemyFaction;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var enemy in entities)
        {
            enemy.isEnemyAttackedInTurn = true;
            Log.Error($"E{enemy.CreationIndex} FinishSkillHere");
        }
    }
}
