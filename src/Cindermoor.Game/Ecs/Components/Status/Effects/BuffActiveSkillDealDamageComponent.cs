namespace Vexhollow.Devevez;

[Game(75)]
public sealed class BuffActiveSkillDealDamageComponent : BuffAndDebuffBaseComponent
{
    public const string KEY_BUFF_ACTIVE_SKILL_DAMAGE = "!!DESC_BUFF_ACTIVE_SKILL_DAMAGE";

    public float flatValue;
    public float percentValue;
    public float duration;
}
