/*
 * Drives the running phase: calls the process each frame, then takes the frame's time off the run
 * time. The phase ends when that falls below zero or the owner is interrupted, and either way the
 * finish phase follows.
 */
namespace Vexhollow.Devevez;

/// <summary>Counts a cast's run time down. It stands still while the player picks a target.</summary>
public sealed class OnUpdateSkillSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> running =
        contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.OnUpdate, GameMatcher.Skill));

    public void Execute()
    {
        // A missing turn state halts the countdown as well, and the process gets no OnUpdate
        // meanwhile.
        if (!contexts.gameState.hasTurnState || contexts.gameState.turnState.value == TurnState.SelectingAbilityTarget)
            return;

        foreach (var skill in running)
        {
            if (!SkillPhaseSystem.Survives(skill, DestroyType.Clear))
                continue;

            skill.skillProcess.data.OnUpdate(skill);
            skill.onUpdateFrame.value -= Time.DeltaTime;
            var owner = skill.owner.value;
            // An interruption ends the phase whatever time is left, and flags the effects for
            // clearing now instead of a second after the finish.
            if (owner.IsInterruptAbility())
                owner.isClearActiveSkillVFXCollection = true;
            else if (skill.onUpdateFrame.value >= 0)
                continue;

            skill.RemoveOnUpdateFrame();
            skill.isOnUpdate = false;
            skill.isOnFinish = true;
        }
    }
}
