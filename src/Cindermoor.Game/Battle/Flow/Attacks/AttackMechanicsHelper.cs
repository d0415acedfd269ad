/*
 * Equips entities with the command sets that their attacks run. Normal and ranged units differ
 * only in the command for the active moment and share the other three.
 */
namespace Vexhollow.Devevez;

public static class AttackMechanicsHelper
{
    public static void AddNormalAttackMechanics(GameEntity entity) => AddMechanics(entity, new NormalOnAttackActive());

    public static void AddRangerAttackMechanics(GameEntity entity) => AddMechanics(entity, new RangerOnAttackActive());

    /// <summary>
    /// Fills the tower component, not the one the methods above set, so a unit's ordinary attack
    /// mechanics stay in place.
    /// </summary>
    public static void AddDoNothingMechanics(GameEntity entity) => entity.ReplaceTowerAttackMechanics(
        new DoNothingCommand(), new DoNothingEntityCommand(), new DoNothingEntityCommand(), new DoNothingEntityCommand());

    public static void RemoveDoNothingMechanics(GameEntity entity)
    {
        if (entity.hasTowerAttackMechanics)
            entity.RemoveTowerAttackMechanics();
    }

    private static void AddMechanics(GameEntity entity, IEntityActionCommand active) => entity.ReplaceAttackMechanics(
        new NormalOnAttackStart(), active, new NormalOnAttackFinished(), new NormalOnWaitForTheNextAttack());
}
