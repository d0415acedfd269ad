/*
 * Marks a unit as taunted for a time, adding only the status text to the base timer.
 */
namespace Vexhollow.Devevez;

[Game(383), Event(384, Order = 1), Event(385, Removed = true)]
public sealed class TauntAndBlindEffectComponent : BaseTimerEffectComponent
{
    public override string StatusText() => UIText.Get("!!DESC_TAUNT");
}
