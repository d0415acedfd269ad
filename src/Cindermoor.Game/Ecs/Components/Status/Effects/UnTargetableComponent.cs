/*
 * Keeps a unit from being targeted for some seconds; a copy starts with its full time left and is
 * not scaled by powerRate.
 */
namespace Vexhollow.Devevez;

[Game(411), Event(412)]
public sealed class UnTargetableComponent : SecondsEffectComponent
{
    protected override int Index => GameComponentsLookup.UnTargetable;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceUnTargetable(duration, duration);

    public override string StatusText() => UIText.Get("!!DESC_UNTARGETABLE");
}
