/*
 * Raises or lowers the damage of active skills for a limited time, by a flat and a percent amount.
 * The countdown runs on duration, through Remaining, while totalTime is left alone.
 */
namespace Vexhollow.Devevez;

[Game(75)]
public sealed class BuffActiveSkillDealDamageComponent : CountdownEffectComponent
{
    public const string KEY_BUFF_ACTIVE_SKILL_DAMAGE = "!!DESC_BUFF_ACTIVE_SKILL_DAMAGE";

    public float flatValue;
    public float percentValue;
    public float duration;

    internal override float Remaining
    {
        get => duration;
        set => duration = value;
    }

    protected override int Index => GameComponentsLookup.BuffActiveSkillDealDamage;

    /// <summary>
    /// Changes this instance, where the base class looks up the owner's component.
    /// </summary>
    public override void ModifyDuration(GameEntity owner, float value) => Remaining += value;

    protected override void CopyTo(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
        // Both amounts grow with powerRate: a flat 10 at 1.5 becomes 15. Here duration is the
        // parameter, which hides the field.
        target.ReplaceBuffActiveSkillDealDamage(flatValue * powerRate, percentValue * powerRate, duration, duration);
        // Clears the used mark, so the new buff does not start as already spent.
        target.isIsUsedBuffActiveSkillDealDamage = false;
    }

    public override string StatusText()
    {
        if (flatValue == 0 && percentValue == 0)
            return "";

        // One positive amount colours both as good, even when the other is negative.
        var good = flatValue > 0 || percentValue > 0;
        var flat = StatusTexts.Coloured(StatusTexts.Change(flatValue), good);
        var percent = StatusTexts.Coloured(StatusTexts.Change(percentValue, "%"), good);
        return UIText.Get(KEY_BUFF_ACTIVE_SKILL_DAMAGE, flat, percent);
    }
}
