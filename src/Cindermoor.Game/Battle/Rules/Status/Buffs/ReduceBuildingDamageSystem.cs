/*
 * Softens tower hits on units that hold ReduceBuildingDamage, by a share that depends on the
 * tower's type, while the hits are in the unit's queue.
 */
namespace Vexhollow.Devevez;

public sealed class ReduceBuildingDamageSystem(Contexts contexts) : ICleanupSystem
{
    private readonly Group<GameEntity> holders = contexts.game.GetGroup(GameMatcher.AllOf(
        GameMatcher.ReduceBuildingDamage, GameMatcher.TakenDamage, GameMatcher.ProcessTakedDamage, GameMatcher.Attacked));

    public void Cleanup()
    {
        foreach (var unit in holders)
        {
            foreach (var hit in unit.takenDamage.values)
            {
                // A share of 0.3 turns 100 into 70. The clamp keeps a share above 1 from making
                // the damage negative and one below 0 from raising it.
                if (hit.attacker is { isTower: true, hasTowerType: true } tower)
                    hit.damage *= 1 - Maths.Clamp01(unit.reduceBuildingDamage.GetReduceValue((BuildingType)tower.towerType.type));
            }
        }
    }
}
