namespace Vexhollow.Devevez;

[Game(368), Event(369)]
public sealed class StunEffectComponent : BaseTimerEffectComponent
{
    public bool stunMove;
    public bool stunAnimation;
    public bool stunAttack;
}
