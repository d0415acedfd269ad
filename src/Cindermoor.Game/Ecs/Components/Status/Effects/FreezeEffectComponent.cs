namespace Vexhollow.Devevez;

[Game(155), Event(156)]
public sealed class FreezeEffectComponent : BaseTimerEffectComponent
{
    public void ResetTime(GameEntity owner, float time) => (totalTime, currentTime) = (time, 0);

    /// <summary>Runs the clock out, so that the next update ends the effect in the usual way.</summary>
    public override void Cancel(GameEntity owner)
    {
        if (owner.hasFreezeEffect)
            owner.freezeEffect.currentTime = owner.freezeEffect.totalTime;
    }
}
