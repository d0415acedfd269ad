/*
 * Reacts when silence or uncontrolled movement is added to or removed from an entity, and sets the
 * skill button from the state found at that time.
 */
namespace Vexhollow.Devevez;

/// <summary>Greys a hero's skill button while the hero is silenced or wandering.</summary>
public sealed class UpdateSkillButtonWhenSilenceSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Silence.AddedOrRemoved(), GameMatcher.UncontrolledMovement.AddedOrRemoved());

    /// <summary>
    /// Skips units without a button and those already destroyed.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.hasButtonSkill && !entity.hasDestroyed;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var hero in entities)
        {
            // Reads both states afresh, so a hero whose silence ends while it still wanders keeps
            // the disabled view.
            if (hero.hasSilence || hero.hasUncontrolledMovement)
                hero.buttonSkill.value.DisableSkillView();
            else
                hero.buttonSkill.value.InitSkillView();
        }
    }
}
