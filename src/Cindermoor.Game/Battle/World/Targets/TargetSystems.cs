/*
 * Keeps targets and aim points valid as units die and skills are dragged. UpdateTargetSystem drops
 * targets that are no longer active, and that removal triggers
 * RemoveTargetInAttackRangeReactiveSystem, which clears the attack flags. The party's selection is
 * a separate component, handed on when its holder is destroyed.
 */
namespace Vexhollow.Devevez;

/// <summary>Passes the selection from a unit that died to the first of its side that lives.</summary>
public sealed class RemoveTargetIfTargetKilledSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Group<GameEntity> enemies =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Enemy).NoneOf(GameMatcher.Destroyed));
    private readonly Group<GameEntity> heroes =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Hero).NoneOf(GameMatcher.Destroyed));

    /// <summary>
    /// The lowest squad index wins; units without one are passed over, and the result is null when
    /// none is left.
    /// </summary>
    public static GameEntity? GetNextTarget(Group<GameEntity> group) =>
        group.Where(unit => unit.hasSquadIndex).MinBy(unit => unit.squadIndex.value);

    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Destroyed);

    protected override bool Filter(GameEntity entity) => entity.hasDestroyed && entity.hasSelectTarget;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var dead in entities)
        {
            dead.RemoveSelectTarget();
            // Both groups leave out destroyed units, so the dead can't be chosen again. With no
            // successor the side stays without a selection.
            GetNextTarget(dead.isEnemy ? enemies : heroes)?.ReplaceSelectTarget(true);
        }
    }
}

/// <summary>Keeps the aim point of a skill within its cast range.</summary>
public sealed class OnDragSystem(Contexts contexts) : SkillPhaseSystem(contexts)
{
    protected override Matcher<GameEntity> Phase => GameMatcher.OnDrag;

    protected override void Advance(GameEntity skill, ISkillProcess process)
    {
        if (!skill.hasOnDrag)
            return;

        var origin = skill.owner.value.position.value;
        // Squared lengths are compared, and only an aim beyond the range is changed. With a range
        // of 5, an offset of (6, 0, 8) has 100 > 25 and becomes (3, 0, 4).
        var aim = skill.onDrag.value - origin;
        if (skill.hasCastRange && skill.castRange.value is var range && aim.LengthSquared() > range * range)
            skill.onDrag.value = origin + aim.Normalized * range;
        process.OnDrag(skill);
    }
}

public sealed class RemoveTargetInAttackRangeReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Target.Removed());

    /// <summary>
    /// A unit that has found a new target by the time this runs keeps its flags.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.IsEnabled && !entity.hasTarget;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
            unit.isTargetInAttackRange = unit.isInAttackProgress = false;
    }
}

/// <summary>Makes units forget targets that are gone.</summary>
public sealed class UpdateTargetSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> aiming = contexts.game.GetGroup(GameMatcher.Target);

    public void Execute()
    {
        foreach (var unit in aiming)
        {
            if (!EntityHelper.CheckEntityActive(unit.target.value))
                unit.RemoveTarget();
        }
    }
}
