/*
 * Ends a cast: lets the process finish, puts the owner back to idle, strips the cast's components
 * from it, raises the finish trigger and marks the skill entity as destroyed. The owner's effects
 * outlast the cast and are cleared by a routine one second later.
 */
namespace Vexhollow.Devevez;

public sealed class OnFinishSkillSystem(Contexts contexts) : SkillPhaseSystem(contexts)
{
    private const float EffectLingerSeconds = 1;

    protected override Matcher<GameEntity> Phase => GameMatcher.OnFinish;

    protected override void Advance(GameEntity skill, ISkillProcess process)
    {
        process.OnFinish(skill);
        var owner = skill.owner.value;
        owner.ReplaceAnimation("Idle", 1, 0);
        if (owner.hasSkillEntity)
            owner.RemoveSkillEntity();

        if (owner.hasBuffActiveSkillDealDamage && owner.isIsUsedBuffActiveSkillDealDamage)
        {
            owner.RemoveBuffActiveSkillDealDamage();
            owner.isIsUsedBuffActiveSkillDealDamage = false;
        }

        // The ability target is still on the owner when this trigger is raised, and goes only
        // afterwards.
        owner.Raise(TriggerName.OnFinishActiveSkill);
        if (owner.hasAbilityTarget)
            owner.RemoveAbilityTarget();

        ServiceLocator.Get<IRoutineRunner>().StartCoroutine(ClearEffectsLater(owner));
        skill.ReplaceDestroyed(DestroyType.Clear);
    }

    private static IEnumerator ClearEffectsLater(GameEntity owner)
    {
        yield return Wait.Seconds(EffectLingerSeconds);
        // The owner may have been destroyed during the wait, so it is tested again before it is
        // flagged.
        if (owner.IsEnabled)
            owner.isClearActiveSkillVFXCollection = true;
    }
}
