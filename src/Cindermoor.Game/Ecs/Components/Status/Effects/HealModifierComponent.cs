/*
 * Multiplies the healing of a unit by a factor for a limited time, where 1 means no change.
 */
namespace Vexhollow.Devevez;

[Game(171)]
public sealed class HealModifierComponent : CountdownEffectComponent
{
    public const string KEY_HEAL_MODIFIER = "!!DESC_HEAL_MODIFIER";

    public float value;

    protected override int Index => GameComponentsLookup.HealModifier;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceHealModifier(value * powerRate, duration);

    /// <summary>
    /// Flips the sign of the owner's factor and keeps the effect running, where the base class
    /// would remove it.
    /// </summary>
    public override void Reverse(GameEntity owner)
    {
        if (owner.hasHealModifier)
            owner.healModifier.value = -owner.healModifier.value;
    }

    /// <summary>The turns left become the change itself.</summary>
    protected override float Extended(float remaining, float change) => change;

    /// <summary>
    /// Shows the distance from 1 in percent: 1.25 gives 25 and 0.5 gives -50.
    /// </summary>
    public override string StatusText() =>
        value == 1 ? "" : UIText.Get(KEY_HEAL_MODIFIER, StatusTexts.Signed(value * 100 - 100, "%"));
}
