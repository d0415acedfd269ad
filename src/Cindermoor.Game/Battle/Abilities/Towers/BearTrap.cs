/*
 * Runs a bear trap from the catch to the trap's end. BearTrapActionBehaviour moves the victim to
 * the trap and sets isBearTrapEffect on it. That flag is the link to BearTrapEffectReactiveSystem,
 * which holds the unit when the flag appears and releases it when the flag goes. The trap
 * remembers its catch in FoundTarget, which drives the particles and tells BearTrapDestroyListener
 * whom to free from a stun.
 */
namespace Vexhollow.Devevez;

/// <summary>Snaps shut on a unit and holds it at the trap's centre until another action lets it go.</summary>
public sealed class BearTrapActionBehaviour(GameEntity e, ITargetFinder? finder, string rawData, float delay)
    : TargetedBehaviour(e, finder, rawData, delay)
{
    /// <summary>
    /// Runs once per catch: the trap gives up its attack mechanics, records the victim and then
    /// pins it at ground height.
    /// </summary>
    protected override void ActOn(GameEntity owner, GameEntity target)
    {
        owner.RemoveIfExisting(GameComponentsLookup.TowerAttackMechanics);
        owner.ReplaceFoundTarget(target);
        Hold(target, owner.position.value.WithY(0));
        owner.ReplaceTrappedTarget(target);
        Finished();
    }

    private static void Hold(GameEntity unit, Vector3 point)
    {
        // Flight, path and target go first, since each could move the unit or draw it away from
        // the point.
        unit.RemoveIfExisting(GameComponentsLookup.BallisticMotion);
        unit.RemoveIfExisting(GameComponentsLookup.AgentPath);
        unit.RemoveIfExisting(GameComponentsLookup.Target);
        if (unit.hasPosition)
            unit.ReplacePosition(point);

        // The agent has a position of its own, so it is moved along with the entity; otherwise the
        // two would disagree.
        if (unit.hasGameAgent)
        {
            unit.gameAgent.SetAgentPos(point);
            unit.gameAgent.agent.MaxSpeed = 0;
        }

        unit.isForming = false;
        // Wakes the reactive system below, which also blocks the skill.
        unit.isBearTrapEffect = true;
        unit.PlayIdle();
    }
}

/// <summary>Keeps a trapped unit still and its skill blocked.</summary>
public sealed class BearTrapEffectReactiveSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// Listens both ways, because release depends on seeing the flag removed.
    /// </summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.BearTrapEffect.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => EntityHelper.CheckEntityActive(entity);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var unit in entities)
        {
            // Reads the flag as it is now, not as it was when collected: a unit caught and let go
            // before this run is only released.
            if (unit.isBearTrapEffect)
                Hold(unit);
            else
                Release(unit);
        }
    }

    private static void Hold(GameEntity unit)
    {
        if (unit.hasGameAgent)
            (unit.gameAgent.agent.PrefVelocity, unit.gameAgent.agent.MaxSpeed) = (Vector2.Zero, 0);

        unit.isForming = false;
        unit.isStatic = true;
        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerStunEffect();
    }

    private static void Release(GameEntity unit)
    {
        // A unit still under isStunMove stays slowed and static, though its skill is told of the
        // release all the same. One with an agent must have baseMoveSpeed.
        if (unit.hasGameAgent && !unit.isStunMove)
        {
            unit.gameAgent.agent.MaxSpeed = unit.baseMoveSpeed.value;
            unit.isStatic = false;
        }

        if (unit.hasButtonSkill)
            unit.buttonSkill.value.OnOwnerRemoveStunEffect();
    }
}

/// <summary>A trap that is destroyed frees its catch from a stun.</summary>
public sealed class BearTrapDestroyListener : DestroyTowerListener
{
    public override void OnDestroyed(GameEntity entity, DestroyType value)
    {
        // Taken before the base class runs, so nothing it does to the trap can lose the catch.
        var caught = entity.hasFoundTarget ? entity.foundTarget.value : null;
        base.OnDestroyed(entity, value);
        // Also fails on null, so a trap that caught nobody passes through.
        if (caught is { hasStunEffect: true })
        {
            caught.RemoveStunEffect();
            (caught.isStunAnimation, caught.isStunAttack, caught.isStunMove) = (false, false, false);
        }

        entity.RemoveIfExisting(GameComponentsLookup.FoundTarget);
    }
}

public sealed class BearTrapFoundTargetListener : Component, IEventListener, IFoundTargetListener
{
    /// <summary>
    /// Both particles must be assigned before OnStart, which switches them off.
    /// </summary>
    internal SceneObject fireParticle = null!;
    internal SceneObject explosionParticle = null!;

    public void Add(Entity entity) => ((GameEntity)entity).AddFoundTargetListener(this);

    public void Remove(Entity entity) => ((GameEntity)entity).RemoveFoundTargetListener(this);

    public void OnFoundTarget(GameEntity entity, GameEntity value) => Show(true);

    protected override void OnStart() => Show(false);

    private void Show(bool sprung)
    {
        explosionParticle.SetActive(sprung);
        fireParticle.SetActive(sprung);
    }
}
