/*
 * Silences a unit for some seconds; a copy starts with its seconds left equal to its total and
 * ignores powerRate.
 */
namespace Vexhollow.Devevez;

[Game(347), Event(348)]
public sealed class SilenceComponent : SecondsEffectComponent
{
    protected override int Index => GameComponentsLookup.Silence;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceSilence(duration, duration);

    public override string StatusText() => UIText.Get("!!DESC_SILENCE");
}
