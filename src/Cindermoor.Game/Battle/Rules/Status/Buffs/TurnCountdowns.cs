/*
 * Binds effects that last a number of turns to the turn-based countdown, where the component and
 * the withDead argument are the only differences. Thorns count for themselves, because they are
 * removed one tick later than a count that ends at zero.
 */
namespace Vexhollow.Devevez;

public sealed class ModifyDefenceByAttackerElementCoolDownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.ModifyDefenceByAttackerElement);

public sealed class ReflectDamageCoolDownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.ReflectionDamage);

public sealed class BlockPositiveEffectCooldownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.BlockPositiveEffect, withDead: true);

public sealed class ImmunedNegativeEffectCooldownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.ImmunedNegativeEffect, withDead: true);

public sealed class SplitTakenDamageToAlliesCooldownReactiveSystem(Contexts contexts)
    : TurnCountdownSystem(contexts, GameComponentsLookup.SplitTakenDamageToAllies);

/// <summary>Unlike other effects, thorns still act during their last counted turn. A negative duration never runs out.</summary>
public sealed class ThornCoolDownSystem(Contexts contexts) : TurnTickSystem(contexts, GameComponentsLookup.Thorn, withDead: true)
{
    protected override void Tick(GameEntity unit)
    {
        // A duration of 1 drops to 0 and the thorns stay; the next tick makes it -1 and removes
        // them. The sign is tested before the decrement, so a negative duration is left untouched.
        if (unit.thorn.duration >= 0 && --unit.thorn.duration < 0)
            unit.RemoveThorn();
    }
}
