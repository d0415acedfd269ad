namespace Vexhollow.Devevez;

[Game(387)]
public sealed class ThornComponent : BuffAndDebuffBaseComponent
{
    public float ratio;
    public float duration;
}
