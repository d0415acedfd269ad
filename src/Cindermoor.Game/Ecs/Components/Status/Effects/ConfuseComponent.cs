namespace Vexhollow.Devevez;

[Game(94)]
public sealed class ConfuseComponent : BuffAndDebuffBaseComponent
{
    public float value;
}
