namespace Vexhollow.Devevez;

[Game(347), Event(348)]
public sealed class SilenceComponent : BuffAndDebuffBaseComponent
{
    public float value;
}
