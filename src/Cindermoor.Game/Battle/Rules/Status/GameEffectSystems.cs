/*
 * Gathers the stun, bear trap, freeze, burn, knock-back and shock systems into one feature, which
 * runs them in the order they are added.
 */
namespace Vexhollow.Devevez;

public sealed class GameEffectSystems : Feature
{
    public GameEffectSystems(Contexts contexts) : base("Game Effect Systems")
    {
        Add(new StunMoveActiveSystem(contexts));
        Add(new BearTrapEffectReactiveSystem(contexts));
        // Freeze updates before it activates, while burn, shock and stun activate first, so keep
        // each pair's order.
        Add(new FreezeEffectUpdateSytem(contexts));
        Add(new FreezeEffectActiveSystem(contexts));
        Add(new BurnEffectActiveSystem(contexts));
        Add(new BurnEffectUpdateSystem(contexts));
        Add(new KnockBackExecuteSystem(contexts));
        Add(new KnockBackReactiveSystem(contexts));
        Add(new ShockEffectActiveSystem(contexts));
        Add(new ShockEffectUpdateSystem(contexts));
        Add(new StunEffectActiveSystem(contexts));
        Add(new StunEffectUpdateSytem(contexts));
        Add(new StunAnimationReactiveSystem(contexts));
    }
}
