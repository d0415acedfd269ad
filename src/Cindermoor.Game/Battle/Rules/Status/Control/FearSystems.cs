/*
 * Mirrors fear as a status record and moves the frightened unit. Each tick lowers the remaining
 * time and picks a new random destination around a fixed centre, until a tick finds the time used
 * up and removes the component.
 */
namespace Vexhollow.Devevez;

public sealed class FearEffectReactiveSystem(Contexts contexts)
    : EffectMirrorSystem(contexts, GameComponentsLookup.UncontrolledMovement, HeroStatusEffectComponent.FEAR, unfiltered: true);

/// <summary>Sends a frightened unit running about the place of its fright. Only real-time battles use it.</summary>
public sealed class UncontrolledMovementSystem(Contexts contexts)
    : FrameTickSystem(contexts, GameComponentsLookup.UncontrolledMovement)
{
    private const float Speed = 3;

    protected override void Tick(GameEntity unit)
    {
        var fear = unit.uncontrolledMovement;
        // Tested before the time is lowered, so the tick that crosses zero still moves the unit
        // and the next one calms it.
        if (fear.time <= 0)
        {
            Calm(unit);
            return;
        }

        // Time runs at three times the frame time, so a value of 3 lasts about one second.
        var (time, radius, centre) = (fear.time - Speed * Time.DeltaTime, fear.radius, fear.trapPosition);
        unit.ReplaceUncontrolledMovement(time, radius, centre, time);
        // The point lies in a square with sides of twice the radius. The centre is carried over
        // unchanged, so the unit does not drift away.
        unit.ReplaceDestination(centre + new Vector3(Rng.Range(-radius, radius), 0, Rng.Range(-radius, radius)));
        unit.ReplaceAnimation("Run", 1, 0);
    }

    private static void Calm(GameEntity unit)
    {
        unit.RemoveUncontrolledMovement();
        if (unit.hasHero && !unit.hasDestroyed)
            ServiceLocator.Get<BattleCameraController>().FollowPlayer(unit.hero.value);
    }
}
