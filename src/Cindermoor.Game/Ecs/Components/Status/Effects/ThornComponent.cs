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

    // A plain add could take a running thorn below 0, and a thorn below 0 never runs out.
    protected override float Extended(float remaining, float change) => StatusRecords.Extend(remaining, change);

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceThorn(ratio * powerRate, duration, duration);

    public override string StatusText() =>
        UIText.Get("!!DESC_THORN", StatusTexts.Coloured($"{StatusTexts.Number(ratio * 100)}%", good: true));
}
