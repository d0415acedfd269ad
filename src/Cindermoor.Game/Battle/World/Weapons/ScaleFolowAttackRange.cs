/*
 * Checks on each update for a linked game entity, then scales once and disables itself; a range of
 * 6 over a base of 2 gives scale 3.
 */
namespace Vexhollow.Devevez;

/// <summary>Sizes an object to its unit's attack range, once.</summary>
public sealed class ScaleFolowAttackRange : Component
{
    public float BaseRangeWhenScale1 = 1;
    public Transform scaled = null!;

    protected override void OnUpdate()
    {
        if (Object.GetLinkedEntity<GameEntity>() is not { } unit)
            return;

        if (unit.hasAttackRange)
            scaled.LocalScale = new Vector3(unit.attackRange.value / BaseRangeWhenScale1);
        Enabled = false;
    }
}
