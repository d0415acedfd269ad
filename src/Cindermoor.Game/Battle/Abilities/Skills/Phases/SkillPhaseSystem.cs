/*
 * Moves casts through their start, active and interrupt phases by reacting to phase components on
 * skill entities. The base class collects entities that carry both the phase and the skill
 * component, drops those that Survives rejects, and passes the rest with their process to Advance
 * in the subclass. The process does the skill's own work, and Advance then sets whatever leads to
 * the next phase.
 */
namespace Vexhollow.Devevez;

/// <summary>Advances a cast when it enters a phase. A cast whose owner has died is destroyed instead.</summary>
public abstract class SkillPhaseSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected abstract Matcher<GameEntity> Phase { get; }

    protected virtual DestroyType WithoutOwner => DestroyType.Clear;

    /// <summary>Whether the cast may go on; if its owner is gone, it is marked destroyed.</summary>
    internal static bool Survives(GameEntity skill, DestroyType withoutOwner)
    {
        // A disabled entity is skipped before its owner is read, and it gets no destroy mark.
        if (!skill.IsEnabled)
            return false;
        if (EntityHelper.CheckEntityActive(skill.owner.value))
            return true;

        skill.ReplaceDestroyed(withoutOwner);
        return false;
    }

    protected abstract void Advance(GameEntity skill, ISkillProcess process);

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(Phase, GameMatcher.Skill));

    protected sealed override void Execute(List<GameEntity> entities)
    {
        // The filter is lazy, so each cast is tested just before its own Advance. If one process
        // kills the owner of a later cast in the same list, that later cast is marked destroyed
        // instead of advanced.
        foreach (var skill in entities.Where(skill => Survives(skill, WithoutOwner)))
            Advance(skill, skill.skillProcess.data);
    }
}

public sealed class OnStartSkillSystem(Contexts contexts) : SkillPhaseSystem(contexts)
{
    protected override Matcher<GameEntity> Phase => GameMatcher.OnStart;

    protected override void Advance(GameEntity skill, ISkillProcess process)
    {
        process.OnStart(skill);
        // The frame count is read after OnStart, so a value that the process sets there is the one
        // used.
        skill.ReplaceOnCasting(skill.onCastingFrame.countFrame);
    }
}

public sealed class OnActiveSkillSytem(Contexts contexts) : SkillPhaseSystem(contexts)
{
    protected override Matcher<GameEntity> Phase => GameMatcher.OnActive;

    protected override DestroyType WithoutOwner => DestroyType.Die;

    protected override void Advance(GameEntity skill, ISkillProcess process)
    {
        process.OnActive(skill);
        // The flags change only after the process has run. OnUpdateSkillSystem comes later in
        // SkillFeatures, so the cast can reach its update phase in the same frame.
        skill.isOnActive = false;
        skill.isOnUpdate = true;
    }
}

public sealed class OnInterupNormalSkillSystem(Contexts contexts) : SkillPhaseSystem(contexts)
{
    protected override Matcher<GameEntity> Phase => GameMatcher.OnInterupt;

    protected override void Advance(GameEntity skill, ISkillProcess process) => process.OnInterupt(skill);
}
