/*
 * Base for effects whose clock counts up from currentTime to totalTime, with one command for
 * updates and one for completion. The clock is not advanced here, and Cancel does nothing unless a
 * subclass overrides it.
 */
namespace Vexhollow.Devevez;

[Game(62)]
public class BaseTimerEffectComponent : BuffAndDebuffBaseComponent
{
    public float currentTime;
    public IEntityActionCommand onCompleted = null!;
    public IEntityActionCommand onUpdate = null!;

    /// <summary>A timer effect is not copied onto another unit.</summary>
    public override void SimpleActive(GameEntity caster, GameEntity target, float powerRate, float duration)
    {
    }

    public override float GetCopyDuration(GameEntity caster, StatusEffectData data) => totalTime - currentTime;

    public override void Cancel(GameEntity owner)
    {
    }

    /// <summary>
    /// Runs the subclass's Cancel where there is one.
    /// </summary>
    public override void Reverse(GameEntity owner) => Cancel(owner);

    public override void ModifyDuration(GameEntity owner, float value) => totalTime += value;

    /// <summary>
    /// A negative totalTime never runs out: -1 gives false at any time, while 5 ends once
    /// currentTime reaches 5.
    /// </summary>
    public override bool IsTimeOut() => totalTime >= 0 && totalTime <= currentTime;

    public override string StatusText() => "";
}
