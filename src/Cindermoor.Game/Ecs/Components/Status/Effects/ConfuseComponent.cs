namespace Vexhollow.Devevez;

[Game(94)]
public sealed class ConfuseComponent : CountdownEffectComponent
{
    public float value;

    internal override float Remaining
    {
        get => value;
        set => this.value = value;
    }

    protected override int Index => GameComponentsLookup.Confuse;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceConfuse(duration, duration);

    public override string StatusText() => "Confusing";
}
