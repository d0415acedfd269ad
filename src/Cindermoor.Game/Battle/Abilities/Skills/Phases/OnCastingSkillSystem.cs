/*
 * Runs the casting phase of each skill: calls its process every frame, counts the duration down,
 * and hands over to the active phase once that drops below zero.
 */
namespace Vexhollow.Devevez;

public sealed class OnCastingSkillSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> casting =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.OnCasting, GameMatcher.Skill));

    public void Execute()
    {
        foreach (var skill in casting)
        {
            if (!SkillPhaseSystem.Survives(skill, DestroyType.Die))
                continue;

            skill.skillProcess.data.OnCasting(skill);
            skill.onCasting.duration -= Time.DeltaTime;
            if (skill.onCasting.duration >= 0)
                continue;

            // Removal takes the skill out of this group, so the countdown cannot end twice.
            skill.RemoveOnCasting();
            skill.isOnActive = true;
        }
    }
}
