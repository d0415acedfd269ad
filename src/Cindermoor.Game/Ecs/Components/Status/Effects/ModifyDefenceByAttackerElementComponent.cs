/*
 * Changes a unit's defence against attackers of one element for a limited time. The copy keeps
 * element and value as they are, without powerRate.
 */
namespace Vexhollow.Devevez;

[Game(223)]
public sealed class ModifyDefenceByAttackerElementComponent : CountdownEffectComponent
{
    public ElementType element;
    public float value;
    public float duration;

    protected override int Index => GameComponentsLookup.ModifyDefenceByAttackerElement;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration) =>
        target.ReplaceModifyDefenceByAttackerElement(element, value, duration, duration);

    protected override float Extended(float remaining, float change) => remaining + change;

    /// <summary>
    /// The value is a percentage with 100 as neutral, so 120 shows as 20 and 70 as -30.
    /// </summary>
    public override string StatusText() =>
        UIText.Get("!!DESC_MODIFYDEFENCEBYATTACKER", StatusTexts.Signed(value - 100, "%"), element);
}
