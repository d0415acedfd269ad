namespace Vexhollow.Devevez;

[Game(409), Event(410)]
public sealed class UncontrolledMovementComponent : BuffAndDebuffBaseComponent
{
    public float time;
    public float radius;
    public Vector3 trapPosition;
}
