/*
 * Moves weapons in two separate phases, each with its own group of entities. The first system
 * flies a weapon that has a target and no holder transform, and on arrival raises a trigger on the
 * owner and drops the target. The second flies a weapon marked to come back until its holder
 * catches it. Both rely on WeaponFlight for position, distance and movement.
 */
namespace Vexhollow.Devevez;

/// <summary>Flies each thrown weapon to its target, and tells its owner when it arrives.</summary>
public sealed class WeaponFollowTargetSystem(Contexts contexts) : IExecuteSystem
{
    private const float DefaultRadius = 0.5f;
    private const float Reach = 0.5f;

    private readonly Group<GameEntity> thrown =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WeaponFlag, GameMatcher.Target).NoneOf(GameMatcher.HolderTransform));

    public void Execute()
    {
        foreach (var weapon in thrown)
        {
            var (from, target) = (WeaponFlight.PositionOf(weapon), weapon.target.value);
            // A missing or zero radius counts as 0.5. The radius is also the height aimed at, and
            // with Reach added it makes the arrival distance, 1 for a default target.
            var radius = target is { hasRadius: true, radius.value: not 0 } ? target.radius.value : DefaultRadius;
            var aim = target.position.value.WithY(radius);
            // An inactive target still ends the flight, but the owner is then told of no victim.
            if (WeaponFlight.IsWithin(from, aim, radius + Reach))
                Arrive(weapon, EntityHelper.CheckEntityActive(target) ? target : null);
            WeaponFlight.Step(weapon, from, aim);
        }
    }

    private static void Arrive(GameEntity weapon, GameEntity? victim)
    {
        var rate = weapon.hasWeaponDamageRate ? weapon.weaponDamageRate.value : 1;
        weapon.owner.value.Raise(TriggerName.OnWeaponReachTarget, new EntityAndValueBehaviourResult(victim, rate));
        weapon.RemoveIfExisting(GameComponentsLookup.Target);
    }
}

/// <summary>Flies weapons back to their holders.</summary>
public sealed class WeaponComebackToHolderSystem(Contexts contexts) : IExecuteSystem
{
    private const float CatchDistance = 2;

    private readonly Group<GameEntity> returning = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.WeaponFlag, GameMatcher.ComebackToHolder).NoneOf(GameMatcher.JointWithHolder));

    public void Execute()
    {
        foreach (var weapon in returning)
            Return(weapon, weapon.owner.value.weaponHolder.value);
    }

    private static void Return(GameEntity weapon, Transform holder)
    {
        var from = WeaponFlight.PositionOf(weapon);
        if (!WeaponFlight.IsWithin(from, holder.Position, CatchDistance))
        {
            WeaponFlight.Step(weapon, from, holder.Position);
            weapon.view.value.Transform.LookAt(holder);
            return;
        }

        // The joint flag takes the weapon out of this system's group, and the holder transform
        // keeps it out of the other's. With its position removed, PositionOf reads the view's
        // transform instead.
        weapon.isJointWithHolder = true;
        weapon.isComebackToHolder = false;
        weapon.RemoveIfExisting(GameComponentsLookup.Position);
        weapon.ReplaceHolderTransform(holder);
    }
}

internal static class WeaponFlight
{
    public static Vector3 PositionOf(GameEntity weapon) =>
        weapon.hasPosition ? weapon.position.value : weapon.view.value.Transform.Position;

    /// <summary>
    /// Height is ignored, and squares are compared to spare a square root.
    /// </summary>
    public static bool IsWithin(Vector3 a, Vector3 b, float groundDistance) =>
        (a - b).WithY(0).LengthSquared() < groundDistance * groundDistance;

    public static void Step(GameEntity weapon, Vector3 from, Vector3 goal) =>
        weapon.ReplacePosition(from + (goal - from).Normalized * weapon.speed.value * Time.DeltaTime);
}
