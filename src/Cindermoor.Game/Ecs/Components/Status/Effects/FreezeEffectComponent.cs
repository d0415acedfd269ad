namespace Vexhollow.Devevez;

[Game(155), Event(156)]
public sealed class FreezeEffectComponent : BaseTimerEffectComponent;
