/*
 * Turns a point in the battle into targets. The drag behaviours store the found skill entity in
 * OnActive, then pass its drag point to Aim on each update, which writes a pointer component on
 * the owner. FindNearestTargetFromSkillPositionBehaviour takes its point from the trigger's data
 * instead and hands the unit on to the chain.
 */
namespace Vexhollow.Devevez;

/// <summary>Follows the drag point of a skill until it is released. The value string is a faction and a radius.</summary>
public abstract class OnDragBehaviour : BaseBehaviourAction
{
    protected readonly int enemyFaction;
    protected readonly float radius;

    private GameEntity? skillEntity;

    protected OnDragBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
        : base(e, finder, delay)
    {
        var pieces = new ValuePieces(rawData);
        enemyFaction = pieces.Int(0);
        radius = pieces.Float(1);
        // Aiming is done in OnActiveUpdate, so the action has to be updated per frame.
        needToUpdatePerFrame = true;
    }

    protected abstract void Aim(GameEntity owner, Vector3 targetPos);

    protected override void OnActive(GameEntity entity, GameEntity? target) => skillEntity = target;

    /// <summary>
    /// Ends the drag when the skill entity is no longer active or its isOnStart flag is set. The
    /// activity test comes first, as the field is null until a target is found.
    /// </summary>
    protected override bool BreakConditionChecker(GameEntity entity) =>
        !EntityHelper.CheckEntityActive(skillEntity) || skillEntity.isOnStart;

    protected override void OnActiveUpdate(GameEntity entity)
    {
        if (skillEntity is { hasOnDrag: true })
            Aim(entity, skillEntity.onDrag.value);
    }
}

public sealed class FindNearestTargetOnDragBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : OnDragBehaviour(e, finder, rawData, delay)
{
    protected override void Aim(GameEntity owner, Vector3 targetPos)
    {
        // When no unit qualifies, the owner keeps the pointer from an earlier update.
        if (Sides.OfFaction(enemyFaction).LowestBy(unit => unit.GapTo(targetPos), radius) is { } nearest)
            owner.ReplaceTargetNearestPointer(nearest);
    }
}

public sealed class FindNearestGroupTargetsOnDragBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : OnDragBehaviour(e, finder, rawData, delay)
{
    protected override void Aim(GameEntity owner, Vector3 targetPos)
    {
        // ToList fixes the group at this moment; a lazy query would be evaluated again when read,
        // after units may have moved. An empty group leaves the earlier one in place.
        var group = Sides.OfFaction(enemyFaction).Where(unit => unit.IsWhollyWithin(radius, targetPos)).ToList();
        if (group.Count > 0)
            owner.ReplaceGroupTargetsNearestPointer(group);
    }
}

/// <summary>Hands on the unit of a faction that is nearest to the position that the trigger carries.</summary>
public sealed class FindNearestTargetFromSkillPositionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : BaseBehaviourAction(e, finder, delay)
{
    private readonly int enemyFaction = new ValuePieces(rawData).Int(0);
    private readonly float radius = new ValuePieces(rawData).Float(1);

    protected override void OnActive(GameEntity entity, GameEntity? target)
    {
        if (data is not Vector3BehaviourResult { value: var targetPos })
            return;

        // A unit without a radius counts as distance 0 wherever it stands, so it ranks ahead of
        // one with a gap of 2.
        if (Sides.OfFaction(enemyFaction).LowestBy(unit => unit.hasRadius ? unit.GapTo(targetPos) : 0, radius) is { } nearest)
            FinishWith(new EntityBehaviourResult(nearest));
    }
}
