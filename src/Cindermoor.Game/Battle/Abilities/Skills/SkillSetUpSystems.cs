/*
 * Carries out what surrounds the beginning of a cast: creating its entity, showing its pointer,
 * hiding its effect objects, moving the camera and recording the aim point. MakeSkillSystem comes
 * first, since CreateSkillEntity fills the new entity and links it to the owner. The pointer and
 * effect systems then react to components on the cast, while the camera and aim systems start from
 * the unit and follow its skillEntity link.
 */
namespace Vexhollow.Devevez;

public sealed class MakeSkillSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ChoosedSkill);

    /// <summary>
    /// A collected hero may have lost a component by the time the system runs, so both that Execute
    /// reads are checked again. The index itself is not checked and must lie within the hero's
    /// list.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasListSkill && entity.hasChoosedSkill;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            Log.Info("Create skill");
            // The result is not kept here because CreateSkillEntity has already stored it on the
            // skill's owner.
            hero.listSkill.data[hero.choosedSkill.index].CreateSkillEntity();
        }
    }
}

/// <summary>Shows the pointer of a new cast at its hero.</summary>
public sealed class SkillPointerGameObjectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillPointerGameObject);

    // An owner without a position would end the frame with a null read, where its pointer can simply stay where it is.
    protected override bool Filter(GameEntity entity) => entity.hasSkillPointerGameObject && entity.owner.value.hasPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skill in entities)
        {
            var pointer = skill.skillPointerGameObject.data;
            var position = skill.owner.value.position.value;
            pointer.SetActive(true);
            pointer.Transform.Position = position;
            // A pointer without this component is still shown and placed; only the assignment is
            // skipped.
            pointer.GetComponent<UpdateRenderSkillPointer>()?.heroPosition = position;
        }
    }
}

public sealed class CastingEffectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.CastingEffect);

    /// <summary>
    /// Setting the component hides the effect object, which then stays hidden until something else
    /// activates it.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) => entities.ForEach(e => e.castingEffect.effect.SetActive(false));
}

public sealed class ActiveEffectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ActiveEffect);

    protected override void Execute(List<GameEntity> entities) => entities.ForEach(e => e.activeEffect.effect.SetActive(false));
}

/// <summary>Hands the camera to a hero that begins a skill.</summary>
public sealed class CheckUsingSkillSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// An onUpdateFrame value of 60 gives the camera 60 * 0.7 = 42. A cast without that component
    /// gives 1.
    /// </summary>
    private const float ShareOfRunTime = 0.7f;

    /// <summary>
    /// Removing the link also triggers the collector, but the filter then drops the hero unless a
    /// new skill entity has been set by the time the system runs.
    /// </summary>
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.SkillEntity.AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => entity.hasHero && entity.hasSkillEntity;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            var skill = hero.skillEntity.value;
            contexts.game.ReplaceEntityCamFollow(hero, skill.hasOnUpdateFrame ? skill.onUpdateFrame.value * ShareOfRunTime : 1);
        }
    }
}

/// <summary>Remembers on each unit where its skill is being aimed.</summary>
public sealed class SkillEntityPositionSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> units = contexts.game.GetGroup(GameMatcher.SkillEntityPosition);

    public void Execute()
    {
        foreach (var unit in units)
        {
            // Only units that already carry the position component are updated. Once the drag
            // value is gone, the last point stays, and the pointer finders can still read it from
            // the owner.
            if (unit.hasSkillEntity && unit.skillEntity.value.hasOnDrag)
                unit.ReplaceSkillEntityPosition(unit.skillEntity.value.onDrag.value);
        }
    }
}
