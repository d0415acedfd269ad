/*
 * Puts three weakening states on targets: a defence change against one element, a block on new
 * buffs, and confusion. The defence change compares durations before it replaces an earlier one
 * and needs a living owner; the other two overwrite without comparing and need only a living
 * target.
 */
namespace Vexhollow.Devevez;

/// <summary>Sets the percentage of the target's defence that counts against one element.</summary>
public sealed class ModifyDefenceByAttackerElementBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : LivingCasterBehaviour(e, finder, rawData, delay)
{
    private readonly ElementType elementType = new ValuePieces(rawData).Enum<ElementType>(0);
    private readonly float value = new ValuePieces(rawData).Float(1);
    private readonly float duration = new ValuePieces(rawData).Float(2);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // The target holds one such entry, whatever its element, so a new element displaces the
        // old one. Only duration decides: against a totalTime of 4, a new entry of 3 is ignored
        // and one of 4 replaces it, even if its value is weaker.
        if (!target.hasModifyDefenceByAttackerElement || duration >= target.modifyDefenceByAttackerElement.totalTime)
            target.ReplaceModifyDefenceByAttackerElement(elementType, value, duration, duration);
    }
}

/// <summary>New buffs are refused for some turns; those already there stay.</summary>
public sealed class BlockPositiveEffectBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly int duration = new ValuePieces(rawData).Int(0);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        target.ReplaceBlockPositiveEffect(duration);
        Finished();
    }
}

public sealed class ConfuseBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    private readonly float duration = ValuePieces.WholeFloat(rawData);

    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        // A shorter confusion also overwrites a longer one, as nothing is compared.
        target.ReplaceConfuse(duration, duration);
        owner.IncreaseCountEffectHeroCasted(1);
    }
}
