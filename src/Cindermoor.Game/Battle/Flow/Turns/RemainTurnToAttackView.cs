/*
 * Shows an enemy's EnemyTurnRemain count on a label and follows its changes while linked. Add
 * writes the label once itself, since the listener hears only of later changes; a missing
 * component counts as 0, and a count below 1 shows "S".
 */
namespace Vexhollow.Devevez;

/// <summary>The number of turns before an enemy attacks.</summary>
public sealed class RemainTurnToAttackView : Component, IEventListener, IEnemyTurnRemainListener
{
    internal Label remainTurnCount = null!;

    public void Add(Entity entity)
    {
        var enemy = (GameEntity)entity;
        enemy.AddEnemyTurnRemainListener(this);
        OnEnemyTurnRemain(enemy, enemy.hasEnemyTurnRemain ? enemy.enemyTurnRemain.value : 0);
    }

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveEnemyTurnRemainListener(this);

    public void OnEnemyTurnRemain(GameEntity entity, int value) => remainTurnCount.Text = value < 1 ? "S" : $"{value}";
}
