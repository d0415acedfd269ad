namespace Vexhollow.Devevez;

[Game(387)]
public sealed class ThornComponent : CountdownEffectComponent
{
    public float ratio;
    public float duration;

    internal override float Remaining
    {
        get => duration;
        set => duration = value;
    }

    protected override int Index => GameComponentsLookup.Thorn;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceThorn(ratio * powerRate, duration, duration);

    public override string StatusText() =>
        UIText.Get("!!DESC_THORN", StatusTexts.Coloured($"{StatusTexts.Number(ratio * 100)}%", good: true));
}
