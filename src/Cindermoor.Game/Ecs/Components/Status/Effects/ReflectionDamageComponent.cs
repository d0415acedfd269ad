namespace Vexhollow.Devevez;

[Game(321)]
public sealed class ReflectionDamageComponent : BuffAndDebuffBaseComponent
{
    public const string KEY_REFLECTION = "!!DESC_REFLECTIONDAMAGE";

    public float percent;
    public float duration;
}
