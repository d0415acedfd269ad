namespace Vexhollow.Devevez;

[Game(171)]
public sealed class HealModifierComponent : CountdownEffectComponent
{
    public const string KEY_HEAL_MODIFIER = "!!DESC_HEAL_MODIFIER";

    public float value;

    protected override int Index => GameComponentsLookup.HealModifier;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceHealModifier(value * powerRate, duration);

    /// <summary>Heals that were cut by some share are raised by it instead, and the other way round.</summary>
    public override void Reverse(GameEntity owner)
    {
        if (owner.hasHealModifier)
            owner.ReplaceHealModifier(Math.Max(2 - owner.healModifier.value, 0), owner.healModifier.totalTime);
    }

    public override string StatusText() =>
        value == 1 ? "" : UIText.Get(KEY_HEAL_MODIFIER, StatusTexts.Signed(value * 100 - 100, "%"));
}
