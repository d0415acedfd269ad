/*
 * Lowers hits from towers by the victim's share for that building type, even hits worked out in
 * advance: 0.3 turns 100 into 70.
 */
namespace Vexhollow.Devevez;

public sealed class ReduceBuildingDamageSystem(Contexts contexts) : DamageStep(contexts, GameMatcher.ReduceBuildingDamage)
{
    protected override void Process(GameEntity victim, List<TakenDamageData> hits)
    {
        foreach (var hit in hits)
        {
            if (hit.attacker is { isTower: true, hasTowerType: true } tower)
                hit.damage *= 1 - Maths.Clamp01(victim.reduceBuildingDamage.GetReduceValue((BuildingType)tower.towerType.type));
        }
    }
}
