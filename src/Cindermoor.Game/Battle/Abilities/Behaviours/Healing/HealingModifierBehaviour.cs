/*
 * Weighs a new heal multiplier against the target's current one by their distance from 1, then
 * removes, replaces or keeps it.
 */
namespace Vexhollow.Devevez;

/// <summary>Multiplies the heals that the target receives. Opposite multipliers cancel out; else the stronger stays.</summary>
public sealed class HealingModifierBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly float value = new ValuePieces(rawData).Float(0);
    private readonly float duration = new ValuePieces(rawData).Float(1);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // No modifier counts as 0, so any new one is taken. Old 1.5 and new 0.7 become 0.5 and
        // -0.3: opposite signs, so the old goes and neither stays. Equal strength replaces, with
        // the new duration.
        var old = target.hasHealModifier ? target.healModifier.value - 1 : 0;
        var change = value - 1;
        if (old * change < 0)
            target.RemoveHealModifier();
        else if (Math.Abs(change) >= Math.Abs(old))
            target.ReplaceHealModifier(value, duration);
    }
}
