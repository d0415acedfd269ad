namespace Vexhollow.Devevez;

[Game(405)]
public sealed class TransferHealToThiefComponent : CountdownEffectComponent
{
    public int thiefCreationId;

    protected override int Index => GameComponentsLookup.TransferHealToThief;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceTransferHealToThief(caster.creationId.value, duration);

    public override string StatusText() => StatusTexts.Get("!!DESC_TRANSFERHEAL");
}
