/*
 * Checks each living spy every frame and flips its faction when no opponent stands within its
 * aggro range. The flip clears the Espionate flag, which takes the unit out of the group, so it
 * changes sides once per flag.
 */
namespace Vexhollow.Devevez;

/// <summary>A spy changes sides once no opponent is near.</summary>
public sealed class EspionateMinionControlFactionSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> spies =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Espionate).NoneOf(GameMatcher.Destroyed));

    public void Execute()
    {
        foreach (var spy in spies)
        {
            if (IsWatched(spy))
                continue;

            spy.ReplaceFaction(
                spy.faction.faction == GameConstant.PartyFaction ? GameConstant.EnemyFaction : GameConstant.PartyFaction);

            // Replacing the asset has the health bar rebuilt in the new side's colour.
            if (spy.hasHPBarAsset)
                spy.ReplaceHPBarAsset(spy.hPBarAsset.value);
            spy.isEspionate = false;
        }
    }

    private static bool IsWatched(GameEntity spy)
    {
        // A spy on the enemy side is watched by the party; one on the party side by enemies and
        // traps.
        GameEntity[] opponents = spy.isEnemyFaction
            ? Sides.Living(GameMatcher.PartyFaction)
            : [.. Sides.Living(GameMatcher.EnemyFaction), .. Sides.Living(GameMatcher.Trap)];
        // Fellow spies do not count as watchers, so two opposing spies cannot hold each other
        // back.
        return opponents.Any(unit => !unit.isEspionate && unit.hasPosition
            && MathHelper.SmallerDistanceWithoutYAxis(spy.position.value, unit.position.value, spy.aggroRange.value));
    }
}
