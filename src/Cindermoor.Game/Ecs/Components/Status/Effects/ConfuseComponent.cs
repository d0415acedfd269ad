/*
 * Puts confusion on a unit; it has no strength, so powerRate is ignored and only the duration is
 * passed on.
 */
namespace Vexhollow.Devevez;

[Game(94)]
public sealed class ConfuseComponent : SecondsEffectComponent
{
    protected override int Index => GameComponentsLookup.Confuse;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceConfuse(duration, duration);

    public override string StatusText() => UIText.Get("!!DESC_CONFUSE");
}
