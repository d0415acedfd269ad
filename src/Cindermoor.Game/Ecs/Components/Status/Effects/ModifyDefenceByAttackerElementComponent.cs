namespace Vexhollow.Devevez;

[Game(223)]
public sealed class ModifyDefenceByAttackerElementComponent : BuffAndDebuffBaseComponent
{
    public ElementType element;
    public float value;
    public float duration;
}
