/*
 * Reflects a percentage of damage for a limited time, and shows that percentage as a buff in the
 * status text.
 */
using System.Globalization;

namespace Vexhollow.Devevez;

[Game(321)]
public sealed class ReflectionDamageComponent : CountdownEffectComponent
{
    public const string KEY_REFLECTION = "!!DESC_REFLECTIONDAMAGE";

    public float percent;
    public float duration;

    protected override int Index => GameComponentsLookup.ReflectionDamage;

    /// <summary>
    /// The copy takes percent as it stands, so powerRate has no effect here, and the duration
    /// parameter hides the field of the same name.
    /// </summary>
    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceReflectionDamage(percent, duration, duration);

    protected override float Extended(float remaining, float change) => remaining + change;

    public override string StatusText() =>
        UIText.Get(KEY_REFLECTION, StatusTexts.Coloured($"+{percent.ToString(CultureInfo.InvariantCulture)}%", good: true));
}
