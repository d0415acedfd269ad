/*
 * Keeps a stat change on the units that its finder currently reports. Each search collects the
 * reported units in seenInSearch through OnActive, which gives newcomers a permanent record;
 * afterwards RemoveOldEntity ends the records of units that were not seen. Auras share a set of
 * claimed stats on each unit, and that claim must be given back whenever a record is released.
 */
namespace Vexhollow.Devevez;

/// <summary>
/// An aura on whoever its finder reports, searched anew every few frames. A unit has one such aura for each stat.
/// </summary>
public sealed class StatModifierRuntimeTargetBehaviour : BaseBehaviourAction
{
    private const int intervalFrame = 10;

    private readonly OrderedDictionary<GameEntity, StatModifierData> oldTargets = [];
    private readonly HashSet<GameEntity> seenInSearch = [];
    private readonly StatChange change;
    private int cacheCharge;
    private int currentInterFrame;

    public StatModifierRuntimeTargetBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        change = new StatChange(new ValuePieces(rawData));
        needToUpdatePerFrame = true;
    }

    protected override void ProcessBeforeActive(GameEntity owner) => cacheCharge = GetCharge(owner);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (!EntityHelper.CheckEntityActive(target))
            return;

        seenInSearch.Add(target);
        if (!target.hasHadBuffFromBuffUnit)
            target.AddHadBuffFromBuffUnit([]);
        // The order of the tests matters: Add both checks and claims the stat, so it may run only
        // for a unit that this aura does not hold yet. If another aura has the claim, Add returns
        // false and the unit is passed over, but a later search can take it once the claim is
        // free.
        if (oldTargets.ContainsKey(target) || !target.hadBuffFromBuffUnit.value.Add(change.targetStatType))
            return;

        var record = oldTargets[target] = change.CreateRecord(entity, target, cacheCharge, rate: 1, duration: -1);
        record.isWaitingForUpdate = true;
        StatModifierComponent.Of(target).AddStatModifier(target, record, isHeroStatusEffect: false, entity, stackable: false);
        FinishWith(new EntityBehaviourResult(target));
    }

    protected override void OnActiveUpdate(GameEntity entity)
    {
        // Calls 1 to 10 return here and the 11th searches, then the count starts again from 0.
        if (++currentInterFrame <= intervalFrame)
            return;

        currentInterFrame = 0;
        // Must be emptied before the search: a unit left over from the last one would count as
        // still present and keep its record.
        seenInSearch.Clear();
        ActOnTargets(entity, data);
        RemoveOldEntity();
    }

    protected override bool BreakConditionChecker(GameEntity entity)
    {
        if (EntityHelper.CheckEntityActive(entity))
            return false;

        // Gives the claims back once the owner is inactive, so that other auras can take these
        // stats.
        RemoveAllEntity();
        return true;
    }

    private void RemoveOldEntity()
    {
        // The list is a copy, because Release removes from oldTargets during the loop.
        foreach (var unit in oldTargets.Keys.Except(seenInSearch).ToList())
        {
            var record = Release(unit);

            // A unit already released from the battle would throw when its stats are written back.
            if (unit.IsEnabled)
                record.RevertImmediate(unit);
        }
    }

    private void RemoveAllEntity()
    {
        foreach (var unit in oldTargets.Keys.ToList())
            Release(unit);
    }

    private StatModifierData Release(GameEntity unit)
    {
        // The fallen too, or no aura would hold them again after a revival.
        if (unit.hasHadBuffFromBuffUnit)
            unit.hadBuffFromBuffUnit.value.Remove(change.targetStatType);

        var record = oldTargets[unit];
        oldTargets.Remove(unit);
        record.MarkTimeOut();
        return record;
    }
}
