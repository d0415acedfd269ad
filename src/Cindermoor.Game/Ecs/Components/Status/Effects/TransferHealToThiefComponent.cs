namespace Vexhollow.Devevez;

[Game(405)]
public sealed class TransferHealToThiefComponent : BuffAndDebuffBaseComponent
{
    public int thiefCreationId;
}
