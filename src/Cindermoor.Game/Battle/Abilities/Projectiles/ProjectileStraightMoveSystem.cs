/*
 * Moves each projectile along its view's forward direction, strikes what it now touches, then
 * counts its life down, in that order. Touching a unit ends the flight unless isThrough is set;
 * otherwise it lasts until the life time drops below zero. The filter component remembers who was
 * struck, and damage growth is written into the projectile's own data, so it carries over to later
 * victims.
 */
namespace Vexhollow.Devevez;

/// <summary>Flies projectiles straight ahead. Each strikes a unit of the other side at most once.</summary>
public sealed class ProjectileStraightMoveSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> projectiles = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.StraightMovement, GameMatcher.Position, GameMatcher.ProjectileAttackMeta));

    public void Execute()
    {
        foreach (var projectile in projectiles)
        {
            Move(projectile);
            var stopped = StrikeWhatItTouches(projectile);
            projectile.straightMovement.lifeTime -= Time.DeltaTime;
            if (stopped || projectile.straightMovement.lifeTime < 0)
                projectile.RecycleProjectile();
        }
    }

    private static void Move(GameEntity projectile)
    {
        // Without a view there is no forward direction, so the projectile stays put, though it
        // still strikes and ages.
        if (!projectile.hasView)
            return;

        var view = projectile.view.value.Transform;
        projectile.ReplacePrePosition(projectile.position.value);
        projectile.ReplacePosition(projectile.position.value + view.Forward * projectile.straightMovement.speed * Time.DeltaTime);
        view.Position = projectile.position.value;
    }

    /// <summary>True when a strike has ended the flight.</summary>
    private static bool StrikeWhatItTouches(GameEntity projectile)
    {
        // The owner's faction decides whom to strike; without it the projectile only flies out its
        // life.
        if (!projectile.hasOwner || !projectile.owner.value.hasFaction)
            return false;

        var side = projectile.owner.value.faction.faction == GameConstant.PartyFaction
            ? GameConstant.EnemyFaction
            : GameConstant.PartyFaction;
        var touched = Sides.Targetable(side).Where(unit => unit.IsWithin(projectile.RadiusOr(0), projectile.position.value));
        foreach (var unit in touched)
        {
            Strike(projectile, unit);
            if (!projectile.straightMovement.isThrough)
                return true;
        }

        return false;
    }

    private static void Strike(GameEntity projectile, GameEntity unit)
    {
        if (!projectile.hasGameEntityFilter)
            projectile.AddGameEntityFilter([]);
        var filter = projectile.gameEntityFilter;
        if (filter.filterEntity.Contains(unit.CreationIndex))
            return;

        filter.Add(unit.CreationIndex);

        var carried = projectile.projectileAttackMeta;
        // The clone fixes this hit at the present damage, because the growth below changes the
        // carried data.
        unit.TakeHit(carried.damageData.Clone());
        if (!projectile.hasInscreaseDamage)
            return;

        var growth = projectile.inscreaseDamage;
        carried.damageData.damage += growth.flatInscrease + growth.baseAttackRateInscrease * carried.baseOwnerDamage;
        // The runtime rate applies to the sum from the line above: damage 100 with flat 10 and
        // rate 0.1 of a base 200 makes 130, and a runtime rate of 0.5 then makes 195.
        carried.damageData.damage += growth.runtimeAttackRateInscrease * carried.damageData.damage;
        if (!projectile.hasProjectileReachTarget)
            return;

        // The reach action gets only the projectile, so the struck unit is made its target first
        // for the action to find.
        projectile.ReplaceTarget(unit);
        projectile.projectileReachTarget.onProjectileReachTarget.Execute(projectile);
    }
}
