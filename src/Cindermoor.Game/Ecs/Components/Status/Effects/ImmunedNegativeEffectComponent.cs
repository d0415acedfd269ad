/*
 * Shields a unit from negative effects for a limited time; it has no strength, so powerRate is
 * ignored.
 */
namespace Vexhollow.Devevez;

[Game(188)]
public sealed class ImmunedNegativeEffectComponent : CountdownEffectComponent
{
    protected override int Index => GameComponentsLookup.ImmunedNegativeEffect;

    /// <summary>
    /// Adds the change directly: 2 left and -2 gives 0, which counts as timed out.
    /// </summary>
    protected override float Extended(float remaining, float change) => remaining + change;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceImmunedNegativeEffect(duration);

    public override string StatusText() => UIText.Get("!!DESC_IMMUNEDNEGATIVEEFFECT");
}
