namespace Vexhollow.Devevez;

[Game(70)]
public sealed class BlockPositiveEffectComponent : CountdownEffectComponent
{
    protected override int Index => GameComponentsLookup.BlockPositiveEffect;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceBlockPositiveEffect(duration);

    protected override float Extended(float remaining, float change) => remaining + change;

    /// <summary>A block on buffs has no record, so nothing shows its text.</summary>
    public override string StatusText() => "";
}
