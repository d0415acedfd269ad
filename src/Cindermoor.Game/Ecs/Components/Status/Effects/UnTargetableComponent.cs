namespace Vexhollow.Devevez;

[Game(411), Event(412)]
public sealed class UnTargetableComponent : BuffAndDebuffBaseComponent
{
    public float value;
}
