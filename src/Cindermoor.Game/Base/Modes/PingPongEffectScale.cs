/*
 * Pulses the object between full size and TargetScale while enabled; disabling kills the endless
 * tween, and enabling restarts from full size.
 */
namespace Vexhollow.Devevez;

public sealed class PingPongEffectScale : Component
{
    public Vector3 TargetScale = new(0.8f);

    protected override void OnEnable()
    {
        Transform.LocalScale = Vector3.One;
        Transform.TweenScale(TargetScale, 0.5f).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Transform.KillTweens();
}
