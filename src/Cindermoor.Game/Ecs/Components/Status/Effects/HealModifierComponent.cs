namespace Vexhollow.Devevez;

[Game(171)]
public sealed class HealModifierComponent : BuffAndDebuffBaseComponent
{
    public const string KEY_HEAL_MODIFIER = "!!DESC_HEAL_MODIFIER";

    public float value;
}
