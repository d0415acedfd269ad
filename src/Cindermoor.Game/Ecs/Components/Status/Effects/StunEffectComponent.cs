namespace Vexhollow.Devevez;

[Game(368), Event(369)]
public sealed class StunEffectComponent : BaseTimerEffectComponent
{
    public bool stunMove;
    public bool stunAnimation;
    public bool stunAttack;

    /// <summary>Runs the clock out, so that the next update ends the effect in the usual way.</summary>
    public override void Cancel(GameEntity owner)
    {
        if (owner.hasStunEffect)
            owner.stunEffect.currentTime = owner.stunEffect.totalTime;
    }

    public override string StatusText() => UIText.Get("!!DESC_STUNT");
}
